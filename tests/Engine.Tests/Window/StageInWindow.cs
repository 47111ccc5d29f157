using System.Numerics;
using Game.Content.Stages;
using EColor = Engine.Rendering.Color;

namespace Engine.Tests.Window;

/// <summary>
/// A shipped stage as the built game shows it in its default 540 x 960 window: where its world points fall on the
/// window, what its pins and the background look like there, and starting the game on it.
/// </summary>
internal static class StageInWindow
{
    public const int WindowWidth = 540;
    public const int WindowHeight = 960;
    private const float SkyTolerance = 0.04f;

    public static readonly TimeSpan StartBound = TimeSpan.FromSeconds(90);

    // A point of open sky right of every stage's parts, above its blocks.
    private static readonly Vector2 OpenSky = new(2.4f, 0.5f);

    /// <summary>Each pin's centre and its up direction.</summary>
    public static List<(Vector2 Centre, Vector2 Up)> Pins(StageFile stage)
    {
        var pins = new List<(Vector2 Centre, Vector2 Up)>();
        foreach (var pin in stage.Pins)
        {
            var angle = pin.Angle * MathF.PI / 180f;
            pins.Add((pin.Position, new Vector2(-MathF.Sin(angle), MathF.Cos(angle))));
        }
        return pins;
    }

    /// <summary>The stroke through <paramref name="corners"/> cut into steps of at most <paramref name="step"/> units.</summary>
    public static List<Vector2> Stepped(IReadOnlyList<Vector2> corners, float step)
    {
        var stroke = new List<Vector2> { corners[0] };
        for (var i = 1; i < corners.Count; i++)
        {
            var n = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(corners[i - 1], corners[i]) / step));
            for (var k = 1; k <= n; k++) stroke.Add(Vector2.Lerp(corners[i - 1], corners[i], k / (float)n));
        }
        return stroke;
    }

    /// <summary>Window pixel from the top left of a world point: the stage camera is orthographic, centred on the
    /// origin, and shows <see cref="StageSceneBuilder.CameraSize"/> units above and below it.</summary>
    public static Vector2 ToScreen(Vector2 world)
    {
        var scale = WindowHeight / (2f * StageSceneBuilder.CameraSize);
        return new Vector2(WindowWidth / 2f + scale * world.X, WindowHeight / 2f - scale * world.Y);
    }

    /// <summary>The whole pixel of a world point, as xdotool takes it ("x y").</summary>
    public static string Pixel(Vector2 world)
    {
        var p = ToScreen(world);
        return $"{(int)MathF.Round(p.X)} {(int)MathF.Round(p.Y)}";
    }

    /// <summary>Every pin stands in its place in its own colour, the background shows beside it (where no other pin
    /// stands) and in the open sky: the stage is up and no cover lies over it.</summary>
    public static bool StageShows(Func<Vector2, EColor> at, List<(Vector2 Centre, Vector2 Up)> pins)
    {
        foreach (var pin in pins)
        {
            foreach (var p in PinBody(pin))
                if (!Near(StageLook.Pin, at(ToScreen(p)))) return false;
            foreach (var p in BesidePin(pin))
                if (!OnAPin(p, pins) && !Near(Sky(p), at(ToScreen(p)), SkyTolerance)) return false;
        }
        return Near(Sky(OpenSky), at(ToScreen(OpenSky)), SkyTolerance);
    }

    /// <summary>World points on a pin's body, which is 0.2 x 0.55 units: its centre and 0.18 towards each end.</summary>
    public static IEnumerable<Vector2> PinBody((Vector2 Centre, Vector2 Up) pin)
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

    // Whether a point lies on a pin (of a tower or a row, beside the pin looked at).
    private static bool OnAPin(Vector2 p, List<(Vector2 Centre, Vector2 Up)> pins)
    {
        foreach (var pin in pins)
            if (Vector2.Distance(p, pin.Centre) < 0.3f) return true;
        return false;
    }

    // The stage's background gradient at a world point.
    private static EColor Sky(Vector2 world) => StageLook.SkyAt(world.Y, StageSceneBuilder.CameraSize);

    public static bool Near(EColor expected, EColor actual, float tolerance = 0.08f) =>
        MathF.Abs(expected.r - actual.r) <= tolerance && MathF.Abs(expected.g - actual.g) <= tolerance
        && MathF.Abs(expected.b - actual.b) <= tolerance;

    /// <summary>Starts the game and waits for the stage scene of that name to load. On a busy machine a new client
    /// of the X server now and then fails to connect though the server answers others; the game then ends at once,
    /// and is started again a second later, at most five times.</summary>
    public static GameProcess StartGame(string dataFolder, string stageScene)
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
}
