using Engine.Diagnostics;

namespace Engine.Core;

/// <summary>
/// The build list of scenes and the loaded scenes. Loads and unloads are carried out at the scene stage of the
/// frame loop; asynchronous ones in a later frame than the call, so a caller always sees them pending first.
/// </summary>
public static partial class SceneManager
{
    private static readonly List<SceneDefinition> BuildList = new();
    private static readonly List<Scene> Scenes = new();
    private static readonly List<SceneRequest> Requests = new();
    private static readonly List<SceneRequest> RequestBatch = new();
    private static readonly List<GameObject> WakeBatch = new();
    private static readonly List<GameObject> DeferredPersistent = new();
    private static Scene? s_active;
    private static Scene? s_persistent;
    private static Scene? s_templates;
    private static Scene? s_buildTarget;
    private static int s_loadedFrame = -1;

    /// <summary>Raised after a scene's objects were created and woken.</summary>
    public static event Action<Scene, LoadSceneMode>? sceneLoaded;

    /// <summary>Raised after a scene's objects were destroyed.</summary>
    public static event Action<Scene>? sceneUnloaded;

    /// <summary>Replaces the build list.</summary>
    public static void SetBuildList(IEnumerable<SceneDefinition> scenes)
    {
        BuildList.Clear();
        BuildList.AddRange(scenes);
    }

    public static int sceneCountInBuildSettings => BuildList.Count;

    /// <summary>
    /// True while a load or unload is queued, and in the frame a scene was loaded: such a frame only carries the
    /// change forward, so the window need not wait out its turn before the next (the scene's first Start runs then).
    /// </summary>
    public static bool isChanging => Requests.Count > 0 || s_loadedFrame == Time.frameCount;

    /// <summary>Scenes that are loaded or loading (not the scene of objects kept across loads).</summary>
    public static int sceneCount => Scenes.Count;

    public static Scene GetSceneAt(int index) => Scenes[index];

    public static Scene? GetSceneByBuildIndex(int buildIndex)
    {
        foreach (var s in Scenes)
        {
            if (s.buildIndex == buildIndex && !s._unloading) return s;
        }
        return null;
    }

    public static Scene? GetSceneByName(string name)
    {
        foreach (var s in Scenes)
        {
            if (s.name == name && !s._unloading) return s;
        }
        return null;
    }

    /// <summary>The scene new objects go to. There is always one: an empty "Untitled" scene when nothing is loaded.</summary>
    public static Scene GetActiveScene()
    {
        if (s_active is null || !s_active.isLoaded)
        {
            s_active = FirstLoaded();
            if (s_active is null)
            {
                s_active = new Scene("Untitled", -1) { isLoaded = true };
                Scenes.Add(s_active);
            }
        }
        return s_active;
    }

    public static bool SetActiveScene(Scene scene)
    {
        if (!scene.isLoaded || scene._unloading || !Scenes.Contains(scene))
        {
            Log.Warning($"SetActiveScene: scene '{scene.name}' is not loaded");
            return false;
        }
        s_active = scene;
        return true;
    }

    /// <summary>Loads a scene at the scene stage of this frame (or the next frame when called between frames).</summary>
    public static void LoadScene(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var def = Definition(buildIndex);
        if (def is not null) Request(def, mode, async: false);
    }

