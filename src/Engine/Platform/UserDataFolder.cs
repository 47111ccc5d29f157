using Engine.Diagnostics;

namespace Engine.Platform;

/// <summary>
/// The per-user folder where the game keeps preferences, logs and caches. The environment variable
/// <see cref="OverrideVariable"/> names the folder directly (tests and CI point it at a temporary folder);
/// otherwise it is the platform's per-user data folder plus the game's name. Created on demand.
/// </summary>
public sealed class UserDataFolder
{
    public const string OverrideVariable = "GAME_DATA_DIR";

    public UserDataFolder(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        Path = System.IO.Path.GetFullPath(path);
    }

    public string Path { get; }

    /// <summary>The folder for the game on this machine, from the process environment.</summary>
    public static UserDataFolder ForGame(string gameName) =>
        new(Resolve(gameName, DesktopOsInfo.Current, Environment.GetEnvironmentVariable, Environment.GetFolderPath));

    /// <summary>
    /// Picks the folder: the override variable when set; on Linux $XDG_DATA_HOME (when absolute) or
    /// ~/.local/share; on Windows %APPDATA%; on macOS ~/Library/Application Support; each plus the game's name.
    /// Falls back to the temporary folder when no home can be found.
    /// </summary>
    public static string Resolve(string gameName, DesktopOs os, Func<string, string?> getEnvironment,
        Func<Environment.SpecialFolder, string> getFolder)
    {
        ArgumentException.ThrowIfNullOrEmpty(gameName);
        var overridden = getEnvironment(OverrideVariable);
        if (!string.IsNullOrWhiteSpace(overridden)) return System.IO.Path.GetFullPath(overridden);

        var baseFolder = os switch
        {
            DesktopOs.Windows => NonEmpty(getFolder(Environment.SpecialFolder.ApplicationData)) ?? NonEmpty(getEnvironment("APPDATA")),
            DesktopOs.MacOS => Under(Home(getEnvironment, getFolder), "Library", "Application Support"),
            _ => Absolute(getEnvironment("XDG_DATA_HOME")) ?? Under(Home(getEnvironment, getFolder), ".local", "share"),
        };
        if (baseFolder is null)
        {
            baseFolder = System.IO.Path.GetTempPath();
            Log.Warning($"User data folder: no home folder found; using '{baseFolder}'");
        }
        return System.IO.Path.GetFullPath(System.IO.Path.Combine(baseFolder, gameName));
    }

    /// <summary>Creates the folder if it is missing and returns its path.</summary>
    public string Create()
    {
        Directory.CreateDirectory(Path);
        return Path;
    }

    /// <summary>A sub-folder of the data folder (not created).</summary>
    public string SubFolder(string name) => System.IO.Path.Combine(Path, name);

    private static string? Home(Func<string, string?> getEnvironment, Func<Environment.SpecialFolder, string> getFolder) =>
        NonEmpty(getFolder(Environment.SpecialFolder.UserProfile)) ?? NonEmpty(getEnvironment("HOME"));

    private static string? Under(string? root, string a, string b) => root is null ? null : System.IO.Path.Combine(root, a, b);

    private static string? Absolute(string? path) => !string.IsNullOrEmpty(path) && System.IO.Path.IsPathRooted(path) ? path : null;

    private static string? NonEmpty(string? path) => string.IsNullOrEmpty(path) ? null : path;
}
