using System.Numerics;

namespace Engine.Physics;

/// <summary>A box collider of <see cref="size"/> around <see cref="Collider2D.offset"/>, optionally with rounded corners.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 _size = Vector2.One;
    private float _edgeRadius;

    public Vector2 size
    {
        get => _size;
        set
        {
            if (!AetherConvert.IsFinite(value)) return;
            value = Vector2.Abs(value);
            if (_size == value) return;
            _size = value;
            MarkDirty();
        }
    }

    /// <summary>Rounds the corners: the shape grows outwards by this distance.</summary>
    public float edgeRadius
    {
        get => _edgeRadius;
        set
        {
            value = float.IsFinite(value) ? MathF.Max(0f, value) : 0f;
            if (_edgeRadius == value) return;
            _edgeRadius = value;
            MarkDirty();
        }
    }

    internal override void BuildShape(ShapeBuilder builder) => builder.AddBox(offset, _size, _edgeRadius);
}
