/*
 * Keeps the physics world in line with the transforms in two stages. While scanning, Teleport
 * moves bodies and CheckPlacement inspects colliders whose transform version differs from the one
 * last recorded; a collider that needs a new shape is only queued through MarkDirty. The later
 * flush calls Rebuild for queued colliders, which picks the owning body, attaches a fresh shape
 * and records the placement it was built with. That record is what the next CheckPlacement
 * compares against.
 */
using System.Numerics;
using Engine.Core;
using Jitter2;
using Jitter2.Dynamics;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Engine.Physics.Physics3D;

// Following the transforms that game code moved, and building and placing the shapes of colliders.
public sealed partial class PhysicsSystem3D
{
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
        // Recorded even when the pose was not finite, so the body keeps its old pose until the
        // transform changes again.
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
        // The comparison is with the last build, not the last check, so small drifts add up until
        // they trigger a rebuild. Abs is needed because q and -q are the same turn; a dot of 1 -
        // 0.00001 is a turn of about half a degree.
        if (Vector3.DistanceSquared(scale, c._builtScale) > PlacementTolerance * PlacementTolerance ||
            Vector3.DistanceSquared(position, c._builtPosition) > PlacementTolerance * PlacementTolerance ||
            MathF.Abs(Quaternion.Dot(rotation, c._builtRotation)) < 1f - PlacementTolerance)
        {
            MarkDirty(c);
            return;
        }
        // A static shape is stored in the collider's own frame, so a plain move leaves its
        // placement unchanged and only the body has to follow.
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
                c._staticBody = World.CreateRigidBody();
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
                World.Remove(c._staticBody);
                c._staticBody = null;
            }
            target = rb._body!;
            MarkMass(rb);
        }
        Placement(c, rb, out var position, out var rotation, out var scale);
        var shape = new ColliderShape(c, c.CreateShape(scale), position.ToJitter(), rotation.ToJitterMatrix());
        // Preserve leaves the body's mass alone here; MarkMass has queued it, and the flush sets
        // it once after the queued shapes are rebuilt.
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
        // With the body at (10, 0, 0) turned 90 degrees about Z and the centre at (10, 2, 0), the
        // offset (0, 2, 0) turns back to (2, 0, 0).
        position = Vector3.Transform(t.TransformPoint(c.center) - frame.position, inverse);
        rotation = Quaternion.Normalize(inverse * t.rotation);
    }

    private Rigidbody? FindBody(Collider c)
    {
        for (var t = c.transform; t is not null; t = t.parent)
        {
            var rb = t.gameObject.GetComponent<Rigidbody>();
            // A Rigidbody not registered with this system is passed over, and the search goes on
            // to the parent.
            if (rb is not null && rb._body is not null && rb._system == this) return rb;
        }
        return null;
    }
}
