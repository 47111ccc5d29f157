namespace Game.Core.Messages;

/// <summary>
/// One waiting call of the message queue. The queue hands the record back to the poster, who may change its
/// fields while it waits.
/// </summary>
public sealed class tagMessageQueue
{
    public object? wParam;
    public object? lParam;

    /// <summary>Seconds still to wait; 0 or less means none.</summary>
    public float delay;

    /// <summary>What runs on delivery; a record without one is dropped when due.</summary>
    public MessageCallback? CallBack;

    /// <summary>Late passes still to wait; 0 or less means none.</summary>
    public int skip;

    /// <summary>Count <see cref="delay"/> down in real time (capped per frame) instead of game time.</summary>
    public bool unscaledDeltaTime;

    public tagMessageQueue(object? wParam, object? lParam, float delay, MessageCallback? CallBack, int skip)
    {
        this.wParam = wParam;
        this.lParam = lParam;
        this.delay = delay;
        this.CallBack = CallBack;
        this.skip = skip;
    }

    /// <summary>True when nothing is left to wait for.</summary>
    public bool IsDue => delay <= 0f && skip <= 0;
}
