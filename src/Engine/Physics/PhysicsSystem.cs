using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine.Physics;

/// <summary>
/// The one 2D physics world for all loaded scenes, stepped in the engine's fixed steps. Before each step it moves
/// bodies whose transforms game code moved and rebuilds changed colliders; after it, it writes the simulated
/// bodies' poses to their transforms and delivers the buffered contact callbacks.
/// </summary>
public sealed class PhysicsSystem : IEngineSystem
{
    private const float AngleTolerance = 1e-5f;
    private const float PlacementTolerance = 1e-5f;

    private readonly World _world;
    private readonly ContactTracker _tracker = new();
    private readonly ShapeBuilder _builder = new();
    private readonly List<Rigidbody2D> _bodies = new();
    private readonly List<Collider2D> _colliders = new();
    private readonly List<Collider2D> _dirty = new();
    private readonly List<Rigidbody2D> _massDirty = new();
    private readonly List<Collider2D> _scratchColliders = new();
    private readonly List<Rigidbody2D> _scratchBodies = new();
    private int _appliedMatrixVersion;
    private Vector2 _appliedGravity;
    private bool _disposed;

    // Change counts as of the last scan of the component lists (see ScanNeeded).
    private bool _scanNeeded = true;
    private int _scannedTransforms;
    private int _scannedLayers;
    private int _scannedMaterials;
    private int _scannedDestroys;

    public PhysicsSystem()
    {
        // Bodies collide discretely: the library's time-of-impact pass re-solves a sub-step for every contact of a
        // moving body against a static or kinematic one that comes within its slop (resting contacts included), up
        // to nine times each, and recomputes all of that body's contacts after each. A body of many pieces against
        // many pieces (a drawn line across frozen pins) made that quadratic pass take seconds to minutes per step.
        nkast.Aether.Physics2D.Settings.ContinuousPhysics = false;
        _appliedGravity = Physics2D.gravity;
        _world = new World(_appliedGravity.ToAether());
        WorldPools.Prime(_world);
        _world.ContactManager.BeginContact = _tracker.OnBegin;
        _world.ContactManager.EndContact = _tracker.OnEnd;
        _appliedMatrixVersion = Physics2D.Matrix.Version;
        Queries = new PhysicsQueries(this);
        Current = this;
    }

    /// <summary>The system of the running host (the last one created and not disposed).</summary>
    public static PhysicsSystem? Current { get; private set; }

    public int bodyCount => _bodies.Count;

    public int colliderCount => _colliders.Count;

    /// <summary>Collider pairs currently in contact (touching or overlapping).</summary>
    public int contactPairCount => _tracker.PairCount;

    internal World World => _world;

    internal PhysicsQueries Queries { get; }

    public void OnFixedStep(float dt)
    {
        if (_disposed || dt <= 0f) return;
        _tracker.BeginStep();
        PreStep(dt);
        _tracker.InStep = true;
        try
        {
            _world.Step(dt);
        }
        finally
        {
            _tracker.InStep = false;
        }
        bool anyAwake = PostStep();
        _tracker.AfterStep(anyAwake);
        _tracker.Deliver();
    }

    public void OnObjectDestroyed(GameObject go)
    {
        // Stops the object colliding at once; its components' disable callbacks come at the end of the frame.
        go.GetComponents(_scratchColliders);
        foreach (var c in _scratchColliders) RemoveCollider(c);
        go.GetComponents(_scratchBodies);
        foreach (var rb in _scratchBodies) RemoveBody(rb);
        _scratchColliders.Clear();
        _scratchBodies.Clear();
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        foreach (var c in _colliders)
        {
            c._fixtures.Clear();
            c._staticBody = null;
            c._attached = null;
            c._index = -1;
            c._system = null;
        }
        foreach (var rb in _bodies)
        {
            rb._colliders.Clear();
            rb._body = null;
            rb._index = -1;
            rb._system = null;
        }
        _colliders.Clear();
        _bodies.Clear();
        _dirty.Clear();
        _massDirty.Clear();
        _tracker.Clear();
        _world.Clear();
        if (Current == this) Current = null;
    }

