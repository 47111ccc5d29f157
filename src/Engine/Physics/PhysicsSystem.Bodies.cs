using System.Numerics;
using Engine.Diagnostics;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine.Physics;

// Registration of bodies and colliders, and the settings and pose of a library body.
public sealed partial class PhysicsSystem
{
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
}