    public static void LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var def = Definition(name);
        if (def is not null) Request(def, mode, async: false);
    }

    /// <summary>Starts a load that completes in a later frame; null when no such scene is in the build list.</summary>
    public static AsyncOperation? LoadSceneAsync(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var def = Definition(buildIndex);
        return def is null ? null : Request(def, mode, async: true);
    }

    public static AsyncOperation? LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var def = Definition(name);
        return def is null ? null : Request(def, mode, async: true);
    }

    /// <summary>Starts unloading a scene (its objects are destroyed in a later frame); null when it is not loaded.</summary>
    public static AsyncOperation? UnloadSceneAsync(Scene? scene)
    {
        if (scene is null || scene._unloading || !Scenes.Contains(scene))
        {
            Log.Warning($"UnloadSceneAsync: scene '{scene?.name}' is not loaded");
            return null;
        }
        scene._unloading = true;
        var op = new AsyncOperation(Time.frameCount);
        Requests.Add(new SceneRequest(SceneRequestKind.Unload, null, scene, LoadSceneMode.Additive, op));
        return op;
    }

    public static AsyncOperation? UnloadSceneAsync(int buildIndex) => UnloadSceneAsync(GetSceneByBuildIndex(buildIndex));

    public static AsyncOperation? UnloadSceneAsync(string name) => UnloadSceneAsync(GetSceneByName(name));

    /// <summary>Where a new object goes: the scene being built, else the active scene.</summary>
    internal static Scene CreationScene => s_buildTarget ?? GetActiveScene();

    internal static Scene TemplateStore => s_templates ??= new Scene("Templates", -1, isTemplateStore: true) { isLoaded = true };

    /// <summary>The loaded scenes, then the scene of objects kept across loads (search order of the finds).</summary>
    internal static IEnumerable<Scene> SearchOrder()
    {
        for (var i = 0; i < Scenes.Count; i++)
        {
            if (Scenes[i].isLoaded) yield return Scenes[i];
        }
        if (s_persistent is not null) yield return s_persistent;
    }

    internal static Scene Persistent => s_persistent ??= new Scene("DontDestroyOnLoad", -1) { isLoaded = true };

    /// <summary>Runs <paramref name="build"/> with new objects going to the template store (they never wake).</summary>
    internal static T BuildTemplate<T>(Func<T> build)
    {
        var previous = s_buildTarget;
        s_buildTarget = TemplateStore;
        try { return build(); }
        finally { s_buildTarget = previous; }
    }

    internal static void MoveToPersistent(EngineObject? obj)
    {
        var go = obj as GameObject ?? (obj as Component)?._gameObject;
        if (go is null || go._destroyed) return;
        var root = go._transform.root._gameObject!;
        if (root != go) Log.Warning($"DontDestroyOnLoad: '{go.name}' is not a root object; keeping its root '{root.name}'");
        if (root._scene._isTemplateStore || root._scene == Persistent) return;
        root._scene._roots.Remove(root);
        root.SetSceneRecursive(Persistent);
        Persistent._roots.Add(root);
        if (s_buildTarget is { _building: true }) DeferredPersistent.Add(root);
        else root.RefreshActive();
    }

    /// <summary>Carries out the queued loads and unloads that are due (scene stage of the frame).</summary>
    internal static void ProcessRequests()
    {
        if (Requests.Count == 0) return;
        RequestBatch.Clear();
        var frame = Time.frameCount;
        for (var i = 0; i < Requests.Count; i++)
        {
            var r = Requests[i];
            if (r.Operation is not null && r.Operation.StartFrame >= frame) continue;
            RequestBatch.Add(r);
            Requests.RemoveAt(i--);
        }
        foreach (var r in RequestBatch)
        {
            if (r.Kind == SceneRequestKind.Unload) Unload(r.Scene!, r.Operation);
            else Load(r);
        }
        RequestBatch.Clear();
    }

    internal static void Reset()
    {
        BuildList.Clear();
        Scenes.Clear();
        Requests.Clear();
        RequestBatch.Clear();
        WakeBatch.Clear();
        s_loadedFrame = -1;
        DeferredPersistent.Clear();
        s_active = null;
        s_persistent = null;
        s_templates = null;
        s_buildTarget = null;
        sceneLoaded = null;
        sceneUnloaded = null;
    }

    private static Scene? FirstLoaded()
    {
        foreach (var s in Scenes)
        {
            if (s.isLoaded && !s._unloading) return s;
        }
        return null;
    }

    private static SceneDefinition? Definition(int buildIndex)
    {
        foreach (var d in BuildList)
        {
            if (d.Index == buildIndex) return d;
        }
        Log.Error($"LoadScene: no scene with build index {buildIndex} in the build list");
        return null;
    }

    private static SceneDefinition? Definition(string name)
    {
        foreach (var d in BuildList)
        {
            if (d.Name == name) return d;
        }
        Log.Error($"LoadScene: no scene named '{name}' in the build list");
        return null;
    }
}
