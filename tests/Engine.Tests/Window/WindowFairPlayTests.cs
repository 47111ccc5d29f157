using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using EColor = Engine.Rendering.Color;
using Engine.Audio;
using Engine.Preferences;
using Engine.Testing;
using Game.Content.Art;
using Game.Core.Progress;
using Game.Gameplay.Pieces;
using Game.Screens.Rewards.Offline;
using Vantorel.Standard.Content;
using static Engine.Tests.Window.WindowPoints;

namespace Engine.Tests.Window;

/// <summary>
/// Fair play in the built game's own window, on a display of each test's own, driven by real X events: clicks whose
/// press and release come back to back (xdotool click) all count; a stage left waiting, or behind the daily reward,
/// still gets its full run; the exit question and a window without the focus hold a run still; with SOUND off no
/// effect reaches the audio device, and the background loop plays on through a clear and NEXT.
/// </summary>
[Collection(WindowCollection.Name)]
public class WindowFairPlayTests
{
    private static readonly TimeSpan StartBound = TimeSpan.FromSeconds(90);
    private static readonly TimeSpan StepBound = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan EndBound = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan LeftWaiting = TimeSpan.FromSeconds(20);
    private static readonly TimeSpan Held = TimeSpan.FromSeconds(5);

    // At 540 x 960 a canvas unit is half a pixel.
    private static readonly Vector2 SettingsClose = new(450f, 250f);
    private static readonly Vector2 ExitNo = new(170f, 600f);
    private static readonly Vector2 ResultPanel = new(270f, 480f);
    private static readonly Vector2 ResultButton = new(270f, 595f);
    private static readonly Vector2 ResultButtonEnd = new(150f, 595f);

    private const string OneShot = "(once)";
    private const string Loop = "(loop)";

    [SkippableFact]
    public void Quick_clicks_all_count_a_stage_left_waiting_still_clears_and_the_exit_question_holds_the_run()
    {
        var (xdotool, xwd) = Tools();
        using var display = PrivateDisplay.Start();
        using var data = new TempDirectory("fair-play-clicks");
        using var game = StartGame(data.Path, null, display.Name, "Stage 1");
        using var window = new GameWindow(game, xdotool, xwd, display.Name);
        var id = window.Find(StartBound);
        var first = StageStroke.Solution("stage01.json");
        window.WaitForPixels(first.PinsShow, StartBound, "stage 1's pins to show");
        window.WaitForScreen(shot => Near(GameArt.ButtonSecondary, shot.At(GearRing)), StepBound, "the settings button");
        try
        {
            // (a) Ten quick clicks on the gear open the settings, ten on its X close them.
            for (var i = 1; i <= 10; i++)
            {
                QuickClick(window, id, GearButton);
                window.WaitForScreen(SettingsShown, StepBound, $"quick click {i} on the gear opens the settings");
                QuickClick(window, id, SettingsClose);
                window.WaitForScreen(shot => !SettingsShown(shot) && Near(GameArt.ButtonSecondary, shot.At(GearRing)), StepBound,
                    $"quick click {i} on the X closes the settings");
            }
            Assert.False(game.Saw("Stage started"), "a click on the settings started the stage:\n" + game.Output);

            // (a) One quick click on RETRY reloads the failed stage.
            StageStroke.Miss().Draw(game, window, id, "Stage 1", StepBound);
            Assert.True(game.WaitForLine("Stage failed: Stage 1", EndBound), "the miss did not fail the stage:\n" + game.Output);
            window.WaitForScreen(shot => ResultShown(shot, GameArt.ButtonSecondary), EndBound, "the failed view");
            QuickClick(window, id, ResultButton);
            WaitFor(() => game.Count("Scene loaded: Stage 1 ") == 2, "one quick click on RETRY to reload the stage", game);
            WaitFor(() => game.Count("Scene change ended") == 2, "the reload to end", game);
            window.WaitForPixels(first.PinsShow, StepBound, "the reloaded stage's pins to show");

            // (b) Left on screen for 20 s, the stage still gets its full run after the solution.
            Thread.Sleep(LeftWaiting);
            first.Draw(game, window, id, "Stage 1", StepBound);
            WaitForRunClock(game, 0.3f);

            // (c) Escape during the run: under the exit question nothing moves for 5 s, and after NO the run goes on.
            window.Xdotool("key Escape");
            window.WaitForScreen(ExitShown, StepBound, "the exit question over the running stage");
            var before = WaitForStillScreen(window, "the stage to stand still under the exit question");
            var clock = LastRunClock(game);
            Thread.Sleep(Held);
            var after = window.WaitForScreen(_ => true, StepBound, "a screenshot after 5 s");
            Assert.True(Same(before, after), "the stage moved under the exit question");
            Assert.Equal(clock, LastRunClock(game));
            QuickClick(window, id, ExitNo);
            Assert.True(game.WaitForLine("Stage goes on", StepBound), "NO did not let the stage go on:\n" + game.Output);
            Assert.True(game.WaitForLine("Stage cleared: Stage 1", EndBound), "the run did not clear the stage:\n" + game.Output);
            Assert.Equal(1, game.Count("Stage failed"));
            Assert.False(game.Saw("Quit requested"), game.Output);
        }
        finally
        {
            window.Xdotool("mouseup 1");
        }
    }

