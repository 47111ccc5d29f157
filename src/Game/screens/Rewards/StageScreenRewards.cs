using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Content.Art;
using Game.Core.Assets;
using Game.Screens.Gold;
using Game.Screens.Rewards.Roulette;
using static Vantorel.Standard.Content.StandardElements;

namespace Game.Screens.Rewards;

/// <summary>
/// What the stage screen shows of the rewards, in its top left corner above every stage's course: the gold counter
/// (a coin and the amount on a dark pill) and under it the roulette button with its countdown.
/// </summary>
public static class StageScreenRewards
{
    public const string GoldName = "Gold";
    public const string RouletteName = "Roulette";
    public static readonly Vector2 GoldSize = new(320f, 100f);
    public static readonly Vector2 RouletteSize = new(170f, 170f);
    /// <summary>How much the roulette button grows at the height of its pulse, as a share of its size.</summary>
    public const float RoulettePulse = 0.08f;

    public static void Add(Transform canvas)
    {
        var gold = Corner(canvas, GoldName, new Vector2(24f + GoldSize.X / 2f, -24f - GoldSize.Y / 2f), GoldSize);
        var pill = gold.gameObject.AddComponent<Image>();
        pill.color = RewardArt.Pill;
        pill.cornerRadius = GoldSize.Y / 2f;
        pill.raycastTarget = false;
        Picture(gold, "Coin", RewardArt.CoinPath, new Vector2(-GoldSize.X / 2f + 50f, 0f), new Vector2(84f, 84f));
        var amount = Label(gold, "Amount", "0", new Vector2(40f, 0f), new Vector2(GoldSize.X - 110f, GoldSize.Y), 60, GameArt.TextLight);
        amount.alignment = TextAnchor.MiddleLeft;
        GoldCountUp.Attach(amount);
        gold.gameObject.AddComponent<uiGold>();
        // Over the dimmer of a reward pop-up, so the coins it pays are seen to arrive.
        var front = gold.gameObject.AddComponent<KeepInFront>();
        front.rank = 2;
        front.overRankedOnly = true;

        var button = Corner(canvas, RouletteName, new Vector2(24f + RouletteSize.X / 2f, -140f - RouletteSize.Y / 2f), RouletteSize);
        var wheel = button.gameObject.AddComponent<Image>();
        wheel.texture = Resources.Load<Texture2D>(RewardArt.WheelPath);
        button.gameObject.AddComponent<Button>().targetGraphic = wheel;
        var timer = Element(button, "Timer", new Vector2(0f, -RouletteSize.Y / 2f + 10f), new Vector2(200f, 66f));
        var back = timer.gameObject.AddComponent<Image>();
        back.color = RewardArt.Pill;
        back.cornerRadius = 33f;
        back.raycastTarget = false;
        Label(timer, "Text", ButtonRoulette.Due, Vector2.Zero, new Vector2(200f, 66f), 50, GameArt.TextLight);
        var animator = button.gameObject.AddComponent<Animator>();
        animator.AddState(ButtonRoulette.IdleState, new AnimationClip(ButtonRoulette.IdleState, 0.1f, static (go, _) => go.transform.localScale = Vector3.One));
        animator.AddState(ButtonRoulette.PulseState, new AnimationClip(ButtonRoulette.PulseState, 0.8f,
            static (go, t) => go.transform.localScale = new Vector3(1f + RoulettePulse * MathF.Sin(t / 0.8f * MathF.PI * 2f)), loop: true));
        button.gameObject.AddComponent<ButtonRoulette>();
    }

    // An element anchored to the canvas's top left corner, placed by its centre.
    private static RectTransform Corner(Transform canvas, string name, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, typeof(RectTransform)) { layer = LayerIndex.nUI };
        var rect = (RectTransform)go.transform;
        rect.SetParent(canvas, false);
        rect.anchorMin = rect.anchorMax = new Vector2(0f, 1f);
        rect.pivot = new Vector2(0.5f, 0.5f);
        rect.sizeDelta = size;
        rect.anchoredPosition = position;
        return rect;
    }
}
