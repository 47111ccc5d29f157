using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Jitter2;
using Jitter2.LinearMath;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Engine.Physics.Physics3D;

/// <summary>
/// The one 3D physics world for all loaded scenes, stepped in the engine's fixed steps beside the 2D world.
/// Before each step (and before each query) it teleports bodies and static colliders whose transforms game code
/// moved and rebuilds changed colliders; after the step it writes the moving bodies' poses to their transforms.
/// </summary>
public sealed partial class PhysicsSystem3D : IEngineSystem
{
    private const float PlacementTolerance = 1e-5f;

    // Made at the first 3D body, collider or query: most scenes have none, and the library's world takes a few
    // milliseconds to set up.
    private World? _world;
    private readonly List<Rigidbody> _bodies = new();
    private readonly List<Collider> _colliders = new();
    private readonly List<Collider> _dirty = new();
    private readonly List<Rigidbody> _massDirty = new();
    private readonly List<Collider> _scratchColliders = new();
    private readonly List<Rigidbody> _scratchBodies = new();
    private Vector3 _appliedGravity;
    private int _scannedChanges = -1;
    private bool _disposed;
    private bool _inStep;

    public PhysicsSystem3D()
    {
        Queries = new PhysicsQueries3D(this);
        Current = this;
    }

    /// <summary>The system of the running host (the last one created and not disposed).</summary>
    public static PhysicsSystem3D? Current { get; private set; }

    public int bodyCount => _bodies.Count;

    public int colliderCount => _colliders.Count;

    internal World World => _world ??= NewWorld();

    /// <summary>Whether the world was made (a query before that finds nothing).</summary>
    internal bool HasWorld => _world is not null;

    private World NewWorld()
    {
        _appliedGravity = Physics3D.gravity;
        return new World { Gravity = _appliedGravity.ToJitter() };
    }

    internal PhysicsQueries3D Queries { get; }

    public void OnFixedStep(float dt)
    {
        if (_disposed || dt <= 0f || _world is null && _bodies.Count == 0 && _colliders.Count == 0) return;
        var gravity = Physics3D.gravity;
        if (gravity != _appliedGravity)
        {
            World.Gravity = gravity.ToJitter();
            _appliedGravity = gravity;
        }
        Sync(scanAlways: true);
        ApplyPendingForces(dt);
        if (_bodies.Count == 0 && _colliders.Count == 0) return;
        _inStep = true;
        try
        {
            World.Step(dt, false);
        }
        finally
        {
            _inStep = false;
        }
        WriteTransforms();
        // Every transform moved since the step began was the world's own write, already taken in.
        _scannedChanges = Transform.ChangeCount;
    }

    public void OnObjectDestroyed(GameObject go)
    {
        // Stops the object colliding (and being found) at once; its components' callbacks come at the end of the frame.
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
            c._shape = null;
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
        _world?.Dispose();
        if (Current == this) Current = null;
    }

    /// <summary>
    /// Brings the world in line with the scene: removes components going away, teleports what game code moved,
    /// rebuilds changed shapes and applies mass changes. Runs before each step and each query; a query skips the
    /// scan of the components when no transform has moved since the last one (queries pass over colliders whose
    /// removal is pending).
    /// </summary>
    internal void Sync(bool scanAlways = false)
    {
        if (_disposed || _inStep) return;
        if (scanAlways || Transform.ChangeCount != _scannedChanges) Scan();
        Flush();
    }

    // Removes components going away and follows the transforms that moved.
    private void Scan()
    {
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
            if (rb.transform.version != rb._syncedVersion) Teleport(rb);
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
            if (c.transform.version != c._syncedVersion) CheckPlacement(c);
        }
        _scannedChanges = Transform.ChangeCount;
    }

    private void Flush()
    {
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
                rb._massDirty = false;
                if (rb._body is not null && !rb.isKinematic) rb._body.SetMassInertia(rb.mass);
            }
            _massDirty.Clear();
        }
    }

    private void ApplyPendingForces(float dt)
    {
        var bodies = _bodies;
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            var a = rb._pendingAcceleration;
            if (a == Vector3.Zero) continue;
            rb._pendingAcceleration = Vector3.Zero;
            if (rb.isKinematic) continue;
            rb._body!.Velocity += (a * dt).ToJitter();
        }
    }

    private void WriteTransforms()
    {
        var bodies = _bodies;
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            var body = rb._body!;
            if (rb.isKinematic || !body.IsActive) continue;
            var p = body.Position.ToNumerics();
            var q = body.Orientation.ToNumerics();
            if (!JitterConvert.IsFinite(p) || !JitterConvert.IsFinite(q))
            {
                if (!rb._reportedNonFinite) Log.Error($"Physics: 3D body of '{rb.gameObject.name}' left the finite range; its transform is kept");
                rb._reportedNonFinite = true;
                continue;
            }
            var t = rb.transform;
            t.position = p;
            t.rotation = q;
            rb._syncedVersion = t.version;
            var colliders = rb._colliders;
            for (int j = 0; j < colliders.Count; j++) colliders[j]._syncedVersion = colliders[j].transform.version;
        }
    }
}
