using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Raylib;
using System.Numerics;
using Engine.Rendering;

namespace Bench;

/// <summary>
/// One frame of a typical play screen drawn by the engine's renderer (cameras, sorting, projection, canvas
/// layout and text) against the very same primitives replayed by direct Raylib calls. Needs a display: run
/// under xvfb-run. The frame limiter is off, so both include only drawing and showing the frame. The engine's
/// camera moves by a pixel every frame, so no engine frame equals the one before and each is drawn whole, as
/// Raylib draws each of its own.
/// </summary>
[MemoryDiagnoser]
public class RenderBenchmark
{
    private RaylibPlatform _platform = null!;
    private GameHost _host = null!;
    private RenderSystem _render = null!;
    private List<CapturedPrimitive> _calls = null!;
    private object _font = null!;
    private Transform _camera = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        GameHost.ResetStaticState();
        _platform = RaylibPlatform.Open("render bench", out var error, targetFps: 0)
            ?? throw new InvalidOperationException(error);
        var capture = new PrimitiveRecorder(_platform.Renderer);
        // Capture one frame's primitives through a host drawing into the capturing backend.
        using (var probe = new GameHost(new GameHostOptions { Renderer = capture }))
        {
            PlayScreen.Build();
            probe.RunFrame();
            _calls = new List<CapturedPrimitive>(capture.Calls);
        }
        GameHost.ResetStaticState();
        _host = new GameHost(_platform.CreateOptions());
        PlayScreen.Build();
        _host.RunFrame();
        _render = _host.GetSystem<RenderSystem>()!;
        _camera = Camera.main!.transform;
        _font = PrimitiveRecorder.LoadReplayFont(Engine.Rendering.Font.defaultPath);
        Console.WriteLine($"// captured {_calls.Count} primitives per frame");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        GameHost.ResetStaticState();
        _platform.Dispose();
    }

    [Benchmark(Baseline = true)]
    public void DirectRaylib() => PrimitiveRecorder.Replay(_calls, _font);

    [Benchmark]
    public void EngineRenderer()
    {
        MoveCamera();
        _render.OnFrameStart();
        _render.OnRender();
        _render.OnEndOfFrame();
    }

    [Benchmark]
    public void EngineWholeFrame()
    {
        MoveCamera();
        _host.RunFrame();
    }

    // One pixel to the side and back (10 world units over the window's 960 pixels of height).
    private void MoveCamera() => _camera.position = new Vector3((_frame++ & 1) * 0.0105f, 0f, -10f);
}
