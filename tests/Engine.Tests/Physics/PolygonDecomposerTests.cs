/*
 * Checks that PolygonDecomposer splits an outline into convex pieces without losing area, and
 * yields nothing for outlines without a usable one. Decompose fills two lists: the vertices of the
 * pieces one after another, and the number of vertices in each piece. The area helpers walk these
 * lists in step, so counts and vertices must come from the same run.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class PolygonDecomposerTests
{
    /// <summary>
    /// Reads "x,y" pairs separated by spaces. Empty entries are dropped, so an empty text gives an
    /// empty path, and the invariant culture keeps the decimal point independent of the machine's
    /// settings.
    /// </summary>
    private static Vector2[] Parse(string path) =>
        path.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(p => p.Split(','))
            .Select(xy => new Vector2(float.Parse(xy[0], System.Globalization.CultureInfo.InvariantCulture),
                float.Parse(xy[1], System.Globalization.CultureInfo.InvariantCulture)))
            .ToArray();

    /// <summary>
    /// Each row gives the path, the number of pieces and the total area. The L, for example, is a 2
    /// by 1 bar with a 1 by 1 square on top, which makes 3.
    /// </summary>
    [Theory]
    [InlineData("0,0 1,0 1,1 0,1", 1, 1.0)] // convex square: one piece
    [InlineData("0,0 0,1 1,1 1,0", 1, 1.0)] // clockwise square
    [InlineData("0,0 2,0 2,1 1,1 1,2 0,2", 2, 3.0)] // concave L: two convex halves
    [InlineData("0,0 0.05,0 0.05,0.1", 1, 0.0025)] // one thin band triangle
    [InlineData("0,0 1,0 2,0 2,1 0,1", 1, 2.0)] // collinear point dropped
    [InlineData("0,0 1,0 1,0 1,1 0,1 0,0", 1, 1.0)] // repeated and closing points welded
    public void Splits_paths_into_pieces_that_keep_the_area(string path, int pieces, double area)
    {
        var vertices = new List<Vector2>();
        var counts = new List<int>();
        int n = new PolygonDecomposer().Decompose(Parse(path), vertices, counts);

        Assert.Equal(pieces, n);
        Assert.Equal(pieces, counts.Count);
        Assert.Equal(area, TotalArea(vertices, counts), 4);
        // The signed area is positive only for counter-clockwise order, so this also proves that
        // the clockwise square was turned round.
        Assert.All(PieceAreas(vertices, counts), a => Assert.True(a > 0, "every piece is counter-clockwise"));
        Assert.All(counts, c => Assert.InRange(c, 3, PolygonDecomposer.MaxVertices));
    }

    [Theory]
    [InlineData("")]
    [InlineData("1,1")]
    [InlineData("0,0 1,1")] // two points
    [InlineData("0,0 1,1 0,0")] // there and back
    [InlineData("2,2 2,2 2,2 2,2")] // one repeated point
    [InlineData("0,0 1,1 2,2 3,3")] // all on one line
    [InlineData("0,0 0.001,0 0.001,0.001")] // below the weld distance
    [InlineData("0,0 0.003,0 0,0.003")] // area below the tolerance
    [InlineData("0,0 NaN,0 1,1")] // a non-finite point leaves too few
    public void Degenerate_paths_build_nothing(string path)
    {
        var vertices = new List<Vector2>();
        var counts = new List<int>();
        Assert.Equal(0, new PolygonDecomposer().Decompose(Parse(path), vertices, counts));
        // A rejected path must leave no stray vertices, because they would shift the start of
        // later pieces.
        Assert.Empty(vertices);
    }

    [Fact]
    public void Many_sided_and_self_crossing_paths_never_throw()
    {
        var decomposer = new PolygonDecomposer();
        var vertices = new List<Vector2>();
        var counts = new List<int>();

        var circle = Enumerable.Range(0, 24)
            .Select(i => new Vector2(MathF.Cos(i * MathF.Tau / 24), MathF.Sin(i * MathF.Tau / 24))).ToArray();
        // The ring is convex, so only the limit on vertices per piece can force more than one
        // piece.
        Assert.True(decomposer.Decompose(circle, vertices, counts) > 1);
        // Area of a regular 24-gon in the unit circle, 24 triangles of 0.5 * sin(15°), about
        // 3.106.
        Assert.Equal(24 * 0.5 * Math.Sin(Math.Tau / 24), TotalArea(vertices, counts), 3);

        // Emptied so that the check below covers the bow tie's pieces alone.
        vertices.Clear();
        counts.Clear();
        decomposer.Decompose(Parse("0,0 1,1 1,0 0,1"), vertices, counts); // bow tie
        // The number of pieces is left open for a self-crossing path; whatever comes out must have
        // at least the minimum area.
        Assert.All(PieceAreas(vertices, counts), a => Assert.True(a >= PolygonDecomposer.MinArea));
    }

    [Fact]
    public void A_smooth_concave_outline_becomes_a_few_convex_pieces()
    {
        // A waisted outline of 50 points (a narrow neck between two bulges), as a smooth silhouette is sampled.
        var outline = new List<Vector2>();
        for (int i = 0; i < 25; i++)
        {
            // y runs from -1 to 1 in 25 samples. The half-width is 0.5 at y = 0 and 0.1 at both
            // ends, and the outline is concave where y is beyond 0.5 either way.
            float y = -1f + 2f * i / 24f;
            outline.Add(new Vector2(0.3f + 0.2f * MathF.Cos(MathF.PI * y), y));
        }
        // Mirrors the right side from top to bottom, which closes the ring counter-clockwise. The
        // index stays within the first 25 points, so the points being added are never read.
        for (int i = 24; i >= 0; i--) outline.Add(new Vector2(-outline[i].X, outline[i].Y));
        var vertices = new List<Vector2>();
        var counts = new List<int>();

        int pieces = new PolygonDecomposer().Decompose(outline.ToArray(), vertices, counts);

        // Plain triangulation of 50 points would give 48 triangles, so at most 24 pieces shows
        // that triangles are merged.
        Assert.True(pieces <= 24, $"{pieces} pieces: {string.Join(",", counts)}");
        Assert.Equal(Area(outline), TotalArea(vertices, counts), 4);
        int start = 0;
        foreach (int c in counts)
        {
            Assert.InRange(c, 3, PolygonDecomposer.MaxVertices);
            for (int i = 0; i < c; i++)
            {
                var a = vertices[start + i];
                var b = vertices[start + (i + 1) % c];
                var d = vertices[start + (i + 2) % c];
                // Cross product of two successive sides: positive for a left turn, zero for points
                // in line. It must be positive at every corner, and the modulo wraps the last
                // corners round to the piece's start.
                Assert.True((b - a).X * (d - b).Y - (b - a).Y * (d - b).X > 0f, "every piece is strictly convex");
            }
            start += c;
        }
    }

    /// <summary>
    /// Shoelace formula, signed: the unit square taken counter-clockwise sums to 2 and gives 1,
    /// clockwise it gives -1.
    /// </summary>
    private static double Area(List<Vector2> ring)
    {
        double sum = 0;
        for (int i = 0; i < ring.Count; i++)
            sum += ring[i].X * ring[(i + 1) % ring.Count].Y - ring[i].Y * ring[(i + 1) % ring.Count].X;
        return 0.5 * sum;
    }

    /// <summary>
    /// Yields the signed area of each piece in turn. With counts of 3 and 4, the first piece uses
    /// vertices 0 to 2 and the second 3 to 6.
    /// </summary>
    private static IEnumerable<double> PieceAreas(List<Vector2> vertices, List<int> counts)
    {
        int start = 0;
        foreach (int c in counts)
        {
            double sum = 0;
            for (int i = 0; i < c; i++)
            {
                var a = vertices[start + i];
                var b = vertices[start + (i + 1) % c];
                sum += a.X * b.Y - a.Y * b.X;
            }
            yield return 0.5 * sum;
            start += c;
        }
    }

    private static double TotalArea(List<Vector2> vertices, List<int> counts) => PieceAreas(vertices, counts).Sum();
}
