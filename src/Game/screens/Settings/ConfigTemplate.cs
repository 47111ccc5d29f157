using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Content.Art;
using Game.Core.Assets;
using Game.Core.Progress;
using Game.Screens.Views;
using Game.Toolkit.Buttons;
using Vantorel.Standard.Content;

namespace Game.Screens.Settings;

/// <summary>
/// The settings view's layout "Config" (a dimmer that takes every tap, a panel with the title, a close button, the
/// sound, music and vibration switches and the privacy-policy button) and the settings button of the stage screen,
/// in canvas units of the 1080 x 1920 reference. Each switch is a track with a green fill shown while on and a
/// knob anchored to the track's right edge: at -100 on, -224 off.
/// </summary>
public static class ConfigTemplate
{
    public const string ButtonName = "ButtonConfig";
    public static readonly Vector2 PanelSize = new(900f, 1100f);
    public static readonly Vector2 TrackSize = new(324f, 130f);
    public static readonly Vector2 KnobSize = new(110f, 110f);

    /// <summary>The settings button: top right of the stage screen, clear of the level caption.</summary>
    public static readonly Vector2 ButtonSize = new(130f, 130f);
    public static readonly Vector2 ButtonPosition = new(-95f, -95f);

    public static readonly Color TrackOff = GameArt.ButtonDisabled;
    public static readonly Color TrackOn = GameArt.Button;

    public static void Register()
    {
        Resources.Register(ViewConfig.Path, Build);
        Resources.Register(GearTexture.Path, GearTexture.Draw);
    }

    /// <summary>Adds the settings button at the top right of <paramref name="canvas"/>.</summary>
    public static ButtonConfig AddButton(Transform canvas)
    {
        var rect = Element(canvas, ButtonName, ButtonPosition, ButtonSize);
        // Top right: the gold counter and the roulette button hold the top left corner.
        rect.anchorMin = rect.anchorMax = new Vector2(1f, 1f);
        var image = rect.gameObject.AddComponent<Image>();
        image.color = GameArt.ButtonSecondary;
        image.cornerRadius = ButtonSize.Y / 2f;
        rect.gameObject.AddComponent<Button>().targetGraphic = image;
        var gear = Element(rect, "Gear", Vector2.Zero, ButtonSize * 0.72f).gameObject.AddComponent<Image>();
        gear.texture = Resources.Load<Texture2D>(GearTexture.Path);
        gear.color = GameArt.TextLight;
        gear.raycastTarget = false;
        return rect.gameObject.AddComponent<ButtonConfig>();
    }

    private static GameObject Build()
    {
        var root = new GameObject(ViewConfig.Path, typeof(RectTransform)) { layer = LayerIndex.nUI };
        var rootRect = (RectTransform)root.transform;
        rootRect.anchorMin = Vector2.Zero;
        rootRect.anchorMax = Vector2.One;
        rootRect.offsetMin = rootRect.offsetMax = Vector2.Zero;
        root.SetActive(false);
        root.AddComponent<Image>().color = new Color(0.1f, 0.12f, 0.2f, 0.45f);

        var panel = Element(root.transform, "Panel", Vector2.Zero, PanelSize);
        panel.gameObject.AddComponent<FitInParent>();
        var panelImage = panel.gameObject.AddComponent<Image>();
        panelImage.color = GameArt.Panel;
        panelImage.cornerRadius = 56f;
        Label(panel, "Title", "SETTINGS", new Vector2(0f, 420f), new Vector2(700f, 150f), 100);

        CaptionButton(panel, "ButtonClose", "X", new Vector2(360f, 460f), new Vector2(120f, 120f), GameArt.FailedAccent, 72)
            .AddComponent<ButtonClose>();

        Switch<ConfigOption>(panel, OptionKeys.NotSound, "SOUND", 200f);
        Switch<ConfigBgsound>(panel, OptionKeys.NotBgsound, "MUSIC", 20f);
        Switch<ConfigVibrate>(panel, OptionKeys.NotVibration, "VIBRATION", -160f);

        CaptionButton(panel, "ButtonPrivacyPolicy", "PRIVACY POLICY", new Vector2(0f, -380f), new Vector2(640f, 150f),
            GameArt.ButtonSecondary, 60).AddComponent<ButtonPrivacyPolicy>();

        root.AddComponent<ViewConfig>();
        root.SetActive(true);
        return root;
    }

    /// <summary>A labelled switch row; the option shows as on while its feature is on (its "Not" key is 0).</summary>
    private static void Switch<T>(RectTransform panel, string key, string caption, float y) where T : ConfigOption
    {
        Label(panel, caption + "Label", caption, new Vector2(-170f, y), new Vector2(460f, 130f), 68);
        var track = Element(panel, key, new Vector2(230f, y), TrackSize);
        var trackImage = track.gameObject.AddComponent<Image>();
        trackImage.color = TrackOff;
        trackImage.cornerRadius = TrackSize.Y / 2f;
        track.gameObject.AddComponent<Button>().targetGraphic = trackImage;

        var fill = StandardElements.Stretched(track, "On").gameObject;
        var fillImage = fill.AddComponent<Image>();
        fillImage.color = TrackOn;
        fillImage.cornerRadius = TrackSize.Y / 2f;
        fillImage.raycastTarget = false;

        var knob = Element(track, "Knob", new Vector2(ConfigOption.KnobOff, 0f), KnobSize);
        knob.anchorMin = knob.anchorMax = new Vector2(1f, 0.5f);
        var knobImage = knob.gameObject.AddComponent<Image>();
        knobImage.color = GameArt.TextLight;
        knobImage.cornerRadius = KnobSize.Y / 2f;
        knobImage.raycastTarget = false;

        var option = track.gameObject.AddComponent<T>();
        option.id = key;
        option.inverse = true;
        option.m_on = fill;
        option.m_switch = knob;
    }

    /// <summary>A round-ended button with a light caption; answers its object for the button behaviour.</summary>
    private static GameObject CaptionButton(Transform parent, string name, string caption, Vector2 position, Vector2 size,
        Color color, int fontSize)
    {
        var rect = Element(parent, name, position, size);
        var image = rect.gameObject.AddComponent<Image>();
        image.color = color;
        image.cornerRadius = size.Y / 2f;
        rect.gameObject.AddComponent<Button>().targetGraphic = image;
        StandardElements.Label(rect, "Caption", caption, Vector2.Zero, size, fontSize, GameArt.TextLight);
        return rect.gameObject;
    }

    private static RectTransform Element(Transform parent, string name, Vector2 position, Vector2 size) =>
        StandardElements.Element(parent, name, position, size);

    private static void Label(Transform parent, string name, string text, Vector2 position, Vector2 size, int fontSize) =>
        StandardElements.Label(parent, name, text, position, size, fontSize, GameArt.TextDark);
}
