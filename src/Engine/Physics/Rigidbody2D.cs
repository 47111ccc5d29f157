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
public sealed partial class Rigidbody2D : Behaviour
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
