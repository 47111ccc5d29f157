using System.Numerics;
using System.Text.Json;
using Engine.Testing;
using static Engine.Tests.Window.StageInWindow;
using Game.Content.Art;
using Game.Content.Stages;
using EColor = Engine.Rendering.Color;

namespace Engine.Tests.Window;

/// <summary>
/// The built game in its own process and window, played as a player would: the real mouse (XTEST through xdotool)
/// draws the first stage's solution stroke, and screenshots of the window (xwd) are checked for the stage and then
/// for the clear view.
/// </summary>
[Collection(WindowCollection.Name)]
public class WindowPlayThroughTests
{
    private const int WindowWidth = StageInWindow.WindowWidth;
    private const int WindowHeight = StageInWindow.WindowHeight;
    private const float StrokeStep = 0.12f;

    /// <summary>Where the test leaves its two screenshots.</summary>
    public static string StageScreenshotPath => Path.Combine(AppContext.BaseDirectory, "play-through-stage.png");
    public static string ClearScreenshotPath => Path.Combine(AppContext.BaseDirectory, "play-through-clear.png");

    private static readonly TimeSpan StartBound = TimeSpan.FromSeconds(90);
    private static readonly TimeSpan StepBound = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan EndBound = TimeSpan.FromSeconds(60);

    [SkippableFact]
    public void The_built_game_clears_the_first_stage_by_its_solution_drawn_with_the_real_mouse_and_shows_the_clear_view()
    {
        VirtualDisplay.Require();
        var xdotool = VirtualDisplay.RequireTool("xdotool", "apt-get install xdotool");
        var xwd = VirtualDisplay.RequireTool("xwd", "apt-get install x11-apps");
        var (pins, stroke) = ReadFirstStage();
        using var data = new TempDirectory("play-through");
        using var game = StageInWindow.StartGame(data.Path, "Stage 1");
        using var window = new GameWindow(game, xdotool, xwd);
        var stage = DrawSolution(game, window, pins, stroke);
        stage.SavePng(StageScreenshotPath);

        Assert.True(game.WaitForLine("Stage cleared: Stage 1", EndBound, "Stage failed"),
            "the solution did not clear the stage:\n" + game.Output);
        // The clear view opens two seconds after the clear, dims the stage and its panel may cover the pins'
        // spots, so they are looked at before it opens: none shows a standing pin any more.
        window.WaitForPixels(at => StandingPins(at, pins) == 0 && !ClearViewShown(at), StepBound, "the pins to be off their spots");
        var clear = window.WaitForScreen(shot => ClearViewShown(shot.At), EndBound, "the clear view opens");
        clear.SavePng(ClearScreenshotPath);

        // The clear view at 540 x 960: its panel (860 x 900 canvas units at half a pixel each) fills x 55..485,
        // y 255..705; the button (600 x 200 units, 230 below the panel's centre) fills x 120..420, y 545..645.
        AssertNear(GameArt.Panel, clear.At(new Vector2(270f, 480f)), "panel centre", 0.06f);
        AssertNear(GameArt.Panel, clear.At(new Vector2(90f, 680f)), "panel's lower left", 0.06f);
        AssertNear(GameArt.Button, clear.At(new Vector2(150f, 595f)), "button's left end");
        AssertNear(GameArt.Button, clear.At(new Vector2(390f, 595f)), "button's right end");
        var title = 0;
        for (var y = 305; y < 395; y++)
            for (var x = 55; x < 485; x++)
                if (Near(GameArt.ClearAccent, clear.At(new Vector2(x, y)), 0.1f)) title++;
        Assert.True(title > 300, $"the title \"CLEAR!\" shows in its accent colour: {title} pixels");
    }

    [SkippableFact]
    public void A_game_killed_right_after_a_clear_starts_again_on_the_next_stage_and_a_window_closed_from_outside_ends_it_cleanly()
    {
        VirtualDisplay.Require();
        var xdotool = VirtualDisplay.RequireTool("xdotool", "apt-get install xdotool");
        var xwd = VirtualDisplay.RequireTool("xwd", "apt-get install x11-apps");
        var (pins, stroke) = ReadFirstStage();
        using var data = new TempDirectory("killed-after-clear");
        using (var game = StageInWindow.StartGame(data.Path, "Stage 1"))
        using (var window = new GameWindow(game, xdotool, xwd))
        {
            DrawSolution(game, window, pins, stroke);
            Assert.True(game.WaitForLine("Stage cleared: Stage 1", EndBound, "Stage failed"),
                "the solution did not clear the stage:\n" + game.Output);
            // SIGKILL as soon as the clear is seen: no quit, no save at exit.
            game.Kill();
        }
        var prefs = File.ReadAllText(Path.Combine(data.Path, "prefs.json"));
        Assert.Contains("\"StageIndex\": 1", prefs);

        using var again = StageInWindow.StartGame(data.Path, "Stage 2");
        Assert.True(again.Saw("Scene loaded: Stage 2 "), "the game did not start on stage 2:\n" + again.Output);
        using var secondWindow = new GameWindow(again, xdotool, xwd);
        var id = secondWindow.Find(StartBound);
        secondWindow.Xdotool($"windowclose {id}");
        Assert.True(again.WaitForExit(StepBound), "the game did not end when its window was destroyed:\n" + again.Output);
        Assert.Equal(0, again.ExitCode);
        var took = again.ExitAfterLogLine(data.Path, "the window is gone");
        Assert.True(took < TimeSpan.FromSeconds(2), $"the quit took {took.TotalSeconds:0.00} s:\n{again.Output}");
        Assert.True(again.Saw("the window is gone"), again.Output);
    }

