using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Thins a polyline to the fewest points that stay within a tolerance of it (Douglas-Peucker on x and y; z of the
/// kept points is kept). The first and last points always stay. Scratch buffers are reused between calls.
/// </summary>
public sealed class PolylineSimplifier
{
    private bool[] _keep = new bool[64];
    private int[] _stack = new int[128];

    /// <summary>
    /// Appends the kept points of <paramref name="points"/>, in order, to <paramref name="result"/>; no point of
    /// the input lies farther than <paramref name="tolerance"/> from the thinned line. Returns how many were appended.
    /// </summary>
    public int Simplify(ReadOnlySpan<Vector3> points, float tolerance, List<Vector3> result)
    {
        var n = points.Length;
        if (n <= 2)
        {
            foreach (var p in points) result.Add(p);
            return n;
        }
        if (_keep.Length < n) _keep = new bool[Math.Max(n, _keep.Length * 2)];
        Array.Clear(_keep, 0, n);
        _keep[0] = _keep[n - 1] = true;
        var toleranceSq = tolerance * tolerance;
        var top = 0;
        Push(ref top, 0, n - 1);
        while (top > 0)
        {
            var last = _stack[--top];
            var first = _stack[--top];
            var farthest = -1;
            var farthestSq = toleranceSq;
            for (var i = first + 1; i < last; i++)
            {
                var d = DistanceSq(points[i], points[first], points[last]);
                if (d <= farthestSq) continue;
                farthestSq = d;
                farthest = i;
            }
            if (farthest < 0) continue;
            _keep[farthest] = true;
            Push(ref top, first, farthest);
            Push(ref top, farthest, last);
        }
        var added = 0;
        for (var i = 0; i < n; i++)
        {
            if (!_keep[i]) continue;
            result.Add(points[i]);
            added++;
        }
        return added;
    }

    private void Push(ref int top, int first, int last)
    {
        if (last - first < 2) return;
        if (top + 2 > _stack.Length) Array.Resize(ref _stack, _stack.Length * 2);
        _stack[top++] = first;
        _stack[top++] = last;
    }

    // Squared distance in x, y from p to the segment a-b (to a itself when the segment has no length).
    private static float DistanceSq(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = new Vector2(b.X - a.X, b.Y - a.Y);
        var ap = new Vector2(p.X - a.X, p.Y - a.Y);
        var lengthSq = ab.LengthSquared();
        if (lengthSq <= 0f) return ap.LengthSquared();
        var t = Math.Clamp(Vector2.Dot(ap, ab) / lengthSq, 0f, 1f);
        return (ap - ab * t).LengthSquared();
    }
}
