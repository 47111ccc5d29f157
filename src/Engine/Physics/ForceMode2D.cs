namespace Engine.Physics;

/// <summary>How AddForce and AddTorque apply their value.</summary>
public enum ForceMode2D
{
    /// <summary>A force (or torque) acting over the next step.</summary>
    Force = 0,

    /// <summary>An instant change of momentum.</summary>
    Impulse = 1,
}
