using Engine.Diagnostics;
using Engine.Preferences;

namespace Engine.Platform;

/// <summary>
/// The platform services the host owns and hands to the game. <see cref="CreateDesktop"/> builds the real ones;
/// tests build fakes (Engine.Testing's FakePlatform).
/// </summary>
public sealed record PlatformServices(
    IDeviceInfo Device,
    IUrlOpener UrlOpener,
    IWebClient Web,
    WebCache WebCache,
    ILocalClock Clock,
    EditorSwitch Editor,
    UserDataFolder DataFolder,
    IPreferenceStore Preferences) : IDisposable
{
    public const string DefaultGameName = "LineDrop";
    public const string WebCacheFolderName = "cache";

    /// <summary>
    /// The services of the running game, for code that has no host reference (the studio library); the launcher
    /// sets it, tests set their fakes. Null until set and after a static reset.
    /// </summary>
    public static PlatformServices? Current { get; set; }

    /// <summary>The log file sink registered with <see cref="Log"/>, when there is one.</summary>
    public FileLogSink? LogFile { get; init; }

    /// <summary>The network state the device and the web client share, when the services keep one.</summary>
    public NetworkReachability? Network { get; init; }

    /// <summary>Why the preference file cannot be written (found by a trial write at start), or null when it can.</summary>
    public string? StorageProblem { get; init; }

    /// <summary>
    /// Desktop services for a game: the user's data folder (or $GAME_DATA_DIR), a log file there registered with
    /// <see cref="Log"/> before anything else so load warnings reach it, the preference file, the web cache
    /// folder, the system clock and the editor switch from the command line. The preference file is written once
    /// at once, so a data folder that cannot be written is known (<see cref="StorageProblem"/>) before play starts.
    /// </summary>
    public static PlatformServices CreateDesktop(string[] args, string gameName = DefaultGameName) =>
        CreateDesktop(args, OpenDesktopLog(gameName));

    /// <summary>
    /// The first step of <see cref="CreateDesktop(string[], string)"/>: the data folder and its log file, registered
    /// with <see cref="Log"/>. Taken apart so the launcher can make the rest on a worker while the window opens,
    /// with every line of the window's start already in the file.
    /// </summary>
    public static DesktopLog OpenDesktopLog(string gameName = DefaultGameName)
    {
        var folder = UserDataFolder.ForGame(gameName);
        var logFile = new FileLogSink(Path.Combine(folder.Path, FileLogSink.DefaultFileName));
        Log.AddSink(logFile);
        return new DesktopLog(folder, logFile);
    }

    /// <summary>The rest of the desktop services, over a log opened by <see cref="OpenDesktopLog"/>.</summary>
    public static PlatformServices CreateDesktop(string[] args, DesktopLog log)
    {
        var folder = log.Folder;
        var preferences = FilePreferenceStore.InFolder(folder);
        var network = new NetworkReachability(new SystemNetworkInterfaces());
        return new PlatformServices(
            DesktopDeviceInfo.FromEnvironment(network),
            new DesktopUrlOpener(new ProcessLauncher(), DesktopOsInfo.Current),
            new DesktopWebClient(network: network),
            new WebCache(folder.SubFolder(WebCacheFolderName)),
            new SystemLocalClock(),
            EditorSwitch.FromCommandLine(args, Environment.GetEnvironmentVariable),
            folder,
            preferences)
        {
            LogFile = log.File,
            Network = network,
            StorageProblem = preferences.CheckWritable(),
        };
    }

    /// <summary>Saves the preferences, then releases the web client, the network watch and the log file.</summary>
    public void Dispose()
    {
        Preferences.Save();
        (Web as IDisposable)?.Dispose();
        Network?.Dispose();
        if (LogFile is not null)
        {
            Log.RemoveSink(LogFile);
            LogFile.Dispose();
        }
    }
}

/// <summary>The user's data folder and the log file opened in it.</summary>
public sealed record DesktopLog(UserDataFolder Folder, FileLogSink File);
