/*
 * Checks when the weekly reward may be claimed and what a claim pays and stores. The theory puts
 * the stage, the claim count and the last stamp straight into static state and PlayerPrefs, then
 * asks IsAllowReward. The two facts play through RewardGame instead: they open the view with ON,
 * let frames run so that it stands, tap the claim button and move a fake clock, because the next
 * claim hangs on the local date.
 */
using Engine.Core;
using Engine.Platform;
using Engine.Preferences;
using Engine.Testing;
using Game.Core.Progress;
using Game.Screens.Platform;
using Game.Screens.Rewards;
using Game.Screens.Rewards.Weekly;
using Game.Tests.Fixtures;

namespace Game.Tests.Screens.Rewards;

public class WeeklyRewardTests
{
    /// <summary>
    /// Nine o'clock leaves room for a stamp on the same day (60 minutes back, 08:00) and for one on
    /// the day before (600 minutes back, 23:00 on 4 March).
    /// </summary>
    private static readonly DateTime Now = new(2026, 3, 5, 9, 0, 0, DateTimeKind.Utc);

    // stamp: minutes before now; null absent; "x" unreadable text.
    [Theory]
    [InlineData(2, 0, null, false, false)]
    [InlineData(3, 0, "0", false, true)]
    [InlineData(3, 1, "60", false, false)]
    [InlineData(3, 1, "600", false, true)]
    [InlineData(3, 1, "7200", false, true)]
    [InlineData(3, 6, "1440", false, true)]
    [InlineData(3, 7, "1440", false, false)]
    [InlineData(3, 2, "525600", false, false)]
    [InlineData(3, 1, "60", true, true)]
    [InlineData(3, 1, null, false, false)]
    [InlineData(3, 1, "x", false, false)]
    public void AClaimIsAllowedFromStageThreeOncePerDayOfTheYearSevenTimesInAll(int stageReached, int claimed, string? stamp,
        bool editor, bool allowed)
    {
        using var host = new GameTestHost();
        var clock = new FakeLocalClock { UtcNow = Now };
        PlatformServices.Current = host.Test.Platform.Services with { Clock = clock };
        PlatformUtility.Configure(new EditorSwitch(editor));
        // The index counts from zero, so reaching stage three is index 2.
        GameBehaviour.stageIndex = stageReached - 1;
        PlayerPrefs.SetInt(WeeklyReward.DailyKey, claimed);
        if (stamp == "x") PlayerPrefs.SetString(WeeklyReward.StampKey, "not a date");
        else if (stamp is not null) RewardGame.Stamp(PlayerPrefs.Store, WeeklyReward.StampKey, Now.AddMinutes(-int.Parse(stamp)));

        // Days are compared by their number in the year: 525600 minutes are 365 days, which lands
        // on 5 March 2025 and is refused, while 7200 minutes, five days, is allowed. The editor
        // switch lets even the 60-minute stamp through.
        Assert.Equal(allowed, WeeklyReward.IsAllowReward());
        // A missing or unreadable stamp is written now once the player may claim at all.
        if (stageReached >= 3 && claimed > 0 && stamp is null or "x")
            Assert.True(RewardStamp.TryRead(WeeklyReward.StampKey, out var written) && written.UtcDateTime == Now);
    }

    [Fact]
    public void SevenDaysAreClaimedInOrderAcrossMissedDaysEachPaidOnceAndTheEighthOffersNothing()
    {
        using var game = new RewardGame(before: s => RewardGame.ReachedStage(s, 3));
        var paid = 0;
        for (var day = 1; day <= 7; day++)
        {
            WeeklyReward.ON();
            game.Host.RunFrames(2);
            var view = WeeklyReward.Instance!;
            var today = view.Today()!;
            Assert.Equal(day, today.nDaily);
            Assert.True(today.m_active!.activeSelf);
            // Days before today's already count as claimed; today's and later ones do not.
            foreach (var daily in view.GetComponentsInChildren<WeeklyRewardDaily>())
                Assert.Equal(daily.nDaily < day, daily.Is());

            game.Tap<ButtonWeeklyClaim>(view);
            paid += today.nGold;
            Assert.Equal(paid, RewardGame.Gold);
            Assert.True(today.Is());
            // A second tap before the view closes closes it at once and pays nothing more.
            game.Tap<ButtonWeeklyClaim>(view);
            Assert.Equal(paid, RewardGame.Gold);
            Assert.False(WeeklyReward.Is());
            game.Run(2.5f);
            Assert.Equal(paid, RewardGame.Gold);
            Assert.Equal(day, game.Store.GetInt(WeeklyReward.DailyKey));

            Assert.False(WeeklyReward.IsAllowReward());
            // Days need not follow each other: day 4 comes three days after day 3.
            game.Clock.Advance(TimeSpan.FromDays(day == 3 ? 3 : 1));
        }
        // The clock already stands a day past the last claim, so it is the count of seven that
        // refuses here, not the date.
        Assert.False(WeeklyReward.IsAllowReward());
        WeeklyReward.ON();
        game.Host.RunFrames(2);
        // The view still opens with no day on offer, and a single tap then closes it without
        // paying.
        Assert.Null(WeeklyReward.Instance!.Today());
        game.Tap<ButtonWeeklyClaim>(WeeklyReward.Instance!);
        Assert.False(WeeklyReward.Is());
        Assert.Equal(paid, RewardGame.Gold);
        Assert.Equal(7, game.Store.GetInt(WeeklyReward.DailyKey));
    }

    [Fact]
    public void TheViewOpensOnceAndTheNextDayComesAfterLocalMidnightNotTwentyFourHoursLater()
    {
        var clock = new FakeLocalClock { UtcNow = new DateTime(2026, 3, 5, 22, 0, 0, DateTimeKind.Utc), UtcOffset = TimeSpan.FromHours(1) };
        using var game = new RewardGame(clock: clock, before: s => RewardGame.ReachedStage(s, 4));
        WeeklyReward.ON();
        WeeklyReward.ON();
        game.Host.RunFrames(2);
        Assert.Single(EngineObject.FindObjectsOfType<WeeklyReward>());
        game.Tap<ButtonWeeklyClaim>(WeeklyReward.Instance!);
        // 23:00 local: the claim; 00:30 local, an hour and a half later, is the next day.
        clock.Advance(TimeSpan.FromMinutes(50));
        Assert.False(WeeklyReward.IsAllowReward());
        // This makes 00:30 local but 23:30 UTC, still 5 March there, so a comparison of UTC dates
        // would fail here.
        clock.Advance(TimeSpan.FromMinutes(40));
        Assert.True(WeeklyReward.IsAllowReward());
    }
}
