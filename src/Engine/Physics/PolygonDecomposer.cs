using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// Splits a polygon path (any winding, possibly concave) into convex pieces the physics library accepts:
/// the path itself when it is convex and small enough, otherwise ears cut off the ring, each widened along it,
/// and neighbouring pieces joined while convex, up to <see cref="MaxVertices"/> points each. Points closer than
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
    private readonly List<List<int>> _pieces = new();
    private readonly List<int> _merged = new();
    private int _pieceCount;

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

    // Ear-clips the cleaned ring into triangles, merges them into larger convex pieces and appends those.
    private int EarClip(List<Vector2> vertices, List<int> counts)
    {
        _ring.Clear();
        for (int i = 0; i < _clean.Count; i++) _ring.Add(i);
        _pieceCount = 0;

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
                var piece = TryAddTriangle(ip, ic, inx);
                _ring.RemoveAt(cursor);
                if (ear && piece is not null) GrowPiece(piece, cursor);
                sinceLastEar = 0;
            }
            else
            {
                cursor++;
                sinceLastEar++;
            }
        }
        if (_ring.Count == 3) _ = TryAddTriangle(_ring[0], _ring[1], _ring[2]);

        MergePieces();
        for (int p = 0; p < _pieceCount; p++)
        {
            foreach (int idx in _pieces[p]) vertices.Add(_clean[idx]);
            counts.Add(_pieces[p].Count);
        }
        return _pieceCount;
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

    // Keeps a counter-clockwise triangle of ring indices unless it is a sliver; returns the new piece or null.
    private List<int>? TryAddTriangle(int ia, int ib, int ic)
    {
        const float weldSq = WeldDistance * WeldDistance;
        Vector2 a = _clean[ia], b = _clean[ib], c = _clean[ic];
        if (0.5f * Cross(b - a, c - a) < MinArea) return null;
        if (Vector2.DistanceSquared(a, b) < weldSq || Vector2.DistanceSquared(b, c) < weldSq ||
            Vector2.DistanceSquared(c, a) < weldSq) return null;
        var piece = NextPiece();
        piece.Add(ia);
        piece.Add(ib);
        piece.Add(ic);
        return piece;
    }

    // Widens a freshly cut ear along the ring: while the next ring point keeps the piece strictly convex and
    // the added fan triangle holds no other ring point, the piece takes it and the point before it leaves
    // the ring. <paramref name="lastPos"/> is the ring position of the piece's last point.
    private void GrowPiece(List<int> piece, int lastPos)
    {
        int first = piece[0];
        while (piece.Count < MaxVertices && _ring.Count > 3)
        {
            int n = _ring.Count;
            lastPos %= n;
            int last = _ring[lastPos];
            int next = _ring[(lastPos + 1) % n];
            if (_ring[(lastPos + n - 1) % n] != first || next == first) return;
            Vector2 f = _clean[first], l = _clean[last], w = _clean[next];
            Vector2 beforeLast = _clean[piece[^2]], second = _clean[piece[1]];
            if (Cross(l - beforeLast, w - l) <= 0f || IsCollinear(beforeLast, l, w)) return;
            if (Cross(w - l, f - w) <= 0f || IsCollinear(l, w, f)) return;
            if (Cross(f - w, second - f) <= 0f || IsCollinear(w, f, second)) return;
            if (0.5f * Cross(l - f, w - f) < MinArea || AnyInside(f, l, w, first, last, next)) return;
            piece.Add(next);
            _ring.RemoveAt(lastPos);
            if (lastPos >= _ring.Count) lastPos = 0;
        }
    }

    private List<int> NextPiece()
    {
        if (_pieceCount == _pieces.Count) _pieces.Add(new List<int>(MaxVertices));
        var piece = _pieces[_pieceCount++];
        piece.Clear();
        return piece;
    }

    // Joins pieces across shared edges while the union stays convex and small enough. A smooth outline
    // thus becomes a handful of pieces instead of one thin triangle per point: every piece is a fixture,
    // and the contact (and time-of-impact) work of a body grows with the product of both sides' fixtures.
    private void MergePieces()
    {
        bool merged = true;
        while (merged)
        {
            merged = false;
            for (int a = 0; a < _pieceCount; a++)
            {
                for (int b = a + 1; b < _pieceCount; b++)
                {
                    if (!TryMerge(_pieces[a], _pieces[b])) continue;
                    // Drop piece b, keeping the order of the rest.
                    var spare = _pieces[b];
                    _pieces.RemoveAt(b);
                    _pieces.Add(spare);
                    _pieceCount--;
                    b--;
                    merged = true;
                }
            }
        }
    }

    // Merges b into a when they share an edge (u->v in a, v->u in b) and the union is convex.
    private bool TryMerge(List<int> a, List<int> b)
    {
        if (a.Count + b.Count - 2 > MaxVertices) return false;
        for (int i = 0; i < a.Count; i++)
        {
            int u = a[i], v = a[(i + 1) % a.Count];
            for (int j = 0; j < b.Count; j++)
            {
                if (b[j] != v || b[(j + 1) % b.Count] != u) continue;
                _merged.Clear();
                for (int k = 0; k < a.Count; k++) _merged.Add(a[(i + 1 + k) % a.Count]); // v ... u
                for (int k = 2; k < b.Count; k++) _merged.Add(b[(j + k) % b.Count]); // after u, before v
                if (!IsConvexRing(_merged)) return false;
                a.Clear();
                a.AddRange(_merged);
                return true;
            }
        }
        return false;
    }

    private bool IsConvexRing(List<int> ring)
    {
        int n = ring.Count;
        for (int i = 0; i < n; i++)
        {
            var a = _clean[ring[i]];
            var b = _clean[ring[(i + 1) % n]];
            var c = _clean[ring[(i + 2) % n]];
            if (IsCollinear(a, b, c) || Cross(b - a, c - b) <= 0f) return false;
        }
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
