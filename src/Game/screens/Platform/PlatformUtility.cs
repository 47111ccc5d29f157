using Engine.Platform;

namespace Game.Screens.Platform;

/// <summary>
/// Tells development mode (the "editor") from a normal run and desktop from phone input, and builds paths into the
/// read-only data folder. The host set-up hands over the editor switch with <see cref="Configure"/>.
/// </summary>
public static class PlatformUtility
{
    public const string StreamingFolderName = Engine.Platform.ReadOnlyData.FolderName;

    private static bool s_editor;

    /// <summary>Test hook: forces the touch (false) or mouse (true) input path.</summary>
    internal static bool? s_desktopOverride;

    /// <summary>Takes the development switch from the platform services.</summary>
    public static void Configure(EditorSwitch editor) => s_editor = editor.IsOn;

    public static bool IsEditor() => s_editor;

    public static bool IsDevice() => !s_editor;

    /// <summary>True in development mode and on every desktop system: the input pump then reads the mouse.</summary>
    public static bool IsDesktop() =>
        s_desktopOverride ?? (s_editor || OperatingSystem.IsWindows() || OperatingSystem.IsLinux() ||
                              OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD());

    /// <summary>The read-only data folder, then "/", then <paramref name="relativePath"/> as it is.</summary>
    public static string StreamingPath(string? relativePath) =>
        Path.Combine(AppContext.BaseDirectory, StreamingFolderName) + "/" + relativePath;

    internal static void ResetStatics()
    {
        s_editor = false;
        s_desktopOverride = null;
    }
}
