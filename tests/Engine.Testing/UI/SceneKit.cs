/*
 * Builds ready-made scene objects, so that a test can set up a camera, a canvas or an interface
 * element in one call. Element is the base of the interface pieces: Image and Text call it and add
 * their component, and Button adds its own to the object that Image made. Canvas puts its object
 * on layer 5 and Element copies its parent's layer, so a tree built under a canvas stays on that
 * layer.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Testing.UI;

/// <summary>Small builders for test scenes: a gameplay camera, canvases and interface elements.</summary>
public static class SceneKit
{
    /// <summary>The gameplay camera: orthographic size 5 at (0, 0, -10) looking along +z, tagged "MainCamera".</summary>
    public static Camera GameplayCamera(string name = "Main Camera", float depth = 0f)
    {
        var go = new GameObject(name);
        go.tag = "MainCamera";
        go.transform.position = new Vector3(0, 0, -10);
        var cam = go.AddComponent<Camera>();
        cam.orthographic = true;
        cam.orthographicSize = 5f;
        cam.depth = depth;
        return cam;
    }

    /// <summary>A root canvas with a scaler (1080 x 1920, matching width) and a raycaster.</summary>
    public static Canvas Canvas(string name = "Canvas", RenderMode mode = RenderMode.ScreenSpaceOverlay, Camera? camera = null,
        int sortingOrder = 0)
    {
        var go = new GameObject(name, typeof(RectTransform));
        go.layer = 5;
        var canvas = go.AddComponent<Canvas>();
        canvas.renderMode = mode;
        canvas.worldCamera = camera;
        canvas.sortingOrder = sortingOrder;
        go.AddComponent<CanvasScaler>();
        go.AddComponent<GraphicRaycaster>();
        return canvas;
    }

    /// <summary>An element under <paramref name="parent"/>, centred on its anchor by default.</summary>
    public static RectTransform Element(Transform parent, string name, Vector2 anchoredPosition, Vector2 size,
        Vector2? anchorMin = null, Vector2? anchorMax = null)
    {
        // Naming RectTransform at construction makes it the object's transform, which the cast
        // below relies on: with a plain Transform there it would throw InvalidCastException.
        var go = new GameObject(name, typeof(RectTransform));
        go.layer = parent.gameObject.layer;
        var rt = (RectTransform)go.transform;
        rt.SetParent(parent, false);
        // With no anchors given, both sit at the parent's middle (0.5, 0.5), so anchoredPosition
        // counts from there and sizeDelta is the whole size. Image, Button and Text pass no
        // anchors and take this default.
        rt.anchorMin = anchorMin ?? new Vector2(0.5f, 0.5f);
        rt.anchorMax = anchorMax ?? new Vector2(0.5f, 0.5f);
        rt.sizeDelta = size;
        rt.anchoredPosition = anchoredPosition;
        return rt;
    }

    public static Image Image(Transform parent, string name, Vector2 anchoredPosition, Vector2 size, Color color)
    {
        var image = Element(parent, name, anchoredPosition, size).gameObject.AddComponent<Image>();
        image.color = color;
        return image;
    }

    /// <summary>A button with an image of <paramref name="color"/>.</summary>
    public static Button Button(Transform parent, string name, Vector2 anchoredPosition, Vector2 size, Color color)
    {
        var image = Image(parent, name, anchoredPosition, size, color);
        return image.gameObject.AddComponent<Button>();
    }

    public static Text Text(Transform parent, string name, string text, Vector2 anchoredPosition, Vector2 size, int fontSize, Color color)
    {
        var label = Element(parent, name, anchoredPosition, size).gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = fontSize;
        label.color = color;
        label.alignment = TextAnchor.MiddleCenter;
        return label;
    }
}
