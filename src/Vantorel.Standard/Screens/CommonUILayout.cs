using System.Numerics;
using Engine.Core;
using Engine.UI;
using Vantorel.Standard.Content;

namespace Vantorel.Standard.Screens;

/// <summary>
/// The "CommonUI" template: a screen-space canvas drawn above every game canvas (1080 x 1920 reference), with the
/// position probe, the logo screen, the rating screen, the general caution, the internet notice, the exit question and the blind,
/// in that drawing order. Everything but the probe starts switched off; the interface switches the logo on.
/// </summary>
public static class CommonUILayout
{
    public const string Path = "CommonUI";
    public const int SortingOrder = 1000;
    public const string LogoName = "VANTOREL";
    public const string InternetHead = "No internet connection";
    public const string InternetBody = "Please check your network\nand try again.";

    public static GameObject Build()
    {
        var root = new GameObject(Path, typeof(RectTransform)) { layer = StandardElements.UILayer };
        root.SetActive(false);
        root.AddComponent<Canvas>().sortingOrder = SortingOrder;
        root.AddComponent<CanvasScaler>();
        root.AddComponent<GraphicRaycaster>();
        var ui = root.AddComponent<CommonUI>();

        ui.canvasPosReference = StandardElements.Element(root.transform, "CanvasPosReference", Vector2.Zero, Vector2.Zero);
        ui.logoScreen = Logo(root.transform);
        ui.rateAppScreen = RateAppScreenLayout.Build(root.transform);
        ui.cautionScreen = CautionScreenLayout.Build(root.transform, "CautionScreen");
        ui.internetCautionScreen = CautionScreenLayout.Build(root.transform, "InternetCautionScreen", InternetHead, InternetBody, fixedTexts: true);
        ui.exitScreen = CautionScreenLayout.Build(root.transform, "ExitScreen");
        ui.blind = Blind(root.transform);
        root.SetActive(true);
        return root;
    }

    private static LogoScreen Logo(Transform parent)
    {
        var rect = StandardElements.Stretched(parent, "LogoScreen");
        rect.gameObject.SetActive(false);
        rect.gameObject.AddComponent<Image>().color = StandardLook.LogoBackground;
        StandardElements.Label(rect, "Name", LogoName, Vector2.Zero, new Vector2(1000f, 200f), 120, StandardLook.TextLight);
        return rect.gameObject.AddComponent<LogoScreen>();
    }

    /// <summary>A see-through image over the whole screen that takes every tap.</summary>
    private static GameObject Blind(Transform parent)
    {
        var rect = StandardElements.Stretched(parent, "Blind");
        rect.gameObject.AddComponent<Image>().color = new Engine.Rendering.Color(0f, 0f, 0f, 0f);
        rect.gameObject.SetActive(false);
        return rect.gameObject;
    }
}
