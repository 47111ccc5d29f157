using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Turns a polyline into a triangle band: one quad per segment plus round joins and caps as small fans.
/// Vertices are in the space of the input points (z of each point is kept); results are appended to the
/// caller's lists so a per-frame caller allocates nothing.
/// </summary>
public static class LineBand
{
    private const float MinSegment = 1e-6f;

    /// <summary>Appends the band of <paramref name="points"/> to <paramref name="vertices"/> and
    /// <paramref name="triangles"/> (indices into <paramref name="vertices"/>, three per triangle).</summary>
    public static void Build(ReadOnlySpan<Vector3> points, float startWidth, float endWidth, int capVertices, int joinVertices,
        List<Vector3> vertices, List<int> triangles)
    {
        if (points.Length == 0) return;
        var total = 0f;
        for (var i = 1; i < points.Length; i++) total += Vector2.Distance(XY(points[i - 1]), XY(points[i]));

        var travelled = 0f;
        for (var i = 1; i < points.Length; i++)
        {
            var a = points[i - 1];
            var b = points[i];
            var d = XY(b) - XY(a);
            var len = d.Length();
            var wa = WidthAt(startWidth, endWidth, total, travelled) * 0.5f;
            travelled += len;
            var wb = WidthAt(startWidth, endWidth, total, travelled) * 0.5f;
            if (len < MinSegment) continue;
            var n = new Vector2(-d.Y, d.X) / len;
            var baseIndex = vertices.Count;
            vertices.Add(new Vector3(XY(a) + n * wa, a.Z));
            vertices.Add(new Vector3(XY(a) - n * wa, a.Z));
            vertices.Add(new Vector3(XY(b) - n * wb, b.Z));
            vertices.Add(new Vector3(XY(b) + n * wb, b.Z));
            AddQuad(triangles, baseIndex);
        }

        travelled = 0f;
        for (var i = 0; i < points.Length; i++)
        {
            if (i > 0) travelled += Vector2.Distance(XY(points[i - 1]), XY(points[i]));
            var isEnd = i == 0 || i == points.Length - 1;
            var segments = isEnd ? capVertices : joinVertices;
            if (segments < 3) continue;
            AddDisc(points[i], WidthAt(startWidth, endWidth, total, travelled) * 0.5f, segments, vertices, triangles);
        }
    }

    private static float WidthAt(float start, float end, float total, float travelled) =>
        total > MinSegment ? start + (end - start) * Math.Clamp(travelled / total, 0f, 1f) : start;

    private static void AddQuad(List<int> triangles, int i)
    {
        triangles.Add(i);
        triangles.Add(i + 1);
        triangles.Add(i + 2);
        triangles.Add(i);
        triangles.Add(i + 2);
        triangles.Add(i + 3);
    }

    private static void AddDisc(Vector3 c, float radius, int segments, List<Vector3> vertices, List<int> triangles)
    {
        if (radius <= 0f) return;
        var centre = vertices.Count;
        vertices.Add(c);
        for (var k = 0; k < segments; k++)
        {
            var angle = k * MathF.Tau / segments;
            vertices.Add(new Vector3(c.X + MathF.Cos(angle) * radius, c.Y + MathF.Sin(angle) * radius, c.Z));
        }
        for (var k = 0; k < segments; k++)
        {
            triangles.Add(centre);
            triangles.Add(centre + 1 + k);
            triangles.Add(centre + 1 + (k + 1) % segments);
        }
    }

    private static Vector2 XY(Vector3 v) => new(v.X, v.Y);
}
