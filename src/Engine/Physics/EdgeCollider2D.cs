using System.Numerics;

namespace Engine.Physics;

/// <summary>An open line of segments through <see cref="points"/> (local space); it has no inside and no mass.</summary>
public sealed class EdgeCollider2D : Collider2D
{
    private Vector2[] _points = [new(-0.5f, 0f), new(0.5f, 0f)];

    /// <summary>The line's points (a copy); setting copies the array.</summary>
    public Vector2[] points
    {
        get => (Vector2[])_points.Clone();
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            _points = (Vector2[])value.Clone();
            MarkDirty();
        }
    }

    public int pointCount => _points.Length;

    /// <summary>Sets the points from a list (copied); returns false for fewer than two points, which build nothing.</summary>
    public bool SetPoints(List<Vector2> points)
    {
        ArgumentNullException.ThrowIfNull(points);
        _points = points.ToArray();
        MarkDirty();
        return _points.Length >= 2;
    }

    internal override void BuildShape(ShapeBuilder builder) => builder.AddChain(_points, offset);
}
