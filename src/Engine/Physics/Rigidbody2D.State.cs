using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace Engine.Physics;

// The body's motion and mass as the simulation holds them.
public sealed partial class Rigidbody2D
{
    /// <summary>Linear velocity of the centre of mass, units per second.</summary>
    public Vector2 velocity
    {
        get => _body is null ? Vector2.Zero : _body.LinearVelocity.ToNumerics();
        set
        {
            if (_body is null || !AetherConvert.IsFinite(value)) return;
            _system?.Flush(); // the velocity is the centre of mass's: build pending shapes first
            if ((_constraints & RigidbodyConstraints2D.FreezePositionX) != 0) value.X = 0f;
            if ((_constraints & RigidbodyConstraints2D.FreezePositionY) != 0) value.Y = 0f;
            _body.LinearVelocity = value.ToAether();
        }
    }

    /// <summary>Angular velocity in degrees per second (counter-clockwise positive).</summary>
    public float angularVelocity
    {
        get => _body is null ? 0f : AetherConvert.ToDegrees(_body.AngularVelocity);
        set
        {
            if (_body is null || !float.IsFinite(value) || freezeRotation) return;
            _system?.Flush();
            _body.AngularVelocity = AetherConvert.ToRadians(value);
        }
    }

    /// <summary>World position of the body's origin (its object's x, y).</summary>
    public Vector2 position
    {
        get => _body is null ? new Vector2(transform.position.X, transform.position.Y) : _body.Position.ToNumerics();
        set
        {
            if (!AetherConvert.IsFinite(value)) return;
            if (_body is null)
            {
                var p = transform.position;
                transform.position = new Vector3(value.X, value.Y, p.Z);
                return;
            }
            _body.SetTransform(value.ToAether(), _body.Rotation);
            _system?.WriteTransform(this);
        }
    }

    /// <summary>Rotation about z in degrees.</summary>
    public float rotation
    {
        get => _body is null ? AetherConvert.ToDegrees(AetherConvert.ZAngle(transform.rotation)) : AetherConvert.ToDegrees(_body.Rotation);
        set
        {
            if (!float.IsFinite(value)) return;
            if (_body is null)
            {
                transform.rotation = AetherConvert.FromZAngle(AetherConvert.ToRadians(value));
                return;
            }
            _body.SetTransform(_body.Position, AetherConvert.ToRadians(value));
            _system?.WriteTransform(this);
        }
    }

    /// <summary>Centre of mass relative to the body's origin, in the body's frame.</summary>
    public Vector2 centerOfMass
    {
        get
        {
            _system?.Flush();
            return _body is null ? Vector2.Zero : _body.LocalCenter.ToNumerics();
        }
    }

    public Vector2 worldCenterOfMass
    {
        get
        {
            _system?.Flush();
            return _body is null ? position : _body.WorldCenter.ToNumerics();
        }
    }

    /// <summary>Rotational inertia about the centre of mass.</summary>
    public float inertia
    {
        get
        {
            _system?.Flush();
            if (_body is null || _body.BodyType != BodyType.Dynamic) return 0f;
            var c = _body.LocalCenter;
            return _body.Inertia - _body.Mass * c.LengthSquared();
        }
    }
}
