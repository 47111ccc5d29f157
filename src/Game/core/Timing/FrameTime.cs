namespace Game.Core.Timing;

/// <summary>The two caps of the unscaled frame time.</summary>
public class FrameTime
{
    public const float Frame60 = 1f / 60f;
    public const float Frame30 = 1f / 30f;

    protected FrameTime() { }
}
