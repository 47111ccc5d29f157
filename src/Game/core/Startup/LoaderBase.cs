using Engine.Core;
using Engine.Diagnostics;
using Engine.Preferences;
using Game.Core.Progress;
using Game.Core.Scenes;
using Game.Core.Views;
using Game.Screens.Settings;
using Game.Screens.Toolbox;
using Game.Toolkit.Canvases;
using Vantorel.Standard.Device;
using Vantorel.Standard.Screens;

namespace Game.Core.Startup;

/// <summary>
/// The start-up loader of the first scene. Its creation step reads the saved progress (once per process), makes
/// sure the game starts from the first scene and stretches the logo's time; late in its first frame it builds the
/// application object and the scene layer, loads the interface scene and destroys its own object. When the
/// interface scene has loaded it wires the canvases into the play object and hands over to the start of play.
/// </summary>
public class LoaderBase : Behaviour
{
    public const string StartupSceneName = "Startup";
    public const string ApplicationPath = "Application";
    public const string ScenePath = "Scene";
    public const string ThirdpartsPath = "Thirdparts";
    public const string StageIndexKey = "StageIndex";
    public const string ChallengeIndexKey = "ChallengeIndex";
    public const string EndStageKey = "EndStage";
    public const string EndChallengeKey = "EndChallenge";
    private const float LogoHoldSeconds = 9999f;

    /// <summary>Creation step; see the class summary. A loader that finds the application object removes itself, and
    /// one outside the first scene loads the first scene alone in place of every scene.</summary>
    protected override void Awake()
    {
        if (GameBehaviour.stageIndex < 0 || GameBehaviour.challengeIndex < 0)
        {
            if (GameBehaviour.stageIndex < 0) GameBehaviour.stageIndex = StoredIndex(StageIndexKey);
            if (GameBehaviour.challengeIndex < 0) GameBehaviour.challengeIndex = StoredIndex(ChallengeIndexKey);
            PlayerPrefs.SetInt(EndStageKey, SceneManager.sceneCountInBuildSettings - 3);
            PlayerPrefs.SetInt(EndChallengeKey, 1);
            Log.Debug($"Loader: progress read (stage index {GameBehaviour.stageIndex}, challenge index {GameBehaviour.challengeIndex})");
        }
        if (ApplicationBehaviourBase.IsStartup())
        {
            Log.Debug("Loader: the application object exists already; this loader removes itself");
            EngineObject.Destroy(gameObject);
            enabled = false;
            return;
        }
        var active = SceneManager.GetActiveScene();
        if (active.buildIndex != (int)SceneIndex.Startup && active.buildIndex != -1 && active.name != StartupSceneName)
        {
            Log.Debug($"Loader: started in '{active.name}'; loading the first scene");
            SceneManager.LoadScene((int)SceneIndex.Startup);
            enabled = false;
            return;
        }
        // A desktop screen has no sleep time-out to lift.
        var logo = EngineObject.FindObjectOfType<LogoScreen>(includeInactive: true);
        if (logo is not null) logo.showTime = LogoHoldSeconds;
    }

    /// <summary>A stored 0-based index; missing reads as 0, and so does a negative (hand-edited) value, with a warning.</summary>
    private static int StoredIndex(string key)
    {
        var value = PlayerPrefs.GetInt(key, 0);
        if (value >= 0) return value;
        Log.Warning($"Stored setting \"{key}\" is {value}, not an index; the game starts from 0");
        return 0;
    }

    protected override void LateUpdate()
    {
        if (!enabled) return;
        Build();
        EngineObject.Destroy(gameObject);
        enabled = false;
    }

    /// <summary>Copies the "Application" and "Scene" templates at the root and starts the additive load of the
    /// interface scene; <see cref="funcMainUILoadEnd"/> follows once it has loaded.</summary>
    public virtual void Build()
    {
        Log.Debug("Loader: building the application object");
        Instantiate(null, ApplicationPath);
        var layer = Instantiate(null, ScenePath);
        var play = PlayBehaviourBase.This;
        if (EngineObject.Alive(play)) play!.layerScene = layer;
        else Log.Error($"Loader: the '{ApplicationPath}' template carries no play object");
        Log.Debug("Loader: loading the interface scene");
        Utility.LoadScene((int)SceneIndex.MainUI, funcMainUILoadEnd, null, null);
    }

    /// <summary>
    /// Once the interface scene has loaded: its depth-10 and depth-20 canvases become the play object's interface
    /// and fore canvases, "Thirdparts" is copied, the main scene starts loading (nothing waits for it), the device's
    /// vibration follows the stored option and the start of play runs. Anything but a scene does nothing.
    /// </summary>
    public virtual void funcMainUILoadEnd(object? wParam, object? lParam)
    {
        if (wParam is not Scene scene) return;
        if (scene.isLoaded) WireCanvases(scene);
        Instantiate(null, ThirdpartsPath);
        Utility.LoadScene((int)SceneIndex.Main, null, null, null);
        DeviceManager.UseVibrate = ConfigFlags.IsVibration();
        Log.Debug("Loader: interface scene ready; start of play");
        ApplicationBehaviourBase.This?.funcStartup(null, null);
        OnStartupEnd();
    }

    /// <summary>A hook for a loader subclass, run after the start of play; empty here.</summary>
    public virtual void OnStartupEnd() { }

    /// <summary>Copies the resource template of that name at the root of the active scene (the parent is not
    /// used); null for an empty name or a name that is no object template.</summary>
    public static Transform? Instantiate(Transform? parent, string? name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        return Instantiate(null, Resources.Load<GameObject>(name));
    }

    /// <summary>Copies the template under <paramref name="parent"/> (the root when null) with the template's local
    /// placement; null without a template.</summary>
    public static Transform? Instantiate(Transform? parent, GameObject? template)
    {
        if (!EngineObject.Alive(template)) return null;
        var copy = EngineObject.Instantiate(template!, EngineObject.Alive(parent) ? parent : null).transform;
        var source = template!.transform;
        copy.localPosition = source.localPosition;
        copy.localRotation = source.localRotation;
        copy.localScale = source.localScale;
        return copy;
    }

    private static void WireCanvases(Scene scene)
    {
        var play = PlayBehaviourBase.This;
        if (!EngineObject.Alive(play)) return;
        foreach (var root in scene.GetRootGameObjects())
        {
            var canvas = root.GetComponentInChildren<CanvasBehaviour>();
            if (canvas is null) continue;
            if (canvas.nDepth == CanvasDepth.FORE) play!.foreCanvas = canvas;
            else if (canvas.nDepth == CanvasDepth.UI) play!.uiCanvas = canvas;
        }
        Log.Debug($"Loader: canvases wired (interface: {play!.uiCanvas?.name ?? "none"}, fore: {play.foreCanvas?.name ?? "none"})");
    }
}
