using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Content.Stages;
using Game.Gameplay.Pieces;
using Game.Gameplay.Stage;

namespace Game.Tests.Fixtures;

/// <summary>
/// One stage scene built from a stage file and played through the real input pump: the application object, the
/// stage at build index 3, the clear and failure openings recorded instead of views.
/// </summary>
public sealed class StageRun
{
    private readonly GameTestHost _host;

    private StageRun(GameTestHost host) => _host = host;

    /// <summary>"clear 2" or "failed 0" per opening asked for, in order.</summary>
    public List<string> Results { get; } = new();

    public static StageRun Load(GameTestHost host, StageFile stage) => Load(host, stage, Screen.DefaultWidth, Screen.DefaultHeight);

    /// <summary>Loads the stage on a screen of the given pixel size (the side walls and the view follow it).</summary>
    public static StageRun Load(GameTestHost host, StageFile stage, int width, int height)
    {
        host.Test.Renderer.Width = width;
        host.Test.Renderer.Height = height;
        Screen.SetSize(width, height);
        var run = new StageRun(host);
        host.StartApplication();
        BlockBrokenTemplate.Register();
        Game.Content.Sounds.GameSounds.Register();
        StageResultSeam.openClear = d => run.Results.Add($"clear {d}");
        StageResultSeam.openFailed = d => run.Results.Add($"failed {d}");
        SceneManager.SetBuildList([new SceneDefinition(StageCatalog.FirstStageIndex, stage.Name, _ => StageSceneBuilder.Build(stage))]);
        SceneManager.LoadScene(StageCatalog.FirstStageIndex, LoadSceneMode.Additive);
        host.RunFrames(2);
        return run;
    }

    public static StageFile Shipped(string fileName)
    {
        foreach (var stage in StageCatalog.Stages)
            if (stage.FileName == fileName) return stage;
        throw new InvalidOperationException($"No shipped stage {fileName}");
    }

    /// <summary>A stage file made in code: a ball, pins and blocks; the solution is a stroke in the top-left corner.</summary>
    public static StageFile File(StageBall ball, StagePin[] pins, StageBlock[] blocks, StageObstacle[]? obstacles = null) =>
        new("test.json", "Test", ball, pins, blocks, obstacles ?? [], [new Vector2(-2.6f, 4.6f), new Vector2(-2.3f, 4.6f)]);

    public static StageBlock Block(float x, float y, float width, float height, bool breakable = false) =>
        new(new Vector2(x, y), new Vector2(width, height), 0f, breakable, false, 0, 0);

    public static Vector2 ToScreen(Vector2 world)
    {
        var p = Camera.main!.WorldToScreenPoint(new Vector3(world, 0f));
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Queues a mouse drag through the world points, one move per <paramref name="step"/> world units.</summary>
    public void Draw(IReadOnlyList<Vector2> stroke, float step = 0.12f)
    {
        var points = new List<Vector2> { ToScreen(stroke[0]) };
        for (var i = 1; i < stroke.Count; i++)
        {
            var a = stroke[i - 1];
            var b = stroke[i];
            var n = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(a, b) / step));
            for (var k = 1; k <= n; k++) points.Add(ToScreen(Vector2.Lerp(a, b, k / (float)n)));
        }
        _host.Input.Drag(points);
    }

    /// <summary>
    /// Draws <paramref name="stroke"/> the way <paramref name="variant"/> says, the mouse on whole pixels as a real
    /// one is, and plays the stage until its outcome is known: "clear" or "failed" as the stage reports it, or
    /// "failed" early once the ball has fallen out of the view while every pin still up stands frozen (nothing can
    /// knock one over any more). The frames of the stroke last 1/60 s divided by the variant's points a frame.
    /// </summary>
    public string Play(IReadOnlyList<Vector2> stroke, StrokeVariant variant, int maxFrames = 60 * 20)
    {
        var points = new List<Vector2>();
        foreach (var p in variant.Points(stroke))
        {
            var screen = ToScreen(p);
            points.Add(new Vector2(MathF.Round(screen.X), MathF.Round(screen.Y)));
        }
        _host.Input.Drag(points);
        _host.Clock.FrameStep = variant.FrameStep;
        while (_host.Input.Pending > 0 && Results.Count == 0) _host.RunFrames(1);
        _host.Clock.FrameStep = 1.0 / 60.0;
        for (var i = 0; i < maxFrames && Results.Count == 0; i++)
        {
            if (Unclearable()) return "failed";
            _host.RunFrames(1);
        }
        return Results.Count == 0 ? "none" : Results[0].Split(' ')[0];
    }

    private static bool Unclearable()
    {
        var ball = BallBehaviour.Get();
        if (ball is null || !ball.enabled || ball.transform.position.Y > -StageSceneBuilder.CameraSize - 1f) return false;
        foreach (var pin in PinBehaviour.GetList())
            if (!pin.IsOut() && pin.Body is { } body && body.constraints != Engine.Physics.RigidbodyConstraints2D.FreezeAll) return false;
        return true;
    }

    /// <summary>Runs until the stage has asked for its end or the frames run out; the first result or "none".</summary>
    public string RunToEnd(int maxFrames = 60 * 20)
    {
        for (var i = 0; i < maxFrames && Results.Count == 0; i++) _host.RunFrames(1);
        return Results.Count == 0 ? "none" : Results[0];
    }
}
