namespace Engine.Physics.Physics3D;

/// <summary>How <see cref="Rigidbody.AddForce"/> reads its vector.</summary>
public enum ForceMode
{
    /// <summary>A force (mass-dependent), applied over the next physics step.</summary>
    Force,

    /// <summary>An acceleration (mass-independent), applied over the next physics step.</summary>
    Acceleration,

    /// <summary>An impulse (mass-dependent), changing the velocity at once.</summary>
    Impulse,

    /// <summary>A velocity change (mass-independent), at once.</summary>
    VelocityChange,
}
