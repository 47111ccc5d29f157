using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// State of one render pass handed to renderers and graphics: the backend, the current projection and
/// reusable scratch buffers, so drawing allocates nothing per frame once the buffers have grown.
/// </summary>
internal sealed class RenderContext
{
    private readonly Dictionary<string, FontHandle> _fonts = new(StringComparer.Ordinal);
    private Vector2[] _points = new Vector2[256];
    private Vector2[] _outline = new Vector2[256];
    private Color[] _colors = new Color[64];

    public RenderContext(IRenderBackend backend) => Backend = backend;

    public IRenderBackend Backend { get; }
    public CameraProjection Projection { get; set; }

    /// <summary>True while drawing an overlay canvas (world positions are screen pixels).</summary>
    public bool Overlay { get; set; }

    /// <summary>Screen point of a world point in the current pass.</summary>
    public Vector2 Project(Vector3 world)
    {
        if (Overlay) return new Vector2(world.X, world.Y);
        var s = Projection.WorldToScreen(world);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>Depth of a world point along the current view (0 in overlays).</summary>
    public float Depth(Vector3 world) => Overlay ? 0f : Projection.WorldToView(world).Z;

    public bool InClipRange(Vector3 world)
    {
        if (Overlay) return true;
        var z = Depth(world);
        return z >= Projection.NearClip && z <= Projection.FarClip;
    }

    public float PixelsPerUnitAt(Vector3 world) => Overlay ? 1f : Projection.PixelsPerUnitAt(Depth(world));

    /// <summary>A scratch buffer for projected points, valid until the next call.</summary>
    public Span<Vector2> Points(int count)
    {
        if (_points.Length < count) _points = new Vector2[Math.Max(count, _points.Length * 2)];
        return _points.AsSpan(0, count);
    }

    /// <summary>A second scratch buffer for local outlines.</summary>
    public Span<Vector2> Outline(int count)
    {
        if (_outline.Length < count) _outline = new Vector2[Math.Max(count, _outline.Length * 2)];
        return _outline.AsSpan(0, count);
    }

    /// <summary>A scratch buffer for vertex colours, valid until the next call.</summary>
    public Span<Color> Colors(int count)
    {
        if (_colors.Length < count) _colors = new Color[Math.Max(count, _colors.Length * 2)];
        return _colors.AsSpan(0, count);
    }

    /// <summary>Projects local outline points through a local-to-world matrix and fills the polygon.</summary>
    public void FillLocalPolygon(Matrix4x4 localToWorld, ReadOnlySpan<Vector2> local, float z, Color color)
    {
        var screen = Points(local.Length);
        for (var i = 0; i < local.Length; i++) screen[i] = Project(Vector3.Transform(new Vector3(local[i], z), localToWorld));
        Backend.FillPolygon(screen, color);
    }

    public FontHandle GetFont(Font? font)
    {
        var path = font?.path ?? Font.defaultPath;
        if (string.IsNullOrEmpty(path)) return FontHandle.BuiltIn;
        if (_fonts.TryGetValue(path, out var handle)) return handle;
        handle = Backend.LoadFont(path);
        _fonts[path] = handle;
        return handle;
    }
}
