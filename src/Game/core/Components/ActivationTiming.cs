namespace Game.Core.Components;

/// <summary>When an <see cref="EnableBehaviour"/> switches its object.</summary>
public enum ActivationTiming
{
    NOTHING = 0,
    AWAKE = 1,
    ENABLE = 2,
    START = 3,
    UPDATE = 4,
    END = 5,
}