    /// <summary>Applies pending collider rebuilds and mass changes (before a step, a query, or a read that needs them).</summary>
    internal void Flush()
    {
        if (_world.IsLocked) return;
        if (_dirty.Count > 0)
        {
            for (int i = 0; i < _dirty.Count; i++)
            {
                var c = _dirty[i];
                if (c._dirty && c._index >= 0) Rebuild(c);
                c._dirty = false;
            }
            _dirty.Clear();
        }
        if (_massDirty.Count > 0)
        {
            foreach (var rb in _massDirty)
            {
                if (rb._body is not null) rb.ApplyMass();
            }
            _massDirty.Clear();
        }
    }

    internal void AddBody(Rigidbody2D rb)
    {
        if (_disposed || rb._body is not null) return;
        var t = rb.transform;
        var p = t.position.ToAether2();
        float angle = AetherConvert.ZAngle(t.rotation);
        rb._system = this;
        rb._body = _world.CreateBody(p, angle, rb.AetherType);
        rb._body.Tag = rb;
        rb._index = _bodies.Count;
        _bodies.Add(rb);
        _scanNeeded = true;
        rb._lastPosition = p;
        rb._lastAngle = angle;
        rb._syncedVersion = t.version;
        ApplySettings(rb);

        // Colliders already present below the body now belong to it.
        rb.gameObject.GetComponentsInChildren(false, _scratchColliders);
        foreach (var c in _scratchColliders) MarkDirty(c);
        _scratchColliders.Clear();
    }

    internal void RemoveBody(Rigidbody2D rb)
    {
        var body = rb._body;
        if (body is null) return;
        // Its colliders fall back to the next body above, or become static, before the next step.
        _scratchColliders.AddRange(rb._colliders);
        foreach (var c in _scratchColliders)
        {
            FixtureSync.RemoveFixtures(c);
            c._attached = null;
            MarkDirty(c);
        }
        _scratchColliders.Clear();
        rb._colliders.Clear();
        _world.Remove(body);
        rb._body = null;
        if (SwapList.RemoveAt(_bodies, rb._index) is { } movedBody) movedBody._index = rb._index;
        rb._index = -1;
        rb._system = null;
    }

    internal void AddCollider(Collider2D c)
    {
        if (_disposed || c._index >= 0) return;
        c._system = this;
        c._index = _colliders.Count;
        _colliders.Add(c);
        _scanNeeded = true;
        // A static collider gets its body now, so bodies enter the world in the order their components were made.
        if (c._staticBody is null && FindBody(c) is null)
        {
            var t = c.transform;
            c._staticBody = _world.CreateBody(t.position.ToAether2(), AetherConvert.ZAngle(t.rotation), BodyType.Static);
            c._staticBody.Tag = c;
        }
        MarkDirty(c);
    }

    internal void RemoveCollider(Collider2D c)
    {
        if (c._index < 0) return;
        FixtureSync.RemoveFixtures(c);
        if (c._attached is not null)
        {
            c._attached._colliders.Remove(c);
            MarkMass(c._attached);
            c._attached = null;
        }
        if (c._staticBody is not null)
        {
            _world.Remove(c._staticBody);
            c._staticBody = null;
        }
        if (SwapList.RemoveAt(_colliders, c._index) is { } movedCollider) movedCollider._index = c._index;
        c._index = -1;
        c._dirty = false;
        c._system = null;
    }

    internal void MarkDirty(Collider2D c)
    {
        if (c._index < 0 || c._dirty) return;
        c._dirty = true;
        _dirty.Add(c);
    }

