using System.Numerics;
using Engine.Core;
using Engine.UI;
using Vantorel.Standard.Content;

namespace Vantorel.Standard.Screens;

/// <summary>
/// The look of a caution dialog: a dimmer over the whole parent that takes every tap, a panel with the head line
/// and the message, and the OK button beside the second ("NO") button. The dialog is built switched off.
/// </summary>
public static class CautionScreenLayout
{
    public static readonly Vector2 PanelSize = new(900f, 760f);
    public static readonly Vector2 ButtonSize = new(360f, 170f);
    public const string OkCaption = "OK";
    public const string NoCaption = "NO";

    /// <summary>
    /// Builds a caution dialog under <paramref name="parent"/> (at the root when null). With
    /// <paramref name="fixedTexts"/> the two texts are the dialog's own content, which its Show never changes.
    /// </summary>
    public static CautionScreen Build(Transform? parent, string name, string headText = "", string bodyText = "", bool fixedTexts = false)
    {
        var root = StandardElements.Stretched(parent, name);
        root.gameObject.SetActive(false);
        root.gameObject.AddComponent<Image>().color = StandardLook.Dim;

        var panel = StandardElements.Element(root, "Panel", Vector2.Zero, PanelSize);
        var panelImage = panel.gameObject.AddComponent<Image>();
        panelImage.color = StandardLook.Panel;
        panelImage.cornerRadius = 48f;

        var screen = root.gameObject.AddComponent<CautionScreen>();
        var head = StandardElements.Label(panel, "Head", headText, new Vector2(0f, 250f), new Vector2(820f, 130f), 72, StandardLook.TextDark);
        var body = StandardElements.Label(panel, "Body", bodyText, new Vector2(0f, 40f), new Vector2(820f, 260f), 52, StandardLook.TextDark);
        if (!fixedTexts)
        {
            screen.head = head;
            screen.body = body;
        }
        screen.okButton = StandardElements.Button(panel, "OkButton", OkCaption, new Vector2(200f, -240f), ButtonSize, StandardLook.OkButton);
        screen.noButton = StandardElements.Button(panel, "NoButton", NoCaption, new Vector2(-200f, -240f), ButtonSize, StandardLook.NoButton);
        return screen;
    }
}
