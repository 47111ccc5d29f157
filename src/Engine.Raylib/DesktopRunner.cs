using System.Diagnostics;
using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Raylib;

/// <summary>
/// The desktop main loop: opens the window, builds the host, lets the caller set up the first scene, then runs
/// frames until the window is closed or the game asks to quit. Closing raises the quit notice; the host itself follows
/// the window's focus and minimised state.
/// </summary>
public static class DesktopRunner
{
    // A frame shown this long after the one before missed its turn at 60 a second (debug log).
    private const double HitchMilliseconds = 17.5;

    /// <summary>Runs the game; answers the process exit code (1 when there is no display).</summary>
    /// <param name="setup">Called once with the new host before the first frame (register scenes, load the first).</param>
    /// <param name="configure">Adjusts the host options before the host is made.</param>
    /// <param name="frames">Stops after this many frames (0 = until closed); used by smoke runs.</param>
    /// <param name="screenshotPath">Writes the last frame drawn before stopping to this PNG file.</param>
    /// <param name="screenSizeChanged">Told the window's pixel size at start and after every resize (device facts).</param>
    /// <param name="stop">Asked before each frame; true ends the loop as closing the window does (a termination signal).</param>
    /// <param name="quitting">Told why the loop ended, before the quit notice goes out.</param>
    public static int Run(string title, Action<GameHost> setup, Action<GameHostOptions>? configure = null, int frames = 0,
        string? screenshotPath = null, Action<int, int>? screenSizeChanged = null, Func<bool>? stop = null,
        Action<string>? quitting = null)
    {
        using var platform = RaylibPlatform.Open(title, out var error);
        if (platform is null)
        {
            Console.Error.WriteLine(error);
            Log.Error(error ?? "No display.");
            return 1;
        }
        var options = platform.CreateOptions();
        configure?.Invoke(options);
        using var host = new GameHost(options);
        setup(host);

        var window = platform.Window;
        var count = 0;
        var size = (W: 0, H: 0);
        var lastShown = Stopwatch.GetTimestamp();
        if (screenshotPath is not null && frames > 0)
        {
            platform.Renderer.BeforePresent = r =>
            {
                if (count == frames - 1) r.SaveScreenPng(screenshotPath);
            };
        }
        while (!window.CloseRequested && !Application.isQuitRequested && stop?.Invoke() != true && (frames <= 0 || count < frames))
        {
            if ((window.Width, window.Height) != size)
            {
                size = (window.Width, window.Height);
                screenSizeChanged?.Invoke(size.W, size.H);
            }
            host.RunFrame();
            // Start-up and hitches are measured against these lines (bench/Footprint).
            if (++count == 1) Log.Debug("First frame shown");
            var shown = Stopwatch.GetTimestamp();
            if (count > 1 && Log.IsEnabled(LogLevel.Debug))
            {
                var ms = Stopwatch.GetElapsedTime(lastShown, shown).TotalMilliseconds;
                if (ms > HitchMilliseconds) Log.Debug($"Frame {count} shown {ms:0.0} ms after the one before");
            }
            lastShown = shown;
        }
        quitting?.Invoke(window.CloseRequested ? "the window was closed" : Application.isQuitRequested ? "the game asked to quit"
            : stop?.Invoke() == true ? "asked to stop" : "the frame count was reached");
        host.NotifyQuit();
        return 0;
    }
}