    [SkippableFact]
    public void With_sound_off_a_block_breaks_silently_the_run_holds_without_the_focus_and_the_loop_plays_on_through_next()
    {
        var (xdotool, xwd) = Tools();
        using var display = PrivateDisplay.Start();
        using var data = new TempDirectory("fair-play-sound");
        using var home = new TempDirectory("fair-play-home");
        File.WriteAllText(home.File(".asoundrc"), "pcm.!default { type null }\n");
        // A player on stage 7 (whose solution breaks a block), back after a moment, with SOUND off: the daily
        // reward comes up first.
        var store = new FilePreferenceStore(Path.Combine(data.Path, FilePreferenceStore.DefaultFileName));
        store.SetInt("StageIndex", 6);
        store.SetInt(OptionKeys.NotSound, 1);
        store.SetString(OfflineReward.StampKey, DateTimeOffset.UtcNow.ToString("O", CultureInfo.InvariantCulture));
        store.Save();

        using var game = StartGame(data.Path, home.Path, display.Name, "Stage 7");
        using var window = new GameWindow(game, xdotool, xwd, display.Name);
        var id = window.Find(StartBound);
        Assert.True(game.WaitForLine("Background sound 'background' playing", StepBound), "no background loop:\n" + game.Output);
        Skip.If(game.Saw("no audio device is available"), "the audio device did not open, even on ALSA's null device");
        try
        {
            // (b) The daily reward claimed first: the stage still gets its full run.
            window.WaitForScreen(WeeklyShown, StartBound, "the daily reward");
            QuickClick(window, id, ClaimButton);
            window.WaitForScreen(shot => !WeeklyShown(shot), StepBound, "the daily reward to close after the claim");
            var stage = StageStroke.Solution("stage07.json");
            window.WaitForPixels(stage.PinsShow, StepBound, "stage 7's pins to show");
            stage.Draw(game, window, id, "Stage 7", StepBound);
            WaitForRunClock(game, 0.3f);

            // (d) Another window takes the focus for 5 s: no game time passes, then the run goes on.
            using (X11FocusThief.Take(display.Name))
            {
                Assert.True(game.WaitForLine("Game paused in the background", StepBound), "losing the focus did not pause:\n" + game.Output);
                var before = WaitForStillScreen(window, "the stage to stand still without the focus");
                var clock = LastRunClock(game);
                Thread.Sleep(Held);
                var after = window.WaitForScreen(_ => true, StepBound, "a screenshot after 5 s");
                Assert.True(Same(before, after), "the stage moved while the window had no focus");
                Assert.Equal(clock, LastRunClock(game));
            }
            window.Xdotool($"windowfocus {id}");
            Assert.True(game.WaitForLine("Game goes on in the foreground", StepBound), "the focus back did not resume:\n" + game.Output);
            Assert.True(game.WaitForLine("Stage cleared: Stage 7", EndBound, "Stage failed"), "the run did not clear the stage:\n" + game.Output);

            // (e) The block broke, and with SOUND off no effect reached the device; the loop plays on through NEXT.
            window.WaitForScreen(shot => ResultShown(shot, GameArt.Button), EndBound, "the clear view");
            QuickClick(window, id, ResultButton);
            Assert.True(game.WaitForLine("Scene loaded: Stage 8 ", StepBound), "NEXT did not load stage 8:\n" + game.Output);
            WaitFor(() => game.Count("Scene change ended") >= 2, "the change to stage 8 to end", game);
            Assert.True(game.Saw("Block '"), "the solution broke no block:\n" + game.Output);
            Assert.Equal(0, Count(game, AudioSource.DeviceVoiceLine, OneShot));
            Assert.Equal(1, Count(game, AudioSource.DeviceVoiceLine, Loop));
            Assert.Equal(1, game.Count("Background sound 'background' playing (audio device: playing)"));
            Assert.False(game.Saw("Background sound off"), game.Output);
        }
        finally
        {
            window.Xdotool("mouseup 1");
        }
    }

