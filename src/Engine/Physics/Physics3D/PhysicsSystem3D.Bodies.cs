using System.Numerics;
using Engine.Diagnostics;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine.Physics.Physics3D;

// Registration of bodies and colliders, and the settings of a library body.
public sealed partial class PhysicsSystem3D
{
    internal void AddBody(Rigidbody rb)
    {
        if (_disposed || rb._body is not null) return;
        var t = rb.transform;
        var body = World.CreateRigidBody();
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
        World.Remove(body);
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
            World.Remove(c._staticBody);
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
}
