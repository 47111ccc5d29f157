using System.Globalization;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Platform;
using Engine.Preferences;
using Engine.Raylib;
using Game.Content.Scenes;
using Game.Core.Scenes;

namespace Game.Desktop;

public static class Program
{
    public const string DebugFlag = "--debug";

    /// <summary>
    /// Opens the game window and starts the game from its first scene. Logs at info level to standard output and
    /// to the log file in the user's data folder; --debug adds the debug lines. --frames N stops after N frames;
    /// --screenshot FILE writes the last frame as PNG (with --frames, for checks under a virtual display).
    /// </summary>
    public static int Main(string[] args)
    {
        Log.Level = args.Contains(DebugFlag) ? LogLevel.Debug : LogLevel.Info;
        Log.AddSink(new TextWriterLogSink(Console.Out));
        using var services = PlatformServices.CreateDesktop(args);
        PlayerPrefs.Store = services.Preferences;
        PlatformServices.Current = services;
        var frames = 0;
        string? screenshot = null;
        for (var i = 0; i < args.Length - 1; i++)
        {
            if (args[i] == "--frames" && int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)) frames = n;
            if (args[i] == "--screenshot") screenshot = args[i + 1];
        }
        // Disposing the services saves the preferences and closes the log file (also on Ctrl+C or SIGTERM).
        return DesktopRunner.Run("Line Drop", _ =>
        {
            GameSetup.Register(services.Editor);
            SignalQuit.Install(services.Dispose);
            SceneManager.LoadScene((int)SceneIndex.Startup);
            if (services.StorageProblem is not null) StorageNotice.Show();
        }, frames: frames, screenshotPath: screenshot, screenSizeChanged: (w, h) => services.Device.SetScreen(w, h));
    }
}
