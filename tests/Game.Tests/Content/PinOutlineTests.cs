/*
 * Tests the pin outline from GameArt.PinOutline as pure geometry first and then as input for the
 * triangulator and the polygon collider. The outline is a closed list of points centred on the
 * origin, where the last point joins the first, so the helpers wrap their index with a modulo.
 * Crossings supports both the width measurements and the raster preview, and SignedArea checks the
 * winding and the triangulation. Only the collider check needs a GameTestHost.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Content.Art;
using Engine.Testing;
using Game.Tests.Fixtures;

namespace Game.Tests.Content;

public class PinOutlineTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(1.6f)]
    [InlineData(0.25f)]
    public void OutlineIsASimpleCounterClockwisePinThatFitsItsHeight(float height)
    {
        var points = GameArt.PinOutline(height);

        Assert.True(points.Length >= 16);
        // The area grows with the square of the height, so the limit does too; a clockwise outline
        // would give a negative area and fail.
        Assert.True(SignedArea(points) > 0.05f * height * height, "counter-clockwise, with a real area");
        for (var i = 0; i < points.Length; i++)
        for (var j = i + 1; j < points.Length; j++)
        {
            // Edge i runs from point i to the next one. Neighbouring edges share a point, and so
            // do the first and the last edge, so these pairs are left out.
            var adjacent = j == i + 1 || (i == 0 && j == points.Length - 1);
            if (!adjacent)
                Assert.False(Cross(points[i], points[(i + 1) % points.Length], points[j], points[(j + 1) % points.Length]),
                    $"edges {i} and {j} cross");
        }
        Assert.Equal(-height / 2f, points.Min(p => p.Y), 4);
        Assert.Equal(height / 2f, points.Max(p => p.Y), 4);
        // Equal reach to the left and right makes the smallest and largest x cancel out.
        Assert.Equal(0f, points.Min(p => p.X) + points.Max(p => p.X), 4);
        Assert.InRange(points.Max(p => p.X), 0.1f * height, 0.3f * height);
    }

    [Fact]
    public void PinIsWideAtTheBellyNarrowAtTheNeckRoundAtTheHeadAndFlatAtTheBase()
    {
        var points = GameArt.PinOutline(1f);
        // The width at a level is the distance between the outermost crossings. The level has to
        // lie within the outline, as Max and Min throw on an empty list.
        float Width(float y) => Crossings(points, y).Max() - Crossings(points, y).Min();

        var belly = Width(-0.2f);
        var neck = Width(0.14f);
        var head = Width(0.34f);
        Assert.True(belly > 2f * neck && head > neck, $"belly {belly}, neck {neck}, head {head}");
        Assert.True(Width(0.48f) < 0.6f * head, "the head rounds off at the top");
        var baseY = points.Min(p => p.Y);
        // Exactly two points on the lowest level make one flat edge; a pointed base would have
        // one, a base with extra points more.
        Assert.True(points.Count(p => MathF.Abs(p.Y - baseY) < 1e-5f) == 2, "one flat edge at the base");

        // A preview next to the other art previews.
        var folder = Path.Combine(AppContext.BaseDirectory, "art-preview");
        Directory.CreateDirectory(folder);
        PngFile.Write(Path.Combine(folder, "Pin.png"), Raster(points, 128));
    }

    [Fact]
    public void OutlineFillsAsAShapeAndCollidesAsAPolygonPath()
    {
        var points = GameArt.PinOutline(1.2f);
        var triangles = new List<int>();
        Triangulator.Triangulate(points, triangles);
        // A simple polygon of n points splits into n - 2 triangles with three indices each, so 16
        // points give 42 indices.
        Assert.Equal(3 * (points.Length - 2), triangles.Count);
        var covered = 0f;
        for (var i = 0; i < triangles.Count; i += 3)
            covered += SignedArea([points[triangles[i]], points[triangles[i + 1]], points[triangles[i + 2]]]);
        // The triangles' signed areas have to add up to the outline's own area. A missing triangle
        // or one wound the other way would lower the sum.
        Assert.Equal(SignedArea(points), covered, 4);

        using var host = new GameTestHost();
        var pin = new GameObject("pin");
        // At height 1.2 and centre y = 1 the pin spans y from 0.4 to 1.6. The probe at 0.76 is
        // thus 0.2 heights below the centre, at the belly, 1.18 is 0.15 above it, at the neck, and
        // 1.65 is just past the top.
        pin.transform.position = new Vector3(2f, 1f, 0f);
        pin.AddComponent<PolygonCollider2D>().points = points;
        host.RunFrames(1);

        Assert.NotNull(Physics2D.OverlapPoint(new Vector2(2.22f, 0.76f)));  // side of the belly
        Assert.NotNull(Physics2D.OverlapPoint(new Vector2(2f, 1.5f)));      // head
        Assert.Null(Physics2D.OverlapPoint(new Vector2(2.2f, 1.18f)));      // beside the neck
        Assert.Null(Physics2D.OverlapPoint(new Vector2(2f, 1.65f)));        // above the head
    }

    private static float SignedArea(Vector2[] p)
    {
        // Shoelace formula: positive for counter-clockwise points, negative for clockwise ones.
        // The unit square taken counter-clockwise gives 2 / 2 = 1.
        var sum = 0f;
        for (var i = 0; i < p.Length; i++) sum += p[i].X * p[(i + 1) % p.Length].Y - p[(i + 1) % p.Length].X * p[i].Y;
        return sum / 2f;
    }

    private static bool Cross(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        static float Side(Vector2 p, Vector2 q, Vector2 r) => (q.X - p.X) * (r.Y - p.Y) - (q.Y - p.Y) * (r.X - p.X);
        // The ends of each segment must lie strictly on opposite sides of the other. Segments that
        // merely touch, or lie on one line, give a product of 0 and do not count.
        return Side(a, b, c) * Side(a, b, d) < 0f && Side(c, d, a) * Side(c, d, b) < 0f;
    }

    /// <summary>X positions where the outline crosses the level <paramref name="y"/>.</summary>
    private static List<float> Crossings(Vector2[] p, float y)
    {
        var xs = new List<float>();
        for (var i = 0; i < p.Length; i++)
        {
            var a = p[i];
            var b = p[(i + 1) % p.Length];
            // A point exactly on the level counts as below it, so an outline passing through a
            // corner is counted once. Level edges never qualify, which keeps the division away
            // from zero. The edge from (0, 0) to (2, 1) crosses 0.25 at x = 0.5.
            if ((a.Y <= y) != (b.Y <= y)) xs.Add(a.X + (y - a.Y) / (b.Y - a.Y) * (b.X - a.X));
        }
        return xs;
    }

    private static Texture2D Raster(Vector2[] points, int size)
    {
        var texture = new Texture2D(size, size, "Pin");
        for (var y = 0; y < size; y++)
        {
            // Pixel centres are mapped to -0.5..0.5, the span of a pin of height 1; of 128 rows
            // the first lies at about -0.496.
            var xs = Crossings(points, (y + 0.5f) / size - 0.5f);
            for (var x = 0; x < size; x++)
            {
                var px = (x + 0.5f) / size - 0.5f;
                // An odd number of crossings to the left means the pixel is inside the outline.
                if (xs.Count(c => c < px) % 2 == 1) texture.SetPixel(x, y, GameArt.PinBody);
                else texture.SetPixel(x, y, GameArt.BackgroundTop);
            }
        }
        return texture;
    }
}
