using System.Numerics;
using Engine.Core;
using Engine.Testing;
using Game.Gameplay.Pieces;
using Game.Gameplay.Stage;
using Game.Tests.Fixtures;
using Vantorel.Standard.Access;
using Vantorel.Standard.Device;

namespace Game.Tests.Flow;

/// <summary>The game in a window that loses the focus or is minimised during a run: the stage stands (ball, run
/// clock, background loop), the device facts and the access stamp hear of it, and with the window back the run goes
/// on and clears.</summary>
public class BackgroundPauseFlowTests
{
    /// <summary>Screen points along the world stroke, one per 0.12 world units.</summary>
    public static List<Vector2> Stroke(IReadOnlyList<Vector2> world)
    {
        var points = new List<Vector2> { StageRun.ToScreen(world[0]) };
        for (var i = 1; i < world.Count; i++)
        {
            var n = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(world[i - 1], world[i]) / 0.12f));
            for (var k = 1; k <= n; k++) points.Add(StageRun.ToScreen(Vector2.Lerp(world[i - 1], world[i], k / (float)n)));
        }
        return points;
    }

    [Theory]
    [InlineData("unfocused")]
    [InlineData("minimised")]
    public void TheStageStandsWhileTheWindowIsInTheBackgroundAndGoesOnWhenItIsBack(string how)
    {
        var audio = new RecordingAudio();
        var clock = new FakeLocalClock();
        using var game = new RewardGame(clock: clock, audio: audio);
        var stage = StageBehaviourBase.Get()!;
        var window = game.Host.Test.Window;
        game.Host.Input.Drag(Stroke(PlayedGame.CurrentStageFile().Solution));
        var ball = BallBehaviour.Get()!;
        game.Host.Test.RunUntil(() => ball.enabled, 600, "the stroke releases the ball");
        game.Run(0.3f);
        Assert.Equal(1, audio.LoopsSounding);

        clock.Advance(TimeSpan.FromHours(2));
        if (how == "unfocused") window.IsFocused = false;
        else window.IsMinimized = true;
        game.Host.RunFrames(1);
        var (position, run) = (ball.transform.position, ball.RunTime());
        game.Run(5f);

        Assert.Equal(position, ball.transform.position);
        Assert.Equal(run, ball.RunTime());
        Assert.True(stage.IsPlay());
        Assert.Equal(0, audio.LoopsSounding);
        Assert.Equal(how == "minimised", DeviceManager.Pause);
        Assert.Equal(how == "minimised", DeviceManager.Focus);
        if (how == "unfocused") Assert.Equal(clock.LocalNow, AccessManager.LastAccess, TimeSpan.FromSeconds(1));

        window.IsFocused = true;
        window.IsMinimized = false;
        game.Run(0.2f);
        Assert.NotEqual(position, ball.transform.position);
        Assert.True(DeviceManager.Focus);
        Assert.False(DeviceManager.Pause);
        Assert.Equal(1, audio.LoopsSounding);
        Assert.Single(audio.LoopVolumes);
        game.Host.Test.RunUntil(() => !stage.IsPlay(), 60 * 15, "the stage ends");
        Assert.True(stage.IsPinAllOut(), "the run went on and cleared the stage");
    }
}