    private static (string Xdotool, string Xwd) Tools()
    {
        VirtualDisplay.Require();
        return (VirtualDisplay.RequireTool("xdotool", "apt-get install xdotool"), VirtualDisplay.RequireTool("xwd", "apt-get install x11-apps"));
    }

    private static GameProcess StartGame(string dataFolder, string? home, string display, string stageScene)
    {
        var game = GameProcess.Start(dataFolder, home, "--debug", display);
        Assert.True(game.WaitForLine($"Scene loaded: {stageScene} ", StartBound), $"{stageScene} did not load:\n" + game.Output);
        return game;
    }

    /// <summary>A press and a release back to back (xdotool click): both come between two of the game's frames.</summary>
    private static void QuickClick(GameWindow window, string id, Vector2 at)
    {
        window.Xdotool($"mousemove --window {id} {(int)at.X} {(int)at.Y}");
        window.Xdotool("click 1");
    }

    /// <summary>Waits until the ball has run for <paramref name="seconds"/> by the run clock the game logs each frame.</summary>
    private static void WaitForRunClock(GameProcess game, float seconds) =>
        WaitFor(() => LastRunClock(game) >= seconds, $"the run clock to pass {seconds} s", game);

    private static float LastRunClock(GameProcess game)
    {
        var lines = game.Output.Split('\n');
        for (var i = lines.Length - 1; i >= 0; i--)
        {
            var at = lines[i].IndexOf(BallBehaviour.RunClockLine, StringComparison.Ordinal);
            if (at >= 0) return float.Parse(lines[i][(at + BallBehaviour.RunClockLine.Length)..], CultureInfo.InvariantCulture);
        }
        return -1f;
    }

    /// <summary>Takes screenshots until two in a row are the same, and answers the second.</summary>
    private static XwdScreenshot WaitForStillScreen(GameWindow window, string because)
    {
        XwdScreenshot? last = null;
        return window.WaitForScreen(shot =>
        {
            var still = last is not null && Same(last, shot);
            last = shot;
            return still;
        }, StepBound, because);
    }

    private static bool Same(XwdScreenshot a, XwdScreenshot b)
    {
        if ((a.Width, a.Height) != (b.Width, b.Height)) return false;
        for (var y = 0; y < a.Height; y += 2)
            for (var x = 0; x < a.Width; x += 2)
                if (a.At(new Vector2(x, y)) != b.At(new Vector2(x, y))) return false;
        return true;
    }

    private static int Count(GameProcess game, string text, string? also = null) =>
        game.Output.Split('\n').Count(line => line.Contains(text, StringComparison.Ordinal)
            && (also is null || line.Contains(also, StringComparison.Ordinal)));

    private static void WaitFor(Func<bool> condition, string because, GameProcess game)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed > StepBound || game.HasExited) Assert.Fail($"waited in vain for {because}:\n{game.Output}");
            Thread.Sleep(20);
        }
    }

    private static bool SettingsShown(XwdScreenshot shot) => Near(GameArt.Panel, shot.At(SettingsPanelEdge));

    private static bool ExitShown(XwdScreenshot shot) => Near(StandardLook.OkButton, shot.At(ExitOkLeftEnd));

    private static bool WeeklyShown(XwdScreenshot shot) =>
        Near(GameArt.Panel, shot.At(WeeklyPanel), 0.06f) && Near(GameArt.Button, shot.At(ClaimButtonEnd));

    private static bool ResultShown(XwdScreenshot shot, EColor button) =>
        Near(GameArt.Panel, shot.At(ResultPanel), 0.06f) && Near(button, shot.At(ResultButtonEnd));

    private static bool Near(EColor expected, EColor actual, float tolerance = 0.08f) => StageStroke.Near(expected, actual, tolerance);
}
