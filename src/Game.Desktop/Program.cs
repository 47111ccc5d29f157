using System.Globalization;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Platform;
using Engine.Preferences;
using Engine.Raylib;
using Game.Content.Scenes;
using Game.Content.Sounds;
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
        // The background loop takes the longest to make of the sounds: it is made while the window opens.
        GameSounds.MakeAhead();
        Log.Level = args.Contains(DebugFlag) ? LogLevel.Debug : LogLevel.Info;
        Log.AddSink(new TextWriterLogSink(Console.Out));
        // From the first moment on, so a signal during start-up ends the game too.
        SignalQuit.Install();
        // The log file first, so the window's lines reach it. The other services are made, and the game's resources
        // and scenes registered, on a worker while the window opens (none of it draws); the game waits for them once
        // the window and the host stand, before its first scene.
        var log = PlatformServices.OpenDesktopLog();
        var servicesAhead = Task.Run(() =>
        {
            var made = PlatformServices.CreateDesktop(args, log);
            GameSetup.Register(made.Editor);
            return made;
        });
        PlatformServices? services = null;
        PlatformServices Services()
        {
            if (services is not null) return services;
            services = servicesAhead.GetAwaiter().GetResult();
            PlayerPrefs.Store = services.Preferences;
            PlatformServices.Current = services;
            return services;
        }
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
                var ready = Services();
                SceneManager.LoadScene((int)SceneIndex.Startup);
                if (ready.StorageProblem is not null) StorageNotice.Show();
            }, frames: frames, screenshotPath: screenshot, screenSizeChanged: (w, h) => Services().Device.SetScreen(w, h),
                stop: () => SignalQuit.Requested, quitting: Quitting);
        }
        catch (Exception e)
        {
            Report(e, QuitWatchdog.Armed ? "the quit" : "the game");
        }
        finally
        {
            Close(servicesAhead, log);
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
    private static void Close(Task<PlatformServices> services, DesktopLog log)
    {
        QuitWatchdog.Arm("the game ended");
        QuitWatchdog.Step = "saving the preferences and closing the log file";
        try
        {
            services.GetAwaiter().GetResult().Dispose();
        }
        catch (Exception e)
        {
            Report(e, "closing");
            Log.RemoveSink(log.File);
            log.File.Dispose();
        }
    }

    private static void Report(Exception e, string during)
    {
        try { Console.Error.WriteLine($"Error during {during}: {e}"); }
        catch { /* the log below still has it */ }
        Log.Exception(e, $"Error during {during}");
    }
}
