using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Engine.Video;
using Vantorel.Standard.Content;

namespace Vantorel.Standard.Ads;

/// <summary>
/// The "HouseAdNative" template: a house-advertisement panel (900 x 760 canvas units) to place on a screen's canvas.
/// The advertisement holds the video (16:9), the still picture in the same place, the game's name and a button over
/// the whole panel; beside it stand the no-advertisement cover, the loading label (shown until the panel is set up)
/// and the coming-soon label.
/// </summary>
public static class HouseAdNativeLayout
{
    public const string Path = "HouseAdNative";
    public static readonly Vector2 Size = new(900f, 760f);
    public static readonly Vector2 VideoSize = new(840f, 472f);
    public static readonly Vector2 VideoPosition = new(0f, 80f);
    public static readonly Color StillTop = new(0.25f, 0.45f, 0.85f);
    public static readonly Color StillBottom = new(0.55f, 0.3f, 0.75f);

    public static GameObject Build()
    {
        var root = StandardElements.Element(null, Path, Vector2.Zero, Size).gameObject;
        root.SetActive(false);
        var back = root.AddComponent<Image>();
        back.color = StandardLook.Panel;
        back.cornerRadius = 40f;
        var panel = root.AddComponent<HouseAdNative>();

        var ad = StandardElements.Stretched(root.transform, "Ad");
        panel.ad = ad.gameObject;
        var still = StandardElements.Element(ad, "Image", VideoPosition, VideoSize).gameObject.AddComponent<Image>();
        still.sprite = Sprite.Create(Texture2D.FromPixels(8, 64, TextureGenerator.VerticalGradient(8, 64, StillTop, StillBottom), "HouseAdStill"));
        still.raycastTarget = false;
        panel.image = still;
        var video = StandardElements.Element(ad, "Video", VideoPosition, VideoSize).gameObject;
        video.AddComponent<Image>().raycastTarget = false;
        panel.video = video.AddComponent<VideoPlayer>();
        panel.gameName = StandardElements.Label(ad, "GameName", "", new Vector2(0f, -260f), new Vector2(840f, 120f), 64, StandardLook.TextDark);
        var button = StandardElements.Stretched(ad, "Button");
        button.gameObject.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0f);
        panel.button = button.gameObject.AddComponent<Button>();

        panel.noAd = Cover(root.transform, "NoAd", "");
        panel.loadingImage = Cover(root.transform, "Loading", "LOADING...");
        panel.loadingImage.GetComponent<Image>()!.raycastTarget = false;
        panel.commingSoonText = StandardElements.Label(root.transform, "CommingSoon", "COMING SOON", Vector2.Zero, new Vector2(840f, 160f), 72, StandardLook.TextDark).gameObject;
        panel.commingSoonText.SetActive(false);
        // Until the data is there the panel shows that it is loading.
        ad.gameObject.SetActive(false);
        panel.loadingImage.SetActive(true);
        root.SetActive(true);
        return root;
    }

    private static GameObject Cover(Transform parent, string name, string caption)
    {
        var rect = StandardElements.Stretched(parent, name);
        var image = rect.gameObject.AddComponent<Image>();
        image.color = StandardLook.Panel;
        image.cornerRadius = 40f;
        if (caption.Length > 0) StandardElements.Label(rect, "Caption", caption, Vector2.Zero, new Vector2(840f, 160f), 64, StandardLook.TextDark);
        rect.gameObject.SetActive(false);
        return rect.gameObject;
    }
}
