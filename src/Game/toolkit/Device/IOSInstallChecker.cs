using Engine.Platform;

namespace Game.Toolkit.Device;

/// <summary>Asks the device service whether an app of the given identifier is installed (never on the desktop).</summary>
public class IOSInstallChecker : Engine.Core.Behaviour
{
    /// <summary>True when the device reports the app installed; false for a missing identifier or before services exist.</summary>
    public static bool IsPackageInstalled(string? identifier) =>
        !string.IsNullOrEmpty(identifier) && PlatformServices.Current?.Device.IsPackageInstalled(identifier) == true;
}
