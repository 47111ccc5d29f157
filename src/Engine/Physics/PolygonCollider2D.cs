using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// A collider made of one or more polygon paths (local space, any winding, convex or not). Each path is split
/// into convex pieces; pieces below an area tolerance are skipped, so a degenerate path (two points, repeated
/// points, zero area) simply builds nothing. Changing paths at run time rebuilds the shape.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    private readonly List<Vector2[]> _paths = [[new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)]];

    /// <summary>Number of paths; growing adds empty paths, shrinking drops the last ones.</summary>
    public int pathCount
    {
        get => _paths.Count;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (value == _paths.Count) return;
            while (_paths.Count > value) _paths.RemoveAt(_paths.Count - 1);
            while (_paths.Count < value) _paths.Add([]);
            MarkDirty();
        }
    }

    /// <summary>The first path (a copy); setting replaces all paths with this one.</summary>
    public Vector2[] points
    {
        get => _paths.Count > 0 ? (Vector2[])_paths[0].Clone() : [];
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            _paths.Clear();
            _paths.Add((Vector2[])value.Clone());
            MarkDirty();
        }
    }

    public int GetTotalPointCount()
    {
        int total = 0;
        foreach (var p in _paths) total += p.Length;
        return total;
    }

    /// <summary>A copy of path <paramref name="index"/>.</summary>
    public Vector2[] GetPath(int index)
    {
        CheckIndex(index);
        return (Vector2[])_paths[index].Clone();
    }

    /// <summary>Fills <paramref name="results"/> with path <paramref name="index"/>; returns its point count.</summary>
    public int GetPath(int index, List<Vector2> results)
    {
        CheckIndex(index);
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        results.AddRange(_paths[index]);
        return results.Count;
    }

    /// <summary>Sets path <paramref name="index"/> to a copy of <paramref name="points"/> (the buffer may be reused by the caller).</summary>
    public void SetPath(int index, Vector2[] points)
    {
        ArgumentNullException.ThrowIfNull(points);
        SetPath(index, (ReadOnlySpan<Vector2>)points);
    }

    public void SetPath(int index, ReadOnlySpan<Vector2> points)
    {
        CheckIndex(index);
        var existing = _paths[index];
        if (existing.Length == points.Length) points.CopyTo(existing);
        else _paths[index] = points.ToArray();
        MarkDirty();
    }

    internal override void BuildShape(ShapeBuilder builder)
    {
        foreach (var path in _paths)
        {
            if (path.Length >= 3) builder.AddPolygon(path, offset);
        }
    }

    private void CheckIndex(int index)
    {
        if ((uint)index >= (uint)_paths.Count)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"Path index must be below pathCount ({_paths.Count}).");
    }
}
