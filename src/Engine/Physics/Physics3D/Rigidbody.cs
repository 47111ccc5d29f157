using System.Numerics;
using Engine.Core;
using Jitter2.Dynamics;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Engine.Physics.Physics3D;

/// <summary>
/// A 3D rigid body. Colliders on its object and on the objects below it (down to the next body) form its shape.
/// A kinematic body is held by its transform; a simulated (non-kinematic) one is moved by gravity, forces and
/// contacts and moves its transform (world position and rotation) after each physics step. Moving the transform
/// from game code teleports the body there.
/// </summary>
public sealed class Rigidbody : Behaviour
{
    private bool _isKinematic;
    private bool _useGravity = true;
    private float _mass = 1f;

    [NonSerialized]
    internal JRigidBody? _body;
    [NonSerialized]
    internal PhysicsSystem3D? _system;
    [NonSerialized]
    internal readonly List<Collider> _colliders = new();
    [NonSerialized]
    internal int _index = -1;
    [NonSerialized]
    internal int _syncedVersion = -1;
    [NonSerialized]
    internal bool _massDirty;
    [NonSerialized]
    internal bool _reportedNonFinite;

    // Acceleration from forces added since the last step, applied over the next one.
    [NonSerialized]
    internal Vector3 _pendingAcceleration;

    /// <summary>Held by its transform (not moved by physics) when on; switching it on stops the body.</summary>
    public bool isKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            _pendingAcceleration = Vector3.Zero;
            _system?.ApplySettings(this);
        }
    }

    public bool useGravity
    {
        get => _useGravity;
        set
        {
            if (_useGravity == value) return;
            _useGravity = value;
            _system?.ApplySettings(this);
        }
    }

    /// <summary>Mass (1 by default); the inertia comes from the shapes, scaled to this mass.</summary>
    public float mass
    {
        get => _mass;
        set
        {
            _mass = float.IsFinite(value) ? MathF.Max(value, 1e-4f) : 1f;
            _system?.MarkMass(this);
        }
    }

    /// <summary>Linear velocity, units per second (always zero while kinematic).</summary>
    public Vector3 velocity
    {
        get => _body is null ? Vector3.Zero : _body.Velocity.ToNumerics();
        set
        {
            if (_body is null || _isKinematic || !JitterConvert.IsFinite(value)) return;
            _body.Velocity = value.ToJitter();
            _body.SetActivationState(true);
        }
    }

    /// <summary>World position of the body (its transform's while it is not in the world).</summary>
    public Vector3 position => _body is null ? transform.position : _body.Position.ToNumerics();

    public Quaternion rotation => _body is null ? transform.rotation : _body.Orientation.ToNumerics();

    /// <summary>Adds a force or an impulse; kinematic bodies and bodies outside the world ignore it.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (_body is null || _isKinematic || !JitterConvert.IsFinite(force)) return;
        switch (mode)
        {
            case ForceMode.Force: _pendingAcceleration += force / _mass; break;
            case ForceMode.Impulse: _body.Velocity += (force / _mass).ToJitter(); break;
        }
        _body.SetActivationState(true);
    }

    /// <summary>
    /// Pushes the body away from <paramref name="explosionPosition"/>: the strength falls off linearly from
    /// <paramref name="explosionForce"/> at the centre to 0 at <paramref name="explosionRadius"/> (a radius of 0
    /// or less reaches everywhere at full strength), measured to the body's position. A positive
    /// <paramref name="upwardsModifier"/> moves the point the push seems to come from that far down, lifting
    /// what it pushes. A body beyond the radius is not pushed.
    /// </summary>
    public void AddExplosionForce(float explosionForce, Vector3 explosionPosition, float explosionRadius,
        float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        if (_body is null || !float.IsFinite(explosionForce) || !JitterConvert.IsFinite(explosionPosition)) return;
        var p = position;
        var distance = Vector3.Distance(p, explosionPosition);
        var falloff = 1f;
        if (explosionRadius > 0f)
        {
            if (distance > explosionRadius) return;
            falloff = 1f - distance / explosionRadius;
        }
        var from = explosionPosition - Vector3.UnitY * (float.IsFinite(upwardsModifier) ? upwardsModifier : 0f);
        var away = p - from;
        var direction = away.LengthSquared() > 1e-12f ? Vector3.Normalize(away) : Vector3.UnitY;
        AddForce(direction * (explosionForce * falloff), mode);
    }

    /// <summary>True when the physics library has put the body to rest.</summary>
    public bool IsSleeping() => _body is not null && !_body.IsActive;

    public void WakeUp() => _body?.SetActivationState(true);

    internal MotionType Motion => _isKinematic ? MotionType.Kinematic : MotionType.Dynamic;

    protected internal override void OnEnable() => PhysicsSystem3D.Current?.AddBody(this);

    protected internal override void OnDisable() => _system?.RemoveBody(this);

    protected internal override void OnDestroy() => _system?.RemoveBody(this);
}
