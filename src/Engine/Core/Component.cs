/*
 * Ties a part to its owning game object and forwards name, tag and component lookups to it.
 * Without an owner, lookups give null or an empty result and writes to name or tag are dropped.
 * EngineAwake and EngineDestroy are the engine's hooks for the start and end of its life.
 */
namespace Engine.Core;

/// <summary>A part of a game object. Components are created through <see cref="GameObject.AddComponent{T}"/>.</summary>
public abstract class Component : EngineObject
{
    internal GameObject? _gameObject;
    /// <summary>
    /// BehaviourList inserts by binary search on this value, so it must not change while the
    /// component is listed.
    /// </summary>
    internal long _sequence;
    /// <summary>
    /// Until EngineAwake sets this, Behaviour.enabled only stores its value and runs no callbacks;
    /// overrides must therefore call the base method.
    /// </summary>
    internal bool _awoken;
    internal bool _destroyPending;

    public GameObject gameObject => _gameObject!;

    public Transform transform => _gameObject!.transform;

    public override string name
    {
        get => _gameObject?.name ?? "";
        set
        {
            // Renames the whole object, so its other components report the new name too.
            if (_gameObject is not null) _gameObject.name = value;
        }
    }

    public string tag
    {
        get => _gameObject?.tag ?? "";
        set
        {
            if (_gameObject is not null) _gameObject.tag = value;
        }
    }

    public bool CompareTag(string tag) => _gameObject is not null && _gameObject.CompareTag(tag);

    public T? GetComponent<T>() where T : class => _gameObject?.GetComponent<T>();

    public void GetComponents<T>(List<T> results) where T : class
    {
        // Clears the caller's list so that no earlier results remain.
        if (_gameObject is null) results.Clear();
        else _gameObject.GetComponents(results);
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        _gameObject?.GetComponentInChildren<T>(includeInactive);

    public void GetComponentsInChildren<T>(bool includeInactive, List<T> results) where T : class
    {
        if (_gameObject is null) results.Clear();
        else _gameObject.GetComponentsInChildren(includeInactive, results);
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        _gameObject?.GetComponentsInChildren<T>(includeInactive) ?? [];

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class =>
        _gameObject?.GetComponentInParent<T>(includeInactive);

    /// <summary>Called once when the component's object first becomes active (the wake step).</summary>
    internal virtual void EngineAwake() => _awoken = true;

    /// <summary>Called when the component is destroyed, after the object was disabled.</summary>
    internal virtual void EngineDestroy() { }
}
