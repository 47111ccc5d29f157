/*
 * Samples the stage screen's gold label after each frame while a stored 1,200 grows by 3,000, to
 * show that the number runs up through many values instead of jumping.
 */
using Engine.UI;
using Game.Screens.Gold;
using Game.Tests.Fixtures;

namespace Game.Tests.Screens;

public class GoldCounterCountUpTests
{
    [Fact]
    public void TheStageScreensGoldCounterCountsUpToEachNewAmount()
    {
        using var game = new RewardGame(before: store => store.SetInt(GoldStore.Key, 1200));
        var label = uiGold.Instance!.GetTextTransform()!.GetComponent<Text>()!;
        Assert.Equal("1,200", label.text);

        GoldAccount.Add(3000);
        var shown = new List<string>();
        // Two frames more than the count lasts at 60 a second, so the last sample is the settled
        // total.
        for (var i = 0; i < (int)(GoldCountUp.Seconds * 60f) + 2; i++)
        {
            game.Host.RunFrames(1);
            shown.Add(label.text);
        }

        Assert.True(shown.Distinct().Count() > 10, string.Join(" ", shown));
        Assert.Equal("4,200", shown[^1]);
    }
}
