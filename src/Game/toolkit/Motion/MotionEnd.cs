namespace Game.Toolkit.Motion;

/// <summary>What a motion does when it ends.</summary>
public enum MotionEnd
{
    NOTHING = 0,
    COMPONENT_DESTROY = 1,
    DESTROY = 2,
    END = 3,
}
