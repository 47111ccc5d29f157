using Engine.Core;
using Game.Core.Startup;
using Game.Screens.Settings;
using Vantorel.Standard.Management;
using Vantorel.Standard.Screens;

namespace Game.Gameplay.Stage;

/// <summary>
/// Holds a stage in play still while the exit question or a settings view is open over it: game time stops through
/// the game manager's pause, so the ball, the pins and the time limit wait, and all goes on where it was once the
/// last of them has closed. A pause set by anyone else is left alone.
/// </summary>
public class StagePause : Behaviour
{
    [NonSerialized] private bool holding;

    /// <summary>True while this behaviour holds the stage.</summary>
    public bool IsHolding => holding;

    // Runs after every frame step, so a dialog opened this frame stops the stage before the next physics step.
    protected override void LateUpdate()
    {
        var stage = StageBehaviourBase.Get();
        var wanted = stage is not null && stage.IsPlay() && (CommonUI.IsExitScreenOpen || SettingsOpen());
        if (wanted == holding) return;
        if (wanted && GameManager.Pause) return;
        holding = wanted;
        GameManager.Pause = wanted;
        Engine.Diagnostics.Log.Info(wanted ? "Stage held while a dialog is open" : "Stage goes on");
    }

    protected override void OnDisable()
    {
        if (!holding) return;
        holding = false;
        GameManager.Pause = false;
    }

    private static bool SettingsOpen()
    {
        var app = ApplicationBehaviourBase.This;
        var views = EngineObject.Alive(app) && EngineObject.Alive(app!.View) ? app.View!.viewList : null;
        if (views is null) return false;
        for (var i = 0; i < views.Count; i++)
            if (views[i] is ViewConfig config && EngineObject.Alive(config)) return true;
        return false;
    }
}
