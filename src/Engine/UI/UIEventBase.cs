namespace Engine.UI;

/// <summary>
/// The listener list of the UI events: listeners are called in the order they were added; listeners added or
/// removed while the event runs take effect from the next call. A copied object gets its own list, with
/// listeners aimed at copied objects moved to the copies.
/// </summary>
[Serializable]
public abstract class UIEventBase<TListener> where TListener : Delegate
{
    private readonly List<TListener> _listeners = new();
    private TListener[] _snapshot = [];
    private bool _dirty;

    public int listenerCount => _listeners.Count;

    public void AddListener(TListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
        _dirty = true;
    }

    public void RemoveListener(TListener listener)
    {
        if (_listeners.Remove(listener)) _dirty = true;
    }

    public void RemoveAllListeners()
    {
        _listeners.Clear();
        _dirty = true;
    }

    /// <summary>The listeners to call now; renewed only after the list changed, so a call allocates nothing.</summary>
    protected TListener[] Listeners()
    {
        if (_dirty)
        {
            _snapshot = _listeners.ToArray();
            _dirty = false;
        }
        return _snapshot;
    }
}
