namespace Engine.Physics;

/// <summary>A circle collider; the radius grows with the larger of the transform's x and y scale.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float _radius = 0.5f;

    public float radius
    {
        get => _radius;
        set
        {
            value = float.IsFinite(value) ? MathF.Max(0f, value) : _radius;
            if (_radius == value) return;
            _radius = value;
            MarkDirty();
        }
    }

    internal override void BuildShape(ShapeBuilder builder) => builder.AddCircle(offset, _radius);
}
