using Game.Toolkit.Buttons;

namespace Game.Screens.Settings;

/// <summary>The settings button of the stage screen: opens a settings view.</summary>
public class ButtonConfig : ButtonBehaviour
{
    public override bool OnPush()
    {
        ViewConfig.ON();
        return true;
    }
}
