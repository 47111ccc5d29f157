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
        // From the first moment on, so a signal during start-up ends the game too.
        SignalQuit.Install();
        var services = PlatformServices.CreateDesktop(args);
        PlayerPrefs.Store = services.Preferences;
        PlatformServices.Current = services;
        var frames = 0;
        string? screenshot = null;
        for (var i = 0; i < args.Length - 1; i++)
        {
            if (args[i] == "--frames" && int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)) frames = n;
            if (args[i] == "--screenshot") screenshot = args[i + 1];
        }
        var exitCode = 1;
        try
        {
            exitCode = DesktopRunner.Run("Line Drop", _ =>
            {
                GameSetup.Register(services.Editor);
                SceneManager.LoadScene((int)SceneIndex.Startup);
                if (services.StorageProblem is not null) StorageNotice.Show();
            }, frames: frames, screenshotPath: screenshot, screenSizeChanged: (w, h) => services.Device.SetScreen(w, h),
                stop: () => SignalQuit.Requested, quitting: Quitting);
        }
        catch (Exception e)
        {
            Report(e, QuitWatchdog.Armed ? "the quit" : "the game");
        }
        finally
        {
            Close(services);
        }
        QuitWatchdog.Step = "the runtime's exit after Main (threads still running)";
        return exitCode;
    }

    /// <summary>The frame loop has ended: the watchdog is armed, and errors of the quit reach standard error too.</summary>
    private static void Quitting(string why)
    {
        QuitWatchdog.Arm(why);
        QuitWatchdog.Step = "the quit notice and closing the window";
        Log.AddSink(new ErrorLogSink(Console.Error));
        Log.Info($"Quitting: {why}");
    }

    /// <summary>Saves the preferences once and closes the log file; a failure is reported before the file closes.</summary>
    private static void Close(PlatformServices services)
    {
        QuitWatchdog.Arm("the game ended");
        QuitWatchdog.Step = "saving the preferences and closing the log file";
        try
        {
            services.Dispose();
        }
        catch (Exception e)
        {
            Report(e, "closing");
            services.LogFile?.Dispose();
        }
    }

    private static void Report(Exception e, string during)
    {
        try { Console.Error.WriteLine($"Error during {during}: {e}"); }
        catch { /* the log below still has it */ }
        Log.Exception(e, $"Error during {during}");
    }
}
