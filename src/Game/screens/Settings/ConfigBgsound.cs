using Game.Core.Sound;

namespace Game.Screens.Settings;

/// <summary>The background-sound switch: the live background loops follow it at once.</summary>
public class ConfigBgsound : ConfigOption
{
    public override void Refresh()
    {
        base.Refresh();
        BgsoundBehaviour.FollowOptionAll();
    }
}
