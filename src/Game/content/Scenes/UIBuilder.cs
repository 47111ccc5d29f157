using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Core.Views;
using Game.Toolkit.Buttons;
using Game.Toolkit.Canvases;
using Vantorel.Standard.Animation;
using Vantorel.Standard.Content;

namespace Game.Content.Scenes;

/// <summary>
/// The game's element builders on top of the studio's <see cref="StandardElements"/>: canvases drawn through the
/// game's canvas behaviour and buttons that carry one of the game's button behaviours.
/// </summary>
internal static class UIBuilder
{
    /// <summary>An interface canvas drawn by its own camera at <paramref name="depth"/>.</summary>
    public static CanvasBehaviour GameCanvas(string name, CanvasDepth depth)
    {
        var go = StandardElements.Canvas(name);
        go.SetActive(false);
        var canvas = go.AddComponent<CanvasBehaviour>();
        canvas.nDepth = depth;
        go.SetActive(true);
        return canvas;
    }

    /// <summary>A rounded button: its image, the engine's button, the game's button behaviour and the press feedback,
    /// with a caption.</summary>
    public static T Button<T>(Transform parent, string name, string caption, Color color, Vector2 position, Vector2 size,
        int fontSize = 72) where T : ButtonBehaviour
    {
        var rect = StandardElements.Element(parent, name, position, size);
        var image = rect.gameObject.AddComponent<Image>();
        image.color = color;
        image.cornerRadius = size.Y / 2f;
        rect.gameObject.AddComponent<Button>().targetGraphic = image;
        var behaviour = rect.gameObject.AddComponent<T>();
        rect.gameObject.AddComponent<UIButtonAnimation>();
        if (caption.Length > 0) StandardElements.Label(rect, "Caption", caption, Vector2.Zero, size, fontSize, Color.white);
        return behaviour;
    }
}
