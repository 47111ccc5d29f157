using Engine.Platform;

namespace Game.Toolkit.Device;

/// <summary>The display's scale factor, from the device service: 1 for a desktop window (and before services exist).</summary>
public class DeviceDisplay : Engine.Core.Behaviour
{
    public static int scaleFactor => PlatformServices.Current?.Device.DisplayScaleFactor ?? 1;
}
