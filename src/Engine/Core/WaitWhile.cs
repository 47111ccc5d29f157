namespace Engine.Core;

/// <summary>Resumes in the first frame after the yield in which the condition no longer holds.</summary>
public sealed class WaitWhile(Func<bool> condition) : YieldInstruction
{
    public Func<bool> condition { get; } = condition;
}
