/*
 * Builds the offline reward pop-up on the shared frame from RewardTemplates.Popup, then hands the
 * view its amount text and both button rects. The amount starts as "0" and is only a placeholder
 * until something writes to m_value.
 */
using System.Numerics;
using Engine.Core;
using Game.Content.Art;
using Game.Screens.Rewards;
using static Game.Content.Scenes.UIBuilder;
using static Vantorel.Standard.Content.StandardElements;

namespace Game.Screens.Rewards.Offline;

/// <summary>"OfflineReward": the gold earned while away, and the pick and double buttons side by side.</summary>
internal static class OfflineRewardTemplate
{
    public static readonly Vector2 PanelSize = new(880f, 920f);
    public static readonly Vector2 ButtonSize = new(360f, 160f);

    public static GameObject Build()
    {
        var (root, panel) = RewardTemplates.Popup<OfflineReward>(OfflineReward.Path, "WELCOME BACK!", PanelSize);
        Label(panel, "Note", "Gold earned while you were away", new Vector2(0f, 230f), new Vector2(800f, 80f), 50, GameArt.TextDark);
        var amount = RewardTemplates.CoinAmount(panel, "0", new Vector2(0f, 20f), 190f, 110);
        // Centres at -200 and 200 with a width of 360 leave a 40 unit gap between the buttons and
        // 60 to each edge of the 880 wide panel.
        var pick = Button<ButtonOfflinePick>(panel, "Pick", "PICK", GameArt.Button, new Vector2(-200f, -310f), ButtonSize);
        var ad = Button<ButtonOfflineAd>(panel, "Double", "GET x2", GameArt.ButtonSecondary, new Vector2(200f, -310f), ButtonSize);
        var view = root.GetComponent<OfflineReward>()!;
        view.m_value = amount;
        view.m_buttonPick = (RectTransform)pick.transform;
        view.m_buttonAd = (RectTransform)ad.transform;
        return root;
    }
}
