using System.Numerics;
using System.Text.Json;
using EColor = Engine.Rendering.Color;
using Game.Content.Stages;

namespace Engine.Tests.Window;

/// <summary>
/// A shipped stage's pins and solution stroke in window pixels at 540 x 960, and the stroke drawn with the real mouse:
/// the press starts the stage, each move waits until the window shows the line along it, so no two moves fold into one
/// frame, and the release lets the ball go.
/// </summary>
internal sealed class StageStroke
{
    public const int WindowWidth = 540;
    public const int WindowHeight = 960;
    private const float Step = 0.12f;

    private StageStroke(List<Vector2> pins, List<Vector2> stroke)
    {
        Pins = pins;
        Stroke = stroke;
    }

    /// <summary>Pin centres in world units.</summary>
    public List<Vector2> Pins { get; }

    /// <summary>The solution cut into steps of at most 0.12 units, as a mouse reports it.</summary>
    public List<Vector2> Stroke { get; }

    public static StageStroke Solution(string fileName)
    {
        var text = StageCatalog.ShippedFiles().Single(f => f.FileName == fileName).Text;
        using var json = JsonDocument.Parse(text);
        var pins = json.RootElement.GetProperty("pins").EnumerateArray()
            .Select(p => new Vector2(p.GetProperty("x").GetSingle(), p.GetProperty("y").GetSingle())).ToList();
        var corners = json.RootElement.GetProperty("solution").EnumerateArray()
            .Select(p => new Vector2(p[0].GetSingle(), p[1].GetSingle())).ToList();
        return new StageStroke(pins, Cut(corners));
    }

    /// <summary>A short stroke in the free top right corner: the ball falls past it and the stage fails.</summary>
    public static StageStroke Miss() => new([], Cut([new Vector2(1.7f, 3.8f), new Vector2(2.0f, 3.8f)]));

    /// <summary>Window pixel from the top left of a world point (orthographic camera centred on the origin).</summary>
    public static Vector2 ToScreen(Vector2 world)
    {
        var scale = WindowHeight / (2f * StageSceneBuilder.CameraSize);
        return new Vector2(WindowWidth / 2f + scale * world.X, WindowHeight / 2f - scale * world.Y);
    }

    /// <summary>Every pin's centre shows the pin's colour: the stage is up and uncovered.</summary>
    public bool PinsShow(Func<Vector2, EColor> at) => Pins.All(p => Near(StageLook.Pin, at(ToScreen(p))));

    /// <summary>Draws the stroke; <paramref name="stageName"/> is the scene whose start the press must log.</summary>
    public void Draw(GameProcess game, GameWindow window, string id, string stageName, TimeSpan bound)
    {
        var started = $"Stage started: {stageName}";
        var starts = game.Count(started);
        // The game takes input from the frame after the stage change's end; a press before it is refused.
        Assert.True(game.WaitForInput(bound), "the stage's cover did not go:\n" + game.Output);
        window.Xdotool($"mousemove --window {id} {Pixel(Stroke[0])}");
        window.Xdotool("mousedown 1");
        try
        {
            var watch = System.Diagnostics.Stopwatch.StartNew();
            while (game.Count(started) == starts)
            {
                if (watch.Elapsed > bound || game.HasExited) Assert.Fail("the press did not start the stage:\n" + game.Output);
                Thread.Sleep(20);
            }
            for (var i = 1; i < Stroke.Count; i++)
            {
                window.Xdotool($"mousemove --window {id} {Pixel(Stroke[i])}");
                var along = ToScreen(Vector2.Lerp(Stroke[i - 1], Stroke[i], 0.6f));
                window.WaitForPixels(at => Near(StageLook.Line, at(along)), bound, $"the line to reach stroke point {i}");
            }
        }
        finally
        {
            window.Xdotool("mouseup 1");
        }
    }

    public static string Pixel(Vector2 world)
    {
        var p = ToScreen(world);
        return $"{(int)MathF.Round(p.X)} {(int)MathF.Round(p.Y)}";
    }

    public static bool Near(EColor expected, EColor actual, float tolerance = 0.08f) =>
        MathF.Abs(expected.r - actual.r) <= tolerance && MathF.Abs(expected.g - actual.g) <= tolerance
        && MathF.Abs(expected.b - actual.b) <= tolerance;

    private static List<Vector2> Cut(List<Vector2> corners)
    {
        var stroke = new List<Vector2> { corners[0] };
        for (var i = 1; i < corners.Count; i++)
        {
            var n = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(corners[i - 1], corners[i]) / Step));
            for (var k = 1; k <= n; k++) stroke.Add(Vector2.Lerp(corners[i - 1], corners[i], k / (float)n));
        }
        return stroke;
    }
}
