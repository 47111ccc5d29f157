namespace Engine.Core;

/// <summary>
/// Base of the wait objects a routine may yield. Wait objects hold no per-routine state, so one instance can be
/// shared by any number of routines.
/// </summary>
public abstract class YieldInstruction
{
    private protected YieldInstruction() { }
}
