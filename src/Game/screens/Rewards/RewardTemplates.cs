/*
 * Registers a builder under each reward object's path and holds the pieces those builders share.
 * Popup makes the frame and adds the view component, after which the calling builder places its
 * own contents on the returned panel and fills the view's fields. CoinAmount adds a coin with its
 * text to such a panel, and Coin builds the separate flying coin.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Content.Art;
using Game.Core.Assets;
using Game.Core.Views;
using Game.Screens.Gold;
using Game.Screens.Rewards.Offline;
using Game.Screens.Rewards.Roulette;
using Game.Screens.Rewards.Weekly;
using Game.Screens.Views;
using Vantorel.Standard.Layout;
using static Vantorel.Standard.Content.StandardElements;

namespace Game.Screens.Rewards;

/// <summary>
/// The reward templates: the start-up check "RewardInitialize", the pop-ups "OfflineReward", "WeeklyReward" and
/// "RouletteReward" (each a dimmed screen under a rounded panel, in canvas units of the 1080 x 1920 reference) and
/// the flying coin "Effects/TakeItem".
/// </summary>
public static class RewardTemplates
{
    public static void Register()
    {
        RewardArt.Register();
        // The object needs only this component, whose Start runs the check and then destroys the
        // object.
        Resources.Register(RewardInitialize.Path, () =>
        {
            var go = new GameObject(RewardInitialize.Path);
            go.AddComponent<RewardInitialize>();
            return go;
        });
        Resources.Register(OfflineReward.Path, OfflineRewardTemplate.Build);
        Resources.Register(WeeklyReward.Path, WeeklyRewardTemplate.Build);
        Resources.Register(RouletteReward.Path, RouletteRewardTemplate.Build);
        Resources.Register(TakeItem.Path, Coin);
    }

    /// <summary>A pop-up's root, stretched over the canvas and dimming it, with its view and a titled panel.</summary>
    internal static (GameObject Root, RectTransform Panel) Popup<TView>(string name, string title, Vector2 panelSize)
        where TView : ViewBehaviour
    {
        var root = new GameObject(name, typeof(RectTransform)) { layer = LayerIndex.nUI };
        ((RectTransform)root.transform).SetFullScreen();
        // Added before the panel, because later siblings draw on top; the other order would dim
        // the panel too.
        Dimmer(root.transform, RewardArt.Dimmer);
        var panel = Element(root.transform, "Panel", Vector2.Zero, panelSize);
        panel.gameObject.AddComponent<FitInParent>();
        var image = panel.gameObject.AddComponent<Image>();
        // Full alpha keeps the dimmed screen from showing through the panel.
        image.color = GameArt.Panel.WithAlpha(1f);
        image.cornerRadius = 56f;
        panel.gameObject.AddComponent<Shadow>().effectDistance = new Vector2(0f, -12f);
        // Placed from the panel's top edge: a height of 920 puts the centre at 365, so the 130
        // high box ends 30 below the edge.
        Label(panel, "Title", title, new Vector2(0f, panelSize.Y / 2f - 95f), new Vector2(panelSize.X - 260f, 130f), 92,
            GameArt.TextDark);
        root.AddComponent<TView>();
        root.AddComponent<KeepInFront>();
        return (root, panel);
    }

    /// <summary>A coin picture with a gold amount beside or under it.</summary>
    internal static Text CoinAmount(Transform parent, string text, Vector2 position, float coin, int fontSize)
    {
        // Offsets scale with the coin: at size 190 and position y 20, the coin's centre is at 86.5
        // and the text's at -65.5.
        Picture(parent, "Coin", RewardArt.CoinPath, position + new Vector2(0f, coin * 0.35f), new Vector2(coin, coin));
        var label = Label(parent, "Gold", text, position - new Vector2(0f, coin * 0.45f), new Vector2(coin * 2.2f, fontSize * 1.4f),
            fontSize, GameArt.TextDark);
        return label;
    }

    private static GameObject Coin()
    {
        var root = new GameObject("TakeItem", typeof(RectTransform)) { layer = LayerIndex.nUI };
        var rect = (RectTransform)root.transform;
        // Anchors that meet in one point make sizeDelta the coin's actual size, whatever the
        // parent's size.
        rect.anchorMin = rect.anchorMax = rect.pivot = new Vector2(0.5f, 0.5f);
        rect.sizeDelta = new Vector2(84f, 84f);
        var image = root.AddComponent<Image>();
        image.texture = Resources.Load<Texture2D>(RewardArt.CoinPath);
        // Keeps the coin from catching taps meant for what lies beneath it.
        image.raycastTarget = false;
        root.AddComponent<TakeItem>();
        return root;
    }
}
