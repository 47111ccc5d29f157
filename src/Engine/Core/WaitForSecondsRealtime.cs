namespace Engine.Core;

/// <summary>Resumes once this many seconds of real time have passed since the yield; time scale does not apply.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : YieldInstruction
{
    public float seconds { get; } = seconds;
}
