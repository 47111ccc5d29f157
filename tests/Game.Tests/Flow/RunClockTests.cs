using Engine.Core;
using Engine.Input;
using Engine.Testing;
using Game.Gameplay.Pieces;
using Game.Gameplay.Stage;
using Game.Screens.Rewards.Offline;
using Game.Screens.Rewards.Weekly;
using Game.Screens.Settings;
using Game.Tests.Fixtures;
using Game.Tests.Gameplay;

namespace Game.Tests.Flow;

/// <summary>The time limit bounds the ball's run: however long the player spent on the start view, a reward pop-up
/// or the settings view before the release, the run gets its full 15 seconds.</summary>
public class RunClockTests
{
    [Theory]
    [InlineData("start view", 0)]
    [InlineData("start view", 14)]
    [InlineData("start view", 16)]
    [InlineData("start view", 60)]
    [InlineData("daily reward", 0)]
    [InlineData("daily reward", 14)]
    [InlineData("daily reward", 16)]
    [InlineData("daily reward", 60)]
    [InlineData("settings view", 0)]
    [InlineData("settings view", 14)]
    [InlineData("settings view", 16)]
    [InlineData("settings view", 60)]
    public void TheRunAfterTheReleaseGetsItsFull15SecondsWhateverCameBefore(string where, int waitSeconds)
    {
        var clock = new FakeLocalClock();
        using var game = new RewardGame(clock: clock, before: s =>
        {
            RewardGame.ReachedStage(s, 3);
            // Back after a moment: no gold for the time away, so the daily reward comes up.
            if (where == "daily reward") RewardGame.Stamp(s, OfflineReward.StampKey, clock.UtcNow);
        });
        float? failedAt = null;
        StageResultSeam.openFailed = _ => failedAt ??= BallBehaviour.Get()!.RunTime();
        var stage = StageBehaviourBase.Get()!;
        Assert.Equal(where == "daily reward", WeeklyReward.Is());
        if (where == "settings view")
        {
            game.Tap((RectTransform)EngineObject.FindObjectOfType<ButtonConfig>()!.transform);
            Assert.NotNull(EngineObject.FindObjectOfType<ViewConfig>());
        }
        game.Run(waitSeconds);
        if (where == "daily reward")
        {
            game.Tap<ButtonWeeklyClaim>(WeeklyReward.Instance!);
            game.Host.Test.RunUntil(() => !WeeklyReward.Is(), 60 * 3, "the claimed reward closes");
        }
        if (where == "settings view")
        {
            game.Host.Input.KeyPress(KeyCode.Escape);
            game.Host.Test.RunUntil(() => EngineObject.FindObjectOfType<ViewConfig>() is null, 60, "Escape closes the settings");
        }
        Assert.False(stage.IsPlay());

        // A pin that rocks for ever keeps the stage from failing at rest: only the time limit ends it.
        PinBehaviour.GetList()[0].gameObject.AddComponent<Wobble>();
        var miss = ShippedStageTests.MissStroke(0.3f);
        game.Host.Input.Drag([StageRun.ToScreen(miss[0]), StageRun.ToScreen(System.Numerics.Vector2.Lerp(miss[0], miss[1], 0.5f)),
            StageRun.ToScreen(miss[1])]);
        var ball = BallBehaviour.Get()!;
        game.Host.Test.RunUntil(() => ball.enabled, 120, "the stroke releases the ball");
        var released = Time.time;
        game.Host.Test.RunUntil(() => failedAt is not null, 60 * 20, "the time limit ends the run");

        Assert.InRange(Time.time - released, 15f, 15.1f);
        Assert.InRange(failedAt!.Value, 15f, 15.05f);
    }
}
