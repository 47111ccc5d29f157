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

    // A scene change leaves garbage and frees the textures and pictures of what it replaced (the captured cover
    // among them, once its fade ends and destroyed textures are released); both heaps keep those pages until told
    // to give them back, which is done once, this many frames after a change has settled.
    private const int SettledFrames = 120;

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
        // The physics world fills its stores on a worker while the window opens.
        Engine.Physics.PhysicsSystem.MakeWorldAhead();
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
        platform.Presenter.NoWait = static () => SceneManager.isChanging;
        var count = 0;
        var size = (W: 0, H: 0);
        var lastShown = Stopwatch.GetTimestamp();
        var settled = 0;
        var giveBack = false;
        platform.Presenter.WhileWaiting = () => GiveBackMemory(ref giveBack);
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
            if (SceneManager.isChanging) settled = 0;
            else if (++settled == SettledFrames) giveBack = true;
            // Where the presenter never waits (whole frames swapped), it is done between two frames.
            else if (settled == SettledFrames + 60 && giveBack) GiveBackMemory(ref giveBack);
        }
        quitting?.Invoke(window.CloseRequested ? "the window was closed" : Application.isQuitRequested ? "the game asked to quit"
            : stop?.Invoke() == true ? "asked to stop" : "the frame count was reached");
        host.NotifyQuit();
        return 0;
    }

    /// <summary>
    /// When <paramref name="due"/>: a compacting collection that hands free managed memory back to the system, then
    /// the same for the C heap; a few milliseconds, once, while nothing is changing.
    /// </summary>
    private static void GiveBackMemory(ref bool due)
    {
        if (!due) return;
        due = false;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.Trim();
    }
}
