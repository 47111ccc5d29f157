using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Testing;
using Game.Content.Scenes;
using Game.Content.Stages;
using Game.Core.Startup;
using Game.Gameplay.Pieces;

namespace Bench.Gameplay;

/// <summary>
/// A stage scene in a fresh headless host with the application object, driven by scripted mouse input through
/// the real input pump, as the game runs it.
/// </summary>
public sealed class BenchStage : IDisposable
{
    private readonly ScriptedInput _input = new();

    private BenchStage(StageFile stage)
    {
        Host = HeadlessBench.Start(_input, rethrow: true);
        GameLayers.Register();
        ApplicationTemplate.Register();
        BlockBrokenTemplate.Register();
        Game.Content.Sounds.GameSounds.Register();
        Game.Screens.Toolbox.Utility.Instantiate(ApplicationTemplate.Path);
        SceneManager.SetBuildList([new SceneDefinition(StageCatalog.FirstStageIndex, stage.Name, _ => StageSceneBuilder.Build(stage))]);
        SceneManager.LoadScene(StageCatalog.FirstStageIndex, LoadSceneMode.Additive);
        Host.RunFrame();
        Host.RunFrame();
    }

    public GameHost Host { get; }

    public static BenchStage Load(StageFile stage) => new(stage);

    /// <summary>
    /// Queues a stroke through the world points (one mouse event per frame) and runs the frames until only
    /// <paramref name="leftPending"/> events are left: 0 runs through the touch-up that finishes the line.
    /// </summary>
    public void Draw(IReadOnlyList<Vector2> world, int leftPending = 0)
    {
        var camera = Camera.main!;
        var screen = new List<Vector2>(world.Count);
        foreach (var w in world)
        {
            var p = camera.WorldToScreenPoint(new Vector3(w, 0f));
            screen.Add(new Vector2(p.X, p.Y));
        }
        _input.Drag(screen);
        while (_input.Pending > leftPending) Host.RunFrame();
    }

    /// <summary>A stage with the ball, the pins and fixed blocks; its own solution is not used.</summary>
    public static StageFile File(Vector2 ball, StagePin[] pins, StageBlock[] blocks) =>
        new("bench.json", "Bench", new StageBall(ball, 0.3f), pins, blocks, [], [Vector2.Zero, Vector2.One]);

    /// <summary>Points evenly spaced on the straight line from one world point to another, both ends included.</summary>
    public static List<Vector2> Straight(Vector2 from, Vector2 to, int points)
    {
        var line = new List<Vector2>(points);
        for (var i = 0; i < points; i++) line.Add(Vector2.Lerp(from, to, i / (float)(points - 1)));
        return line;
    }

    public static StageBlock Block(Vector2 centre, Vector2 size, float angle = 0f) => new(centre, size, angle, false, false, 0, 0);

    public void Dispose()
    {
        HeadlessBench.Stop(Host);
    }
}
