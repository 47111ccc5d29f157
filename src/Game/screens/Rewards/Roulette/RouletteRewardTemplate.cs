using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Content.Art;
using Game.Screens.Rewards;
using Game.Toolkit.Buttons;
using static Game.Content.Scenes.UIBuilder;
using static Vantorel.Standard.Content.StandardElements;

namespace Game.Screens.Rewards.Roulette;

/// <summary>
/// "RouletteReward": the wheel of eight sections under a pin, the free roll and re-roll buttons in one place (only
/// one shows at a time) and a close button. Each section is an invisible hit area on the wheel, turned with it, as
/// wide at the pin's radius as its wedge, so the pin's point falls on exactly one section.
/// </summary>
public static class RouletteRewardTemplate
{
    public static readonly Vector2 PanelSize = new(980f, 1360f);
    public const float WheelRadius = 380f;
    public const float PinRadius = 340f;

    /// <summary>Radius of the amounts' centres: inside the pin's point, so the pin never covers the amount under it.</summary>
    public const float LabelRadius = 230f;
    public static readonly Vector2 WheelCentre = new(0f, 80f);
    public static readonly Vector2 ButtonSize = new(560f, 170f);

    /// <summary>Gold of the sections, section 0 at the top of the unturned wheel, then counter-clockwise; 0 leads to
    /// the challenge stage.</summary>
    public static readonly int[] SectionGold = [100, 20, 50, 0, 200, 30, 80, 500];

    public static GameObject Build()
    {
        var (root, panel) = RewardTemplates.Popup<RouletteReward>(RouletteReward.Path, "LUCKY SPIN", PanelSize);
        var view = root.GetComponent<RouletteReward>()!;

        var wheel = Picture(panel, "Wheel", RewardArt.WheelPath, WheelCentre, new Vector2(WheelRadius * 2f, WheelRadius * 2f));
        var share = 360f / RewardArt.WheelSections;
        var width = 2f * PinRadius * MathF.Sin(share / 2f * MathF.PI / 180f);
        const float inner = 190f;
        var outer = WheelRadius - 5f;
        var amounts = new (RectTransform Point, int Gold, Vector2 At)[RewardArt.WheelSections];
        for (var i = 0; i < RewardArt.WheelSections; i++)
        {
            var angle = i * share;
            var radians = angle * MathF.PI / 180f;
            var mid = (inner + outer) / 2f;
            var rect = Element(wheel.transform, "Section" + i, new Vector2(-mid * MathF.Sin(radians), mid * MathF.Cos(radians)),
                new Vector2(width, outer - inner));
            rect.localEulerAngles = new Vector3(0f, 0f, angle);
            rect.gameObject.AddComponent<Image>().color = Color.clear;
            var gold = SectionGold[i];
            rect.gameObject.AddComponent<RouletteRewardSection>().nGold = gold;
            amounts[i] = (Element(rect, "LabelPoint", new Vector2(0f, LabelRadius - mid), Vector2.Zero), gold,
                WheelCentre + new Vector2(-LabelRadius * MathF.Sin(radians), LabelRadius * MathF.Cos(radians)));
        }
        // The amounts stand over the wheel, upright, each following its section's point as the wheel turns.
        foreach (var (point, gold, at) in amounts)
        {
            var label = Label(panel, "Amount", gold > 0 ? gold.ToString(System.Globalization.CultureInfo.InvariantCulture) : "BONUS",
                at, new Vector2(200f, 90f), gold > 0 ? 64 : 48, GameArt.TextLight);
            label.gameObject.AddComponent<Shadow>().effectDistance = new Vector2(0f, -4f);
            label.gameObject.AddComponent<FollowTarget>().target = point;
        }
        var pin = Picture(panel, "Pin", RewardArt.PinPath, WheelCentre + new Vector2(0f, PinRadius), new Vector2(100f, 120f));

        var roll = Button<ButtonRouletteRoll>(panel, "Roll", "SPIN FREE", GameArt.Button, new Vector2(0f, -510f), ButtonSize);
        var again = Button<ButtonRouletteRewardAd>(panel, "Again", "SPIN AGAIN", GameArt.ButtonSecondary, new Vector2(0f, -510f), ButtonSize);
        var close = Button<ButtonClose>(panel, "Close", "X", GameArt.FailedAccent, new Vector2(PanelSize.X / 2f - 90f, PanelSize.Y / 2f - 90f),
            new Vector2(110f, 110f), 64);

        view.vRotation = new Vector3(0f, 0f, 720f);
        view.roulette = wheel.transform;
        view.m_pin = (RectTransform)pin.transform;
        view.m_roll = roll;
        view.m_ad = again;
        _ = close;
        return root;
    }
}
