using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// The projection of one camera as plain data: placement, lens and the pixel rectangle it draws into.
/// The camera looks along its local +z with +y up and +x right. Screen points are pixels, origin bottom left;
/// the z of a screen point is the distance along the view direction in world units.
/// </summary>
public readonly struct CameraProjection
{
    public CameraProjection(Vector3 position, Quaternion rotation, bool orthographic, float orthographicSize,
        float fieldOfView, float nearClip, float farClip, Rect pixelRect)
    {
        Position = position;
        Rotation = rotation;
        Orthographic = orthographic;
        OrthographicSize = orthographicSize;
        FieldOfView = fieldOfView;
        NearClip = nearClip;
        FarClip = farClip;
        PixelRect = pixelRect;
    }

    public Vector3 Position { get; }
    public Quaternion Rotation { get; }
    public bool Orthographic { get; }
    public float OrthographicSize { get; }
    public float FieldOfView { get; }
    public float NearClip { get; }
    public float FarClip { get; }
    public Rect PixelRect { get; }

    public float Aspect => PixelRect.height > 0f ? PixelRect.width / PixelRect.height : 1f;

    /// <summary>Half height of the view in world units at distance <paramref name="depth"/>.</summary>
    public float HalfHeightAt(float depth) =>
        Orthographic ? OrthographicSize : MathF.Abs(depth) * MathF.Tan(FieldOfView * 0.5f * MathF.PI / 180f);

    /// <summary>Screen pixels per world unit for something at distance <paramref name="depth"/>.</summary>
    public float PixelsPerUnitAt(float depth)
    {
        var half = HalfHeightAt(depth);
        return half > 1e-12f ? PixelRect.height * 0.5f / half : 0f;
    }

    /// <summary>World point to camera-local point (x right, y up, z forward).</summary>
    public Vector3 WorldToView(Vector3 world) => Vector3.Transform(world - Position, Quaternion.Conjugate(Rotation));

    public Vector3 ViewToWorld(Vector3 view) => Position + Vector3.Transform(view, Rotation);

    /// <summary>Viewport point (0..1 over the camera's rectangle, z = depth) of a world point.</summary>
    public Vector3 WorldToViewport(Vector3 world)
    {
        var v = WorldToView(world);
        var half = HalfHeightAt(v.Z);
        if (half <= 1e-12f) return new Vector3(0.5f, 0.5f, v.Z);
        var aspect = Aspect;
        return new Vector3(0.5f + v.X / (2f * half * aspect), 0.5f + v.Y / (2f * half), v.Z);
    }

    public Vector3 ViewportToWorld(Vector3 viewport)
    {
        var half = HalfHeightAt(viewport.Z);
        var x = (viewport.X - 0.5f) * 2f * half * Aspect;
        var y = (viewport.Y - 0.5f) * 2f * half;
        return ViewToWorld(new Vector3(x, y, viewport.Z));
    }

    public Vector3 WorldToScreen(Vector3 world) => ViewportToScreen(WorldToViewport(world));

    public Vector3 ScreenToWorld(Vector3 screen) => ViewportToWorld(ScreenToViewport(screen));

    public Vector3 ViewportToScreen(Vector3 viewport) =>
        new(PixelRect.x + viewport.X * PixelRect.width, PixelRect.y + viewport.Y * PixelRect.height, viewport.Z);

    public Vector3 ScreenToViewport(Vector3 screen) =>
        new(PixelRect.width != 0f ? (screen.X - PixelRect.x) / PixelRect.width : 0f,
            PixelRect.height != 0f ? (screen.Y - PixelRect.y) / PixelRect.height : 0f, screen.Z);

    /// <summary>The ray from the near plane through a screen point.</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var near = ScreenToWorld(new Vector3(screen, NearClip));
        if (Orthographic) return new Ray(near, Vector3.Transform(Vector3.UnitZ, Rotation));
        var far = ScreenToWorld(new Vector3(screen, NearClip + 1f));
        return new Ray(near, far - near);
    }
}
