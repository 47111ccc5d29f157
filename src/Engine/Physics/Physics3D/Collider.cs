using System.Numerics;
using Engine.Core;
using Jitter2.Collision.Shapes;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Engine.Physics.Physics3D;

/// <summary>
/// Base of the 3D colliders. A collider belongs to the nearest enabled <see cref="Rigidbody"/> on its object or
/// above it; without one it is static. Its shape is built from the collider's world scale and its placement
/// relative to that body, and rebuilt when a property, the scale or that placement changes. A disabled collider,
/// or one on an inactive object, takes no part.
/// </summary>
public abstract class Collider : Behaviour
{
    private Vector3 _center;

    [NonSerialized]
    internal PhysicsSystem3D? _system;
    [NonSerialized]
    internal Rigidbody? _attached;
    [NonSerialized]
    internal JRigidBody? _staticBody;
    [NonSerialized]
    internal ColliderShape? _shape;
    [NonSerialized]
    internal int _index = -1;
    [NonSerialized]
    internal bool _dirty;
    [NonSerialized]
    internal int _syncedVersion = -1;

    // Placement in the owning body's frame (or the collider's own frame when static) when the shape was built.
    [NonSerialized]
    internal Vector3 _builtPosition;
    [NonSerialized]
    internal Quaternion _builtRotation = Quaternion.Identity;
    [NonSerialized]
    internal Vector3 _builtScale;

    /// <summary>Centre of the shape in the collider's local space.</summary>
    public Vector3 center
    {
        get => _center;
        set
        {
            if (_center == value || !JitterConvert.IsFinite(value)) return;
            _center = value;
            MarkDirty();
        }
    }

    /// <summary>The body this collider belongs to, or none for a static collider.</summary>
    public Rigidbody? attachedRigidbody
    {
        get
        {
            _system?.Sync();
            return _attached;
        }
    }

    /// <summary>World-space box around the shape (empty at the object's position when the collider is not in the world).</summary>
    public Bounds bounds
    {
        get
        {
            _system?.Sync();
            if (_shape is null) return new Bounds(transform.position, Vector3.Zero);
            var box = _shape.WorldBoundingBox;
            var min = box.Min.ToNumerics();
            var max = box.Max.ToNumerics();
            return new Bounds((min + max) * 0.5f, max - min);
        }
    }

    /// <summary>The shape for the given world scale, centred on the collider's centre, in the collider's own axes.</summary>
    internal abstract RigidBodyShape CreateShape(Vector3 scale);

    /// <summary>Asks for the shape to be rebuilt before the next step or query.</summary>
    protected void MarkDirty() => _system?.MarkDirty(this);

    protected internal override void OnEnable() => PhysicsSystem3D.Current?.AddCollider(this);

    protected internal override void OnDisable() => _system?.RemoveCollider(this);

    protected internal override void OnDestroy() => _system?.RemoveCollider(this);
}
