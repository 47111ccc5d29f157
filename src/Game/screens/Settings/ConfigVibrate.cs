using Vantorel.Standard.Device;

namespace Game.Screens.Settings;

/// <summary>The vibration switch: the device service's vibration follows it at once.</summary>
public class ConfigVibrate : ConfigOption
{
    public override void Refresh()
    {
        base.Refresh();
        DeviceManager.UseVibrate = ConfigFlags.IsVibration();
    }
}
