using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Content.Art;
using Game.Content.Sounds;
using Game.Core.Assets;
using Game.Core.Sound;
using Game.Core.Views;
using Game.Gameplay.Stage;
using Game.Screens.Views;
using Game.Toolkit.Buttons;
using Game.Toolkit.Fade;
using Vantorel.Standard.Animation;
using Vantorel.Standard.Layout;
using static Vantorel.Standard.Content.StandardElements;

namespace Game.Screens.StageViews;

/// <summary>
/// The layouts of the views around a stage, in canvas units of the 1080 x 1920 reference: "Clear" and "Failed"
/// (a dimmed screen, a rounded panel with the title, the level and one big button) and "TabToStart" (a blinking
/// label low on the screen that lets every touch through to the drawing). Registering them also points the
/// stage's end and start at these views.
/// </summary>
public static class ViewTemplates
{
    public static readonly Vector2 PanelSize = new(860f, 900f);
    public static readonly Vector2 ButtonSize = new(600f, 200f);

    /// <summary>Seconds over which a result view fades in when it opens.</summary>
    public const float FadeInSeconds = 0.3f;

    public static void Register()
    {
        Resources.Register(ViewClear.Path, () => ResultView<ViewClear, ButtonNextStage>(ViewClear.Path, "CLEAR!",
            GameArt.ClearAccent, "NEXT", GameArt.Button, GameSounds.Clear));
        Resources.Register(ViewFailed.Path, () => ResultView<ViewFailed, ButtonRestart>(ViewFailed.Path, "FAILED",
            GameArt.FailedAccent, "RETRY", GameArt.ButtonSecondary, GameSounds.Failed));
        Resources.Register(ViewTabToStart.Path, TabToStart);
        StageResultSeam.openClear = ViewClear.ON;
        StageResultSeam.openFailed = ViewFailed.ON;
        TabToStartSeam.open = ViewTabToStart.ON;
        TabToStartSeam.isOpen = ViewTabToStart.Is;
        TabToStartSeam.onTouch = TouchTabToStart;
    }

    private static void TouchTabToStart() => ViewTabToStart.Get()?.OnTouch();

    private static GameObject ResultView<TView, TButton>(string name, string title, Color accent, string caption,
        Color buttonColor, string sound) where TView : ViewBehaviour where TButton : ButtonBehaviour
    {
        var root = new GameObject(name, typeof(RectTransform)) { layer = LayerIndex.nUI };
        ((RectTransform)root.transform).SetFullScreen();
        // The dimmer takes every tap that misses the button, so nothing under the view is hit.
        root.AddComponent<Image>().color = new Color(0.1f, 0.12f, 0.2f, 0.45f);
        root.AddComponent<TView>();

        var panel = Element(root.transform, "Panel", Vector2.Zero, PanelSize);
        panel.gameObject.AddComponent<FitInParent>();
        var panelImage = panel.gameObject.AddComponent<Image>();
        panelImage.color = GameArt.Panel;
        panelImage.cornerRadius = 56f;
        panel.gameObject.AddComponent<Shadow>().effectDistance = new Vector2(0f, -12f);

        var heading = Label(panel, "Title", title, new Vector2(0f, 260f), new Vector2(800f, 180f), 128, accent);
        PopIn(heading.gameObject);
        var level = Label(panel, "Level", "LEVEL", new Vector2(0f, 90f), new Vector2(800f, 110f), 68, GameArt.TextDark);
        level.gameObject.AddComponent<LevelLabelBehaviour>();

        var button = Element(panel, "Button", new Vector2(0f, -230f), ButtonSize);
        var buttonImage = button.gameObject.AddComponent<Image>();
        buttonImage.color = buttonColor;
        buttonImage.cornerRadius = ButtonSize.Y / 2f;
        var engineButton = button.gameObject.AddComponent<Button>();
        engineButton.targetGraphic = buttonImage;
        button.gameObject.AddComponent<TButton>();
        button.gameObject.AddComponent<UIButtonAnimation>();
        Label(button, "Caption", caption, Vector2.Zero, ButtonSize, 84, GameArt.TextLight);

        var jingle = new GameObject("Sound");
        jingle.transform.SetParent(root.transform, false);
        var component = jingle.AddComponent<SoundComponent>();
        component.clip = Resources.Load<AudioClip>(sound);
        component.PlayOnAwake = true;
        FadeIn(root);
        return root;
    }

    /// <summary>The element grows into its size from 60 % each time it is shown.</summary>
    private static void PopIn(GameObject element)
    {
        var pop = element.AddComponent<UIScaleAnimation>();
        pop.scaleToInitScale = true;
        pop.deltaScale = new Vector3(0.4f);
        pop.animTime = FadeInSeconds;
        pop.animCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
        pop.animateOnEnable = true;
    }

    /// <summary>Every graphic of the view fades in from transparent together when the view opens.</summary>
    private static void FadeIn(GameObject root)
    {
        var graphics = new List<Graphic>();
        root.GetComponentsInChildren(true, graphics);
        foreach (var g in graphics) g.gameObject.AddComponent<FadeBehaviour>().fSpeed = 1f / FadeInSeconds;
    }

    private static GameObject TabToStart()
    {
        var root = new GameObject(ViewTabToStart.Path, typeof(RectTransform)) { layer = LayerIndex.nUI };
        ((RectTransform)root.transform).SetFullScreen();
        root.AddComponent<ViewTabToStart>();

        // Right under the level caption and right of the roulette button, above the highest point a stage puts its
        // parts at (world y 3.2), so the label never hides the ball, a pin or an obstacle.
        var label = Element(root.transform, "Label", new Vector2(0f, -230f), new Vector2(560f, 130f));
        label.anchorMin = label.anchorMax = new Vector2(0.5f, 1f);
        var pill = label.gameObject.AddComponent<Image>();
        pill.color = GameArt.Panel;
        pill.cornerRadius = 65f;
        pill.raycastTarget = false;
        Label(label, "Text", "TAP TO START", Vector2.Zero, new Vector2(520f, 130f), 64, GameArt.TextDark);
        label.gameObject.AddComponent<TabToStartBehaviour>();
        return root;
    }
}
