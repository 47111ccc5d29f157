using System.Numerics;
using Engine.Diagnostics;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine.Physics;

// Following the transforms that game code moved, and rebuilding the shapes of changed colliders.
public sealed partial class PhysicsSystem
{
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
