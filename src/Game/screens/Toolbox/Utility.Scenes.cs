using Engine.Core;
using Game.Core.Messages;
using Game.Core.Startup;

namespace Game.Screens.Toolbox;

/// <summary>Additive scene loading of the shared toolbox.</summary>
public static partial class Utility
{
    // Scenes

    /// <summary>The first scene held by the engine (loaded or loading) with that build index; null when there is none.</summary>
    public static Scene? FindScene(int buildIndex)
    {
        for (var i = 0; i < SceneManager.sceneCount; i++)
        {
            var scene = SceneManager.GetSceneAt(i);
            if (scene.buildIndex == buildIndex) return scene;
        }
        return null;
    }

    /// <summary>
    /// Loads the scene additively and calls back with <paramref name="a"/> (or the scene when null) and
    /// <paramref name="b"/> once it is ready; at once when it is loaded already. False only when the scene is loaded
    /// and there is no callback. Waiting for a load needs the application object.
    /// </summary>
    public static bool LoadScene(int buildIndex, MessageCallback? callback, object? a, object? b)
    {
        var scene = FindScene(buildIndex);
        if (scene is not null && scene.isLoaded)
        {
            if (callback is null) return false;
            callback(a ?? scene, b);
            return true;
        }
        var operation = SceneManager.LoadSceneAsync(buildIndex, LoadSceneMode.Additive);
        if (callback is null) return true;
        a ??= FindScene(buildIndex);
        if (ApplicationBehaviourBase.IsStartup()) ApplicationBehaviourBase.This!.Coroutine(operation, callback, a, b);
        return true;
    }

    /// <summary>
    /// Unloads a loaded scene and, when the application object exists, calls back once it is gone; a scene that is
    /// not loaded calls back at once.
    /// </summary>
    public static void UnloadScene(Scene? scene, MessageCallback? callback, object? a, object? b)
    {
        if (scene is not null && scene.isLoaded)
        {
            var operation = SceneManager.UnloadSceneAsync(scene);
            if (ApplicationBehaviourBase.IsStartup() && callback is not null)
                ApplicationBehaviourBase.This!.Coroutine(operation, callback, a, b);
            return;
        }
        callback?.Invoke(a, b);
    }

    /// <summary>Makes a loaded scene the active one; otherwise nothing.</summary>
    public static void SetActiveScene(Scene? scene)
    {
        if (scene is not null && scene.isLoaded) SceneManager.SetActiveScene(scene);
    }
}
