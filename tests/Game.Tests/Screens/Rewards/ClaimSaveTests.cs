using Engine.Preferences;
using Engine.Testing;
using Game.Screens.Gold;
using Game.Screens.Rewards.Offline;
using Game.Screens.Rewards.Weekly;
using Game.Tests.Fixtures;

namespace Game.Tests.Screens.Rewards;

/// <summary>
/// A reward claim whose saving goes wrong at each save in turn, by a failed write or a kill: after a restart (and
/// a second claim when one is offered) the reward has been paid at most once.
/// </summary>
public class ClaimSaveTests
{
    private const int StartGold = 1000;

    [Theory]
    [InlineData("weekly", false)]
    [InlineData("weekly", true)]
    [InlineData("offline", false)]
    [InlineData("offline", true)]
    public void AClaimCutOffAtAnySaveIsNeverPaidTwice(string reward, bool killed)
    {
        for (var cut = 1; cut <= 4; cut++)
        {
            var clock = new FakeLocalClock();
            var store = new CutOffStore();
            store.SetInt(GoldStore.Key, StartGold);
            RewardGame.ReachedStage(store, 3);
            RewardGame.Stamp(store, OfflineReward.StampKey, reward == "offline" ? clock.UtcNow.AddHours(-3) : clock.UtcNow);
            store.Save();
            int due;
            store.Killed = killed;
            using (var game = new RewardGame(store, clock))
            {
                due = Claim(game, reward, () => store.CutAt = store.Saves + cut);
                Assert.True(due > 0, $"{reward}: nothing to claim");
                game.Run(0.5f);
            }

            // The restart reads what reached the file, and claims again when the reward is offered again.
            var again = new CutOffStore(store.File);
            using (var game = new RewardGame(again, clock))
            {
                Claim(game, reward, () => { });
                game.Run(0.5f);
                var paid = again.GetInt(GoldStore.Key) - StartGold;
                Assert.True(paid <= due, $"{reward}, {(killed ? "killed" : "failed")} at save {cut} of the claim: paid {paid}, due {due}");
                if (reward == "weekly")
                    Assert.Equal(paid == 0 ? 0 : 1, again.GetInt(WeeklyReward.DailyKey));
            }
        }
    }

    /// <summary>Claims the reward when its view is open; answers what it pays, 0 when none was offered.</summary>
    private static int Claim(RewardGame game, string reward, Action beforeTap)
    {
        game.Host.RunFrames(2);
        if (reward == "weekly")
        {
            if (!WeeklyReward.Is() || WeeklyReward.Instance!.Today() is not { } today) return 0;
            beforeTap();
            game.Tap<ButtonWeeklyClaim>(WeeklyReward.Instance!);
            return today.nGold;
        }
        if (!OfflineReward.Is()) return 0;
        var view = OfflineReward.Instance!;
        var due = view.nPending;
        beforeTap();
        game.Tap<ButtonOfflinePick>(view);
        return due;
    }
}
