using Engine.Core;
using Engine.Rendering;

namespace Engine.Raylib;

/// <summary>
/// The desktop platform: the window, its renderer, input and audio, wired into host options.
/// Dispose closes audio and the window.
/// </summary>
public sealed class RaylibPlatform : IDisposable
{
    private RaylibPlatform(RaylibWindow window, RaylibRenderBackend renderer, RaylibInputSource input, RaylibAudioBackend audio, int targetFps)
    {
        Window = window;
        Renderer = renderer;
        Presenter = new ChangedFramePresenter(renderer, targetFps);
        Input = input;
        Audio = audio;
    }

    public RaylibWindow Window { get; }
    public RaylibRenderBackend Renderer { get; }

    /// <summary>What the host draws through: <see cref="Renderer"/>, with frames that did not change left on screen.</summary>
    public ChangedFramePresenter Presenter { get; }
    public RaylibInputSource Input { get; }
    public RaylibAudioBackend Audio { get; }

    /// <summary>
    /// Opens the window (portrait 540 x 960 unless told otherwise, 60 frames a second). Answers null with a
    /// message saying how to run the game when there is no display.
    /// </summary>
    public static RaylibPlatform? Open(string title, out string? error, int width = 540, int height = 960, string? fontSetting = null,
        int targetFps = 60)
    {
        // Once a display is there, the audio device opens on a worker while the window opens: the two share no
        // state, and a sound server can take tens of milliseconds to answer.
        Task<RaylibAudioBackend>? audio = null;
        var window = RaylibWindow.TryOpen(width, height, title, targetFps, false, out error,
            () => audio = Task.Run(() => new RaylibAudioBackend()));
        if (window is null)
        {
            audio?.GetAwaiter().GetResult().Dispose();
            return null;
        }
        Font.defaultPath = SystemFonts.Find(fontSetting);
        if (Font.defaultPath is null)
            Engine.Diagnostics.Log.Warning("No TrueType font found (DejaVu Sans or the GAME_FONT file); text uses the built-in font.");
        return new RaylibPlatform(window, new RaylibRenderBackend(), new RaylibInputSource(),
            audio?.GetAwaiter().GetResult() ?? new RaylibAudioBackend(), targetFps);
    }

    /// <summary>Host options for the desktop: stopwatch clock, Raylib input, renderer, audio and window.</summary>
    public GameHostOptions CreateOptions() => new()
    {
        Clock = new StopwatchClock(),
        Input = Input,
        Renderer = Presenter,
        Audio = Audio,
        Window = Window,
    };

    public void Dispose()
    {
        Renderer.Dispose();
        Input.Dispose();
        Audio.Dispose();
        Window.Dispose();
    }
}
