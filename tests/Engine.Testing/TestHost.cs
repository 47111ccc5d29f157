using Engine.Core;
using Engine.Diagnostics;
using Engine.Platform;
using Engine.Testing.Rendering;

namespace Engine.Testing;

/// <summary>
/// A headless host for one test: resets every engine static, then runs frames on a manual clock with scripted
/// input and a capturing log. Disposing resets the statics again.
/// </summary>
public sealed class TestHost : IDisposable
{
    public TestHost(bool rethrowExceptions = true, Action<GameHostOptions>? configure = null)
    {
        GameHost.ResetStaticState();
        Log.Reset();
        Log.Level = LogLevel.Debug;
        Log.AddSink(LogSink);
        var options = HeadlessPlatform.CreateOptions(Clock, Input);
        options.RethrowExceptions = rethrowExceptions;
        options.Renderer = Renderer;
        options.Window = Window;
        configure?.Invoke(options);
        Host = new GameHost(options);
        PlatformServices.Current = Platform.Services;
    }

    /// <summary>Fake platform services, installed as <see cref="PlatformServices.Current"/>.</summary>
    public FakePlatform Platform { get; } = new();

    public GameHost Host { get; }

    public ManualClock Clock { get; } = new();

    public ScriptedInput Input { get; } = new();

    /// <summary>The window's focus and minimised state, as the host sees them each frame.</summary>
    public ScriptedWindow Window { get; } = new();

    public CapturingLogSink LogSink { get; } = new();

    /// <summary>Records what each frame drew (540 x 960 unless resized).</summary>
    public RecordingRenderer Renderer { get; } = new();

    /// <summary>Runs after every frame that <see cref="RunFrames"/> or <see cref="RunUntil"/> runs, once the frame
    /// has ended (checks of what a frame leaves behind).</summary>
    public Action? AfterFrame { get; set; }

    public void RunFrames(int frames)
    {
        for (var i = 0; i < frames; i++) RunFrame();
    }

    private void RunFrame()
    {
        Host.RunFrame();
        AfterFrame?.Invoke();
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds (checked before each frame); fails after
    /// <paramref name="maxFrames"/> frames with <paramref name="because"/> in the message. Returns the frames run.</summary>
    public int RunUntil(Func<bool> condition, int maxFrames, string because)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return i;
            RunFrame();
        }
        if (condition()) return maxFrames;
        throw new TestHostException($"Condition not reached after {maxFrames} frames: {because}");
    }

    public void Dispose()
    {
        Host.Dispose();
        GameHost.ResetStaticState();
        Platform.Dispose();
        Log.Reset();
    }
}
