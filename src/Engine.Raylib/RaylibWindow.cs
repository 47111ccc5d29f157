using Engine.Diagnostics;
using Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>The game's one Raylib window: resizable, frame-limited, Escape does not close it.</summary>
public sealed class RaylibWindow : IWindow, IDisposable
{
    private string _title;
    private bool _open;

    private RaylibWindow(string title)
    {
        _title = title;
        _open = true;
    }

    public int Width => RL.GetScreenWidth();
    public int Height => RL.GetScreenHeight();
    /// <summary>The close button was pressed, or the window was destroyed from outside.</summary>
    public bool CloseRequested => X11Errors.WindowLost || RL.WindowShouldClose();
    public bool IsMinimized => RL.IsWindowMinimized();
    public bool IsFocused => RL.IsWindowFocused();

    public string Title
    {
        get => _title;
        set
        {
            _title = value;
            RL.SetWindowTitle(value);
        }
    }

    /// <summary>
    /// Opens the window, or answers null with a message that says how to run the game when there is no display.
    /// On Linux the window needs an X server (Raylib's window system speaks X11 only; a Wayland desktop provides
    /// one through XWayland), which is checked first. <paramref name="displayFound"/> is called once that check has
    /// passed, just before the window opens.
    /// </summary>
    public static RaylibWindow? TryOpen(int width, int height, string title, int targetFps, bool hidden, out string? error,
        Action? displayFound = null)
    {
        error = null;
        X11Probe? probe = null;
        if (OperatingSystem.IsLinux())
        {
            var display = Environment.GetEnvironmentVariable("DISPLAY");
            if (string.IsNullOrEmpty(display))
            {
                error = NoDisplayMessage(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                    ? "neither DISPLAY nor WAYLAND_DISPLAY is set"
                    : "DISPLAY is not set; the window needs X11, which a Wayland session offers through XWayland");
                return null;
            }
            probe = X11Probe.Open(display, out var problem);
            if (probe is null)
            {
                error = NoDisplayMessage(problem!);
                return null;
            }
        }
        using (probe)
        {
            // A software renderer spends about half of every frame on the 4x samples; a GPU keeps its smooth edges.
            // A display without direct rendering (a virtual one, say) draws in software for certain; only
            // otherwise is the renderer asked, through a throwaway context that takes tens of milliseconds.
            bool multisample;
            if (probe is not null && !probe.OffersDirectRendering())
            {
                multisample = false;
                Log.Info("The display offers no direct rendering: drawing is in software, the window has no multisampling");
            }
            else
            {
                var renderer = probe?.RendererName();
                multisample = renderer is null || !GlRenderer.IsSoftware(renderer);
                if (!multisample) Log.Info($"Renderer '{renderer}' draws in software: the window has no multisampling");
            }
            displayFound?.Invoke();
            return Open(width, height, title, targetFps, hidden, multisample, out error);
        }
    }

    private static RaylibWindow? Open(int width, int height, string title, int targetFps, bool hidden, bool multisample, out string? error)
    {
        error = null;
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        if (multisample) flags |= ConfigFlags.Msaa4xHint;
        if (hidden) flags |= ConfigFlags.HiddenWindow;
        RL.SetConfigFlags(flags);
        RL.InitWindow(width, height, title);
        if (!RL.IsWindowReady())
        {
            error = NoDisplayMessage("the window could not be opened");
            return null;
        }
        X11Errors.Install();
        RL.SetExitKey(KeyboardKey.Null);
        RL.SetTargetFPS(targetFps);
        RL.SetWindowMinSize(180, 320);
        return new RaylibWindow(title);
    }

    private static string NoDisplayMessage(string reason) =>
        $"No display to open the game window on ({reason}). Run the game on a desktop session, or under a " +
        "virtual display, for example: xvfb-run -a dotnet run --project src/Game.Desktop -c Release";

    public void Dispose()
    {
        if (!_open) return;
        _open = false;
        RL.CloseWindow();
    }
}
