/*
 * Builds a small scene through GameObjects and components and hands back only its button. Build
 * sets up the camera first, then the world objects through Shape, then the canvas, whose children
 * come from Element. World objects keep the default layer while the canvas and its children are
 * put on layer 5. The colours are public, so a caller can compare drawn pixels with the very
 * values used here.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.Window;

/// <summary>
/// A fixed scene of every kind of drawing, for the real-window tests of the engine: the gameplay camera, a few shapes and a
/// line in the world, and a canvas with a picture, a button and a label.
/// </summary>
internal static class DemoScene
{
    public static readonly Color Background = new(0.12f, 0.16f, 0.28f);
    public static readonly Color Ball = new(0.95f, 0.3f, 0.25f);
    public static readonly Color Block = new(0.3f, 0.8f, 0.4f);
    public static readonly Color Ramp = new(0.98f, 0.8f, 0.2f);
    public static readonly Color Stroke = new(0.95f, 0.95f, 0.95f);
    public static readonly Color ButtonFace = new(0.2f, 0.45f, 0.95f);
    public static readonly Color GradientTop = new(0.6f, 0.2f, 0.8f);
    public static readonly Color GradientBottom = new(0.1f, 0.7f, 0.9f);

    /// <summary>Builds the scene; answers the button so callers can listen to it.</summary>
    public static Button Build()
    {
        var camGo = new GameObject("Main Camera") { tag = "MainCamera" };
        camGo.transform.position = new Vector3(0, 0, -10);
        var cam = camGo.AddComponent<Camera>();
        cam.orthographic = true;
        cam.orthographicSize = 5f;
        cam.backgroundColor = Background;
        // The mask has only bit 0 set, so it takes in layer 0 and leaves out layer 5 (bit value
        // 32), where the canvas and its elements are.
        cam.cullingMask = 1 << 0;

        Shape("Ball", ShapeKind.Circle, new Vector2(-1.5f, 2.5f), Ball, r => r.radius = 0.6f);
        Shape("Block", ShapeKind.RoundedBox, new Vector2(1.5f, 2.5f), Block, r =>
        {
            // With a radius of 0.2 at each corner, the straight edges are 1.2 wide and 0.6 high.
            r.size = new Vector2(1.6f, 1.0f);
            r.cornerRadius = 0.2f;
        });
        // The three points make a right triangle 3 wide and 1 high, with its right angle at the
        // lower right.
        Shape("Ramp", ShapeKind.Polygon, new Vector2(0, 0.5f), Ramp, r => r.points = [new(-1.5f, -0.5f), new(1.5f, -0.5f), new(1.5f, 0.5f)]);

        var lineGo = new GameObject("Stroke");
        var line = lineGo.AddComponent<LineRenderer>();
        line.startWidth = line.endWidth = 0.25f;
        line.color = Stroke;
        line.SetPositions([new Vector3(-2.5f, -1f, 0), new Vector3(-1f, -1.5f, 0), new Vector3(1f, -1.5f, 0), new Vector3(2.5f, -1f, 0)]);

        var canvasGo = new GameObject("Canvas", typeof(RectTransform)) { layer = 5 };
        canvasGo.AddComponent<Canvas>();
        canvasGo.AddComponent<CanvasScaler>();
        canvasGo.AddComponent<GraphicRaycaster>();
        var canvas = canvasGo.transform;

        var picture = Element(canvas, "Picture", new Vector2(0, -520), new Vector2(800, 200)).AddComponent<Image>();
        // The pixel array is made for 8 x 64 = 512 pixels, so both calls must be given the same
        // size.
        var gradient = Texture2D.FromPixels(8, 64, TextureGenerator.VerticalGradient(8, 64, GradientTop, GradientBottom), "Gradient");
        picture.sprite = Sprite.Create(gradient);

        var buttonImage = Element(canvas, "Button", new Vector2(0, -780), new Vector2(600, 160)).AddComponent<Image>();
        buttonImage.color = ButtonFace;
        buttonImage.cornerRadius = 40;
        var button = buttonImage.gameObject.AddComponent<Button>();

        var label = Element(buttonImage.transform, "Label", Vector2.Zero, new Vector2(600, 160)).AddComponent<Text>();
        label.text = "PLAY";
        label.fontSize = 90;
        label.alignment = TextAnchor.MiddleCenter;
        label.color = Color.white;
        // The label is as large as the button and lies over it; as a raycast target it could take
        // the pointer in the button's place.
        label.raycastTarget = false;
        return button;
    }

    /// <summary>
    /// Calls setup last, once kind and colour are set, so it can add the values that belong to one
    /// kind, such as a radius or points, and may override the rest.
    /// </summary>
    private static void Shape(string name, ShapeKind kind, Vector2 at, Color color, Action<ShapeRenderer> setup)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(at, 0);
        var r = go.AddComponent<ShapeRenderer>();
        r.shape = kind;
        r.color = color;
        setup(r);
    }

    private static GameObject Element(Transform parent, string name, Vector2 anchored, Vector2 size)
    {
        var go = new GameObject(name, typeof(RectTransform)) { layer = 5 };
        // The cast holds only because the object was created with a RectTransform.
        var rt = (RectTransform)go.transform;
        rt.SetParent(parent, false);
        rt.sizeDelta = size;
        rt.anchoredPosition = anchored;
        return go;
    }
}
