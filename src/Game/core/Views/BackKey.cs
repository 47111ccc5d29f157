using Engine.Core;
using Game.Core.Pointers;
using Game.Core.Startup;
using Vantorel.Standard.Screens;

namespace Game.Core.Views;

/// <summary>
/// The game's answer to a back press (Escape) that no common dialog took, set as the game manager's back action:
/// it closes the exit question when that is open, else offers a cancel to the open views (the top settings view
/// closes), and on the bare stage screen opens the exit question. So each press closes exactly the top-most thing,
/// and the game never quits without the question.
/// </summary>
public static class BackKey
{
    public static void OnBack()
    {
        if (CommonUI.IsExitScreenOpen)
        {
            CommonUI.Instance!.exitScreen!.OnClickNoButton();
            return;
        }
        // While a stage change covers the screen the views are left alone, as all other input is.
        if (!InputSwitch.isInputOn) return;
        var app = ApplicationBehaviourBase.This;
        var pump = EngineObject.Alive(app) ? app!.GetComponent<ProcBehaviour>() : null;
        if (pump is not null && pump.Cancel(CancelKind.ESCAPE)) return;
        CommonUI.ShowExitScreen();
    }
}
