namespace Engine.Physics.Physics3D;

/// <summary>How <see cref="Rigidbody.AddForce"/> reads its vector.</summary>
public enum ForceMode
{
    /// <summary>A continuous force, changing the velocity over the next physics step.</summary>
    Force,

    /// <summary>An impulse, changing the velocity at once.</summary>
    Impulse,
}
