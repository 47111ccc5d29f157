using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Engine.Physics.Physics3D;

/// <summary>
/// The one 3D physics world for all loaded scenes, stepped in the engine's fixed steps beside the 2D world.
/// Before each step (and before each query) it teleports bodies and static colliders whose transforms game code
/// moved and rebuilds changed colliders; after the step it writes the moving bodies' poses to their transforms.
/// </summary>
public sealed class PhysicsSystem3D : IEngineSystem
{
    private const float PlacementTolerance = 1e-5f;

    private readonly World _world = new();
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
        _appliedGravity = Physics3D.gravity;
        _world.Gravity = _appliedGravity.ToJitter();
        Queries = new PhysicsQueries3D(this);
        Current = this;
    }

    /// <summary>The system of the running host (the last one created and not disposed).</summary>
    public static PhysicsSystem3D? Current { get; private set; }

    public int bodyCount => _bodies.Count;

    public int colliderCount => _colliders.Count;

    internal World World => _world;

    internal PhysicsQueries3D Queries { get; }

    public void OnFixedStep(float dt)
    {
        if (_disposed || dt <= 0f) return;
        var gravity = Physics3D.gravity;
        if (gravity != _appliedGravity)
        {
            _world.Gravity = gravity.ToJitter();
            _appliedGravity = gravity;
        }
        Sync(scanAlways: true);
        ApplyPendingForces(dt);
        if (_bodies.Count == 0 && _colliders.Count == 0) return;
        _inStep = true;
        try
        {
            _world.Step(dt, false);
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
        _world.Dispose();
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

    internal void AddBody(Rigidbody rb)
    {
        if (_disposed || rb._body is not null) return;
        var t = rb.transform;
        var body = _world.CreateRigidBody();
        body.Tag = rb;
        // No linear damping (bodies keep their speed in flight); the library's small angular damping stays.
        body.Damping = (0f, body.Damping.angular);
        body.Position = t.position.ToJitter();
        body.Orientation = t.rotation.ToJitter();
        rb._system = this;
        rb._body = body;
        rb._index = _bodies.Count;
        rb._syncedVersion = t.version;
        rb._pendingAcceleration = Vector3.Zero;
        _bodies.Add(rb);
        ApplySettings(rb);

        // Colliders already present below the body now belong to it.
        rb.gameObject.GetComponentsInChildren(false, _scratchColliders);
        foreach (var c in _scratchColliders) MarkDirty(c);
        _scratchColliders.Clear();
    }

    internal void RemoveBody(Rigidbody rb)
    {
        var body = rb._body;
        if (body is null) return;
        // Its colliders fall back to the next body above, or become static, before the next step or query.
        _scratchColliders.AddRange(rb._colliders);
        foreach (var c in _scratchColliders)
        {
            c._shape = null;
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
        rb._massDirty = false;
    }

    internal void AddCollider(Collider c)
    {
        if (_disposed || c._index >= 0) return;
        c._system = this;
        c._index = _colliders.Count;
        _colliders.Add(c);
        MarkDirty(c);
    }

    internal void RemoveCollider(Collider c)
    {
        if (c._index < 0) return;
        DetachShape(c);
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

    internal void MarkDirty(Collider c)
    {
        if (c._index < 0 || c._dirty) return;
        c._dirty = true;
        _dirty.Add(c);
    }

    internal void MarkMass(Rigidbody rb)
    {
        if (rb._massDirty || rb._body is null) return;
        rb._massDirty = true;
        _massDirty.Add(rb);
    }

    /// <summary>Brings the library body in line with the component (kinematic switch, gravity).</summary>
    internal void ApplySettings(Rigidbody rb)
    {
        var body = rb._body;
        if (body is null) return;
        var motion = rb.Motion;
        if (body.MotionType != motion)
        {
            body.MotionType = motion;
            // A kinematic body is held where its transform puts it: it keeps no velocity of its own.
            body.Velocity = JVector.Zero;
            body.AngularVelocity = JVector.Zero;
            if (motion == MotionType.Dynamic) MarkMass(rb);
            body.SetActivationState(true);
        }
        body.AffectedByGravity = rb.useGravity;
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

    // Game code moved or turned the body's transform: teleport the body there.
    private static void Teleport(Rigidbody rb)
    {
        var t = rb.transform;
        var body = rb._body!;
        var p = t.position;
        var q = t.rotation;
        if (JitterConvert.IsFinite(p) && JitterConvert.IsFinite(q))
        {
            body.Position = p.ToJitter();
            body.Orientation = q.ToJitter();
        }
        rb._syncedVersion = t.version;
    }

    // A collider's transform changed: a static one follows it; any is rebuilt when its scale or its placement
    // relative to its body changed, or when it now belongs to another body.
    private void CheckPlacement(Collider c)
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
        Placement(c, rb, out var position, out var rotation, out var scale);
        if (Vector3.DistanceSquared(scale, c._builtScale) > PlacementTolerance * PlacementTolerance ||
            Vector3.DistanceSquared(position, c._builtPosition) > PlacementTolerance * PlacementTolerance ||
            MathF.Abs(Quaternion.Dot(rotation, c._builtRotation)) < 1f - PlacementTolerance)
        {
            MarkDirty(c);
            return;
        }
        if (rb is null && c._staticBody is not null) PlaceStatic(c._staticBody, t);
    }

    private void Rebuild(Collider c)
    {
        DetachShape(c);
        var rb = FindBody(c);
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
        JRigidBody target;
        if (rb is null)
        {
            if (c._staticBody is null)
            {
                c._staticBody = _world.CreateRigidBody();
                c._staticBody.MotionType = MotionType.Static;
                c._staticBody.Tag = c;
            }
            PlaceStatic(c._staticBody, c.transform);
            target = c._staticBody;
        }
        else
        {
            if (c._staticBody is not null)
            {
                _world.Remove(c._staticBody);
                c._staticBody = null;
            }
            target = rb._body!;
            MarkMass(rb);
        }
        Placement(c, rb, out var position, out var rotation, out var scale);
        var shape = new ColliderShape(c, c.CreateShape(scale), position.ToJitter(), rotation.ToJitterMatrix());
        target.AddShape(shape, MassInertiaUpdateMode.Preserve);
        c._shape = shape;
        c._builtPosition = position;
        c._builtRotation = rotation;
        c._builtScale = scale;
        c._syncedVersion = c.transform.version;
    }

    private static void DetachShape(Collider c)
    {
        var shape = c._shape;
        if (shape is null) return;
        c._shape = null;
        shape.RigidBody?.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
    }

    private static void PlaceStatic(JRigidBody body, Transform t)
    {
        var p = t.position;
        var q = t.rotation;
        if (!JitterConvert.IsFinite(p) || !JitterConvert.IsFinite(q)) return;
        body.Position = p.ToJitter();
        body.Orientation = q.ToJitter();
    }

    // The shape's centre and axes in the frame it is built in (its body's pose, or the collider's own when static).
    private static void Placement(Collider c, Rigidbody? rb, out Vector3 position, out Quaternion rotation, out Vector3 scale)
    {
        var t = c.transform;
        scale = t.lossyScale;
        var frame = rb is null ? t : rb.transform;
        var inverse = Quaternion.Inverse(frame.rotation);
        position = Vector3.Transform(t.TransformPoint(c.center) - frame.position, inverse);
        rotation = Quaternion.Normalize(inverse * t.rotation);
    }

    private Rigidbody? FindBody(Collider c)
    {
        for (var t = c.transform; t is not null; t = t.parent)
        {
            var rb = t.gameObject.GetComponent<Rigidbody>();
            if (rb is not null && rb._body is not null && rb._system == this) return rb;
        }
        return null;
    }
}
