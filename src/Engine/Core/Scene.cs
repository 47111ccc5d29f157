namespace Engine.Core;

/// <summary>A loaded (or loading) scene: a name, its build index and its root objects.</summary>
public sealed class Scene
{
    internal readonly List<GameObject> _roots = new();
    internal bool _building;
    internal bool _unloading;
    internal readonly bool _isTemplateStore;

    internal Scene(string name, int buildIndex, bool isTemplateStore = false)
    {
        this.name = name;
        this.buildIndex = buildIndex;
        _isTemplateStore = isTemplateStore;
    }

    public string name { get; }

    /// <summary>Position in the build list; -1 for scenes made at run time.</summary>
    public int buildIndex { get; }

    public bool isLoaded { get; internal set; }

    public int rootCount => _roots.Count;

    public bool IsValid() => isLoaded || _building;

    public GameObject[] GetRootGameObjects() => _roots.ToArray();

    /// <summary>Fills <paramref name="results"/> (cleared first) with the root objects in order.</summary>
    public void GetRootGameObjects(List<GameObject> results)
    {
        results.Clear();
        results.AddRange(_roots);
    }

    /// <summary>Objects of this scene wake only once it has finished building; templates never do.</summary>
    internal bool ActivationAllowed => !_building && !_isTemplateStore;

    public override string ToString() => $"{name} (#{buildIndex})";
}
