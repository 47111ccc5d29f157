using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine.Physics;

/// <summary>
/// What a moving body needs around each step: pending MovePosition/MoveRotation as a velocity for the step,
/// partial position constraints held by zeroing and restoring the frozen axes, and a gravity scale other than 1
/// as a force (the library only knows gravity on or off).
/// </summary>
internal static class BodyStep
{
    public static void Before(Rigidbody2D rb, float dt, AVector2 gravity)
    {
        var body = rb._body!;
        if (rb._hasMovePosition || rb._hasMoveRotation)
        {
            rb._savedVelocity = body.LinearVelocity;
            rb._savedAngularVelocity = body.AngularVelocity;
            if (rb._hasMovePosition) body.LinearVelocity = (rb._movePosition.ToAether() - body.Position) * (1f / dt);
            if (rb._hasMoveRotation) body.AngularVelocity = (rb._moveRotation - body.Rotation) / dt;
        }
        var held = rb.HeldAxes;
        if (held != RigidbodyConstraints2D.None)
        {
            rb._heldPosition = body.Position;
            body.LinearVelocity = Zeroed(body.LinearVelocity, held);
        }
        if (body.BodyType == BodyType.Dynamic && rb.gravityScale != 1f && body.Awake &&
            (held & RigidbodyConstraints2D.FreezePositionY) == 0)
        {
            var force = gravity * (rb.gravityScale * body.Mass);
            var center = body.WorldCenter;
            body.ApplyForce(ref force, ref center);
        }
    }

    /// <summary>Finishes the step for the body; true when its pose changed and the transform must follow.</summary>
    public static bool After(Rigidbody2D rb)
    {
        var body = rb._body!;
        var held = rb.HeldAxes;
        if (held != RigidbodyConstraints2D.None)
        {
            var p = body.Position;
            var h = rb._heldPosition;
            var np = new AVector2((held & RigidbodyConstraints2D.FreezePositionX) != 0 ? h.X : p.X,
                (held & RigidbodyConstraints2D.FreezePositionY) != 0 ? h.Y : p.Y);
            if (np != p) body.SetTransformIgnoreContacts(ref np, body.Rotation);
            body.LinearVelocity = Zeroed(body.LinearVelocity, held);
        }
        if (rb._hasMovePosition || rb._hasMoveRotation)
        {
            if (body.BodyType == BodyType.Kinematic)
            {
                // Land exactly on the target.
                var target = rb._hasMovePosition ? rb._movePosition.ToAether() : body.Position;
                body.SetTransformIgnoreContacts(ref target, rb._hasMoveRotation ? rb._moveRotation : body.Rotation);
            }
            body.LinearVelocity = rb._savedVelocity;
            body.AngularVelocity = rb._savedAngularVelocity;
            rb._hasMovePosition = rb._hasMoveRotation = false;
        }
        return body.Position != rb._lastPosition || body.Rotation != rb._lastAngle;
    }

    private static AVector2 Zeroed(AVector2 v, RigidbodyConstraints2D held)
    {
        if ((held & RigidbodyConstraints2D.FreezePositionX) != 0) v.X = 0f;
        if ((held & RigidbodyConstraints2D.FreezePositionY) != 0) v.Y = 0f;
        return v;
    }
}
