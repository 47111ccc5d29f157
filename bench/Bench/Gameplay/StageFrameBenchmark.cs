using System.Numerics;
using BenchmarkDotNet.Attributes;
using Game.Content.Stages;
using Game.Gameplay.Pieces;
using Game.Gameplay.Stage;

namespace Bench.Gameplay;

/// <summary>
/// Frames of a running stage, headless: the ball rolls down a 200-point drawn line into 10 pins. Each iteration
/// builds the stage afresh, draws the line through the input pump, releases the ball and runs the frame whose
/// step builds the line's collider; the measured frames are the 192 that follow, all in play (the ball comes to
/// rest and the stage ends a few frames later). Steady-state frames should allocate nothing.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 2, iterationCount: 8, invocationCount: 192)]
public class StageFrameBenchmark
{
    private const int LinePoints = 200;
    private BenchStage? _stage;

    [IterationSetup]
    public void BuildStage()
    {
        _stage?.Dispose();
        _stage = BenchStage.Load(Stage());
        _stage.Draw(BenchStage.Straight(new Vector2(-2.7f, 1.95f), new Vector2(0f, -0.3f), LinePoints));
        if (BallBehaviour.Get() is not { enabled: true }) throw new InvalidOperationException("The ball was not released");
        // The line's collider is built in the first step after the release (a one-off, measured by LineLandingBenchmark).
        _stage.Host.RunFrame();
    }

    [IterationCleanup]
    public void Cleanup()
    {
        if (PinBehaviour.GetList().Count != 10) throw new InvalidOperationException("A pin was lost");
        if (StageBehaviourBase.Get() is not { } stage || !stage.IsPlay())
            throw new InvalidOperationException("The stage ended within the measured frames; measure fewer");
    }

    [GlobalCleanup]
    public void GlobalCleanup()
    {
        _stage?.Dispose();
        _stage = null;
    }

    [Benchmark]
    public void StageFrame() => _stage!.Host.RunFrame();

    // A ramp block with the line drawn just above it, the ball at its top, 10 pins on the floor below.
    internal static StageFile Stage()
    {
        var pins = new StagePin[10];
        for (var i = 0; i < pins.Length; i++) pins[i] = new StagePin(new Vector2(0.4f + 0.24f * i, -0.725f), 0f);
        var rampAngle = MathF.Atan2(-2.25f, 2.7f) * 180f / MathF.PI;
        return BenchStage.File(new Vector2(-2.4f, 2.6f), pins,
        [
            BenchStage.Block(new Vector2(-1.516f, 0.625f), new Vector2(3.6f, 0.4f), rampAngle),
            BenchStage.Block(new Vector2(0.5f, -1.5f), new Vector2(6f, 1f)),
        ]);
    }
}
