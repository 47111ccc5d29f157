using Engine.Core;
using Engine.UI;
using Game.Core.Scenes;
using Game.Core.Views;
using Game.Gameplay.Stage;
using Game.Screens.Platform;
using Game.Screens.Toolbox;
using Game.Screens.Views;

namespace Game.Screens.StageViews;

/// <summary>
/// The tap-to-start view (layout "TabToStart") over a stage that waits for its first touch. A touch hides the view
/// (it is kept, not destroyed, so it is not opened again) and starts the current stage.
/// </summary>
public class ViewTabToStart : ViewBehaviour
{
    public const string Path = "TabToStart";

    /// <summary>Seconds a stage must have existed before the view's own frame step takes a press.</summary>
    public const float MinimumStageAge = 0.35f;

    /// <summary>The view that exists, shown or hidden, or null.</summary>
    public static ViewTabToStart? Instance;

    /// <summary>Opens the view unless one exists already (also a hidden one).</summary>
    public static void ON()
    {
        if (!Is()) ViewUtility.Instantiate(Path);
    }

    /// <summary>True while a view exists, shown or hidden.</summary>
    public static bool Is() => EngineObject.Alive(Instance);

    public static ViewTabToStart? Get() => Is() ? Instance : null;

    /// <summary>Hides the view, then starts the current stage when there is one.</summary>
    public void OnTouch()
    {
        Utility.Inactive(gameObject);
        StageBehaviourBase.Get()?.OnStart();
    }

    protected override void Awake()
    {
        Instance = this;
        base.Awake();
    }

    /// <summary>Any press outside the interface starts a stage that has stood for a moment, whether or not it also
    /// begins a line; a press on an interface control (a button, a pop-up's dimmer) does not, nor one while a stage
    /// change covers the screen (the drawer refuses that press too).</summary>
    protected override void Update()
    {
        if (!PrimaryPointer.WentDown() || EventSystem.current?.currentSelectedGameObject is not null) return;
        if (SceneChanger.IsCovering()) return;
        var stage = StageBehaviourBase.Get();
        if (stage is not null && stage.Since() >= MinimumStageAge) OnTouch();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    internal static void ResetStatics() => Instance = null;
}