    /// <summary>Brings the library body in line with the component's settings (type, constraints, damping, simulation, mass).</summary>
    internal void ApplySettings(Rigidbody2D rb)
    {
        var body = rb._body;
        if (body is null) return;
        var type = rb.AetherType;
        if (body.BodyType != type)
        {
            // Changing the type drops the body's contacts; they come back in the next step without Exit/Enter.
            _tracker.SuspendEnds = true;
            try
            {
                body.BodyType = type;
                if (type != BodyType.Dynamic)
                {
                    body.LinearVelocity = AVector2.Zero;
                    body.AngularVelocity = 0f;
                }
                body.SetTransform(body.Position, body.Rotation);
            }
            finally
            {
                _tracker.SuspendEnds = false;
            }
        }
        bool dynamic = type == BodyType.Dynamic;
        body.FixedRotation = dynamic && (rb.constraints & RigidbodyConstraints2D.FreezeRotation) != 0;
        body.IgnoreGravity = rb.gravityScale != 1f || (rb.HeldAxes & RigidbodyConstraints2D.FreezePositionY) != 0;
        body.LinearDamping = rb.drag;
        body.AngularDamping = rb.angularDrag;
        if (body.Enabled != rb.simulated)
        {
            body.Enabled = rb.simulated;
            // Find contacts for a body switched on now, so it collides from the next step on.
            if (rb.simulated) body.SetTransform(body.Position, body.Rotation);
        }
        rb.ApplyMass();
    }

    /// <summary>Writes the body's pose to its transform (x, y and the rotation about z; z stays).</summary>
    internal void WriteTransform(Rigidbody2D rb)
    {
        var body = rb._body!;
        var t = rb.transform;
        var p = body.Position;
        float angle = body.Rotation;
        if (!float.IsFinite(p.X) || !float.IsFinite(p.Y) || !float.IsFinite(angle))
        {
            if (!rb._reportedNonFinite) Log.Error($"Physics: body of '{rb.gameObject.name}' left the finite range; its transform is kept");
            rb._reportedNonFinite = true;
            return;
        }
        if (p != rb._lastPosition)
        {
            var old = t.position;
            t.position = new Vector3(p.X, p.Y, old.Z);
        }
        if (angle != rb._lastAngle)
        {
            // A flat rotation is set outright; a tilted or mirrored one is turned about world z, keeping its tilt.
            var q = t.rotation;
            t.rotation = AetherConvert.IsFlat(q)
                ? AetherConvert.FromZAngle(angle)
                : AetherConvert.FromZAngle(angle - rb._lastAngle) * q;
        }
        rb._lastPosition = p;
        rb._lastAngle = angle;
        rb._syncedVersion = t.version;
        var colliders = rb._colliders;
        for (int i = 0; i < colliders.Count; i++) colliders[i]._syncedVersion = colliders[i].transform.version;
    }

