using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Core;
using Game.Toolkit;

namespace Game.Content;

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
}
