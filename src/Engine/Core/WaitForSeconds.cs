namespace Engine.Core;

/// <summary>Resumes once this many seconds of game time (scaled) have passed since the yield.</summary>
public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    public float seconds { get; } = seconds;
}