    private void PreStep(float dt)
    {
        var gravity = Physics2D.gravity;
        if (gravity != _appliedGravity && AetherConvert.IsFinite(gravity))
        {
            _world.Gravity = gravity.ToAether();
            _appliedGravity = gravity;
        }
        if (Physics2D.Matrix.Version != _appliedMatrixVersion)
        {
            _appliedMatrixVersion = Physics2D.Matrix.Version;
            foreach (var c in _colliders) FixtureSync.ApplyFilter(c);
        }

        if (ScanNeeded()) Scan();
        Flush();

        var bodies = _bodies;
        var g = _world.Gravity;
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            if (!rb.simulated) continue;
            var body = rb._body!;
            bool moving = rb._hasMovePosition || rb._hasMoveRotation;
            if (body.BodyType == BodyType.Static)
            {
                if (moving) ApplyMoveAsTeleport(rb);
                continue;
            }
            rb._restingBeforeStep = !moving && !body.Awake;
            // A sleeping body without held axes needs nothing before the step (its velocity is zero).
            if (rb._restingBeforeStep && rb.HeldAxes == RigidbodyConstraints2D.None) continue;
            BodyStep.Before(rb, dt, g);
        }
    }

    // Anything the scan follows changed since the last one: a transform, a layer or a material, a component's
    // destruction requested, or a body or collider added. A world at rest that nobody touches is not walked.
    private bool ScanNeeded() =>
        _scanNeeded || Transform.ChangeCount != _scannedTransforms || GameObject.LayerChangeCount != _scannedLayers ||
        Physics2D.MaterialChangeCount != _scannedMaterials || Runtime.ComponentDestroyRequests != _scannedDestroys;

    // Removes the components going away and follows what game code changed on the others.
    private void Scan()
    {
        // A component destroyed earlier in this frame leaves the world before the next of the frame's steps.
        var bodies = _bodies;
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            if (rb._destroyPending)
            {
                RemoveBody(rb);
                i--;
                continue;
            }
            if (rb.transform.version != rb._syncedVersion) SyncFromTransform(rb);
        }

        var colliders = _colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c._destroyPending)
            {
                RemoveCollider(c);
                i--;
                continue;
            }
            if (c.gameObject.layer != c._layer) FixtureSync.ApplyFilter(c);
            if (c.transform.version != c._syncedVersion) CheckPlacement(c);
            var material = c.EffectiveMaterial;
            if (!ReferenceEquals(material, c._appliedMaterial) || material.version != c._appliedMaterialVersion) FixtureSync.ApplyMaterial(c);
        }
        _scanNeeded = false;
        _scannedTransforms = Transform.ChangeCount;
        _scannedLayers = GameObject.LayerChangeCount;
        _scannedMaterials = Physics2D.MaterialChangeCount;
        _scannedDestroys = Runtime.ComponentDestroyRequests;
    }

    // Writes moved bodies' poses to their transforms; true when any non-static body is awake after the step.
    private bool PostStep()
    {
        bool anyAwake = false;
        var bodies = _bodies;
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            var body = rb._body!;
            if (body.BodyType == BodyType.Static) continue;
            bool awake = body.Awake;
            anyAwake |= awake;
            if (!rb.simulated || (rb._restingBeforeStep && !awake)) continue;
            if (BodyStep.After(rb)) WriteTransform(rb);
        }
        return anyAwake;
    }

    private void ApplyMoveAsTeleport(Rigidbody2D rb)
    {
        var body = rb._body!;
        var target = rb._hasMovePosition ? rb._movePosition.ToAether() : body.Position;
        body.SetTransform(target, rb._hasMoveRotation ? rb._moveRotation : body.Rotation);
        rb._hasMovePosition = rb._hasMoveRotation = false;
        WriteTransform(rb);
    }

    // Game code moved or turned the body's transform: teleport the body there.
    private void SyncFromTransform(Rigidbody2D rb)
    {
        var body = rb._body!;
        var t = rb.transform;
        var p = t.position.ToAether2();
        float angle = FixtureSync.ContinuousAngle(AetherConvert.ZAngle(t.rotation), body.Rotation);
        if (p != body.Position || MathF.Abs(angle - body.Rotation) > AngleTolerance)
        {
            body.SetTransform(p, angle);
            if (body.BodyType != BodyType.Static) body.Awake = true;
            FixtureSync.WakeTouching(body);
        }
        rb._lastPosition = body.Position;
        rb._lastAngle = body.Rotation;
        rb._syncedVersion = t.version;
    }

    // A collider's transform changed: follow it (static collider), or rebuild when its scale or its placement
    // relative to its body changed, or when it now belongs to another body.
    private void CheckPlacement(Collider2D c)
    {
        var t = c.transform;
        c._syncedVersion = t.version;
        if (c._dirty) return;
        var rb = FindBody(c);
        if (!ReferenceEquals(rb, c._attached))
        {
            MarkDirty(c);
            return;
        }
        FixtureSync.Placement(c, rb, out var position, out float angle, out var scale);
        if (Vector2.DistanceSquared(scale, c._builtScale) > PlacementTolerance * PlacementTolerance ||
            Vector2.DistanceSquared(position, c._builtPosition) > PlacementTolerance * PlacementTolerance ||
            MathF.Abs(FixtureSync.Wrap(angle - c._builtAngle)) > AngleTolerance)
        {
            MarkDirty(c);
            return;
        }
        if (rb is null && c._staticBody is not null)
        {
            var p = t.position.ToAether2();
            float a = FixtureSync.ContinuousAngle(AetherConvert.ZAngle(t.rotation), c._staticBody.Rotation);
            if (p != c._staticBody.Position || MathF.Abs(a - c._staticBody.Rotation) > AngleTolerance)
            {
                c._staticBody.SetTransform(p, a);
                FixtureSync.WakeTouching(c._staticBody);
            }
        }
    }

    private void Rebuild(Collider2D c)
    {
        var rb = FindBody(c);
        _tracker.SuspendEnds = true;
        try
        {
            FixtureSync.RemoveFixtures(c);
            if (!ReferenceEquals(rb, c._attached))
            {
                if (c._attached is not null)
                {
                    c._attached._colliders.Remove(c);
                    MarkMass(c._attached);
                }
                c._attached = rb;
                rb?._colliders.Add(c);
            }

            var t = c.transform;
            Body target;
            Vector2 framePosition;
            float frameAngle;
            if (rb is null)
            {
                var p = t.position;
                framePosition = new Vector2(p.X, p.Y);
                frameAngle = AetherConvert.ZAngle(t.rotation);
                if (c._staticBody is null)
                {
                    c._staticBody = _world.CreateBody(framePosition.ToAether(), frameAngle, BodyType.Static);
                    c._staticBody.Tag = c;
                }
                else
                {
                    c._staticBody.SetTransform(framePosition.ToAether(), frameAngle);
                }
                target = c._staticBody;
            }
            else
            {
                if (c._staticBody is not null)
                {
                    _world.Remove(c._staticBody);
                    c._staticBody = null;
                }
                // Fixtures live in the body's frame, which is its transform's pose.
                var bt = rb.transform;
                var bp = bt.position;
                framePosition = new Vector2(bp.X, bp.Y);
                frameAngle = AetherConvert.ZAngle(bt.rotation);
                target = rb._body!;
                MarkMass(rb);
            }

            int layer = FixtureSync.LayerOf(c);
            bool sameFrame = (rb is null || ReferenceEquals(rb.gameObject, c.gameObject)) && AetherConvert.IsFlat(t.rotation);
            _builder.Begin(c, target, sameFrame, framePosition, frameAngle, FixtureSync.Category(layer), FixtureSync.CollidesWith(layer));
            // Each fixture added to an enabled body enters the broad-phase at once, and setting its layer filter
            // touches it again, so every new fixture would be searched for pairs twice. An empty body is switched
            // off while it is filled: each fixture enters once, in the same order, with the same pairs found.
            bool fillOff = target.Enabled && target.FixtureList.Count == 0;
            if (fillOff) target.Enabled = false;
            try
            {
                c.BuildShape(_builder);
            }
            finally
            {
                if (fillOff) target.Enabled = true;
            }
            c._layer = c.gameObject.layer;
            var material = c.EffectiveMaterial;
            c._appliedMaterial = material;
            c._appliedMaterialVersion = material.version;
            FixtureSync.Placement(c, rb, out c._builtPosition, out c._builtAngle, out c._builtScale);
            c._syncedVersion = t.version;
        }
        finally
        {
            _tracker.SuspendEnds = false;
        }
    }

    private void MarkMass(Rigidbody2D rb)
    {
        if (rb._massDirty) return;
        rb._massDirty = true;
        _massDirty.Add(rb);
    }

    private Rigidbody2D? FindBody(Collider2D c)
    {
        for (var t = c.transform; t is not null; t = t.parent)
        {
            var rb = t.gameObject.GetComponent<Rigidbody2D>();
            if (rb is not null && rb._body is not null && rb._system == this) return rb;
        }
        return null;
    }
}