    /// <summary>Waits for stage 1 to show in the window and draws the stroke with the real mouse: the first press
    /// closes the tap-to-start view and starts the stage; after each further move the test waits until the window
    /// shows the line along it, so no two moves fold into one frame. Answers the stage's screenshot, taken before the
    /// stroke (the stage's time limit runs from the press, so screenshots are saved afterwards).</summary>
    private static XwdScreenshot DrawSolution(GameProcess game, GameWindow window, List<(Vector2 Centre, Vector2 Up)> pins,
        List<Vector2> stroke)
    {
        var windowId = window.Find(StartBound);
        // The stage is up once the cover has gone: every pin stands in its place in its own colour, on the
        // background. The stage's time limit runs from here, so waits before the end of the stroke read single
        // pixels, and screenshots are saved afterwards.
        window.WaitForPixels(at => StageInWindow.StageShows(at, pins), StartBound, "stage 1's pins to show in place");
        var stage = window.WaitForScreen(shot => (shot.Width, shot.Height) == (WindowWidth, WindowHeight), StepBound,
            $"a screenshot of {WindowWidth} x {WindowHeight} pixels");
        var stageShown = StageInWindow.StageShows(stage.At, pins);
        if (!stageShown) stage.SavePng(StageScreenshotPath);
        Assert.True(stageShown, $"the screenshot shows stage 1's pins in place ({StageScreenshotPath})");

        // The game takes input from the frame after the stage change's end; a press before it is refused.
        Assert.True(game.WaitForInput(StepBound), "the stage's cover did not go:\n" + game.Output);
        try
        {
            window.Press(StageInWindow.ToScreen(stroke[0]));
            Assert.True(game.WaitForLine("Stage started: Stage 1", StepBound), "the press did not start the stage:\n" + game.Output);
            for (var i = 1; i < stroke.Count; i++)
            {
                window.Xdotool($"mousemove --window {windowId} {Pixel(stroke[i])}");
                var along = StageInWindow.ToScreen(Vector2.Lerp(stroke[i - 1], stroke[i], 0.6f));
                window.WaitForPixels(at => Near(StageLook.Line, at(along)), StepBound, $"the line to reach stroke point {i}");
            }
        }
        finally
        {
            window.Release();
        }
        return stage;
    }

    private static bool ClearViewShown(Func<Vector2, EColor> at) =>
        Near(GameArt.Panel, at(new Vector2(270f, 480f)), 0.06f) && Near(GameArt.Button, at(new Vector2(150f, 595f)));

    /// <summary>Pins whose body colour shows at its centre and towards both ends along its axis.</summary>
    private static int StandingPins(Func<Vector2, EColor> at, List<(Vector2 Centre, Vector2 Up)> pins)
    {
        var standing = 0;
        foreach (var pin in pins)
        {
            var body = true;
            foreach (var p in StageInWindow.PinBody(pin)) body &= Near(StageLook.Pin, at(StageInWindow.ToScreen(p)));
            if (body) standing++;
        }
        return standing;
    }

    /// <summary>The pins and the solution stroke of stage01.json as shipped, the stroke cut into steps of at most
    /// <see cref="StrokeStep"/> units as a mouse would report them.</summary>
    private static (List<(Vector2 Centre, Vector2 Up)> Pins, List<Vector2> Stroke) ReadFirstStage()
    {
        var stage = StageCatalog.Stages.Single(f => f.FileName == "stage01.json");
        return (StageInWindow.Pins(stage), StageInWindow.Stepped(stage.Solution, StrokeStep));
    }

    private static void AssertNear(EColor expected, EColor actual, string where, float tolerance = 0.08f) =>
        Assert.True(Near(expected, actual, tolerance), $"{where}: expected {expected}, got {actual}");
}
