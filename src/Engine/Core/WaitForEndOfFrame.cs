namespace Engine.Core;

/// <summary>Resumes at the end of the frame, after rendering.</summary>
public sealed class WaitForEndOfFrame : YieldInstruction
{
}
