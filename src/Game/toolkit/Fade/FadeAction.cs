namespace Game.Toolkit.Fade;

/// <summary>What a fade behaviour is doing; <see cref="END"/> is never set by it.</summary>
public enum FadeAction
{
    NOTHING = 0,
    IN = 1,
    OUT = 2,
    END = 3,
}
