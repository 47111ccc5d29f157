/*
 * Checks the gold offered for time spent away: its amount, when a start offers it, how it is paid
 * and when the moment of leaving is stamped. Tests store a stamp before the game starts, and the
 * start then compares it with a fake clock that moves only when a test advances it. One test
 * restarts the game on the same settings file to show that the payment lasts. The weekly reward
 * appears here because it opens when no offline reward is offered or after one is closed.
 */
using System.Numerics;
using Engine.Core;
using Engine.Preferences;
using Engine.Testing;
using Game.Gameplay.Stage;
using Game.Screens.Rewards;
using Game.Screens.Rewards.Offline;
using Game.Screens.Rewards.Weekly;
using Game.Screens.StageViews;
using Game.Tests.Fixtures;

namespace Game.Tests.Screens.Rewards;

public class OfflineRewardTests : IDisposable
{
    /// <summary>
    /// Holds the settings file that the restart test reads again, and is removed after each test.
    /// </summary>
    private readonly TempDirectory _folder = new("offline-test");

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Parts of twenty seconds are dropped: 199.9 / 20 = 9.995 pays 9. The limit is reached at
    /// 10,000 s, a negative time pays 0, and 1e15 s, whose quotient is far beyond the int range,
    /// still pays 500.
    /// </summary>
    [Theory]
    [InlineData(0d, 0)]
    [InlineData(199.9d, 9)]
    [InlineData(200d, 10)]
    [InlineData(10_000d, 500)]
    [InlineData(3 * 3600d, 500)]
    [InlineData(-3600d, 0)]
    [InlineData(1e15d, 500)]
    public void TheGoldForTheTimeAwayIsOneForEveryTwentySecondsUpToFiveHundred(double seconds, int gold) =>
        Assert.Equal(gold, OfflineReward.GoldPerSecond(seconds));

    // away: seconds before the start; null no stamp, "x" unreadable; expected view: "offline N", "weekly" or "none".
    [Theory]
    [InlineData(null, 3, "none")]
    [InlineData("x", 3, "none")]
    [InlineData("199", 3, "weekly")]
    [InlineData("199", 1, "none")]
    [InlineData("200", 1, "offline 10")]
    [InlineData("10800", 3, "offline 500")]
    [InlineData("-3600", 3, "weekly")]
    public void TheStartOffersGoldForTheTimeAwayOrElseTheWeeklyRewardAndStampsTheFirstRun(string? away, int stage, string expected)
    {
        var clock = new FakeLocalClock();
        var start = clock.UtcNow;
        string? stamp = null;
        using var game = new RewardGame(clock: clock, before: s =>
        {
            RewardGame.ReachedStage(s, stage);
            if (away == "x") s.SetString(OfflineReward.StampKey, "yesterday, roughly");
            else if (away is not null) RewardGame.Stamp(s, OfflineReward.StampKey, start.AddSeconds(-int.Parse(away)));
            // Kept as text to show later that the start left the stamp exactly as it was.
            stamp = s.GetString(OfflineReward.StampKey, "");
        });

        // The warning shows that RewardInitialize ran; its object must be gone once the game has
        // started.
        Assert.True(game.Host.Test.LogSink.Contains("RewardInitialize", Engine.Diagnostics.LogLevel.Warning));
        Assert.Null(EngineObject.FindObjectOfType<RewardInitialize>());
        // The offline reward needs 10 gold due, not a later stage: 200 s at stage 1 offers 200 /
        // 20 = 10. The weekly one takes its place at stage 3 but not at stage 1, and a first run
        // shows neither.
        var shown = OfflineReward.Is() ? "offline " + OfflineReward.Instance!.nPending : WeeklyReward.Is() ? "weekly" : "none";
        Assert.Equal(expected, shown);
        // Unreadable text counts as a first run, so both rewards are stamped with the moment of
        // the start.
        if (away is null or "x")
        {
            Assert.True(RewardStamp.TryRead(OfflineReward.StampKey, out var offline) && offline.UtcDateTime == start);
            Assert.True(RewardStamp.TryRead(WeeklyReward.StampKey, out var weekly) && weekly.UtcDateTime == start);
        }
        else if (!OfflineReward.Is())
        {
            // Less than 10 gold due leaves the stamp, so the time away goes on growing.
            Assert.Equal(stamp, game.Store.GetString(OfflineReward.StampKey, ""));
        }
    }

