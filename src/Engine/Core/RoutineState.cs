using System.Collections;

namespace Engine.Core;

/// <summary>A running routine: its stack of nested enumerators and what it waits for. Slots are reused.</summary>
internal sealed class RoutineState
{
    public readonly Stack<IEnumerator> Stack = new();
    public int Generation;
    public Behaviour? Owner;
    public bool Dead;
    public WaitKind Kind;
    public double Until;
    public object? WaitObject;
    public int WaitFrame;
    public long WaitPoint;
}
