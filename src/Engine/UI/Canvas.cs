using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Root of a user interface. A root canvas sizes its rect transform to the screen (in canvas units, see
/// <see cref="CanvasScaler"/>) and places itself: in screen pixels for an overlay, or <see cref="planeDistance"/>
/// in front of its camera, scaled to fill that camera's view. Children draw in hierarchy order, later on top.
/// </summary>
public class Canvas : Behaviour
{
    private static readonly List<Canvas> Enabled = new();
    private static long _nextSequence;

    public RenderMode renderMode { get; set; } = RenderMode.ScreenSpaceOverlay;

    /// <summary>The camera of a camera-space canvas; without one the canvas draws as an overlay.</summary>
    public Camera? worldCamera { get; set; }

    public float planeDistance { get; set; } = 100f;

    /// <summary>Order among canvases of the same kind: higher draws on top and is hit first.</summary>
    public int sortingOrder { get; set; }

    /// <summary>Screen pixels per canvas unit (from the canvas scaler; 1 without one).</summary>
    public float scaleFactor { get; internal set; } = 1f;

    internal long sequence { get; private set; }

    internal static List<Canvas> EnabledCanvases => Enabled;

    /// <summary>True when no canvas sits above this one.</summary>
    public bool isRootCanvas => transform.parent is null || transform.parent.GetComponentInParent<Canvas>() is null;

    /// <summary>The top-most canvas this one belongs to.</summary>
    public Canvas rootCanvas
    {
        get
        {
            var root = this;
            var t = transform.parent;
            while (t is not null)
            {
                var c = t.GetComponent<Canvas>();
                if (c is not null) root = c;
                t = t.parent;
            }
            return root;
        }
    }

    /// <summary>The camera events and conversions go through: null for an overlay.</summary>
    public Camera? eventCamera => drawsAsOverlay ? null : worldCamera;

    internal bool drawsAsOverlay =>
        renderMode == RenderMode.ScreenSpaceOverlay || worldCamera is null || !worldCamera.isActiveAndEnabled;

    public RectTransform? rectTransform => transform as RectTransform;

    /// <summary>Screen pixels the canvas covers.</summary>
    public Rect pixelRect => drawsAsOverlay ? new Rect(0, 0, Screen.width, Screen.height) : worldCamera!.pixelRect;

    /// <summary>Sizes and places a root canvas for the current screen, then lays out its elements.</summary>
    internal void UpdateLayout()
    {
        if (!isRootCanvas || rectTransform is not { } rt) return;
        var scaler = GetComponent<CanvasScaler>();
        var pixels = pixelRect;
        scaleFactor = scaler is not null && scaler.enabled ? scaler.ComputeScaleFactor(pixels.size) : 1f;
        var size = pixels.size / scaleFactor;
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.Zero;
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.sizeDelta = size;
        if (drawsAsOverlay)
        {
            Place(rt, new Vector3(pixels.center, 0f), Quaternion.Identity, scaleFactor);
        }
        else
        {
            var cam = worldCamera!;
            var projection = cam.projection;
            var distance = Math.Clamp(planeDistance, cam.nearClipPlane, cam.farClipPlane);
            var worldPerPixel = 2f * projection.HalfHeightAt(distance) / MathF.Max(1f, pixels.height);
            var camT = cam.transform;
            Place(rt, camT.position + camT.forward * distance, camT.rotation, worldPerPixel * scaleFactor);
        }
        for (var i = 0; i < rt.childCount; i++)
            if (rt.GetChild(i) is RectTransform child) child.SyncLayoutTree();
        GridLayoutGroup.ApplyAll(rt);
    }

    private static void Place(RectTransform rt, Vector3 position, Quaternion rotation, float scale)
    {
        if (rt.position != position) rt.position = position;
        if (rt.rotation != rotation) rt.rotation = rotation;
        var parentScale = rt.parent?.lossyScale ?? Vector3.One;
        var local = new Vector3(scale / NonZero(parentScale.X), scale / NonZero(parentScale.Y), scale / NonZero(parentScale.Z));
        if (rt.localScale != local) rt.localScale = local;
    }

    private static float NonZero(float v) => MathF.Abs(v) < 1e-12f ? 1f : v;

    protected internal override void OnEnable()
    {
        if (Enabled.Contains(this)) return;
        sequence = ++_nextSequence;
        Enabled.Add(this);
        UpdateLayout();
    }

    protected internal override void OnDisable() => Enabled.Remove(this);

    protected internal override void OnDestroy() => Enabled.Remove(this);

    internal static void ResetStatics()
    {
        Enabled.Clear();
        _nextSequence = 0;
    }
}
