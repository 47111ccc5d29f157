/*
 * Builds the object tree of the social offer screen and wires its preview image and four buttons
 * into the SocialScreen component on the root. StandardSetup registers Build under Path, and
 * SocialScreen supplies the behaviour once a copy is in use.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Vantorel.Standard.Content;

namespace Vantorel.Standard.Screens;

/// <summary>
/// The "Vantorel/SocialScreen" template, to copy under a canvas: a dimmer over the whole parent that takes every
/// tap, and a panel with the offer, the character's preview, one button per social network and "NOT NOW".
/// </summary>
public static class SocialScreenLayout
{
    public const string Path = "Vantorel/SocialScreen";
    public const string HeadText = "FREE FRIEND!";
    public const string BodyText = "Visit one of our pages\nand this friend is yours.";
    public static readonly Vector2 PanelSize = new(900f, 1400f);
    public static readonly Vector2 NetworkButtonSize = new(640f, 130f);
    public static readonly Vector2 PreviewPosition = new(0f, 200f);
    /// <summary>
    /// The three network colours are also used by SettingsScreenLayout for its link discs, so a
    /// change here recolours both screens.
    /// </summary>
    public static readonly Color Instagram = new(0.84f, 0.25f, 0.52f);
    public static readonly Color Facebook = new(0.23f, 0.35f, 0.6f);
    public static readonly Color Twitter = new(0.11f, 0.63f, 0.95f);

    public static GameObject Build()
    {
        var root = StandardElements.Stretched(null, "SocialScreen");
        // The dimmer sits on the root itself and has no button, so a tap beside the panel is
        // absorbed without closing the screen.
        root.gameObject.AddComponent<Image>().color = StandardLook.Dim;
        var panel = StandardElements.Panel(root, PanelSize);
        StandardElements.Label(panel, "Head", HeadText, new Vector2(0f, 580f), new Vector2(820f, 130f), 80, StandardLook.TextDark);
        StandardElements.Label(panel, "Body", BodyText, new Vector2(0f, 450f), new Vector2(820f, 140f), 48, StandardLook.TextDark);

        var screen = root.gameObject.AddComponent<SocialScreen>();
        // Left without a sprite, since SocialScreen.Show fills it in from the character id.
        screen.characterImage = StandardElements.Element(panel, "Character", PreviewPosition, new Vector2(360f, 360f)).gameObject.AddComponent<Image>();
        screen.characterImage.raycastTarget = false;
        // SocialScreen.Awake adds its click handlers to these buttons and skips a null one, so a
        // button left unassigned would be visible but do nothing, with no error. The network
        // buttons step down by 160 at a height of 130, leaving gaps of 30.
        screen.instagramButton = StandardElements.Button(panel, "InstagramButton", "Instagram", new Vector2(0f, -80f), NetworkButtonSize, Instagram);
        screen.facebookButton = StandardElements.Button(panel, "FacebookButton", "Facebook", new Vector2(0f, -240f), NetworkButtonSize, Facebook);
        screen.twitterButton = StandardElements.Button(panel, "TwitterButton", "Twitter", new Vector2(0f, -400f), NetworkButtonSize, Twitter);
        screen.notNowButton = StandardElements.Button(panel, "NotNowButton", "NOT NOW", new Vector2(0f, -570f), new Vector2(420f, 110f), StandardLook.NoButton);
        return root.gameObject;
    }
}
