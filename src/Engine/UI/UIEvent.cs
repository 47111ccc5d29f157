using Engine.Diagnostics;

namespace Engine.UI;

/// <summary>
/// A list of listeners called in the order they were added. Listeners added or removed while the event runs
/// take effect from the next call; a listener that throws is logged and the others still run. A copied object gets
/// its own list, with listeners aimed at copied objects moved to the copies.
/// </summary>
[Serializable]
public class UIEvent
{
    private readonly List<Action> _listeners = new();
    private Action[] _snapshot = [];
    private bool _dirty;

    public int listenerCount => _listeners.Count;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
        _dirty = true;
    }

    public void RemoveListener(Action listener)
    {
        if (_listeners.Remove(listener)) _dirty = true;
    }

    public void RemoveAllListeners()
    {
        _listeners.Clear();
        _dirty = true;
    }

    public void Invoke()
    {
        if (_dirty)
        {
            _snapshot = _listeners.ToArray();
            _dirty = false;
        }
        foreach (var listener in _snapshot)
        {
            try { listener(); }
            catch (Exception e) when (!Engine.Core.GameHost.RethrowExceptions) { Log.Exception(e, "UI event listener"); }
        }
    }
}
