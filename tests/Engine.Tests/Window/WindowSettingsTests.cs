using System.Numerics;
using Engine.Platform;
using Engine.Preferences;
using Engine.Testing;
using Game.Content.Art;
using Game.Core.Progress;
using Game.Screens.Settings;
using Vantorel.Standard.Content;
using Vantorel.Standard.Device;
using EColor = Engine.Rendering.Color;
using static Engine.Tests.Window.WindowPoints;

namespace Engine.Tests.Window;

/// <summary>
/// The settings played as a new user would, in the built game's own window with the real mouse and keyboard
/// (xdotool) and screenshots (xwd): the gear button opens the settings view, the three switches turn off and show
/// it, sound off silences the clicks and music off stops the loop; Escape closes the view, then asks to quit, and
/// the question's OK ends the game with the switches saved; started again, the game keeps them and honours them.
/// </summary>
[Collection(WindowCollection.Name)]
public class WindowSettingsTests
{
    private static readonly TimeSpan StartBound = TimeSpan.FromSeconds(90);
    private static readonly TimeSpan StepBound = TimeSpan.FromSeconds(60);

    // At 540 x 960 a canvas unit is half a pixel: the settings panel's switch tracks (centred at x 385, knob 31 px
    // right of the centre while on, 31 px left while off), the exit question's OK.
    private static readonly Vector2 Sound = new(385f, 380f);
    private static readonly Vector2 Music = new(385f, 470f);
    private static readonly Vector2 Vibration = new(385f, 560f);
    private static readonly Vector2 KnobOffset = new(31f, 0f);
    private static readonly Vector2 ExitOk = new(370f, 600f);

    private const string Click = "Sound effect 'button' played";
    private const string Saved = "Preferences saved";
    private const string MusicOff = "Background sound off";

    public static string ScreenshotPath(string what) => Path.Combine(AppContext.BaseDirectory, $"settings-{what}.png");

    [SkippableFact]
    public void The_switches_change_show_and_survive_a_restart_the_game_honours_them_and_escape_closes_the_top_most_thing()
    {
        VirtualDisplay.Require();
        var xdotool = VirtualDisplay.RequireTool("xdotool", "apt-get install xdotool");
        var xwd = VirtualDisplay.RequireTool("xwd", "apt-get install x11-apps");
        using var data = new TempDirectory("settings-data");
        using var home = new TempDirectory("settings-home");
        File.WriteAllText(home.File(".asoundrc"), "pcm.!default { type null }\n");

        using (var game = StartGame(data.Path, home.Path))
        using (var window = new GameWindow(game, xdotool, xwd))
        {
            var id = window.Find(StartBound);
            window.WaitForScreen(shot => Near(GameArt.ButtonSecondary, shot.At(GearRing)), StartBound, "the settings button at the top right");

            Tap(window, id, GearButton);
            var open = window.WaitForScreen(shot => Near(GameArt.Panel, shot.At(SettingsPanelEdge)) && AllShow(shot, on: true), StepBound,
                "the settings view with every switch on");
            open.SavePng(ScreenshotPath("open"));
            Assert.True(game.WaitForLine(Click, StepBound), "the settings button made no click sound:\n" + game.Output);
            Assert.False(game.Saw("Stage started"), "the tap on the settings button started the stage:\n" + game.Output);

            Tap(window, id, Music);
            window.WaitForScreen(shot => Shows(shot, Music, on: false), StepBound, "the music switch off");
            Assert.True(game.WaitForLine(MusicOff, StepBound), "the loop went on with music off:\n" + game.Output);
            var clicks = game.Count(Click);
            Tap(window, id, Sound);
            window.WaitForScreen(shot => Shows(shot, Sound, on: false), StepBound, "the sound switch off");
            // The tap that turned sound off still clicked; its line may trail the frame that showed it.
            Assert.True(game.WaitForCount(Click, clicks + 1, StepBound), "the sound switch made no click:\n" + game.Output);
            clicks = game.Count(Click);
            var saves = game.Count(Saved);
            Tap(window, id, Vibration);
            var off = window.WaitForScreen(shot => AllShow(shot, on: false), StepBound, "every switch off");
            off.SavePng(ScreenshotPath("off"));
            // The switch is saved at the end of the frame that took the tap, after any click of that tap.
            Assert.True(game.WaitForCount(Saved, saves + 1, StepBound), "the vibration switch was not saved:\n" + game.Output);
            Assert.Equal(clicks, game.Count(Click));

            // Escape: the settings view closes, then the bare stage asks to quit, then the question closes again.
            Key(window, "Escape");
            window.WaitForScreen(shot => !Near(GameArt.Panel, shot.At(SettingsPanelEdge)) && Near(GameArt.ButtonSecondary, shot.At(GearRing)),
                StepBound, "the settings view closed by Escape");
            Key(window, "Escape");
            window.WaitForScreen(ExitShown, StepBound, "the exit question").SavePng(ScreenshotPath("exit"));
            Key(window, "Escape");
            window.WaitForScreen(shot => !ExitShown(shot), StepBound, "the exit question closed by Escape");
            Assert.False(game.HasExited, "Escape quit the game");
            Key(window, "Escape");
            window.WaitForScreen(ExitShown, StepBound, "the exit question again");
            Tap(window, id, ExitOk);
            Assert.True(game.WaitForLine("Quit requested", StepBound), "the exit question's OK did not quit:\n" + game.Output);
            Assert.True(game.WaitForExit(StepBound), "the game did not end after OK:\n" + game.Output);
            Assert.Equal(0, game.ExitCode);
            var took = game.ExitAfterLogLine(data.Path, "Quit requested");
            Assert.True(took < TimeSpan.FromSeconds(2), $"the quit took {took.TotalSeconds:0.00} s:\n{game.Output}");
        }

        var prefs = FilePreferenceStore.InFolder(new UserDataFolder(data.Path));
        Assert.Equal(1, prefs.GetInt(OptionKeys.NotSound, 0));
        Assert.Equal(1, prefs.GetInt(OptionKeys.NotBgsound, 0));
        Assert.Equal(1, prefs.GetInt(OptionKeys.NotVibration, 0));
        Assert.Equal(0, prefs.GetInt(DeviceManager.UseVibrateKey, 1));

        using (var again = StartGame(data.Path, home.Path))
        using (var window = new GameWindow(again, xdotool, xwd))
        {
            var id = window.Find(StartBound);
            Assert.True(again.WaitForLine(MusicOff, StepBound, "Background sound 'background' playing"), "the loop played after the restart:\n" + again.Output);
            window.WaitForScreen(shot => Near(GameArt.ButtonSecondary, shot.At(GearRing)), StartBound, "the settings button after the restart");
            Tap(window, id, GearButton);
            window.WaitForScreen(shot => Near(GameArt.Panel, shot.At(SettingsPanelEdge)) && AllShow(shot, on: false), StepBound,
                "the settings view with every switch still off").SavePng(ScreenshotPath("restarted"));
            // The view opens in the frame that took the tap, the tap's click (if any) logged before it.
            Assert.True(again.WaitForLine("View opened: ", StepBound), "no view opened:\n" + again.Output);
            Assert.False(again.Saw(Click), "a click sounded with sound off:\n" + again.Output);
        }
    }

