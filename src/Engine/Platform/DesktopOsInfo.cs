namespace Engine.Platform;

/// <summary>Finds the desktop family of the running process.</summary>
public static class DesktopOsInfo
{
    public static DesktopOs Current =>
        OperatingSystem.IsWindows() ? DesktopOs.Windows
        : OperatingSystem.IsMacOS() ? DesktopOs.MacOS
        : DesktopOs.Linux;
}
