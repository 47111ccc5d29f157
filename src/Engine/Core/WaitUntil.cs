namespace Engine.Core;

/// <summary>Resumes in the first frame after the yield in which the condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition) : YieldInstruction
{
    public Func<bool> condition { get; } = condition;
}
