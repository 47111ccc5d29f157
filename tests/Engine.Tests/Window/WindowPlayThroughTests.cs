using System.Numerics;
using System.Text.Json;
using Engine.Testing;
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
    private const int WindowWidth = 540;
    private const int WindowHeight = 960;
    private const float StrokeStep = 0.12f;
    private const float SkyTolerance = 0.04f;

    // A point of open sky on stage 1, right of the ball and above the blocks.
    private static readonly Vector2 OpenSky = new(2.4f, 0.5f);

    /// <summary>Where the test leaves its two screenshots.</summary>
    public static string StageScreenshotPath => Path.Combine(AppContext.BaseDirectory, "play-through-stage.png");
    public static string ClearScreenshotPath => Path.Combine(AppContext.BaseDirectory, "play-through-clear.png");

    private static readonly TimeSpan StartBound = TimeSpan.FromSeconds(90);
    private static readonly TimeSpan StepBound = TimeSpan.FromSeconds(15);
    private static readonly TimeSpan EndBound = TimeSpan.FromSeconds(40);

    [SkippableFact]
    public void The_built_game_clears_the_first_stage_by_its_solution_drawn_with_the_real_mouse_and_shows_the_clear_view()
    {
        VirtualDisplay.Require();
        var xdotool = VirtualDisplay.RequireTool("xdotool", "apt-get install xdotool");
        var xwd = VirtualDisplay.RequireTool("xwd", "apt-get install x11-apps");
        var (pins, stroke) = ReadFirstStage();
        using var data = new TempDirectory("play-through");
        using var game = StartGame(data.Path, "Stage 1");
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
        using (var game = StartGame(data.Path, "Stage 1"))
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

        using var again = StartGame(data.Path, "Stage 2");
        Assert.True(again.Saw("Scene loaded: Stage 2 "), "the game did not start on stage 2:\n" + again.Output);
        using var secondWindow = new GameWindow(again, xdotool, xwd);
        var id = secondWindow.Find(StartBound);
        secondWindow.Xdotool($"windowclose {id}");
        Assert.True(again.WaitForExit(StepBound), "the game did not end when its window was destroyed:\n" + again.Output);
        Assert.Equal(0, again.ExitCode);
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
        window.WaitForPixels(at => StageShows(at, pins), StartBound, "stage 1's pins to show in place");
        var stage = window.WaitForScreen(shot => (shot.Width, shot.Height) == (WindowWidth, WindowHeight), StepBound,
            $"a screenshot of {WindowWidth} x {WindowHeight} pixels");
        var stageShown = StageShows(stage.At, pins);
        if (!stageShown) stage.SavePng(StageScreenshotPath);
        Assert.True(stageShown, $"the screenshot shows stage 1's pins in place ({StageScreenshotPath})");

        window.Xdotool($"mousemove --window {windowId} {Pixel(stroke[0])}");
        window.Xdotool("mousedown 1");
        Assert.True(game.WaitForLine("Stage started: Stage 1", StepBound), "the press did not start the stage:\n" + game.Output);
        for (var i = 1; i < stroke.Count; i++)
        {
            window.Xdotool($"mousemove --window {windowId} {Pixel(stroke[i])}");
            var along = ToScreen(Vector2.Lerp(stroke[i - 1], stroke[i], 0.6f));
            window.WaitForPixels(at => Near(StageLook.Line, at(along)), StepBound, $"the line to reach stroke point {i}");
        }
        window.Xdotool("mouseup 1");
        return stage;
    }

    /// <summary>Starts the game and waits for the stage scene of that name to load. On a busy machine a new client
    /// of the X server now and then fails to connect though the server answers others; the game then ends at once,
    /// and is started again a second later, at most five times.</summary>
    private static GameProcess StartGame(string dataFolder, string stageScene)
    {
        for (var attempt = 1; ; attempt++)
        {
            var game = GameProcess.Start(dataFolder);
            if (game.WaitForLine($"Scene loaded: {stageScene} ", StartBound) || attempt == 5 || !game.Saw("No display"))
                return game;
            Console.WriteLine($"The game could not open display {Environment.GetEnvironmentVariable("DISPLAY")} (attempt {attempt}); starting it again");
            game.Dispose();
            Thread.Sleep(1000);
        }
    }

    private static bool StageShows(Func<Vector2, EColor> at, List<(Vector2 Centre, Vector2 Up)> pins)
    {
        foreach (var pin in pins)
        {
            foreach (var p in PinBody(pin))
                if (!Near(StageLook.Pin, at(ToScreen(p)))) return false;
            foreach (var p in BesidePin(pin))
                if (!Near(Sky(p), at(ToScreen(p)), SkyTolerance)) return false;
        }
        return Near(Sky(OpenSky), at(ToScreen(OpenSky)), SkyTolerance);
    }

    // The stage's background gradient at a world point.
    private static EColor Sky(Vector2 world) => StageLook.SkyAt(world.Y, StageSceneBuilder.CameraSize);

    private static bool ClearViewShown(Func<Vector2, EColor> at) =>
        Near(GameArt.Panel, at(new Vector2(270f, 480f)), 0.06f) && Near(GameArt.Button, at(new Vector2(150f, 595f)));

    /// <summary>Pins whose body colour shows at its centre and towards both ends along its axis.</summary>
    private static int StandingPins(Func<Vector2, EColor> at, List<(Vector2 Centre, Vector2 Up)> pins)
    {
        var standing = 0;
        foreach (var pin in pins)
        {
            var body = true;
            foreach (var p in PinBody(pin)) body &= Near(StageLook.Pin, at(ToScreen(p)));
            if (body) standing++;
        }
        return standing;
    }

    // World points on a pin's body, which is 0.2 x 0.55 units: its centre and 0.18 towards each end.
    private static IEnumerable<Vector2> PinBody((Vector2 Centre, Vector2 Up) pin)
    {
        yield return pin.Centre;
        yield return pin.Centre + 0.18f * pin.Up;
        yield return pin.Centre - 0.18f * pin.Up;
    }

    // World points of open sky left and right of a pin's centre and above its top.
    private static IEnumerable<Vector2> BesidePin((Vector2 Centre, Vector2 Up) pin)
    {
        var side = new Vector2(pin.Up.Y, -pin.Up.X);
        yield return pin.Centre + 0.24f * side;
        yield return pin.Centre - 0.24f * side;
        yield return pin.Centre + 0.45f * pin.Up;
    }

    /// <summary>Window pixel from the top left of a world point: the stage camera is orthographic, centred on the
    /// origin, and shows <see cref="StageSceneBuilder.CameraSize"/> units above and below it.</summary>
    private static Vector2 ToScreen(Vector2 world)
    {
        var scale = WindowHeight / (2f * StageSceneBuilder.CameraSize);
        return new Vector2(WindowWidth / 2f + scale * world.X, WindowHeight / 2f - scale * world.Y);
    }

    private static string Pixel(Vector2 world)
    {
        var p = ToScreen(world);
        return $"{(int)MathF.Round(p.X)} {(int)MathF.Round(p.Y)}";
    }

    /// <summary>The pins and the solution stroke of stage01.json as shipped, the stroke cut into steps of at most
    /// <see cref="StrokeStep"/> units as a mouse would report them.</summary>
    private static (List<(Vector2 Centre, Vector2 Up)> Pins, List<Vector2> Stroke) ReadFirstStage()
    {
        var text = StageCatalog.ShippedFiles().Single(f => f.FileName == "stage01.json").Text;
        using var json = JsonDocument.Parse(text);
        var pins = new List<(Vector2 Centre, Vector2 Up)>();
        foreach (var pin in json.RootElement.GetProperty("pins").EnumerateArray())
        {
            var angle = pin.TryGetProperty("angle", out var a) ? a.GetSingle() * MathF.PI / 180f : 0f;
            pins.Add((new Vector2(pin.GetProperty("x").GetSingle(), pin.GetProperty("y").GetSingle()),
                new Vector2(-MathF.Sin(angle), MathF.Cos(angle))));
        }
        var corners = json.RootElement.GetProperty("solution").EnumerateArray()
            .Select(p => new Vector2(p[0].GetSingle(), p[1].GetSingle())).ToList();
        var stroke = new List<Vector2> { corners[0] };
        for (var i = 1; i < corners.Count; i++)
        {
            var n = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(corners[i - 1], corners[i]) / StrokeStep));
            for (var k = 1; k <= n; k++) stroke.Add(Vector2.Lerp(corners[i - 1], corners[i], k / (float)n));
        }
        return (pins, stroke);
    }

    private static bool Near(EColor expected, EColor actual, float tolerance = 0.08f) =>
        MathF.Abs(expected.r - actual.r) <= tolerance && MathF.Abs(expected.g - actual.g) <= tolerance
        && MathF.Abs(expected.b - actual.b) <= tolerance;

    private static void AssertNear(EColor expected, EColor actual, string where, float tolerance = 0.08f) =>
        Assert.True(Near(expected, actual, tolerance), $"{where}: expected {expected}, got {actual}");
}
