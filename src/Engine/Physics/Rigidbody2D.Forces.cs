using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace Engine.Physics;

// Forces, kinematic moves, sleep and the point test.
public sealed partial class Rigidbody2D
{
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (!IsMovedByForces || !AetherConvert.IsFinite(force)) return;
        var f = force.ToAether();
        if (mode == ForceMode2D.Impulse) _body!.ApplyLinearImpulse(ref f);
        else
        {
            var c = _body!.WorldCenter;
            _body.ApplyForce(ref f, ref c);
        }
    }

    public void AddForceAtPosition(Vector2 force, Vector2 worldPoint, ForceMode2D mode = ForceMode2D.Force)
    {
        if (!IsMovedByForces || !AetherConvert.IsFinite(force) || !AetherConvert.IsFinite(worldPoint)) return;
        var f = force.ToAether();
        var p = worldPoint.ToAether();
        if (mode == ForceMode2D.Impulse) _body!.ApplyLinearImpulse(ref f, ref p);
        else _body!.ApplyForce(ref f, ref p);
    }

    /// <summary>Adds a torque (N·m, counter-clockwise positive) or, as an impulse, an angular impulse.</summary>
    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (!IsMovedByForces || !float.IsFinite(torque) || freezeRotation) return;
        if (mode == ForceMode2D.Impulse) _body!.ApplyAngularImpulse(torque);
        else _body!.ApplyTorque(torque);
    }

    /// <summary>Moves the body to <paramref name="target"/> during the next step, pushing dynamic bodies in the way.</summary>
    public void MovePosition(Vector2 target)
    {
        if (!AetherConvert.IsFinite(target)) return;
        _movePosition = target;
        _hasMovePosition = true;
    }

    /// <summary>Turns the body to <paramref name="angle"/> degrees during the next step.</summary>
    public void MoveRotation(float angle)
    {
        if (!float.IsFinite(angle)) return;
        _moveRotation = AetherConvert.ToRadians(angle);
        _hasMoveRotation = true;
    }

    public void WakeUp()
    {
        if (_body is not null && _body.BodyType != BodyType.Static) _body.Awake = true;
    }

    public void Sleep()
    {
        if (_body is not null) _body.Awake = false;
    }

    /// <summary>True when the simulated body has come to rest and its island was put to sleep.</summary>
    public bool IsSleeping() => _body is not null && _simulated && (_body.BodyType == BodyType.Static || !_body.Awake);

    public bool IsAwake() => _body is not null && _simulated && _body.BodyType != BodyType.Static && _body.Awake;

    /// <summary>Whether <paramref name="point"/> lies inside one of the body's colliders.</summary>
    public bool OverlapPoint(Vector2 point)
    {
        _system?.Flush();
        foreach (var c in _colliders)
        {
            if (c.OverlapPoint(point)) return true;
        }
        return false;
    }
}
