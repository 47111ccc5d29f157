/*
 * Plays small stages to check when a released ball ends them: at once if no pin is left standing,
 * otherwise when it has come to rest, or at the time limit while a pin keeps moving. TheEndRule
 * builds a stage for each row of Cases, waits, draws a stroke to release the ball and times the
 * result from that release. The other test checks that nothing ends while no stroke is drawn.
 */
using System.Numerics;
using Engine.Core;
using Game.Content.Stages;
using Game.Gameplay.Pieces;
using Game.Gameplay.Stage;
using Game.Tests.Fixtures;

namespace Game.Tests.Gameplay;

/// <summary>The end rule as the released ball runs it: a ball resting on a floor, pins frozen in the air far away.</summary>
public class StageEndRuleTests : IDisposable
{
    private readonly GameTestHost _host = new();

    public void Dispose() => _host.Dispose();

    public enum Pins { None, Upright, Out, OneWobbling }

    public static TheoryData<string, Pins, int, string, float, float> Cases => new()
    {
        // case, pins, seconds waited before drawing, result, earliest and latest second after the release
        { "every pin out clears at once", Pins.Out, 0, "clear 2", 0f, 0.05f },
        { "no pins clears at once", Pins.None, 0, "clear 2", 0f, 0.05f },
        { "a resting ball with still pins fails once asleep or still 1 s", Pins.Upright, 0, "failed 0", 0.2f, 1.1f },
        { "a wobbling pin holds off the failure until the 15 s limit", Pins.OneWobbling, 0, "failed 0", 14f, 15.1f },
        { "20 s on the start view do not count: the resting ball still fails only at rest", Pins.Upright, 20, "failed 0", 0.2f, 1.1f },
        { "20 s on the start view do not count: the wobbling pin still gets the full 15 s", Pins.OneWobbling, 20, "failed 0", 14f, 15.1f },
        { "after a long wait every pin out still clears", Pins.Out, 20, "clear 2", 0f, 0.05f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheEndRule(string because, Pins pins, int waitSeconds, string result, float earliest, float latest)
    {
        // The last value of a pin is its angle: 30 and -90 degrees count as out, 0 as standing.
        // OneWobbling starts from the same upright pins as Upright and gets its movement from the
        // component added below.
        var pinList = pins switch
        {
            Pins.None => Array.Empty<StagePin>(),
            Pins.Out => [new StagePin(new Vector2(2f, 3f), 30f), new StagePin(new Vector2(1.5f, 3f), -90f)],
            _ => [new StagePin(new Vector2(2f, 3f), 0f), new StagePin(new Vector2(1.5f, 3f), 0f)],
        };
        // The floor's top lies at -0.8 + 1/2 = -0.3, just where a ball of radius 0.3 at the origin
        // ends, so the ball has no fall before it rests.
        var run = StageRun.Load(_host, StageRun.File(new StageBall(Vector2.Zero, 0.3f), pinList, [StageRun.Block(0f, -0.8f, 2f, 1f)]));
        if (pins == Pins.OneWobbling) PinBehaviour.GetList()[0].gameObject.AddComponent<Wobble>();
        _host.RunFrames(waitSeconds * 60);
        var ball = BallBehaviour.Get()!;
        var resting = false;
        var since = 0f;
        // Samples the ball at the moment of failure, as its state may have changed once RunToEnd
        // returns. It must still add to run.Results, which is checked for a single entry below.
        StageResultSeam.openFailed = d =>
        {
            run.Results.Add($"failed {d}");
            resting = ball.Body!.IsSleeping() || ball.StillTime >= 1f;
            since = ball.RunTime();
        };

        // The stroke lies in the upper left, away from the ball and the pins, so it releases the
        // ball without touching the outcome.
        run.Draw([new Vector2(-2.6f, 4.6f), new Vector2(-2.3f, 4.6f)]);
        _host.Test.RunUntil(() => ball.enabled, 30, "the ball is released");
        var released = Time.time;
        var outcome = run.RunToEnd(60 * 20);
        var after = Time.time - released;

        Assert.True(outcome == result, $"{because}: {outcome}");
        Assert.InRange(after, earliest, latest);
        Assert.Single(run.Results);
        if (result != "failed 0") return;
        if (pins == Pins.OneWobbling) Assert.True(since > BallBehaviour.TimeLimit, because);
        else Assert.True(resting, because);
    }

    [Fact]
    public void BeforeItsReleaseTheBallNeitherMovesNorEndsTheStageHoweverLongThePlayerWaits()
    {
        // With no pins a release would clear the stage at once, and with no floor the ball would
        // fall, so a release by waiting alone would show below. The 1200 frames are 20 s, longer
        // than the 15 s limit.
        var run = StageRun.Load(_host, StageRun.File(new StageBall(new Vector2(0f, 2f), 0.3f), [], []));
        TabToStartSeam.OnTouch();

        _host.RunFrames(60 * 20);

        Assert.Empty(run.Results);
        Assert.Equal(new Vector3(0f, 2f, 0f), BallBehaviour.Get()!.transform.position);
        Assert.True(StageBehaviourBase.Get()!.IsPlay());
    }
}
