/*
 * Builds a stage by hand from a ball and a pin without 2D bodies, and checks that each logs an
 * error and that the stage still reaches its failed result through StageResultSeam.
 */
using Engine.Core;
using Engine.Diagnostics;
using Game.Gameplay.Pieces;
using Game.Gameplay.Stage;
using Game.Tests.Fixtures;

namespace Game.Tests.Gameplay;

public class MissingBodyTests : IDisposable
{
    /// <summary>
    /// Rethrowing makes an exception inside a behaviour fail the test instead of passing as a log
    /// entry.
    /// </summary>
    private readonly GameTestHost _host = new(rethrowExceptions: true);
    private readonly List<string> _opened = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ABallAndAPinWithoutABodyAreLoggedAndTheStageStillEnds()
    {
        StageResultSeam.openFailed = d => _opened.Add($"failed {d}");
        var stage = new GameObject("Stage").AddComponent<StageBehaviour>();
        var ballObject = new GameObject("Ball");
        ballObject.transform.SetParent(stage.transform, false);
        var ball = ballObject.AddComponent<BallBehaviour>();
        var pin = new GameObject("Pin").AddComponent<PinBehaviour>();
        stage.OnStart();

        ball.Simulate();
        _host.RunFrames(2);
        Assert.True(pin.IsAction());
        // After two frames the pin still counts as in action; these further frames take it past a
        // second of standing still, after which the stage can be judged.
        _host.RunFrames(62);

        Assert.True(_host.Test.LogSink.Contains("Ball 'Ball' has no 2D body to release", LogLevel.Error));
        Assert.True(_host.Test.LogSink.Contains("Pin 'Pin' has no 2D body", LogLevel.Error));
        Assert.True(ball.enabled);
        Assert.Equal(["failed 0"], _opened);
    }
}