    private static GameProcess StartGame(string dataFolder, string home)
    {
        for (var attempt = 1; ; attempt++)
        {
            var game = GameProcess.Start(dataFolder, home, "--debug");
            if (game.WaitForLine("Scene loaded: Stage 1 ", StartBound) || attempt == 5 || !game.Saw("Failed to open display"))
            {
                Assert.True(game.Saw("Scene loaded: Stage 1 "), "stage 1 did not load:\n" + game.Output);
                Assert.True(game.WaitForInput(StartBound), "the stage's cover did not go:\n" + game.Output);
                return game;
            }
            game.Dispose();
            Thread.Sleep(1000);
        }
    }

    /// <summary>A real press and release a little apart, so the game sees both in different frames.</summary>
    private static void Tap(GameWindow window, string id, Vector2 at) => window.Click(at, holdMilliseconds: 150);

    private static void Key(GameWindow window, string key) => window.Key(key);

    /// <summary>A switch showing on has its green fill left of the white knob; off, the white knob on the grey track.</summary>
    private static bool Shows(XwdScreenshot shot, Vector2 track, bool on) => on
        ? Near(ConfigTemplate.TrackOn, shot.At(track - KnobOffset)) && Near(GameArt.TextLight, shot.At(track + KnobOffset))
        : Near(GameArt.TextLight, shot.At(track - KnobOffset)) && Near(ConfigTemplate.TrackOff, shot.At(track + KnobOffset));

    private static bool AllShow(XwdScreenshot shot, bool on) =>
        Shows(shot, Sound, on) && Shows(shot, Music, on) && Shows(shot, Vibration, on);

    private static bool ExitShown(XwdScreenshot shot) => Near(StandardLook.OkButton, shot.At(ExitOkLeftEnd));

    private static bool Near(EColor expected, EColor actual, float tolerance = 0.08f) =>
        MathF.Abs(expected.r - actual.r) <= tolerance && MathF.Abs(expected.g - actual.g) <= tolerance
        && MathF.Abs(expected.b - actual.b) <= tolerance;
}
