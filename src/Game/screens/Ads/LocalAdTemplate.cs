using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Content.Art;
using Vantorel.Standard.Content;

namespace Game.Screens.Ads;

/// <summary>
/// The "LocalAds" template: an overlay canvas above the game's canvases (below the studio's common interface) with
/// the placeholder interstitial, the placeholder rewarded advertisement and the banner strip, all hidden, and the
/// <see cref="LocalAdManager"/> that shows them.
/// </summary>
public static class LocalAdTemplate
{
    public const string Path = "LocalAds";
    public const int SortingOrder = 900;
    public const float BannerHeight = 140f;
    public static readonly Color Backdrop = new(0.1f, 0.12f, 0.2f, 0.92f);

    /// <summary>
    /// Hands over the Build method itself, not its result, so registering creates no objects.
    /// </summary>
    public static void Register() => Resources.Register(Path, Build);

    public static GameObject Build()
    {
        var root = StandardElements.Canvas(Path);
        // The root stays inactive until the manager's fields are filled; activating it earlier
        // would bring the manager to life with empty references.
        root.SetActive(false);
        root.GetComponent<Canvas>()!.sortingOrder = SortingOrder;
        var ads = root.AddComponent<LocalAdManager>();

        // The screen is what gets switched on and off, while the card is the parent for the
        // countdown and buttons.
        var (interstitial, interstitialCard) = FullScreen(root.transform, "Interstitial", "ADVERTISEMENT");
        ads.interstitial = interstitial;
        ads.interstitialCountdown = Countdown(interstitialCard);
        ads.interstitialClose = Button(interstitialCard, "Close", "CLOSE", GameArt.ButtonSecondary);

        var (rewarded, rewardedCard) = FullScreen(root.transform, "Rewarded", "REWARDED AD");
        ads.rewarded = rewarded;
        ads.rewardedCountdown = Countdown(rewardedCard);
        ads.rewardedSkip = Button(rewardedCard, "Skip", "SKIP", GameArt.ButtonDisabled);
        ads.rewardedFinish = Button(rewardedCard, "Finish", "FINISH", GameArt.Button);

        ads.banner = Banner(root.transform);
        // Activating the root shows no advertisement, because both screens and the banner carry
        // their own inactive flag.
        root.SetActive(true);
        return root;
    }

    /// <summary>A dimmed screen that takes every tap, with a card in the middle showing a drawn sample poster.</summary>
    private static (GameObject Screen, Transform Card) FullScreen(Transform parent, string name, string title)
    {
        var screen = StandardElements.Stretched(parent, name).gameObject;
        screen.AddComponent<Image>().color = Backdrop;
        // Children are placed from the card's centre: the poster spans -270 to 430 vertically and
        // the title 480 to 600, inside the card's upper edge at 650.
        var card = StandardElements.Element(screen.transform, "Card", Vector2.Zero, new Vector2(900f, 1300f));
        var face = card.gameObject.AddComponent<Image>();
        face.color = GameArt.Panel;
        face.cornerRadius = 60f;
        StandardElements.Label(card, "Title", title, new Vector2(0f, 540f), new Vector2(800f, 120f), 72, GameArt.TextDark);
        var poster = StandardElements.Element(card, "Poster", new Vector2(0f, 80f), new Vector2(760f, 700f)).gameObject.AddComponent<Image>();
        // The size given to FromPixels must match the gradient's, 8 by 64 pixels; the image
        // stretches it to the poster's size.
        poster.sprite = Sprite.Create(Texture2D.FromPixels(8, 64,
            TextureGenerator.VerticalGradient(8, 64, GameArt.BackgroundTop, GameArt.Ball), "AdPoster"));
        poster.raycastTarget = false;
        StandardElements.Label(poster.transform, "Game", "LINE DROP", Vector2.Zero, new Vector2(760f, 160f), 96, GameArt.TextLight);
        screen.SetActive(false);
        return (screen, card);
    }

    private static Text Countdown(Transform card) =>
        StandardElements.Label(card, "Countdown", "", new Vector2(0f, -420f), new Vector2(400f, 140f), 96, GameArt.TextDark);

    /// <summary>
    /// The position is fixed, so Skip and Finish on the rewarded card occupy the same spot and
    /// would overlap if both were shown.
    /// </summary>
    private static Button Button(Transform card, string name, string caption, Color color)
    {
        var button = StandardElements.Button(card, name, caption, new Vector2(0f, -480f), new Vector2(520f, 150f), color);
        button.gameObject.SetActive(false);
        return button;
    }

    /// <summary>A strip along the bottom edge of the screen; it takes the taps that land on it.</summary>
    private static GameObject Banner(Transform parent)
    {
        // Width 0 is added to the anchored span, so with anchors from 0 to 1 the strip is exactly
        // as wide as its parent.
        var rect = StandardElements.Element(parent, "Banner", Vector2.Zero, new Vector2(0f, BannerHeight));
        rect.anchorMin = new Vector2(0f, 0f);
        rect.anchorMax = new Vector2(1f, 0f);
        rect.pivot = new Vector2(0.5f, 0f);
        // With the pivot on the lower edge, zero rests the strip on the parent's bottom and it
        // reaches up 140 units.
        rect.anchoredPosition = Vector2.Zero;
        rect.gameObject.AddComponent<Image>().color = GameArt.Wall;
        StandardElements.Label(rect, "Text", "AD  LINE DROP  PLAY NOW", Vector2.Zero, new Vector2(1000f, BannerHeight), 56, GameArt.TextLight);
        rect.gameObject.SetActive(false);
        return rect.gameObject;
    }
}
