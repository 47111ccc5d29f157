using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// A view into the world. Looks along its transform's +z (forward) with +y up. Screen points are pixels with
/// the origin at the bottom left; their z is the distance in world units along the view direction.
/// </summary>
public class Camera : Behaviour
{
    private static readonly List<Camera> Enabled = new();

    public bool orthographic { get; set; }

    /// <summary>Half the view height in world units (orthographic).</summary>
    public float orthographicSize { get; set; } = 5f;

    /// <summary>Vertical field of view in degrees (perspective).</summary>
    public float fieldOfView { get; set; } = 60f;

    public float nearClipPlane { get; set; } = 0.3f;
    public float farClipPlane { get; set; } = 1000f;

    /// <summary>Draw order: lower depth draws first, higher depth draws on top.</summary>
    public float depth { get; set; }

    /// <summary>Layers drawn by this camera, one bit per layer; -1 = every layer.</summary>
    public int cullingMask { get; set; } = -1;

    public CameraClearFlags clearFlags { get; set; } = CameraClearFlags.SolidColor;
    public Color backgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f, 1f);

    /// <summary>High dynamic range output; kept for scenes that set it, the renderer draws in plain range.</summary>
    public bool allowHDR { get; set; } = true;

    /// <summary>Multisample anti-aliasing; kept for scenes that set it, the window decides.</summary>
    public bool allowMSAA { get; set; } = true;

    /// <summary>Viewport in normalised screen coordinates (0..1, origin bottom left).</summary>
    public Rect rect { get; set; } = new(0, 0, 1, 1);

    /// <summary>The first enabled camera tagged "MainCamera", or null.</summary>
    public static Camera? main
    {
        get
        {
            foreach (var c in Enabled)
                if (EngineObject.Alive(c) && c.CompareTag("MainCamera")) return c;
            return null;
        }
    }

    /// <summary>Every enabled camera in the order they were enabled (the list is live; do not keep it).</summary>
    public static IReadOnlyList<Camera> allCameras => Enabled;

    public static int allCamerasCount => Enabled.Count;

    internal static List<Camera> EnabledCameras => Enabled;

    /// <summary>The viewport in screen pixels.</summary>
    public Rect pixelRect
    {
        get
        {
            var r = rect;
            var x0 = Math.Clamp(r.xMin, 0f, 1f);
            var y0 = Math.Clamp(r.yMin, 0f, 1f);
            var x1 = Math.Clamp(r.xMax, 0f, 1f);
            var y1 = Math.Clamp(r.yMax, 0f, 1f);
            return Rect.MinMaxRect(x0 * Screen.width, y0 * Screen.height, x1 * Screen.width, y1 * Screen.height);
        }
    }

    public int pixelWidth => (int)pixelRect.width;
    public int pixelHeight => (int)pixelRect.height;
    public float aspect => pixelRect.height > 0 ? pixelRect.width / pixelRect.height : 1f;

    /// <summary>The projection as plain data for the current placement and screen size.</summary>
    public CameraProjection projection =>
        new(transform.position, transform.rotation, orthographic, orthographicSize, fieldOfView, nearClipPlane, farClipPlane, pixelRect);

    public Vector3 WorldToScreenPoint(Vector3 position) => projection.WorldToScreen(position);
    public Vector3 ScreenToWorldPoint(Vector3 position) => projection.ScreenToWorld(position);
    public Vector3 WorldToViewportPoint(Vector3 position) => projection.WorldToViewport(position);
    public Vector3 ViewportToWorldPoint(Vector3 position) => projection.ViewportToWorld(position);
    public Vector3 ScreenToViewportPoint(Vector3 position) => projection.ScreenToViewport(position);
    public Vector3 ViewportToScreenPoint(Vector3 position) => projection.ViewportToScreen(position);
    public Ray ScreenPointToRay(Vector3 position) => projection.ScreenPointToRay(new Vector2(position.X, position.Y));
    public Ray ViewportPointToRay(Vector3 position) => ScreenPointToRay(ViewportToScreenPoint(position));

    /// <summary>True when objects on <paramref name="layer"/> are drawn by this camera.</summary>
    public bool Sees(int layer) => layer is >= 0 and < 32 && (cullingMask & (1 << layer)) != 0;

    protected internal override void OnEnable()
    {
        if (!Enabled.Contains(this)) Enabled.Add(this);
    }

    protected internal override void OnDisable() => Enabled.Remove(this);

    protected internal override void OnDestroy() => Enabled.Remove(this);

    internal static void ResetStatics() => Enabled.Clear();
}
