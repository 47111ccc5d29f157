using BenchmarkDotNet.Attributes;

namespace Bench.Physics;

/// <summary>
/// 100 dynamic circles and boxes falling into a pile, 600 steps of 1/60 s: the engine's physics (through its
/// system, and through whole headless frames) against the same bodies built directly on the physics library.
/// The steady-state cases run the next 600 steps of a pile that has already settled for 600.
/// </summary>
[MemoryDiagnoser]
public class PhysicsStepBenchmark
{
    private RawAetherScene? _raw;
    private EngineScene? _engine;

    [IterationSetup(Target = nameof(RawAether))]
    public void SetupRaw() => _raw = new RawAetherScene();

    [IterationSetup(Targets = [nameof(EngineSystem), nameof(EngineFrames)])]
    public void SetupEngine() => _engine = new EngineScene();

    [IterationSetup(Target = nameof(RawAetherSteady))]
    public void SetupRawSettled()
    {
        SetupRaw();
        for (int i = 0; i < StackLayout.Steps; i++) _raw!.Step();
    }

    [IterationSetup(Target = nameof(EngineSystemSteady))]
    public void SetupEngineSettled()
    {
        SetupEngine();
        for (int i = 0; i < StackLayout.Steps; i++) _engine!.Step();
    }

    [IterationCleanup]
    public void Cleanup()
    {
        _engine?.Dispose();
        _engine = null;
        _raw = null;
    }

    [Benchmark(Baseline = true)]
    public void RawAether()
    {
        for (int i = 0; i < StackLayout.Steps; i++) _raw!.Step();
    }

    [Benchmark]
    public void EngineSystem()
    {
        for (int i = 0; i < StackLayout.Steps; i++) _engine!.Step();
    }

    [Benchmark]
    public void EngineFrames()
    {
        for (int i = 0; i < StackLayout.Steps; i++) _engine!.Frame();
    }

    [Benchmark]
    public void RawAetherSteady()
    {
        for (int i = 0; i < StackLayout.Steps; i++) _raw!.Step();
    }

    [Benchmark]
    public void EngineSystemSteady()
    {
        for (int i = 0; i < StackLayout.Steps; i++) _engine!.Step();
    }
}
