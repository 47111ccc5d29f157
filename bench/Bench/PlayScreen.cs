/*
 * Fills the current host with a fixed scene: a camera, world shapes, a line, and a canvas of
 * images and texts placed by Element. RenderBenchmark calls Build once in the host that captures
 * primitives and again in the one it measures, so both calls must give the same scene. A host has
 * to exist before the call, and the camera's tag lets the benchmark find it afterwards through
 * Camera.main.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Bench;

/// <summary>A typical play screen: about 100 world shapes, a 200-point drawn line, 30 UI elements of which 10 are texts.</summary>
public static class PlayScreen
{
    public static void Build()
    {
        var camGo = new GameObject("Main Camera") { tag = "MainCamera" };
        camGo.transform.position = new Vector3(0, 0, -10);
        var cam = camGo.AddComponent<Camera>();
        cam.orthographic = true;
        // Half the visible height: the view spans y from -5 to 5, which holds the shape centres at
        // -4.5 to 4.5.
        cam.orthographicSize = 5f;

        // The fixed seed repeats the same numbers on every call; adding or reordering draws below
        // changes all later shapes.
        var random = new Random(7);
        for (var i = 0; i < 100; i++)
        {
            var go = new GameObject("Shape " + i);
            go.transform.position = new Vector3((float)random.NextDouble() * 5 - 2.5f, (float)random.NextDouble() * 9 - 4.5f, 0);
            go.transform.eulerAngles = new Vector3(0, 0, (float)random.NextDouble() * 90);
            var r = go.AddComponent<ShapeRenderer>();
            r.color = new Color((float)random.NextDouble(), (float)random.NextDouble(), (float)random.NextDouble());
            // Sorting orders cycle by 3 and shape kinds by 4, so neighbouring orders mix kinds and
            // the renderer has real sorting to do.
            r.sortingOrder = i % 3;
            switch (i % 4)
            {
                case 0: r.shape = ShapeKind.Circle; r.radius = 0.25f; break;
                case 1: r.shape = ShapeKind.RoundedBox; r.size = new Vector2(0.8f, 0.3f); break;
                case 2: r.shape = ShapeKind.Polygon; r.points = [new(-0.3f, -0.2f), new(0.3f, -0.2f), new(0.2f, 0.2f), new(-0.2f, 0.3f)]; break;
                default: r.shape = ShapeKind.Box; r.size = new Vector2(0.4f, 0.4f); break;
            }
        }

        var line = new GameObject("Line").AddComponent<LineRenderer>();
        line.startWidth = line.endWidth = 0.1f;
        line.numCapVertices = 6;
        line.numCornerVertices = 0;
        var points = new Vector3[200];
        // Runs from x = -2.5 to 2.475 in steps of 0.025, along a sine 1.5 high.
        for (var i = 0; i < points.Length; i++) points[i] = new Vector3(-2.5f + i * 0.025f, MathF.Sin(i * 0.1f) * 1.5f, 0);
        line.SetPositions(points);

        var canvasGo = new GameObject("Canvas", typeof(RectTransform)) { layer = 5 };
        canvasGo.AddComponent<Canvas>();
        canvasGo.AddComponent<CanvasScaler>();
        canvasGo.AddComponent<GraphicRaycaster>();
        for (var i = 0; i < 20; i++)
        {
            // Five columns by four rows: image 7 is in column 2, row 1, at (-10, 660).
            var image = Element(canvasGo.transform, "Image " + i, new Vector2(-450 + (i % 5) * 220, 800 - (i / 5) * 140)).AddComponent<Image>();
            image.color = new Color(0.2f, 0.4f + i * 0.02f, 0.9f, 0.9f);
            image.cornerRadius = i % 2 == 0 ? 20 : 0;
        }
        for (var i = 0; i < 10; i++)
        {
            // Two rows, at y = -700 and -840, below the images, whose last row is at 380.
            var text = Element(canvasGo.transform, "Text " + i, new Vector2(-450 + (i % 5) * 220, -700 - (i / 5) * 140)).AddComponent<Text>();
            text.text = "Score " + (i * 1234);
            text.fontSize = 40;
            text.alignment = TextAnchor.MiddleCenter;
        }
    }

    private static GameObject Element(Transform parent, string name, Vector2 at)
    {
        var go = new GameObject(name, typeof(RectTransform)) { layer = 5 };
        var rt = (RectTransform)go.transform;
        rt.SetParent(parent, false);
        rt.sizeDelta = new Vector2(200, 120);
        rt.anchoredPosition = at;
        return go;
    }
}
