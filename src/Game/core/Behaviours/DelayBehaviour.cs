namespace Game.Core.Behaviours;

/// <summary>Base of the toolkit's motions: seconds of game time to wait before the motion starts.</summary>
public class DelayBehaviour : TransformBehaviour
{
    public float delay;
}
