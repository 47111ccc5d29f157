using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// Splits a polygon path (any winding, possibly concave) into convex pieces the physics library accepts:
/// the path itself when it is convex and small enough, otherwise ear-clipped triangles. Points closer than
/// <see cref="WeldDistance"/> are merged and collinear points dropped; pieces with an area below
/// <see cref="MinArea"/> or a too short edge are skipped. Degenerate input (fewer than three distinct points,
/// zero area, non-finite coordinates) yields nothing and never throws.
/// </summary>
internal sealed class PolygonDecomposer
{
    /// <summary>Pieces below this area (square units) are skipped.</summary>
    public const float MinArea = 1e-5f;

    /// <summary>Points closer than this are treated as one (half the physics library's linear slop).</summary>
    public const float WeldDistance = 0.0025f;

    /// <summary>Most vertices one convex piece may have.</summary>
    public const int MaxVertices = 8;

    private readonly List<Vector2> _clean = new();
    private readonly List<int> _ring = new();

    /// <summary>
    /// Appends the convex pieces of <paramref name="path"/> to <paramref name="vertices"/> (counter-clockwise,
    /// one after another) and each piece's vertex count to <paramref name="counts"/>. Returns the number of pieces.
    /// </summary>
    public int Decompose(ReadOnlySpan<Vector2> path, List<Vector2> vertices, List<int> counts)
    {
        if (!Clean(path)) return 0;

        float area = SignedArea(_clean);
        if (MathF.Abs(area) < MinArea) return 0;
        if (area < 0f) _clean.Reverse();

        if (_clean.Count <= MaxVertices && IsConvex(_clean))
        {
            vertices.AddRange(_clean);
            counts.Add(_clean.Count);
            return 1;
        }
        return EarClip(vertices, counts);
    }

    // Copies the finite points, welds near neighbours (including last to first) and drops collinear points.
    private bool Clean(ReadOnlySpan<Vector2> path)
    {
        _clean.Clear();
        const float weldSq = WeldDistance * WeldDistance;
        foreach (var p in path)
        {
            if (!AetherConvert.IsFinite(p)) continue;
            if (_clean.Count > 0 && Vector2.DistanceSquared(_clean[^1], p) < weldSq) continue;
            _clean.Add(p);
        }
        while (_clean.Count > 1 && Vector2.DistanceSquared(_clean[^1], _clean[0]) < weldSq) _clean.RemoveAt(_clean.Count - 1);

        // Drop points that lie on the line through their neighbours.
        bool removed = true;
        while (removed && _clean.Count >= 3)
        {
            removed = false;
            for (int i = 0; i < _clean.Count && _clean.Count >= 3; i++)
            {
                var a = _clean[(i + _clean.Count - 1) % _clean.Count];
                var b = _clean[i];
                var c = _clean[(i + 1) % _clean.Count];
                if (IsCollinear(a, b, c))
                {
                    _clean.RemoveAt(i);
                    removed = true;
                    i--;
                }
            }
        }
        return _clean.Count >= 3;
    }

    private static bool IsCollinear(Vector2 a, Vector2 b, Vector2 c)
    {
        // Twice the triangle's area against the longer edge: the distance of b from the line a-c, times |ac|.
        float cross = Cross(b - a, c - b);
        float len = MathF.Max(Vector2.Distance(a, c), 1e-12f);
        return MathF.Abs(cross) / len < WeldDistance * 0.1f;
    }

    private int EarClip(List<Vector2> vertices, List<int> counts)
    {
        _ring.Clear();
        for (int i = 0; i < _clean.Count; i++) _ring.Add(i);

        int pieces = 0;
        int guard = _clean.Count * _clean.Count + 8;
        int cursor = 0;
        int sinceLastEar = 0;
        while (_ring.Count > 3 && guard-- > 0)
        {
            int n = _ring.Count;
            cursor %= n;
            int ip = _ring[(cursor + n - 1) % n], ic = _ring[cursor], inx = _ring[(cursor + 1) % n];
            var a = _clean[ip];
            var b = _clean[ic];
            var c = _clean[inx];
            bool ear = Cross(b - a, c - b) > 0f && !AnyInside(a, b, c, ip, ic, inx);
            if (ear || sinceLastEar >= n)
            {
                // A ring without any ear (self-intersecting path) is cut anyway so the loop always ends;
                // such a forced cut is kept only when it is a proper counter-clockwise triangle.
                if (Cross(b - a, c - b) > 0f && TryAddTriangle(a, b, c, vertices, counts)) pieces++;
                _ring.RemoveAt(cursor);
                sinceLastEar = 0;
            }
            else
            {
                cursor++;
                sinceLastEar++;
            }
        }
        if (_ring.Count == 3)
        {
            var a = _clean[_ring[0]];
            var b = _clean[_ring[1]];
            var c = _clean[_ring[2]];
            if (Cross(b - a, c - b) > 0f && TryAddTriangle(a, b, c, vertices, counts)) pieces++;
        }
        return pieces;
    }

    private bool AnyInside(Vector2 a, Vector2 b, Vector2 c, int ia, int ib, int ic)
    {
        for (int k = 0; k < _ring.Count; k++)
        {
            int idx = _ring[k];
            if (idx == ia || idx == ib || idx == ic) continue;
            var p = _clean[idx];
            if (Cross(b - a, p - a) >= 0f && Cross(c - b, p - b) >= 0f && Cross(a - c, p - c) >= 0f) return true;
        }
        return false;
    }

    private static bool TryAddTriangle(Vector2 a, Vector2 b, Vector2 c, List<Vector2> vertices, List<int> counts)
    {
        const float weldSq = WeldDistance * WeldDistance;
        if (0.5f * Cross(b - a, c - a) < MinArea) return false;
        if (Vector2.DistanceSquared(a, b) < weldSq || Vector2.DistanceSquared(b, c) < weldSq ||
            Vector2.DistanceSquared(c, a) < weldSq) return false;
        vertices.Add(a);
        vertices.Add(b);
        vertices.Add(c);
        counts.Add(3);
        return true;
    }

    private static bool IsConvex(List<Vector2> poly)
    {
        int n = poly.Count;
        for (int i = 0; i < n; i++)
        {
            var a = poly[i];
            var b = poly[(i + 1) % n];
            var c = poly[(i + 2) % n];
            if (Cross(b - a, c - b) <= 0f) return false;
        }
        return true;
    }

    private static float SignedArea(List<Vector2> poly)
    {
        float sum = 0f;
        for (int i = 0, n = poly.Count; i < n; i++) sum += Cross(poly[i], poly[(i + 1) % n]);
        return 0.5f * sum;
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
}
