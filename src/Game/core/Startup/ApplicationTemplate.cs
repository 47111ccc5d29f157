using Engine.Audio;
using Engine.Core;
using Game.Core.Assets;
using Game.Core.Messages;
using Game.Core.Pointers;
using Game.Core.Progress;
using Game.Core.Sound;
using Game.Core.Timing;
using Game.Core.Views;

namespace Game.Core.Startup;

/// <summary>
/// The "Application" template: the application object and the input pump at the root, the framework services, the
/// play object, the stage pause and the background loop on child objects, so the application object's creation step
/// runs before theirs.
/// </summary>
public static class ApplicationTemplate
{
    public const string Path = "Application";

    public static void Register() => Resources.Register(Path, Build);

    public static GameObject Build()
    {
        var root = new GameObject("Application");
        root.AddComponent<ApplicationBehaviour>();
        root.AddComponent<ProcBehaviour>();
        AddService<CBrowser>(root, "Browser");
        AddService<CGame>(root, "Game");
        AddService<CMessageQueue>(root, "MessageQueue");
        var sound = AddService<CSound>(root, "Sound");
        sound.AddComponent<AudioSource>().playOnAwake = false;
        AddService<CPhase>(root, "Phase");
        AddService<CTime>(root, "Time");
        AddService<CView>(root, "View");
        AddService<CEffect>(root, "Effect");
        AddService<CAssets>(root, "Assets").GetComponent<CAssets>()!.loadOnStart = true;
        AddService<PlayBehaviour>(root, "Play");
        AddService<Gameplay.Stage.StagePause>(root, "StagePause");
        Content.Stages.StageBackgroundSound.Add(root.transform);
        return root;
    }

    private static GameObject AddService<T>(GameObject root, string name) where T : Component
    {
        var go = new GameObject(name);
        go.transform.SetParent(root.transform, false);
        go.AddComponent<T>();
        return go;
    }
}
