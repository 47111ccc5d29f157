/*
 * Checks when a stage accepts an end, how its clock runs, which stage StageBehaviourBase.Get
 * returns, and what a start does to the drawn line. Tests use either bare stage components or a
 * whole stage loaded through StageRun, on a host of their own. The constructor replaces the static
 * result callbacks with recorders, so _opened lists the results in the order they were opened.
 */
using System.Numerics;
using Engine.Core;
using Game.Content.Stages;
using Game.Gameplay.Line;
using Game.Gameplay.Stage;
using Game.Tests.Fixtures;

namespace Game.Tests.Gameplay;

public class StageBaseTests : IDisposable
{
    private readonly GameTestHost _host = new();
    private readonly List<string> _opened = new();

    public StageBaseTests()
    {
        StageResultSeam.openClear = d => _opened.Add($"clear {d}");
        StageResultSeam.openFailed = d => _opened.Add($"failed {d}");
    }

    public void Dispose() => _host.Dispose();

    private static StageBehaviour NewStage() => new GameObject("Stage").AddComponent<StageBehaviour>();

    [Fact]
    public void OnlyTheFirstEndAfterAStartCountsAndNothingBeforeIt()
    {
        var stage = NewStage();
        stage.Failed(0f);
        Assert.Empty(_opened);
        Assert.False(stage.IsPlay());

        stage.OnStart();
        // Of these three ends only the first opens a result, "clear 2"; the later Failed and Clear
        // are dropped until OnStart makes the stage accept an end again.
        stage.Clear(2f);
        stage.Failed(0f);
        stage.Clear(2f);
        Assert.Equal(["clear 2"], _opened);

        stage.OnStart();
        stage.Failed(0f);
        Assert.Equal(["clear 2", "failed 0"], _opened);
    }

    [Fact]
    public void TheStageClockCountsGameTimeFromCreationAndStopsWithTheTimeScale()
    {
        var stage = NewStage();
        Assert.Equal(0f, stage.Since());
        // 30 frames are half a second of game time at 60 frames a second; with the time scale at 0
        // the same 30 frames add nothing.
        _host.RunFrames(30);
        Assert.Equal(0.5f, stage.Since(), 3);

        Time.timeScale = 0f;
        _host.RunFrames(30);

        Assert.Equal(0.5f, stage.Since(), 3);
    }

    [Fact]
    public void ANewerStageKeepsItsRegistrationWhenTheOlderOneIsDestroyed()
    {
        var older = NewStage();
        var newer = NewStage();
        // Destroy takes effect during the following frame, hence the single frame run before each
        // check of the registration.
        EngineObject.Destroy(older.gameObject);
        _host.RunFrames(1);
        Assert.Same(newer, StageBehaviourBase.Get());

        EngineObject.Destroy(newer.gameObject);
        _host.RunFrames(1);
        Assert.Null(StageBehaviourBase.Get());
    }

    [Fact]
    public void WithoutTheTapToStartViewTheFirstTouchStartsTheStageAndDrawsAtOnce()
    {
        StageRun.Load(_host, StageRun.File(new StageBall(new Vector2(0f, 4f), 0.3f), [new StagePin(new Vector2(2f, -3f), 0f)], []));
        var stage = StageBehaviourBase.Get()!;
        Assert.True(TabToStartSeam.Is());
        Assert.False(stage.IsPlay());

        // The button stays down, so the two points counted below are the press at (-1, 0) and the
        // move to (0, 0).
        _host.Input.MouseDown(StageRun.ToScreen(new Vector2(-1f, 0f))).MouseMove(StageRun.ToScreen(new Vector2(0f, 0f)));
        _host.RunFrames(2);

        Assert.True(stage.IsPlay());
        Assert.False(TabToStartSeam.Is());
        Assert.Equal(2, DrawlineBehaviour.Get()!.PointCount);
    }

    [Fact]
    public void AStartClearsTheLineAndItsBodyAndEnablesTheDrawerAgain()
    {
        StageRun.Load(_host, StageRun.File(new StageBall(new Vector2(0f, 4f), 0.3f), [new StagePin(new Vector2(2f, -3f), 0f)], []));
        _host.Input.Click(StageRun.ToScreen(new Vector2(0f, 0f)));
        _host.RunFrames(2);
        var drawer = DrawlineBehaviour.Get()!;
        Assert.NotNull(drawer.Body);

        StageBehaviourBase.Get()!.OnStart();
        _host.RunFrames(1);

        Assert.Null(drawer.Renderer());
        Assert.Null(drawer.Body);
        Assert.Null(drawer.GetComponent<Engine.Physics.Rigidbody2D>());
        Assert.True(drawer.enabled);
        Assert.Equal(Vector3.Zero, drawer.transform.localPosition);
    }
}
