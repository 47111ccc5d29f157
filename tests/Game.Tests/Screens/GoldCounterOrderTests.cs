using Engine.Core;
using Engine.Testing;
using Game.Screens.Gold;
using Game.Screens.Rewards.Offline;
using Game.Screens.Settings;
using Game.Tests.Fixtures;

namespace Game.Tests.Screens;

/// <summary>The stage screen's gold counter is drawn over a reward pop-up that pays gold, and under the settings
/// view's dimmer like the rest of the screen.</summary>
public class GoldCounterOrderTests
{
    [Theory]
    [InlineData("offline reward", true)]
    [InlineData("settings", false)]
    public void TheGoldCounterRisesOverRewardPopUpsOnly(string popup, bool goldOnTop)
    {
        var clock = new FakeLocalClock();
        using var game = new RewardGame(clock: clock, before: s =>
        {
            if (popup != "offline reward") return;
            RewardGame.ReachedStage(s, 3);
            RewardGame.Stamp(s, OfflineReward.StampKey, clock.UtcNow.AddHours(-3));
        });
        if (popup == "settings") game.Tap((Engine.Core.RectTransform)EngineObject.FindObjectOfType<ButtonConfig>()!.transform);
        game.Host.RunFrames(3);
        Component view = popup == "settings" ? EngineObject.FindObjectOfType<ViewConfig>()! : OfflineReward.Instance!;
        var gold = EngineObject.FindObjectOfType<uiGold>()!.transform;

        Assert.Same(gold.parent, view.transform.parent);
        Assert.Equal(goldOnTop, gold.GetSiblingIndex() > view.transform.GetSiblingIndex());
    }
}
