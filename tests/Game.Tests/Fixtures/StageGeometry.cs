using System.Numerics;
using Game.Content.Stages;

namespace Game.Tests.Fixtures;

/// <summary>
/// Plane geometry of stage parts for checks that need no physics: the poses a part takes (every pose of its spin,
/// swing or move while it runs before the ball's release), the distance from a stroke segment to a part, and whether
/// two pins' outlines overlap.
/// </summary>
public static class StageGeometry
{
    private const int Samples = 72;

    /// <summary>A solid part in one pose: a box (half size, turned by degrees) or a circle (radius).</summary>
    public readonly record struct Pose(Vector2 Centre, Vector2 Half, float Degrees, float Radius);

    public static Pose Of(StageBlock block) => new(block.Position, block.Size / 2f, block.Angle, 0f);

    /// <summary>The poses an obstacle may be in while a stroke is drawn: only its resting pose when it waits for the
    /// ball's release or stands still, every pose along its spin, swing and move otherwise.</summary>
    public static IEnumerable<Pose> PosesWhileDrawing(StageObstacle part)
    {
        var half = part.Shape == ObstacleShape.Box ? part.Size / 2f : Vector2.Zero;
        var radius = part.Shape == ObstacleShape.Circle ? part.Radius : 0f;
        if (!part.Moves || part.StartsOnRelease)
        {
            yield return new Pose(part.Position, half, part.Angle, radius);
            yield break;
        }
        for (var i = 0; i <= Samples; i++)
        {
            var t = i / (float)Samples;
            var angle = part.Angle + part.Swing * t;
            if (part.Spin != 0f) angle = part.Angle + 360f * t;
            for (var j = 0; j <= (part.Move == Vector2.Zero ? 0 : Samples); j++)
                yield return new Pose(part.Position + part.Move * (j / (float)Samples), half, angle, radius);
        }
    }

    /// <summary>Distance from the segment a-b to the part, 0 when they touch or cross.</summary>
    public static float Distance(Vector2 a, Vector2 b, Pose part)
    {
        if (part.Radius > 0f) return MathF.Max(0f, SegmentToPoint(a, b, part.Centre) - part.Radius);
        var la = ToLocal(a, part);
        var lb = ToLocal(b, part);
        if (SegmentCrossesBox(la, lb, part.Half)) return 0f;
        var best = MathF.Min(PointToBox(la, part.Half), PointToBox(lb, part.Half));
        foreach (var corner in Corners(part.Half)) best = MathF.Min(best, SegmentToPoint(la, lb, corner));
        return best;
    }

    /// <summary>The pin's silhouette placed at the pin's centre and tilt.</summary>
    public static Vector2[] Outline(StagePin pin)
    {
        var r = pin.Angle * MathF.PI / 180f;
        var outline = StageSceneBuilder.PinOutline;
        var placed = new Vector2[outline.Length];
        for (var i = 0; i < outline.Length; i++)
        {
            var p = outline[i];
            placed[i] = pin.Position + new Vector2(p.X * MathF.Cos(r) - p.Y * MathF.Sin(r), p.X * MathF.Sin(r) + p.Y * MathF.Cos(r));
        }
        return placed;
    }

    /// <summary>Whether two closed outlines overlap: an edge of one crosses an edge of the other, or one holds a
    /// point of the other.</summary>
    public static bool Overlap(Vector2[] p, Vector2[] q)
    {
        for (var i = 0; i < p.Length; i++)
        for (var j = 0; j < q.Length; j++)
            if (SegmentsCross(p[i], p[(i + 1) % p.Length], q[j], q[(j + 1) % q.Length])) return true;
        return Inside(p[0], q) || Inside(q[0], p);
    }

    private static Vector2 ToLocal(Vector2 p, Pose part)
    {
        var r = -part.Degrees * MathF.PI / 180f;
        var d = p - part.Centre;
        return new Vector2(d.X * MathF.Cos(r) - d.Y * MathF.Sin(r), d.X * MathF.Sin(r) + d.Y * MathF.Cos(r));
    }

    private static Vector2[] Corners(Vector2 h) => [new(-h.X, -h.Y), new(h.X, -h.Y), new(h.X, h.Y), new(-h.X, h.Y)];

    private static float PointToBox(Vector2 p, Vector2 half) => Vector2.Max(Vector2.Abs(p) - half, Vector2.Zero).Length();

    private static bool SegmentCrossesBox(Vector2 a, Vector2 b, Vector2 half)
    {
        if (PointToBox(a, half) == 0f || PointToBox(b, half) == 0f) return true;
        var c = Corners(half);
        for (var i = 0; i < 4; i++)
            if (SegmentsCross(a, b, c[i], c[(i + 1) % 4])) return true;
        return false;
    }

    private static float SegmentToPoint(Vector2 a, Vector2 b, Vector2 p)
    {
        var ab = b - a;
        var t = ab.LengthSquared() > 0f ? Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f) : 0f;
        return Vector2.Distance(a + ab * t, p);
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static bool SegmentsCross(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        var d1 = Cross(b - a, c - a);
        var d2 = Cross(b - a, d - a);
        var d3 = Cross(d - c, a - c);
        var d4 = Cross(d - c, b - c);
        return d1 * d2 <= 0f && d3 * d4 <= 0f && (d1 != 0f || d2 != 0f || d3 != 0f || d4 != 0f);
    }

    private static bool Inside(Vector2 p, Vector2[] polygon)
    {
        var inside = false;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            var a = polygon[i];
            var b = polygon[j];
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }
}
