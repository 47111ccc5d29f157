namespace Engine.Core;

/// <summary>
/// A scene load or unload in progress. It completes during a later frame, never inside the call that started it;
/// a routine may yield it to wait.
/// </summary>
public sealed class AsyncOperation
{
    private Action<AsyncOperation>? _completed;

    internal AsyncOperation(int startFrame) => StartFrame = startFrame;

    internal int StartFrame { get; }

    public bool isDone { get; private set; }

    /// <summary>0 while waiting, 1 when done.</summary>
    public float progress => isDone ? 1f : 0f;

    /// <summary>Raised once when the operation completes; a handler added afterwards is called at once.</summary>
    public event Action<AsyncOperation> completed
    {
        add
        {
            if (isDone) value(this);
            else _completed += value;
        }
        remove => _completed -= value;
    }

    internal void Complete()
    {
        if (isDone) return;
        isDone = true;
        var handlers = _completed;
        _completed = null;
        if (handlers is null) return;
        foreach (var handler in handlers.GetInvocationList())
            Runtime.Guard(() => ((Action<AsyncOperation>)handler)(this), "AsyncOperation.completed");
    }
}
