using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Engine.Physics.Physics3D;

/// <summary>A box collider: <see cref="size"/> in local units around <see cref="Collider.center"/>.</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>Thinnest box side the physics library is given (a flat box still collides).</summary>
    internal const float MinExtent = 1e-4f;

    private Vector3 _size = Vector3.One;

    /// <summary>Full size of the box in local units.</summary>
    public Vector3 size
    {
        get => _size;
        set
        {
            if (_size == value || !JitterConvert.IsFinite(value)) return;
            _size = value;
            MarkDirty();
        }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var s = Vector3.Abs(_size * scale);
        return new BoxShape(MathF.Max(s.X, MinExtent), MathF.Max(s.Y, MinExtent), MathF.Max(s.Z, MinExtent));
    }
}
