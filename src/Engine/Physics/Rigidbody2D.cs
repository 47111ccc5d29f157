using System.Numerics;
using Engine.Core;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine.Physics;

/// <summary>
/// A 2D rigid body. Colliders on its object and on the objects below it (down to the next body) form its shape,
/// also when they were added before the body. The body follows its transform when game code moves it, and moves
/// the transform (world x, y and the rotation about z; z stays) after each physics step.
/// </summary>
public sealed class Rigidbody2D : Behaviour
{
    private RigidbodyType2D _bodyType = RigidbodyType2D.Dynamic;
    private RigidbodyConstraints2D _constraints;
    private bool _simulated = true;
    private bool _useAutoMass;
    private float _mass = 1f;
    private float _gravityScale = 1f;
    private float _drag;
    private float _angularDrag = 0.05f;

    [NonSerialized]
    internal Body? _body;
    [NonSerialized]
    internal PhysicsSystem? _system;
    [NonSerialized]
    internal readonly List<Collider2D> _colliders = new();
    [NonSerialized]
    internal int _index = -1;
    [NonSerialized]
    internal int _syncedVersion = -1;
    [NonSerialized]
    internal bool _massDirty;
    [NonSerialized]
    internal bool _reportedNonFinite;

    // Pose last written to (or read from) the transform.
    [NonSerialized]
    internal AVector2 _lastPosition;
    [NonSerialized]
    internal float _lastAngle;

    // Pending kinematic moves and the pose held by partial position constraints.
    [NonSerialized]
    internal bool _hasMovePosition;
    [NonSerialized]
    internal bool _hasMoveRotation;
    [NonSerialized]
    internal Vector2 _movePosition;
    [NonSerialized]
    internal float _moveRotation;
    [NonSerialized]
    internal AVector2 _savedVelocity;
    [NonSerialized]
    internal float _savedAngularVelocity;
    [NonSerialized]
    internal AVector2 _heldPosition;

    // Asleep with nothing pending when the step began: if still asleep after it, the body has not moved.
    [NonSerialized]
    internal bool _restingBeforeStep;

    public RigidbodyType2D bodyType
    {
        get => _bodyType;
        set
        {
            if (_bodyType == value) return;
            _bodyType = value;
            ApplySettings();
        }
    }

    /// <summary>Whether the body takes part in the simulation; off, it has no gravity, no contacts and is not found by queries.</summary>
    public bool simulated
    {
        get => _simulated;
        set
        {
            if (_simulated == value) return;
            _simulated = value;
            ApplySettings();
        }
    }

    /// <summary>Axes held fixed; may be changed at any time, also from a contact callback (takes effect from the next step).</summary>
    public RigidbodyConstraints2D constraints
    {
        get => _constraints;
        set
        {
            value &= RigidbodyConstraints2D.FreezeAll;
            if (_constraints == value) return;
            _constraints = value;
            ApplySettings();
        }
    }

    public bool freezeRotation
    {
        get => (_constraints & RigidbodyConstraints2D.FreezeRotation) != 0;
        set => constraints = value ? _constraints | RigidbodyConstraints2D.FreezeRotation : _constraints & ~RigidbodyConstraints2D.FreezeRotation;
    }

