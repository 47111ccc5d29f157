namespace Engine.Platform;

/// <summary>
/// Static access to the device service, for game code that asks device facts. Until the launcher installs its
/// service, the facts of a desktop window answer (no other apps installed, one pixel per screen pixel).
/// </summary>
public static class Device
{
    private static IDeviceInfo? _info;

    /// <summary>The service every call goes to; the launcher sets it at start-up, tests set a fake.</summary>
    public static IDeviceInfo Info
    {
        get => _info ??= DesktopDeviceInfo.FromEnvironment();
        set => _info = value ?? throw new ArgumentNullException(nameof(value), "Set a device service, or call Device.Reset() for the desktop default.");
    }

    /// <summary>Drops the installed service (part of the host's static reset).</summary>
    public static void Reset() => _info = null;
}
