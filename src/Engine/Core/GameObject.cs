namespace Engine.Core;

/// <summary>
/// An object in a scene: a transform, components in the order they were added, a name, tag, layer and an
/// active switch that applies to its children.
/// </summary>
public sealed class GameObject : EngineObject
{
    internal readonly List<Component> _components = new(4);
    internal Transform _transform;
    internal Scene _scene;
    internal bool _activeSelf = true;
    internal bool _activeInHierarchy;
    internal bool _destroyPending;
    private string _tag = "Untagged";
    private int _layer;

    /// <summary>
    /// Creates an object at the root of the current scene with the given components; when the list holds
    /// <see cref="RectTransform"/> the object gets a rect transform. The components are woken before this returns.
    /// </summary>
    public GameObject(string name = "GameObject", params Type[] components)
    {
        this.name = name;
        var rect = Array.IndexOf(components, typeof(RectTransform)) >= 0;
        _transform = rect ? new RectTransform() : new Transform();
        AttachComponent(_transform);
        _scene = SceneManager.CreationScene;
        _scene._roots.Add(this);
        foreach (var type in components)
        {
            if (type == typeof(Transform) || type == typeof(RectTransform)) continue;
            AddComponent(type);
        }
        if (ComputeActiveInHierarchy()) Activate();
    }

    /// <summary>Creates a bare object for copying: no scene, no components besides the given transform.</summary>
    internal GameObject(string name, Transform transform, Scene scene)
    {
        this.name = name;
        _transform = transform;
        _scene = scene;
        AttachComponent(transform);
    }

    public Transform transform => _transform;

    public Scene scene => _scene;

    public string tag
    {
        get => _tag;
        set => _tag = string.IsNullOrEmpty(value) ? "Untagged" : value;
    }

    public int layer
    {
        get => _layer;
        set
        {
            if (_layer == value) return;
            _layer = value;
            LayerChangeCount++;
        }
    }

    /// <summary>Grows whenever any object's layer changes: lets a system skip its scan when none did.</summary>
    internal static int LayerChangeCount { get; private set; }

    public bool activeSelf => _activeSelf;

    public bool activeInHierarchy => _activeInHierarchy;

    public bool CompareTag(string tag) => string.Equals(_tag, tag, StringComparison.Ordinal);

