using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Engine.Physics.Physics3D;

/// <summary>A sphere collider around <see cref="Collider.center"/>; the radius scales with the largest world scale axis.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    /// <summary>Radius in local units.</summary>
    public float radius
    {
        get => _radius;
        set
        {
            if (_radius == value || !float.IsFinite(value)) return;
            _radius = value;
            MarkDirty();
        }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var s = Vector3.Abs(scale);
        var r = MathF.Abs(_radius) * MathF.Max(s.X, MathF.Max(s.Y, s.Z));
        return new SphereShape(MathF.Max(r, BoxCollider.MinExtent));
    }
}
