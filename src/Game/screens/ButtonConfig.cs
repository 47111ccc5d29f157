using Game.Toolkit;

namespace Game.Screens;

/// <summary>The settings button of the stage screen: opens a settings view.</summary>
public class ButtonConfig : ButtonBehaviour
{
    public override bool OnPush()
    {
        ViewConfig.ON();
        return true;
    }
}
