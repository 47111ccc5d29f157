using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Rendering;

namespace Bench;

/// <summary>
/// The engine's own share of drawing the typical play screen: cameras, sorting, projection, canvas layout and
/// text placement into a backend that draws nothing. No display needed.
/// </summary>
[MemoryDiagnoser]
public class RenderCpuBenchmark
{
    private GameHost _host = null!;
    private RenderSystem _render = null!;

    [GlobalSetup]
    public void Setup()
    {
        GameHost.ResetStaticState();
        _host = new GameHost(new GameHostOptions { Renderer = new NullRenderBackend() });
        PlayScreen.Build();
        _host.RunFrame();
        _render = _host.GetSystem<RenderSystem>()!;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        GameHost.ResetStaticState();
    }

    [Benchmark]
    public void EngineRendererNoDrawing()
    {
        _render.OnFrameStart();
        _render.OnRender();
        _render.OnEndOfFrame();
    }
}
