using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Input;
using Engine.Testing;

namespace Bench;

/// <summary>
/// One engine frame over 1,000 behaviours that override Update, against a plain loop making the same 1,000
/// virtual calls. The frame should allocate nothing in steady state.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmark
{
    private const int Count = 1000;
    private GameHost _host = null!;
    private PlainUpdater[] _plain = null!;
    private PlainUpdater[] _scattered = null!;
    private object[] _spacers = null!;

    [GlobalSetup]
    public void Setup()
    {
        GameHost.ResetStaticState();
        _host = new GameHost(new GameHostOptions { Clock = new ManualClock(), Input = new NoInputSource() });
        for (var i = 0; i < Count; i++) new GameObject("b" + i).AddComponent<CountingBehaviour>();
        _host.RunFrame();
        _host.RunFrame();
        _plain = new PlainUpdater[Count];
        for (var i = 0; i < Count; i++) _plain[i] = new CountingPlain();
        // The same plain objects spread through memory as far apart as a game object with its transform and
        // component lists: separates the cost of the engine's bookkeeping from the cost of cache misses.
        _scattered = new PlainUpdater[Count];
        _spacers = new object[Count];
        for (var i = 0; i < Count; i++)
        {
            _spacers[i] = new byte[400];
            _scattered[i] = new CountingPlain();
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        GameHost.ResetStaticState();
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = Count)]
    public void PlainVirtualCalls()
    {
        var plain = _plain;
        for (var i = 0; i < plain.Length; i++) plain[i].Update();
    }

    [Benchmark(OperationsPerInvoke = Count)]
    public void PlainVirtualCallsScattered()
    {
        var plain = _scattered;
        for (var i = 0; i < plain.Length; i++) plain[i].Update();
    }

    [Benchmark(OperationsPerInvoke = Count)]
    public void EngineFrame() => _host.RunFrame();
}
