using System.Numerics;

namespace Game.Tests.Fixtures;

/// <summary>
/// One way a player may draw a recorded stroke: shifted by <see cref="Shift"/> world units, and either cut into
/// steps of 0.12 units at its corners, one a frame (<see cref="Seconds"/> 0, "as drawn"), or spread evenly along its
/// length over <see cref="Seconds"/> with <see cref="PointsPerFrame"/> mouse points in each 1/60 s (corners are cut
/// where no point lands on them, as a mouse read once a frame does).
/// </summary>
public sealed record StrokeVariant(string Name, Vector2 Shift, float Seconds, int PointsPerFrame)
{
    public const float AsDrawnStep = 0.12f;

    /// <summary>Two pixels of the default 540 x 960 window, which shows 10 units from top to bottom.</summary>
    public const float ShiftUnits = 2f * 10f / 960f;

    /// <summary>The stroke as drawn; moved two pixels each way; read once a frame and eight times a frame over one
    /// second; drawn in 0.3 s and in 2 s.</summary>
    public static readonly StrokeVariant[] Table =
    [
        new("as drawn", Vector2.Zero, 0f, 1),
        new("up", new Vector2(0f, ShiftUnits), 0f, 1),
        new("down", new Vector2(0f, -ShiftUnits), 0f, 1),
        new("left", new Vector2(-ShiftUnits, 0f), 0f, 1),
        new("right", new Vector2(ShiftUnits, 0f), 0f, 1),
        new("coarse", Vector2.Zero, 1f, 1),
        new("fine", Vector2.Zero, 1f, 8),
        new("fast", Vector2.Zero, 0.3f, 1),
        new("slow", Vector2.Zero, 2f, 1),
    ];

    /// <summary>Seconds of game time per input frame while the stroke is drawn.</summary>
    public double FrameStep => 1.0 / (60 * PointsPerFrame);

    /// <summary>The world points the mouse passes, the press at the first and the release at the last.</summary>
    public List<Vector2> Points(IReadOnlyList<Vector2> stroke)
    {
        var points = Seconds == 0f ? Subdivided(stroke) : Spread(stroke, Math.Max(1, (int)MathF.Round(Seconds * 60 * PointsPerFrame)));
        for (var i = 0; i < points.Count; i++) points[i] += Shift;
        return points;
    }

    private static List<Vector2> Subdivided(IReadOnlyList<Vector2> stroke)
    {
        var points = new List<Vector2> { stroke[0] };
        for (var i = 1; i < stroke.Count; i++)
        {
            var n = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(stroke[i - 1], stroke[i]) / AsDrawnStep));
            for (var k = 1; k <= n; k++) points.Add(Vector2.Lerp(stroke[i - 1], stroke[i], k / (float)n));
        }
        return points;
    }

    /// <summary><paramref name="steps"/> equal steps along the stroke's length.</summary>
    private static List<Vector2> Spread(IReadOnlyList<Vector2> stroke, int steps)
    {
        var length = 0f;
        for (var i = 1; i < stroke.Count; i++) length += Vector2.Distance(stroke[i - 1], stroke[i]);
        var points = new List<Vector2> { stroke[0] };
        var segment = 1;
        var walked = 0f;
        for (var k = 1; k <= steps; k++)
        {
            var at = length * k / steps;
            while (segment < stroke.Count - 1 && walked + Vector2.Distance(stroke[segment - 1], stroke[segment]) < at)
            {
                walked += Vector2.Distance(stroke[segment - 1], stroke[segment]);
                segment++;
            }
            var piece = Vector2.Distance(stroke[segment - 1], stroke[segment]);
            points.Add(Vector2.Lerp(stroke[segment - 1], stroke[segment], piece > 0f ? Math.Clamp((at - walked) / piece, 0f, 1f) : 1f));
        }
        return points;
    }

    public override string ToString() => Name;
}
