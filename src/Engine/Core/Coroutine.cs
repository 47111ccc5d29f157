namespace Engine.Core;

/// <summary>
/// Handle of a started routine. The handle remembers the generation of the routine slot it was issued for, so
/// stopping or waiting on it after the routine ended never touches a routine that reuses the slot.
/// </summary>
public sealed class Coroutine
{
    internal readonly RoutineState? _state;
    internal readonly int _generation;

    internal Coroutine(RoutineState? state, int generation)
    {
        _state = state;
        _generation = generation;
    }

    /// <summary>True once the routine has ended or was stopped.</summary>
    public bool isDone => _state is null || _state.Generation != _generation;
}