    public bool isKinematic
    {
        get => _bodyType == RigidbodyType2D.Kinematic;
        set => bodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    /// <summary>When on, the mass is the sum of the colliders' density times area; when off, <see cref="mass"/> applies.</summary>
    public bool useAutoMass
    {
        get => _useAutoMass;
        set
        {
            if (_useAutoMass == value) return;
            _useAutoMass = value;
            _massDirty = true;
            ApplySettings();
        }
    }

    /// <summary>
    /// Mass of a dynamic body (1 by default). The centre of mass and the rotational inertia come from the shapes,
    /// the inertia scaled to this mass. Ignored while <see cref="useAutoMass"/> is on.
    /// </summary>
    public float mass
    {
        get
        {
            if (_useAutoMass && _body is not null && _body.BodyType == BodyType.Dynamic)
            {
                _system?.Flush();
                return _body.Mass;
            }
            return _mass;
        }
        set
        {
            _mass = float.IsFinite(value) ? MathF.Max(value, 0.0001f) : 1f;
            _massDirty = true;
            ApplySettings();
        }
    }

    public float gravityScale
    {
        get => _gravityScale;
        set
        {
            _gravityScale = float.IsFinite(value) ? value : 1f;
            ApplySettings();
        }
    }

    /// <summary>Linear damping.</summary>
    public float drag
    {
        get => _drag;
        set
        {
            _drag = float.IsFinite(value) ? MathF.Max(0f, value) : 0f;
            ApplySettings();
        }
    }

    /// <summary>Angular damping.</summary>
    public float angularDrag
    {
        get => _angularDrag;
        set
        {
            _angularDrag = float.IsFinite(value) ? MathF.Max(0f, value) : 0f;
            ApplySettings();
        }
    }

    /// <summary>Linear velocity of the centre of mass, units per second.</summary>
    public Vector2 velocity
    {
        get => _body is null ? Vector2.Zero : _body.LinearVelocity.ToNumerics();
        set
        {
            if (_body is null || !AetherConvert.IsFinite(value)) return;
            _system?.Flush(); // the velocity is the centre of mass's: build pending shapes first
            if ((_constraints & RigidbodyConstraints2D.FreezePositionX) != 0) value.X = 0f;
            if ((_constraints & RigidbodyConstraints2D.FreezePositionY) != 0) value.Y = 0f;
            _body.LinearVelocity = value.ToAether();
        }
    }

    /// <summary>Angular velocity in degrees per second (counter-clockwise positive).</summary>
    public float angularVelocity
    {
        get => _body is null ? 0f : AetherConvert.ToDegrees(_body.AngularVelocity);
        set
        {
            if (_body is null || !float.IsFinite(value) || freezeRotation) return;
            _system?.Flush();
            _body.AngularVelocity = AetherConvert.ToRadians(value);
        }
    }

    /// <summary>World position of the body's origin (its object's x, y).</summary>
    public Vector2 position
    {
        get => _body is null ? new Vector2(transform.position.X, transform.position.Y) : _body.Position.ToNumerics();
        set
        {
            if (!AetherConvert.IsFinite(value)) return;
            if (_body is null)
            {
                var p = transform.position;
                transform.position = new Vector3(value.X, value.Y, p.Z);
                return;
            }
            _body.SetTransform(value.ToAether(), _body.Rotation);
            _system?.WriteTransform(this);
        }
    }

    /// <summary>Rotation about z in degrees.</summary>
    public float rotation
    {
        get => _body is null ? AetherConvert.ToDegrees(AetherConvert.ZAngle(transform.rotation)) : AetherConvert.ToDegrees(_body.Rotation);
        set
        {
            if (!float.IsFinite(value)) return;
            if (_body is null)
            {
                transform.rotation = AetherConvert.FromZAngle(AetherConvert.ToRadians(value));
                return;
            }
            _body.SetTransform(_body.Position, AetherConvert.ToRadians(value));
            _system?.WriteTransform(this);
        }
    }

    /// <summary>Centre of mass relative to the body's origin, in the body's frame.</summary>
    public Vector2 centerOfMass
    {
        get
        {
            _system?.Flush();
            return _body is null ? Vector2.Zero : _body.LocalCenter.ToNumerics();
        }
    }

    public Vector2 worldCenterOfMass
    {
        get
        {
            _system?.Flush();
            return _body is null ? position : _body.WorldCenter.ToNumerics();
        }
    }

    /// <summary>Rotational inertia about the centre of mass.</summary>
    public float inertia
    {
        get
        {
            _system?.Flush();
            if (_body is null || _body.BodyType != BodyType.Dynamic) return 0f;
            var c = _body.LocalCenter;
            return _body.Inertia - _body.Mass * c.LengthSquared();
        }
    }

    /// <summary>Number of colliders that belong to this body.</summary>
    public int attachedColliderCount
    {
        get
        {
            _system?.Flush();
            return _colliders.Count;
        }
    }

    /// <summary>Fills <paramref name="results"/> with the colliders that belong to this body; returns their number.</summary>
    public int GetAttachedColliders(List<Collider2D> results)
    {
        _system?.Flush();
        results.Clear();
        results.AddRange(_colliders);
        return results.Count;
    }

    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (!IsMovedByForces || !AetherConvert.IsFinite(force)) return;
        var f = force.ToAether();
        if (mode == ForceMode2D.Impulse) _body!.ApplyLinearImpulse(ref f);
        else
        {
            var c = _body!.WorldCenter;
            _body.ApplyForce(ref f, ref c);
        }
    }

