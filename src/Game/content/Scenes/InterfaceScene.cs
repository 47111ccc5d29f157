using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Content.Art;
using Game.Core.Assets;
using Game.Core.Views;
using Game.Gameplay.Effects;
using Game.Gameplay.Stage;
using Game.Screens.Rewards;
using Game.Screens.Settings;

namespace Game.Content.Scenes;

/// <summary>The interface scene ("MainUI", build index 1): the interface canvas (depth 10), where views open, and
/// the fore canvas (depth 20), where the scene changer covers the screen. The interface canvas carries the top bar
/// (the gold counter and the roulette button at the left, the level caption in the middle, the settings button at
/// the right) and the guiding hand under the finger.</summary>
public static class InterfaceScene
{
    public const string UICanvasName = "UICanvas";
    public const string ForeCanvasName = "ForeCanvas";
    public const string LevelCaptionName = "LevelCaption";

    public static void Build(Scene scene)
    {
        var ui = UIBuilder.GameCanvas(UICanvasName, CanvasDepth.UI);
        AddLevelCaption(ui.transform);
        ConfigTemplate.AddButton(ui.transform);
        AddHand(ui.transform);
        StageScreenRewards.Add(ui.transform);
        UIBuilder.GameCanvas(ForeCanvasName, CanvasDepth.FORE);
    }

    private static void AddLevelCaption(Transform canvas)
    {
        var go = new GameObject(LevelCaptionName, typeof(RectTransform)) { layer = LayerIndex.nUI };
        var rect = (RectTransform)go.transform;
        rect.SetParent(canvas, false);
        rect.anchorMin = rect.anchorMax = rect.pivot = new Vector2(0.5f, 1f);
        // Between the gold counter and the settings button, in the same row.
        rect.sizeDelta = new Vector2(360f, 110f);
        rect.anchoredPosition = new Vector2(0f, -30f);
        var text = go.AddComponent<Text>();
        text.fontSize = 72;
        text.color = GameArt.TextLight;
        text.alignment = TextAnchor.MiddleCenter;
        text.raycastTarget = false;
        go.AddComponent<Shadow>().effectDistance = new Vector2(0f, -6f);
        go.AddComponent<LevelLabelBehaviour>();
    }

    private static void AddHand(Transform canvas)
    {
        var go = new GameObject("Hand", typeof(RectTransform)) { layer = LayerIndex.nUI };
        var rect = (RectTransform)go.transform;
        rect.SetParent(canvas, false);
        rect.anchorMin = rect.anchorMax = new Vector2(0.5f, 0.5f);
        rect.pivot = GameArt.HandTip;
        rect.sizeDelta = new Vector2(180f, 180f);
        var image = go.AddComponent<Image>();
        image.texture = Resources.Load<Texture2D>(GameArt.HandPath);
        image.raycastTarget = false;
        image.enabled = false;
        go.AddComponent<HandBehaviour>();
    }
}
