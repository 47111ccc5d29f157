using System.Numerics;
using Vector2 = System.Numerics.Vector2;
using Engine.Core;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using ATransform = nkast.Aether.Physics2D.Common.Transform;

namespace Engine.Physics;

/// <summary>
/// Base of the 2D colliders. A collider belongs to the nearest <see cref="Rigidbody2D"/> on its object or above it;
/// without one it is static. Its shape is built in the body's frame from the collider's transform (scale included)
/// and rebuilt when a property, the transform's scale or its placement relative to the body changes. A disabled
/// collider, or one on an inactive object, takes no part.
/// </summary>
public abstract class Collider2D : Behaviour
{
    private Vector2 _offset;
    private bool _isTrigger;
    private PhysicsMaterial2D? _sharedMaterial;
    private float _density = 1f;

    [NonSerialized]
    internal PhysicsSystem? _system;
    [NonSerialized]
    internal Rigidbody2D? _attached;
    [NonSerialized]
    internal Body? _staticBody;
    [NonSerialized]
    internal readonly List<Fixture> _fixtures = new();
    [NonSerialized]
    internal int _index = -1;
    [NonSerialized]
    internal bool _dirty;
    [NonSerialized]
    internal int _syncedVersion = -1;
    [NonSerialized]
    internal int _layer = -1;
    [NonSerialized]
    internal PhysicsMaterial2D? _appliedMaterial;
    [NonSerialized]
    internal int _appliedMaterialVersion = -1;

    // Callbacks overridden on this collider's object and its body's object, with what they were computed from.
    [NonSerialized]
    private ContactCallbacks _receivers;
    [NonSerialized]
    private int _receiverCount = -1;
    [NonSerialized]
    private Component? _receiverLast;
    [NonSerialized]
    private Rigidbody2D? _receiverBody;
    [NonSerialized]
    private int _receiverBodyCount;
    [NonSerialized]
    private Component? _receiverBodyLast;

    // Placement in the owning body's frame when the fixtures were built.
    [NonSerialized]
    internal Vector2 _builtPosition;
    [NonSerialized]
    internal float _builtAngle;
    [NonSerialized]
    internal Vector2 _builtScale;

    /// <summary>Shift of the shape in the collider's local space.</summary>
    public Vector2 offset
    {
        get => _offset;
        set
        {
            if (_offset == value || !AetherConvert.IsFinite(value)) return;
            _offset = value;
            MarkDirty();
        }
    }

    /// <summary>A trigger reports overlaps (OnTrigger...) and does not push.</summary>
    public bool isTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            MarkDirty();
        }
    }

    /// <summary>Friction and bounciness; none uses <see cref="Physics2D.defaultMaterial"/>.</summary>
    public PhysicsMaterial2D? sharedMaterial
    {
        get => _sharedMaterial;
        set
        {
            if (ReferenceEquals(_sharedMaterial, value)) return;
            _sharedMaterial = value;
            Physics2D.MaterialChangeCount++;
        }
    }

    /// <summary>Mass per area, used when the body's <see cref="Rigidbody2D.useAutoMass"/> is on and for the centre of mass.</summary>
    public float density
    {
        get => _density;
        set
        {
            value = float.IsFinite(value) ? MathF.Max(0f, value) : 1f;
            if (_density == value) return;
            _density = value;
            MarkDirty();
        }
    }

    /// <summary>The body this collider belongs to, or none for a static collider.</summary>
    public Rigidbody2D? attachedRigidbody
    {
        get
        {
            _system?.Flush();
            return _attached;
        }
    }

    /// <summary>Number of convex pieces the shape was built from (0 for an empty or degenerate shape).</summary>
    public int shapeCount
    {
        get
        {
            _system?.Flush();
            return _fixtures.Count;
        }
    }

    /// <summary>World-space box around the collider (empty at its position when it has no shape).</summary>
    public Bounds bounds
    {
        get
        {
            _system?.Flush();
            bool any = false;
            AABB total = default;
            foreach (var f in _fixtures)
            {
                f.Body.GetTransform(out ATransform xf);
                for (int child = 0; child < f.Shape.ChildCount; child++)
                {
                    f.Shape.ComputeAABB(out AABB box, ref xf, child);
                    if (!any) total = box;
                    else total.Combine(ref box);
                    any = true;
                }
            }
            if (!any)
            {
                var p = transform.position;
                return new Bounds(p, Vector3.Zero);
            }
            var z = transform.position.Z;
            var min = total.LowerBound;
            var max = total.UpperBound;
            return new Bounds(new Vector3((min.X + max.X) * 0.5f, (min.Y + max.Y) * 0.5f, z),
                new Vector3(max.X - min.X, max.Y - min.Y, 0f));
        }
    }

    /// <summary>Whether the world point lies inside this collider's shape.</summary>
    public bool OverlapPoint(Vector2 point)
    {
        _system?.Flush();
        var p = point.ToAether();
        foreach (var f in _fixtures)
        {
            if (f.Body.Enabled && f.TestPoint(ref p)) return true;
        }
        return false;
    }

    /// <summary>Emits the shape, in the collider's local space, into the builder.</summary>
    internal abstract void BuildShape(ShapeBuilder builder);

    /// <summary>Whether contact callbacks may still reach this collider's side (not destroyed or going away).</summary>
    internal bool CanReceiveCallbacks => !_destroyed && !_destroyPending && _gameObject is { } go && !go._destroyed && !go._destroyPending;

    /// <summary>
    /// The 2D callbacks that behaviours on this collider's object and on its body's object override. Cached; the
    /// cache is renewed when either object's component list changes (its count or its last component).
    /// </summary>
    internal ContactCallbacks Receivers
    {
        get
        {
            var own = _gameObject!._components;
            var rb = _attached;
            var bodyList = rb is not null && !ReferenceEquals(rb._gameObject, _gameObject) ? rb._gameObject?._components : null;
            if (own.Count != _receiverCount || !ReferenceEquals(own.Count > 0 ? own[^1] : null, _receiverLast) ||
                !ReferenceEquals(rb, _receiverBody) ||
                (bodyList is not null && (bodyList.Count != _receiverBodyCount || !ReferenceEquals(bodyList[^1], _receiverBodyLast))))
            {
                _receiverCount = own.Count;
                _receiverLast = own.Count > 0 ? own[^1] : null;
                _receiverBody = rb;
                _receiverBodyCount = bodyList?.Count ?? 0;
                _receiverBodyLast = bodyList is { Count: > 0 } ? bodyList[^1] : null;
                _receivers = ContactReceivers.Of(own);
                if (bodyList is not null) _receivers |= ContactReceivers.Of(bodyList);
            }
            return _receivers;
        }
    }

    internal PhysicsMaterial2D EffectiveMaterial => _sharedMaterial ?? Physics2D.defaultMaterial;

    /// <summary>Asks for the shape to be rebuilt before the next step or query.</summary>
    protected void MarkDirty() => _system?.MarkDirty(this);

    protected internal override void OnEnable() => PhysicsSystem.Current?.AddCollider(this);

    protected internal override void OnDisable() => _system?.RemoveCollider(this);

    protected internal override void OnDestroy() => _system?.RemoveCollider(this);
}
