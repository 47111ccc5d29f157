using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Vantorel.Standard.Animation;
using Game.Core.Assets;
using Game.Core.Views;
using Game.Toolkit.Buttons;
using Game.Toolkit.Canvases;

namespace Game.Content.Scenes;

/// <summary>Small helpers the scene builders share: interface canvases and rect elements on the "UI" layer.</summary>
internal static class UIBuilder
{
    /// <summary>A root canvas object scaled from the 1080 x 1920 portrait reference, with a raycaster.</summary>
    public static GameObject Canvas(string name)
    {
        var go = new GameObject(name, typeof(RectTransform)) { layer = LayerIndex.nUI };
        go.AddComponent<Canvas>();
        go.AddComponent<CanvasScaler>();
        go.AddComponent<GraphicRaycaster>();
        return go;
    }

    /// <summary>An interface canvas drawn by its own camera at <paramref name="depth"/>.</summary>
    public static CanvasBehaviour GameCanvas(string name, CanvasDepth depth)
    {
        var go = Canvas(name);
        go.SetActive(false);
        var canvas = go.AddComponent<CanvasBehaviour>();
        canvas.nDepth = depth;
        go.SetActive(true);
        return canvas;
    }

    /// <summary>A child element stretched over its parent.</summary>
    public static GameObject Stretched(Transform parent, string name)
    {
        var go = new GameObject(name, typeof(RectTransform)) { layer = LayerIndex.nUI };
        var rect = (RectTransform)go.transform;
        rect.SetParent(parent, false);
        rect.anchorMin = Vector2.Zero;
        rect.anchorMax = Vector2.One;
        rect.offsetMin = rect.offsetMax = Vector2.Zero;
        return go;
    }

    /// <summary>Stretches the rect over its parent.</summary>
    public static void Stretch(RectTransform rect)
    {
        rect.anchorMin = Vector2.Zero;
        rect.anchorMax = Vector2.One;
        rect.offsetMin = rect.offsetMax = Vector2.Zero;
    }

    /// <summary>A child element of <paramref name="size"/> centred at <paramref name="position"/> from the parent's centre.</summary>
    public static RectTransform Element(Transform parent, string name, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, typeof(RectTransform)) { layer = LayerIndex.nUI };
        var rect = (RectTransform)go.transform;
        rect.SetParent(parent, false);
        rect.anchorMin = rect.anchorMax = rect.pivot = new Vector2(0.5f, 0.5f);
        rect.sizeDelta = size;
        rect.anchoredPosition = position;
        return rect;
    }

    /// <summary>A centred label that takes no taps.</summary>
    public static Text Label(Transform parent, string name, string text, Vector2 position, Vector2 size, int fontSize, Color color) =>
        Vantorel.Standard.Content.StandardElements.Label(parent, name, text, position, size, fontSize, color);

    /// <summary>A picture from a texture resource that takes no taps.</summary>
    public static Image Picture(Transform parent, string name, string texture, Vector2 position, Vector2 size)
    {
        var image = Element(parent, name, position, size).gameObject.AddComponent<Image>();
        image.texture = Resources.Load<Texture2D>(texture);
        image.raycastTarget = false;
        return image;
    }

    /// <summary>A rounded button: its image, the engine's button, the game's button behaviour and the press feedback,
    /// with a caption.</summary>
    public static T Button<T>(Transform parent, string name, string caption, Color color, Vector2 position, Vector2 size,
        int fontSize = 72) where T : ButtonBehaviour
    {
        var rect = Element(parent, name, position, size);
        var image = rect.gameObject.AddComponent<Image>();
        image.color = color;
        image.cornerRadius = size.Y / 2f;
        rect.gameObject.AddComponent<Button>().targetGraphic = image;
        var behaviour = rect.gameObject.AddComponent<T>();
        rect.gameObject.AddComponent<UIButtonAnimation>();
        if (caption.Length > 0) Label(rect, "Caption", caption, Vector2.Zero, size, fontSize, Color.white);
        return behaviour;
    }

    /// <summary>
    /// A full-screen dimmer under a pop-up. It is a control of its own (a button without an action and without a
    /// pressed look), so a press on it is taken by the interface and never reaches the stage's drawing below.
    /// </summary>
    public static Image Dimmer(Transform parent, Color color)
    {
        var go = Stretched(parent, "Dimmer");
        var image = go.AddComponent<Image>();
        image.color = color;
        var blocker = go.AddComponent<Button>();
        blocker.colors = new ColorBlock { normalColor = Color.white, pressedColor = Color.white, disabledColor = Color.white };
        return image;
    }
}
