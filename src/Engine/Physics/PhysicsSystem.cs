using System.Numerics;
using Engine.Core;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine.Physics;

/// <summary>
/// The one 2D physics world for all loaded scenes, stepped in the engine's fixed steps. Before each step it moves
/// bodies whose transforms game code moved and rebuilds changed colliders; after it, it writes the simulated
/// bodies' poses to their transforms and delivers the buffered contact callbacks.
/// </summary>
public sealed partial class PhysicsSystem : IEngineSystem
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
        _world = Interlocked.Exchange(ref s_worldAhead, null)?.GetAwaiter().GetResult() ?? NewWorld();
        _world.Gravity = _appliedGravity.ToAether();
        _world.ContactManager.BeginContact = _tracker.OnBegin;
        _world.ContactManager.EndContact = _tracker.OnEnd;
        _appliedMatrixVersion = Physics2D.Matrix.Version;
        Queries = new PhysicsQueries(this);
        Current = this;
    }

    /// <summary>The system of the running host (the last one created and not disposed).</summary>
    public static PhysicsSystem? Current { get; private set; }

    // The next system's world, made on a worker (see MakeWorldAhead).
    private static Task<World>? s_worldAhead;

    /// <summary>
    /// Starts making the next system's world, its stores filled, on a worker: the launcher calls it before the
    /// window opens, so the first host takes a ready world. Does nothing while one is in the making.
    /// </summary>
    public static void MakeWorldAhead()
    {
        nkast.Aether.Physics2D.Settings.ContinuousPhysics = false;
        lock (WorldAheadGate) s_worldAhead ??= Task.Run(NewWorld);
    }

    private static readonly object WorldAheadGate = new();

    private static World NewWorld()
    {
        var world = new World(AVector2.Zero);
        WorldPools.Prime(world);
        return world;
    }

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
}
