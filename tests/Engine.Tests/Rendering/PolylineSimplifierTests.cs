/*
 * Checks that `PolylineSimplifier.Simplify` thins a line without letting it stray beyond a
 * tolerance. Sampled curves and hand-written lines feed a theory that bounds the number of kept
 * points and measures each input point against the thinned line. A second test reuses one
 * instance, so that state left by a long line would show up in the result for a short one.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class PolylineSimplifierTests
{
    /// <summary>
    /// Dividing by count - 1 puts the first sample at 0 and the last at exactly 1. A count of 1
    /// would give 0/0, which is why the one-point row is written out by hand.
    /// </summary>
    private static Vector3[] Sampled(int count, Func<float, Vector2> at)
    {
        var points = new Vector3[count];
        for (var i = 0; i < count; i++)
        {
            var p = at(i / (float)(count - 1));
            points[i] = new Vector3(p, 0.5f);
        }
        return points;
    }

    public static TheoryData<string, Vector3[], int, int> Lines => new()
    {
        { "dense straight line", Sampled(800, t => new Vector2(-2f + 4f * t, 1f - t)), 2, 2 },
        { "two points", Sampled(2, t => new Vector2(t, t)), 2, 2 },
        { "one point", [new Vector3(1f, 1f, 0f)], 1, 1 },
        { "right angle", [new(0f, 0f, 0f), new(0.5f, 0f, 0f), new(1f, 0f, 0f), new(1f, 0.5f, 0f), new(1f, 1f, 0f)], 3, 3 },
        { "ripple below the tolerance", Sampled(500, t => new Vector2(4f * t, 0.004f * MathF.Sin(t * 60f))), 2, 2 },
        { "closed loop", Sampled(200, t => new Vector2(MathF.Cos(t * MathF.Tau), MathF.Sin(t * MathF.Tau))), 8, 40 },
        { "serpentine of 3,200 points", Sampled(3200, t => new Vector2(-1.9f + 3.8f * t, 0.3f * MathF.Sin(t * MathF.PI * 12f))), 24, 120 },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void Keeps_the_ends_and_few_points_and_no_input_point_strays_beyond_the_tolerance(string line, Vector3[] points, int least, int most)
    {
        const float tolerance = 0.01f;
        // The list starts with an unrelated point because results must be appended after what is
        // already there; hence the + 1 and kept[1] below.
        var kept = new List<Vector3> { new(9f, 9f, 9f) };

        var added = new PolylineSimplifier().Simplify(points, tolerance, kept);

        Assert.Equal(added + 1, kept.Count);
        Assert.InRange(added, least, most);
        Assert.Equal(points[0], kept[1]);
        Assert.Equal(points[^1], kept[^1]);
        foreach (var p in points)
        {
            var nearest = float.MaxValue;
            // Segments start at index 2 since kept[0] is the seeded point. A single kept point
            // forms no segment and is measured directly.
            for (var i = 2; i < kept.Count; i++) nearest = MathF.Min(nearest, Distance(p, kept[i - 1], kept[i]));
            if (kept.Count == 2) nearest = Vector3.Distance(p, kept[1]);
            Assert.True(nearest <= tolerance + 1e-5f, $"{line}: {p} is {nearest} from the thinned line");
        }
    }

    [Fact]
    public void A_reused_simplifier_gives_the_same_result_for_a_shorter_line_after_a_longer_one()
    {
        var simplifier = new PolylineSimplifier();
        var longLine = Sampled(3000, t => new Vector2(t, MathF.Sin(t * 40f)));
        // The middle point lies 0.001 off the chord, a tenth of the tolerance, so just the two
        // ends may remain.
        var shortLine = new Vector3[] { new(0f, 0f, 0f), new(0.5f, 0.001f, 0f), new(1f, 0f, 0f) };
        simplifier.Simplify(longLine, 0.01f, new List<Vector3>());

        var kept = new List<Vector3>();
        simplifier.Simplify(shortLine, 0.01f, kept);

        Assert.Equal([shortLine[0], shortLine[2]], kept);
    }

    /// <summary>
    /// Measures in X and Y only. Clamping t keeps the nearest spot within the segment, and a
    /// zero-length segment gives the distance to a.
    /// </summary>
    private static float Distance(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = new Vector2(b.X - a.X, b.Y - a.Y);
        var ap = new Vector2(p.X - a.X, p.Y - a.Y);
        var t = ab.LengthSquared() > 0f ? Math.Clamp(Vector2.Dot(ap, ab) / ab.LengthSquared(), 0f, 1f) : 0f;
        return (ap - ab * t).Length();
    }
}
