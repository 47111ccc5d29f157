/*
 * Builds the settings screen's object tree in code and returns its root, which has no parent until
 * a copy is placed under a canvas. Build lays out the backdrop, panel, sound switch and back
 * button itself and calls Link once per social network, storing each result in the SettingsScreen
 * component on the root. StandardSetup registers Build under Path.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Vantorel.Standard.Content;

namespace Vantorel.Standard.Screens;

/// <summary>
/// The "Vantorel/SettingsScreen" template, to copy under a canvas: the dimmed backdrop "Blind" (a press on it
/// closes the screen), a panel with the music switch, the studio's three social pages as settings buttons and
/// "BACK". The switch shows the "on" icon until it is first tapped.
/// </summary>
public static class SettingsScreenLayout
{
    public const string Path = "Vantorel/SettingsScreen";
    public const string HeadText = "SETTINGS";
    public static readonly Vector2 PanelSize = new(860f, 1100f);
    public static readonly Vector2 SoundButtonPosition = new(0f, 190f);
    /// <summary>
    /// Three links of width 240 placed 270 apart leave gaps of 30, so the row is 3 × 240 + 2 × 30 =
    /// 780 wide against a panel of 860. A wider link also needs new x offsets in Build.
    /// </summary>
    public static readonly Vector2 LinkSize = new(240f, 260f);
    public static readonly Color LinkFace = new(0.9f, 0.91f, 0.93f);

    public static GameObject Build()
    {
        var root = StandardElements.Stretched(null, "SettingsScreen");
        // Created before the panel so that the panel is drawn over it. The name comes from
        // SettingsScreen's own constant; a literal here could drift from it.
        StandardElements.Stretched(root, SettingsScreen.BackdropName).gameObject.AddComponent<Image>().color = StandardLook.Dim;
        var panel = StandardElements.Panel(root, PanelSize);
        StandardElements.Label(panel, "Head", HeadText, new Vector2(0f, 430f), new Vector2(780f, 130f), 80, StandardLook.TextDark);

        var screen = root.gameObject.AddComponent<SettingsScreen>();
        screen.SoundOn = StandardIcons.SoundOn();
        screen.SoundOff = StandardIcons.SoundOff();
        var sound = StandardElements.Element(panel, "SoundButton", SoundButtonPosition, new Vector2(230f, 230f));
        var face = sound.gameObject.AddComponent<Image>();
        face.color = StandardLook.OkButton;
        face.cornerRadius = 60f;
        screen.SoundButton = sound.gameObject.AddComponent<Button>();
        screen.SoundImage = StandardElements.Element(sound, "Icon", Vector2.Zero, new Vector2(160f, 160f)).gameObject.AddComponent<Image>();
        // Needs SoundOn assigned above; the template therefore starts with the "on" icon.
        screen.SoundImage.sprite = screen.SoundOn;
        // The icon covers the middle of the button, so it is taken out of hit testing and presses
        // land on the face behind it.
        screen.SoundImage.raycastTarget = false;
        StandardElements.Label(panel, "SoundLabel", "MUSIC", new Vector2(0f, 40f), new Vector2(400f, 70f), 44, StandardLook.TextDark);

        // One disc sprite serves all three links; only the colour passed along tells them apart.
        var disc = StandardIcons.Disc();
        screen.InstagramButton = Link(panel, "Instagram", -270f, disc, SocialScreenLayout.Instagram);
        screen.FacebookButton = Link(panel, "Facebook", 0f, disc, SocialScreenLayout.Facebook);
        screen.TwitterButton = Link(panel, "Twitter", 270f, disc, SocialScreenLayout.Twitter);
        screen.BackButton = StandardElements.Button(panel, "BackButton", "BACK", new Vector2(0f, -420f), new Vector2(420f, 130f), StandardLook.NoButton);
        return root.gameObject;
    }

    /// <summary>A settings button with the network's disc and name.</summary>
    private static Button Link(Transform panel, string network, float x, Sprite icon, Color color)
    {
        var rect = StandardElements.Element(panel, network + "Button", new Vector2(x, -160f), LinkSize);
        var image = rect.gameObject.AddComponent<Image>();
        image.color = LinkFace;
        image.cornerRadius = 36f;
        var item = rect.gameObject.AddComponent<SettingsButton>();
        item.button = rect.gameObject.AddComponent<Button>();
        item.iconImage = StandardElements.Element(rect, "Icon", new Vector2(0f, 30f), new Vector2(140f, 140f)).gameObject.AddComponent<Image>();
        item.iconImage.raycastTarget = false;
        item.nameText = StandardElements.Label(rect, "Name", "", new Vector2(0f, -90f), new Vector2(LinkSize.X, 60f), 36, StandardLook.TextDark);
        // Called last, once the button, icon and name label are assigned; the label is created
        // empty and the network's name goes in here.
        item.Init(network, icon, null, color, StandardLook.TextDark);
        return item.button;
    }
}
