using Game.Core.Startup;
using Game.Toolkit.Buttons;

namespace Game.Screens.StageViews;

/// <summary>The clear view's button: closes the view and moves on to the next stage, once.</summary>
public class ButtonNextStage : ButtonBehaviour
{
    /// <summary>Closes the clear view, asks for the next stage and disables itself, so a second tap does nothing.</summary>
    public override bool OnPush()
    {
        if (!enabled) return false;
        ViewClear.OFF();
        var game = ApplicationBehaviourBase.This is { } app ? app.Game : null;
        if (Engine.Core.EngineObject.Alive(game)) game!.NextStage(false);
        enabled = false;
        return true;
    }
}
