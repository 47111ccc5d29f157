/*
 * Triangulate keeps a list of the vertex indices still in the outline, turned counter-clockwise,
 * and repeatedly cuts off a corner that IsEar accepts until three remain as the last triangle. A
 * full run on n points appends n - 2 triangles; an outline with no ear left keeps only those
 * already cut. Results are added to the caller's list without clearing it.
 */
using System.Numerics;

namespace Engine.Rendering;

/// <summary>Splits a simple polygon (convex or not, either winding) into triangles by ear clipping.</summary>
public static class Triangulator
{
    /// <summary>Appends triangle indices into <paramref name="points"/> to <paramref name="triangles"/>.</summary>
    public static void Triangulate(ReadOnlySpan<Vector2> points, List<int> triangles)
    {
        var n = points.Length;
        if (n < 3) return;
        var remaining = new List<int>(n);
        var area = 0f;
        for (var i = 0; i < n; i++)
        {
            remaining.Add(i);
            var a = points[i];
            var b = points[(i + 1) % n];
            // Sums twice the signed area, positive for counter-clockwise; the unit square from (0,
            // 0) gives 2.
            area += a.X * b.Y - b.X * a.Y;
        }
        // IsEar and Inside read a positive cross product as a left turn, so a clockwise outline
        // must be walked backwards.
        if (area < 0) remaining.Reverse();

        var guard = 0;
        while (remaining.Count > 3 && guard++ < n * n)
        {
            var clipped = false;
            for (var i = 0; i < remaining.Count; i++)
            {
                // Adding Count before the modulo wraps index 0 to the last vertex. On a
                // counter-clockwise square the first ear is 3, 0, 1, leaving 1, 2, 3.
                var ia = remaining[(i + remaining.Count - 1) % remaining.Count];
                var ib = remaining[i];
                var ic = remaining[(i + 1) % remaining.Count];
                if (!IsEar(points, remaining, ia, ib, ic)) continue;
                triangles.Add(ia);
                triangles.Add(ib);
                triangles.Add(ic);
                remaining.RemoveAt(i);
                clipped = true;
                break;
            }
            if (!clipped) break; // degenerate outline: give up on the rest rather than loop
        }
        if (remaining.Count == 3)
        {
            triangles.Add(remaining[0]);
            triangles.Add(remaining[1]);
            triangles.Add(remaining[2]);
        }
    }

    private static bool IsEar(ReadOnlySpan<Vector2> p, List<int> remaining, int ia, int ib, int ic)
    {
        var a = p[ia];
        var b = p[ib];
        var c = p[ic];
        // Rejects reflex corners and also straight ones, whose triangle would have no area.
        if (Cross(b - a, c - b) <= 0f) return false;
        foreach (var j in remaining)
        {
            if (j == ia || j == ib || j == ic) continue;
            if (Inside(p[j], a, b, c)) return false;
        }
        return true;
    }

    /// <summary>
    /// Expects a, b, c counter-clockwise. Points on an edge count as inside, so a vertex touching
    /// the candidate triangle blocks it.
    /// </summary>
    private static bool Inside(Vector2 q, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(b - a, q - a) >= 0f && Cross(c - b, q - b) >= 0f && Cross(a - c, q - c) >= 0f;

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
}
