/*
 * Request only queues work; ProcessRequests later hands each due entry to Load or Unload. A single
 * load first unloads the loaded scenes, then Build runs the definition's builder with new objects
 * routed to the scene through s_buildTarget and wakes them together afterwards. Load and Unload
 * both keep Scenes and s_active in step.
 */
using Engine.Diagnostics;

namespace Engine.Core;

// Carrying out one queued load or unload: building a scene's objects and destroying them.
public static partial class SceneManager
{
    private static AsyncOperation? Request(SceneDefinition def, LoadSceneMode mode, bool async)
    {
        var op = async ? new AsyncOperation(Time.frameCount) : null;
        Scene? placeholder = null;
        if (mode == LoadSceneMode.Additive)
        {
            // An additive scene is listed at once, not yet loaded, so lookups and sceneCount see
            // it while it waits.
            placeholder = new Scene(def.Name, def.Index);
            Scenes.Add(placeholder);
        }
        Requests.Add(new SceneRequest(SceneRequestKind.Load, def, placeholder, mode, op));
        return op;
    }

    private static void Load(SceneRequest r)
    {
        var def = r.Definition!;
        Scene scene;
        if (r.Mode == LoadSceneMode.Single)
        {
            // Unload removes from Scenes, so a copy is walked; additive scenes still waiting are
            // not loaded and stay listed.
            foreach (var old in Scenes.ToArray())
            {
                if (old.isLoaded) Unload(old, null);
            }
            scene = new Scene(def.Name, def.Index);
            Scenes.Add(scene);
        }
        else
        {
            scene = r.Scene!;
            if (!Scenes.Contains(scene)) Scenes.Add(scene);
        }
        Build(scene, def);
        if (r.Mode == LoadSceneMode.Single || s_active is null || !s_active.isLoaded) s_active = scene;
        s_loadedFrame = Time.frameCount;
        Log.Info($"Scene loaded: {def.Name} (#{def.Index})");
        var handler = sceneLoaded;
        if (handler is not null) Runtime.Guard(() => handler(scene, r.Mode), "sceneLoaded");
        r.Operation?.Complete();
    }

    private static void Build(Scene scene, SceneDefinition def)
    {
        // While _building is set, ActivationAllowed is false, so objects do not wake before the
        // builder has finished.
        scene._building = true;
        var previous = s_buildTarget;
        s_buildTarget = scene;
        try { Runtime.Guard(() => def.Builder(scene), $"building scene '{def.Name}'"); }
        finally
        {
            s_buildTarget = previous;
            scene._building = false;
        }
        scene.isLoaded = true;
        WakeBatch.Clear();
        WakeBatch.AddRange(scene._roots);
        // Roots moved to the persistent scene during the build have left _roots, so they must be
        // added here to be woken.
        WakeBatch.AddRange(DeferredPersistent);
        DeferredPersistent.Clear();
        foreach (var root in WakeBatch)
        {
            // Waking one root may destroy a later one in the batch.
            if (!root._destroyed) root.RefreshActive();
        }
        WakeBatch.Clear();
    }

    private static void Unload(Scene scene, AsyncOperation? op)
    {
        if (!Scenes.Contains(scene))
        {
            // Already gone (a single load replaced it while this unload waited).
            op?.Complete();
            return;
        }
        foreach (var root in scene._roots.ToArray()) Runtime.DestroyNow(root);
        scene._roots.Clear();
        scene.isLoaded = false;
        scene._unloading = false;
        Scenes.Remove(scene);
        // This scene is already unlisted, so FirstLoaded cannot pick it; on null, GetActiveScene
        // makes an empty scene when next asked.
        if (s_active == scene) s_active = FirstLoaded();
        Log.Info($"Scene unloaded: {scene.name} (#{scene.buildIndex})");
        var handler = sceneUnloaded;
        if (handler is not null) Runtime.Guard(() => handler(scene), "sceneUnloaded");
        op?.Complete();
    }
}