    [Fact]
    public void PickingPaysOnceThenTheViewClosesTheWeeklyRewardOpensAndTheGoldOutlivesARestart()
    {
        var file = _folder.File("prefs.json");
        var clock = new FakeLocalClock();
        using (var game = new RewardGame(new FilePreferenceStore(file), clock, s =>
               {
                   RewardGame.ReachedStage(s, 3);
                   RewardGame.Stamp(s, OfflineReward.StampKey, clock.UtcNow.AddHours(-3));
               }))
        {
            var view = OfflineReward.Instance!;
            Assert.Equal("500", view.m_value!.text);
            // The stage loaded under the pop-up: its tap-to-start view stays beneath, and a press on the dimmer
            // neither starts the stage nor draws.
            game.Host.RunFrames(2);
            Assert.True(view.transform.GetSiblingIndex() > ViewTabToStart.Get()!.transform.GetSiblingIndex());
            game.Host.Input.Drag([new Vector2(30f, 30f), new Vector2(120f, 40f), new Vector2(200f, 40f)]);
            game.Host.RunFrames(6);
            Assert.False(StageBehaviourBase.Get()!.IsPlay());
            Assert.True(ViewTabToStart.Get()!.gameObject.activeSelf);
            // Moves the clock away from the start, so that the stamp checked below can only come
            // from the pick.
            clock.Advance(TimeSpan.FromSeconds(30));
            game.Tap<ButtonOfflinePick>(view);
            Assert.Equal(500, RewardGame.Gold);
            Assert.Equal("500", game.GoldShown());
            // The view is still open after the pick, but neither of its buttons may pay again.
            game.Tap<ButtonOfflinePick>(view);
            game.Tap<ButtonOfflineAd>(view);
            Assert.Equal(500, RewardGame.Gold);
            Assert.True(RewardStamp.TryRead(OfflineReward.StampKey, out var picked) && picked.UtcDateTime == clock.UtcNow);

            // Long enough for the picked view to close and for the weekly reward to follow it.
            game.Run(1.1f);
            Assert.False(OfflineReward.Is());
            Assert.True(WeeklyReward.Is());
            Assert.Equal(500, RewardGame.Gold);
        }

        // The next start, two minutes later (too soon for more), finds the gold in the stored settings and on the counter.
        clock.Advance(TimeSpan.FromMinutes(2));
        // A new store reads the file as a new process would. The 120 s since the pick are worth 6
        // gold, fewer than the 10 needed for an offer.
        using (var game = new RewardGame(new FilePreferenceStore(file), clock))
        {
            Assert.False(OfflineReward.Is());
            Assert.Equal(500, RewardGame.Gold);
            Assert.Equal("500", game.GoldShown());
        }
    }

    [Fact]
    public void TheDoubleButtonPaysTwiceThePendingGoldOnceAndTheAmountShowsPlainDigits()
    {
        using var game = new RewardGame();
        // Opened directly with an amount above the limit of 500, which applies to the time
        // calculation and not to the view.
        OfflineReward.ON(1000);
        game.Host.RunFrames(2);
        var view = OfflineReward.Instance!;
        // The pop-up shows the amount without grouping, unlike the counter's "2,000" below.
        Assert.Equal("1000", view.m_value!.text);
        game.Tap<ButtonOfflineAd>(view);
        game.Tap<ButtonOfflineAd>(view);
        Assert.Equal(2000, RewardGame.Gold);
        Assert.Equal("2,000", game.GoldShown());
    }

    [Fact]
    public void QuittingStampsTheMomentForTheNextStart()
    {
        var clock = new FakeLocalClock();
        using var game = new RewardGame(clock: clock);
        // Without this step a stamp written at the start would look the same as one written on
        // quitting.
        clock.Advance(TimeSpan.FromMinutes(42));
        game.Host.Test.Host.NotifyQuit();
        Assert.True(RewardStamp.TryRead(OfflineReward.StampKey, out var stamp) && stamp.UtcDateTime == clock.UtcNow);
    }
}
