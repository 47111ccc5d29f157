using Game.Core.Startup;
using Game.Toolkit.Buttons;

namespace Game.Screens.StageViews;

/// <summary>The failure view's button: closes the view and restarts the stage, once.</summary>
public class ButtonRestart : ButtonBehaviour
{
    /// <summary>Closes the failure view, asks for the restart and disables itself, so a second tap does nothing.</summary>
    public override bool OnPush()
    {
        if (!enabled) return false;
        ViewFailed.OFF();
        var game = ApplicationBehaviourBase.This is { } app ? app.Game : null;
        if (Engine.Core.EngineObject.Alive(game)) game!.StageRestart();
        enabled = false;
        return true;
    }
}
