using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Core.Assets;
using Game.Core.Behaviours;
using Game.Core.Components;
using Game.Core.Views;
using Game.Gameplay.Cameras;
using Game.Toolkit.Device;
using EngineScreen = Engine.Rendering.Screen;

namespace Game.Toolkit.Canvases;

/// <summary>
/// Sits on the root of each interface canvas. Its creation step makes the canvas draw through a camera of its
/// own (orthographic, "UI" layer only, depth <see cref="nDepth"/> + <see cref="nDepthOffset"/>), fits a "SafeArea"
/// child to the screen's safe area and lists the canvas, so <see cref="Pick"/> can find the element under a screen
/// point across all canvases.
/// </summary>
public class CanvasBehaviour : RectTransformBehaviour
{
    private static readonly List<CanvasBehaviour> canvases = new();

    [NonSerialized] private Canvas? canvas;
    [NonSerialized] private CameraBehaviour? camera;
    [NonSerialized] private GraphicRaycaster? raycaster;
    [NonSerialized] private SafeAreaBehaviour? safeArea;

    public CanvasDepth nDepth = CanvasDepth.NOTHING;
    public int nDepthOffset;

    protected override void Awake()
    {
        base.Awake();
        canvas = GetComponentInChildren<Canvas>();
        camera = GetComponentInChildren<CameraBehaviour>();
        raycaster = GetComponentInChildren<GraphicRaycaster>();
        if (camera is null) camera = MakeCamera();
        var engineCamera = camera.Camera;
        if (canvas is not null && (canvas.worldCamera is null || canvas.renderMode != RenderMode.ScreenSpaceCamera))
        {
            canvas.worldCamera = engineCamera;
            canvas.renderMode = RenderMode.ScreenSpaceCamera;
        }
        // A canvas is placed planeDistance in front of its camera; a camera inside the canvas's own hierarchy would
        // move with it and push it further every frame, so such a canvas lies in its camera's plane.
        if (canvas is not null && EngineObject.Alive(canvas.worldCamera) && canvas.worldCamera!.transform.IsChildOf(transform))
            canvas.planeDistance = 0f;
        if (engineCamera is not null)
        {
            engineCamera.cullingMask = 1 << LayerIndex.nUI;
            engineCamera.depth = (int)nDepth + nDepthOffset;
            engineCamera.orthographic = true;
            engineCamera.nearClipPlane = -10f;
            engineCamera.farClipPlane = 10f;
        }
        safeArea = GetComponentInChildren<SafeAreaBehaviour>() ?? MakeSafeArea();
        FitSafeArea(safeArea);
        if (!canvases.Contains(this)) canvases.Add(this);
    }

    protected override void OnDestroy() => canvases.Remove(this);

    public Canvas? Canvas() => canvas;

    public CameraBehaviour? Camera() => camera;

    public GraphicRaycaster? GraphicRaycaster() => raycaster;

    public SafeAreaBehaviour? SafeArea() => safeArea;

    /// <summary>How far the canvas rect exceeds its anchors horizontally: a root canvas's width in canvas units.</summary>
    public float Width() => Transform is { } rt ? rt.sizeDelta.X : 0f;

    public float Height() => Transform is { } rt ? rt.sizeDelta.Y : 0f;

    /// <summary>Every woken canvas in order of wake (the list itself).</summary>
    public static List<CanvasBehaviour> GetList() => canvases;

    /// <summary>
    /// The interface object under a screen point (pixels, origin bottom left): the front-most hit of the first
    /// canvas, in order of wake, that has any. Null when nothing is hit; canvases without a raycaster are skipped.
    /// </summary>
    public static GameObject? Pick(float x, float y)
    {
        var results = new List<RaycastResult>();
        var pointer = new PointerEventData(null) { position = new Vector2(x, y) };
        for (var i = 0; i < canvases.Count; i++)
        {
            var r = canvases[i].raycaster;
            if (!EngineObject.Alive(r)) continue;
            r!.Raycast(pointer, results);
            if (results.Count > 0) return results[0].gameObject;
        }
        return null;
    }

    private CameraBehaviour MakeCamera()
    {
        var engineCamera = GetComponentInChildren<Camera>();
        if (engineCamera is not null) return engineCamera.gameObject.AddComponent<CameraBehaviour>();
        var go = new GameObject("Camera", typeof(Camera)) { layer = gameObject.layer };
        var t = go.transform;
        t.SetParent(transform, false);
        t.localPosition = Vector3.Zero;
        t.localRotation = Quaternion.Identity;
        t.localScale = Vector3.One;
        go.GetComponent<Camera>()!.clearFlags = CameraClearFlags.Depth;
        return go.AddComponent<CameraBehaviour>();
    }

    private SafeAreaBehaviour MakeSafeArea()
    {
        var go = new GameObject("SafeArea", typeof(RectTransform)) { layer = gameObject.layer };
        go.transform.SetParent(transform, false);
        return go.AddComponent<SafeAreaBehaviour>();
    }

    /// <summary>
    /// Stretches the safe-area child over the canvas, inset by the screen's safe area. Insets are pixels; the
    /// offsets are canvas units, so they are divided by the canvas's scale factor. Portrait keeps each side's inset;
    /// other orientations use the larger inset of each axis on both of its sides.
    /// </summary>
    private void FitSafeArea(SafeAreaBehaviour area)
    {
        if (area.Transform is not { } rt) return;
        rt.localPosition = Vector3.Zero;
        rt.localScale = Vector3.One;
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        var m = SafeAreaMargins.OfScreen();
        Vector2 lowerLeft, upperRight;
        if (m.Portrait)
        {
            lowerLeft = new Vector2(m.Left, m.Bottom);
            upperRight = new Vector2(-m.Right, -m.Top);
        }
        else
        {
            lowerLeft = m.Larger;
            upperRight = -m.Larger;
        }
        var scale = PixelsPerCanvasUnit();
        rt.offsetMin = lowerLeft / scale;
        rt.offsetMax = upperRight / scale;
    }

    private float PixelsPerCanvasUnit()
    {
        var scaler = canvas is null ? null : canvas.GetComponent<CanvasScaler>();
        if (scaler is null || !scaler.enabled) return 1f;
        var factor = scaler.ComputeScaleFactor(new Vector2(EngineScreen.width, EngineScreen.height));
        return factor > 0f ? factor : 1f;
    }

    internal static void ResetStatics() => canvases.Clear();
}
