using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Testing;
using Game;
using Game.Content;
using Game.Gameplay;

namespace Bench.Gameplay;

/// <summary>
/// Frames of a running stage, headless: the ball rolls down a 200-point drawn line into 10 pins. Each iteration
/// builds the stage afresh, draws the line through the input pump and releases the ball; the measured frames are
/// the ones that follow. Steady-state frames should allocate nothing.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 2, iterationCount: 8, invocationCount: 240)]
public class StageFrameBenchmark
{
    private const int LinePoints = 200;
    private GameHost? _host;

    [IterationSetup]
    public void BuildStage()
    {
        _host?.Dispose();
        GameHost.ResetStaticState();
        GameStatics.Reset();
        Log.Reset();
        Log.Level = LogLevel.Warning;
        var input = new ScriptedInput();
        var options = HeadlessPlatform.CreateOptions(new ManualClock(), input);
        options.RethrowExceptions = true;
        _host = new GameHost(options);
        GameLayers.Register();
        ApplicationTemplate.Register();
        BlockBrokenTemplate.Register();
        Game.Content.Sounds.GameSounds.Register();
        Game.Screens.Utility.Instantiate(ApplicationTemplate.Path);
        var stage = Stage();
        SceneManager.SetBuildList([new SceneDefinition(StageCatalog.FirstStageIndex, stage.Name, _ => StageSceneBuilder.Build(stage))]);
        SceneManager.LoadScene(StageCatalog.FirstStageIndex, LoadSceneMode.Additive);
        _host.RunFrame();
        _host.RunFrame();

        var camera = Camera.main!;
        var screen = new List<Vector2>(LinePoints);
        for (var i = 0; i < LinePoints; i++)
        {
            var t = i / (float)(LinePoints - 1);
            var world = Vector2.Lerp(new Vector2(-2.7f, 1.95f), new Vector2(0f, -0.3f), t);
            var p = camera.WorldToScreenPoint(new Vector3(world, 0f));
            screen.Add(new Vector2(p.X, p.Y));
        }
        input.Drag(screen);
        while (input.Pending > 0) _host.RunFrame();
        if (BallBehaviour.Get() is not { enabled: true }) throw new InvalidOperationException("The ball was not released");
    }

    [IterationCleanup]
    public void Cleanup()
    {
        if (PinBehaviour.GetList().Count != 10) throw new InvalidOperationException("A pin was lost");
    }

    [GlobalCleanup]
    public void GlobalCleanup()
    {
        _host?.Dispose();
        GameHost.ResetStaticState();
    }

    [Benchmark]
    public void StageFrame() => _host!.RunFrame();

    // A ramp block with the line drawn just above it, the ball at its top, 10 pins on the floor below.
    private static StageFile Stage()
    {
        var pins = new StagePin[10];
        for (var i = 0; i < pins.Length; i++) pins[i] = new StagePin(new Vector2(0.4f + 0.24f * i, -0.725f), 0f);
        var rampAngle = MathF.Atan2(-2.25f, 2.7f) * 180f / MathF.PI;
        return new StageFile("bench.json", "Bench", new StageBall(new Vector2(-2.4f, 2.6f), 0.3f), pins,
        [
            new StageBlock(new Vector2(-1.516f, 0.625f), new Vector2(3.6f, 0.4f), rampAngle, false, false, 0, 0),
            new StageBlock(new Vector2(0.5f, -1.5f), new Vector2(6f, 1f), 0f, false, false, 0, 0),
        ], [], [new Vector2(0f, 0f), new Vector2(1f, 1f)]);
    }
}
