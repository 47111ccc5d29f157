namespace Engine.Core;

/// <summary>Resumes after the next fixed step (after FixedUpdate and the physics step).</summary>
public sealed class WaitForFixedUpdate : YieldInstruction
{
}
