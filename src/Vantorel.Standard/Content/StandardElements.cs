using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Vantorel.Standard.Animation;
using Vantorel.Standard.Layout;

namespace Vantorel.Standard.Content;

/// <summary>Builders of interface elements on the "UI" layer, in canvas units of the 1080 x 1920 reference.</summary>
public static class StandardElements
{
    public static int UILayer => LayerMask.NameToLayer("UI");

    /// <summary>A root canvas object scaled from the 1080 x 1920 portrait reference, with a raycaster.</summary>
    public static GameObject Canvas(string name)
    {
        var go = new GameObject(name, typeof(RectTransform)) { layer = UILayer };
        go.AddComponent<Canvas>();
        go.AddComponent<CanvasScaler>();
        go.AddComponent<GraphicRaycaster>();
        return go;
    }

    /// <summary>An element centred on the middle of its parent.</summary>
    public static RectTransform Element(Transform? parent, string name, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, typeof(RectTransform)) { layer = UILayer };
        var rect = (RectTransform)go.transform;
        if (parent is not null) rect.SetParent(parent, false);
        rect.sizeDelta = size;
        rect.anchoredPosition = position;
        return rect;
    }

    /// <summary>An element stretched over its whole parent.</summary>
    public static RectTransform Stretched(Transform? parent, string name)
    {
        var rect = Element(parent, name, Vector2.Zero, Vector2.Zero);
        rect.SetFullScreen();
        return rect;
    }

    /// <summary>A centred label that lets taps through.</summary>
    public static Text Label(Transform parent, string name, string text, Vector2 position, Vector2 size, int fontSize, Color color)
    {
        var label = Element(parent, name, position, size).gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = fontSize;
        label.color = color;
        label.alignment = TextAnchor.MiddleCenter;
        label.raycastTarget = false;
        return label;
    }

    /// <summary>A picture from a texture resource that lets taps through.</summary>
    public static Image Picture(Transform parent, string name, string texture, Vector2 position, Vector2 size)
    {
        var image = Element(parent, name, position, size).gameObject.AddComponent<Image>();
        image.texture = Resources.Load<Texture2D>(texture);
        image.raycastTarget = false;
        return image;
    }

    /// <summary>
    /// A full-screen dimmer under a pop-up. It is a control of its own (a button without an action and without a
    /// pressed look), so a press on it is taken by the interface and never reaches what lies below.
    /// </summary>
    public static Image Dimmer(Transform parent, Color color)
    {
        var image = Stretched(parent, "Dimmer").gameObject.AddComponent<Image>();
        image.color = color;
        var blocker = image.gameObject.AddComponent<Button>();
        blocker.colors = new ColorBlock { normalColor = Color.white, pressedColor = Color.white, disabledColor = Color.white };
        return image;
    }

    /// <summary>A rounded panel in the screens' panel colour, centred on its parent.</summary>
    public static RectTransform Panel(Transform parent, Vector2 size)
    {
        var panel = Element(parent, "Panel", Vector2.Zero, size);
        var image = panel.gameObject.AddComponent<Image>();
        image.color = StandardLook.Panel;
        image.cornerRadius = 48f;
        return panel;
    }

    /// <summary>A rounded button with a caption that shrinks a little while it is pressed.</summary>
    public static Button Button(Transform parent, string name, string caption, Vector2 position, Vector2 size, Color color)
    {
        var rect = Element(parent, name, position, size);
        var image = rect.gameObject.AddComponent<Image>();
        image.color = color;
        image.cornerRadius = size.Y / 2f;
        var button = rect.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        rect.gameObject.AddComponent<UIButtonAnimation>();
        Label(rect, "Caption", caption, Vector2.Zero, size, 72, StandardLook.TextLight);
        return button;
    }
}