    public void AddForceAtPosition(Vector2 force, Vector2 worldPoint, ForceMode2D mode = ForceMode2D.Force)
    {
        if (!IsMovedByForces || !AetherConvert.IsFinite(force) || !AetherConvert.IsFinite(worldPoint)) return;
        var f = force.ToAether();
        var p = worldPoint.ToAether();
        if (mode == ForceMode2D.Impulse) _body!.ApplyLinearImpulse(ref f, ref p);
        else _body!.ApplyForce(ref f, ref p);
    }

    /// <summary>Adds a torque (N·m, counter-clockwise positive) or, as an impulse, an angular impulse.</summary>
    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (!IsMovedByForces || !float.IsFinite(torque) || freezeRotation) return;
        if (mode == ForceMode2D.Impulse) _body!.ApplyAngularImpulse(torque);
        else _body!.ApplyTorque(torque);
    }

    /// <summary>Moves the body to <paramref name="target"/> during the next step, pushing dynamic bodies in the way.</summary>
    public void MovePosition(Vector2 target)
    {
        if (!AetherConvert.IsFinite(target)) return;
        _movePosition = target;
        _hasMovePosition = true;
    }

    /// <summary>Turns the body to <paramref name="angle"/> degrees during the next step.</summary>
    public void MoveRotation(float angle)
    {
        if (!float.IsFinite(angle)) return;
        _moveRotation = AetherConvert.ToRadians(angle);
        _hasMoveRotation = true;
    }

    public void WakeUp()
    {
        if (_body is not null && _body.BodyType != BodyType.Static) _body.Awake = true;
    }

    public void Sleep()
    {
        if (_body is not null) _body.Awake = false;
    }

    /// <summary>True when the simulated body has come to rest and its island was put to sleep.</summary>
    public bool IsSleeping() => _body is not null && _simulated && (_body.BodyType == BodyType.Static || !_body.Awake);

    public bool IsAwake() => _body is not null && _simulated && _body.BodyType != BodyType.Static && _body.Awake;

    /// <summary>Whether <paramref name="point"/> lies inside one of the body's colliders.</summary>
    public bool OverlapPoint(Vector2 point)
    {
        _system?.Flush();
        foreach (var c in _colliders)
        {
            if (c.OverlapPoint(point)) return true;
        }
        return false;
    }

    protected internal override void OnEnable() => PhysicsSystem.Current?.AddBody(this);

    protected internal override void OnDisable() => _system?.RemoveBody(this);

    protected internal override void OnDestroy() => _system?.RemoveBody(this);

    private bool IsMovedByForces
    {
        get
        {
            if (_body is null || !_simulated || _body.BodyType != BodyType.Dynamic) return false;
            _system?.Flush(); // forces act on the centre of mass of the current shapes
            return true;
        }
    }

    /// <summary>Body type the physics library uses: a dynamic body frozen in every axis is held as kinematic (immovable, still reporting contacts).</summary>
    internal BodyType AetherType => _bodyType switch
    {
        RigidbodyType2D.Static => BodyType.Static,
        RigidbodyType2D.Kinematic => BodyType.Kinematic,
        _ => (_constraints & RigidbodyConstraints2D.FreezeAll) == RigidbodyConstraints2D.FreezeAll ? BodyType.Kinematic : BodyType.Dynamic,
    };

    /// <summary>Position axes held by the constraints on a body the library simulates as dynamic.</summary>
    internal RigidbodyConstraints2D HeldAxes =>
        _body is not null && _body.BodyType == BodyType.Dynamic ? _constraints & RigidbodyConstraints2D.FreezePosition : RigidbodyConstraints2D.None;

    private void ApplySettings() => _system?.ApplySettings(this);

    /// <summary>Applies the chosen mass with the shapes' centre and inertia scaled to it (after the library reset the mass data).</summary>
    internal void ApplyMass()
    {
        _massDirty = false;
        var body = _body;
        if (body is null || body.BodyType != BodyType.Dynamic) return;
        body.ResetMassData();
        if (_useAutoMass) return;
        float autoMass = body.Mass;
        var c = body.LocalCenter;
        float centroidal = body.Inertia - autoMass * c.LengthSquared();
        body.Mass = _mass;
        if (centroidal > 0f && !body.FixedRotation) body.Inertia = centroidal * (_mass / autoMass) + _mass * c.LengthSquared();
    }
}