    /// <summary>Switches the object on or off; children follow unless they are switched off themselves.</summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value || _destroyed) return;
        _activeSelf = value;
        RefreshActive();
    }

    public T AddComponent<T>() where T : Component => (T)AddComponent(typeof(T));

    public Component AddComponent(Type type)
    {
        if (_destroyed) throw new InvalidOperationException($"AddComponent({type.Name}) on destroyed object '{name}'");
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a concrete component type", nameof(type));
        if (type == typeof(Transform)) return _transform;
        if (type == typeof(RectTransform)) return _transform as RectTransform ?? SwapInRectTransform();
        var component = (Component)Activator.CreateInstance(type, nonPublic: true)!;
        AttachComponent(component);
        if (_activeInHierarchy) Runtime.WakeAndEnable(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        var list = _components;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is T t && !list[i]._destroyed) return t;
        }
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in _components)
        {
            if (type.IsInstanceOfType(c) && !c._destroyed) return c;
        }
        return null;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with this object's components of type T.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        results.Clear();
        AppendComponents(results);
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        AppendComponents(list);
        return list.ToArray();
    }

    /// <summary>The first component of type T on this object or its children, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in _transform._children)
        {
            var found = child._gameObject!.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with components of type T on this object and its children, depth first.</summary>
    public void GetComponentsInChildren<T>(bool includeInactive, List<T> results) where T : class
    {
        results.Clear();
        AppendInChildren(includeInactive, results);
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        AppendInChildren(includeInactive, list);
        return list.ToArray();
    }

    /// <summary>The first component of type T on this object or its parents, nearest first.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = _transform; t is not null; t = t._parent)
        {
            var go = t._gameObject!;
            if (!includeInactive && !go._activeInHierarchy) continue;
            var found = go.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>The first active object with the given name in the loaded scenes.</summary>
    public static GameObject? Find(string name) => SceneQueries.FindObject(go => go.name == name);

    /// <summary>The first active object with the given tag in the loaded scenes.</summary>
    public static GameObject? FindWithTag(string tag) => SceneQueries.FindObject(go => go.CompareTag(tag));

    internal void AttachComponent(Component component)
    {
        component._gameObject = this;
        component._sequence = Runtime.NextSequence();
        _components.Add(component);
        if (component is Behaviour) Physics.ContactReceivers.For(component.GetType());
    }

    internal bool ComputeActiveInHierarchy()
    {
        if (!_activeSelf || _destroyed) return false;
        var parent = _transform._parent;
        return parent is null ? _scene.ActivationAllowed : parent._gameObject!._activeInHierarchy;
    }

    /// <summary>Brings the activity of this object and its children in line with their switches and parents.</summary>
    internal void RefreshActive()
    {
        var should = ComputeActiveInHierarchy();
        if (should && !_activeInHierarchy) Activate();
        else if (!should && _activeInHierarchy) Deactivate();
    }

    private static readonly Stack<List<GameObject>> ActivationLists = new();

    /// <summary>
    /// Wakes and enables the components (own first, then children depth first). The whole subtree counts as
    /// active before the first wake runs, so a wake step that looks for active children finds them.
    /// </summary>
    internal void Activate()
    {
        var list = ActivationLists.Count > 0 ? ActivationLists.Pop() : new List<GameObject>();
        try
        {
            MarkActive(list);
            for (var n = 0; n < list.Count; n++)
            {
                var go = list[n];
                var components = go._components;
                for (var i = 0; i < components.Count; i++)
                {
                    if (!go._activeInHierarchy) break;
                    var c = components[i];
                    if (!c._destroyed) Runtime.WakeAndEnable(c);
                }
            }
        }
        finally
        {
            list.Clear();
            ActivationLists.Push(list);
        }
    }

    private void MarkActive(List<GameObject> list)
    {
        _activeInHierarchy = true;
        list.Add(this);
        var children = _transform._children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i]._gameObject!;
            if (!child._activeInHierarchy && child.ComputeActiveInHierarchy()) child.MarkActive(list);
        }
    }

    /// <summary>Disables the live behaviours and stops their routines, then does the same for the children.</summary>
    internal void Deactivate()
    {
        _activeInHierarchy = false;
        for (var i = 0; i < _components.Count; i++)
        {
            if (_components[i] is not Behaviour b) continue;
            if (b._live) Runtime.DisableBehaviour(b);
            if (b._routineCount > 0) Routines.StopAll(b);
        }
        var children = _transform._children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i]._gameObject!;
            if (child._activeInHierarchy) child.Deactivate();
        }
    }

    /// <summary>Moves this object and its children into another scene (reparenting across scenes).</summary>
    internal void SetSceneRecursive(Scene scene)
    {
        _scene = scene;
        foreach (var child in _transform._children) child._gameObject!.SetSceneRecursive(scene);
    }

    private RectTransform SwapInRectTransform()
    {
        var old = _transform;
        var rect = new RectTransform();
        rect.TakePlacementFrom(old);
        rect._gameObject = this;
        rect._sequence = old._sequence;
        rect._awoken = old._awoken;
        _components[_components.IndexOf(old)] = rect;
        _transform = rect;
        old._destroyed = true;
        return rect;
    }

    private void AppendComponents<T>(List<T> results) where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && !c._destroyed) results.Add(t);
        }
    }

    private void AppendInChildren<T>(bool includeInactive, List<T> results) where T : class
    {
        if (!includeInactive && !_activeInHierarchy) return;
        AppendComponents(results);
        foreach (var child in _transform._children) child._gameObject!.AppendInChildren(includeInactive, results);
    }
}
