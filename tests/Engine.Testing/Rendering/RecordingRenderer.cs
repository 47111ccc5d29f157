/*
 * Turns each drawing call into a DrawCall holding its bounds and the current view, and appends it
 * to the list of the frame in progress. EndFrame publishes that list as the last frame, which
 * Calls, OfKind and Views read, so a frame shows up there only once it has ended. BeginView must
 * come before the draws it labels. Textures and fonts are only numbered handles; no pixels or font
 * data are kept.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Testing.Rendering;

/// <summary>
/// A render backend that draws nothing and remembers every call of the last completed frame, in order, with its
/// colour, screen bounds and the camera or canvas pass it belonged to.
/// </summary>
public sealed class RecordingRenderer : IRenderBackend
{
    private readonly List<DrawCall> _current = new();
    private List<DrawCall> _last = new();
    /// <summary>
    /// Ids created and not yet destroyed, so a test can spot a texture that was never released.
    /// </summary>
    private readonly HashSet<int> _liveTextures = new();
    /// <summary>
    /// Stays in force until the next BeginView, even across frames; BeginFrame does not reset it.
    /// </summary>
    private RenderView _view = new("none", 0, default, false);
    /// <summary>
    /// Ids only count up, so a destroyed texture's id is not handed out again.
    /// </summary>
    private int _nextTexture = 1;
    private int _nextFont = 1;

    public RecordingRenderer(int width = 540, int height = 960)
    {
        Width = width;
        Height = height;
    }

    /// <summary>
    /// Used only as the size of a screen capture; recorded bounds are not clipped to it.
    /// </summary>
    public int Width { get; set; }
    public int Height { get; set; }

    /// <summary>Calls of the last frame that reached <see cref="EndFrame"/>.</summary>
    public IReadOnlyList<DrawCall> Calls => _last;

    /// <summary>Calls so far in the frame being drawn.</summary>
    public IReadOnlyList<DrawCall> CurrentCalls => _current;

    public int FramesDrawn { get; private set; }
    public int LiveTextureCount => _liveTextures.Count;
    public bool InFrame { get; private set; }

    /// <summary>
    /// Filters lazily over the list current at the call; a result kept past the next EndFrame still
    /// shows the older frame.
    /// </summary>
    public IEnumerable<DrawCall> OfKind(DrawKind kind) => _last.Where(c => c.Kind == kind);

    /// <summary>Views (camera or canvas passes) of the last frame in the order they were drawn.</summary>
    public IReadOnlyList<RenderView> Views => _last.Select(c => c.View).Distinct().ToList();

    public void BeginFrame()
    {
        // Drops calls left by a frame that never reached EndFrame, as well as calls made between
        // frames.
        _current.Clear();
        InFrame = true;
    }

    public void EndFrame()
    {
        // A fresh copy, so a Calls list a test still holds does not change when later frames are
        // drawn.
        _last = new List<DrawCall>(_current);
        _current.Clear();
        InFrame = false;
        FramesDrawn++;
    }

    public void BeginView(in RenderView view) => _view = view;

    public void Clear(Color color, Rect area) => Add(DrawKind.Clear, color, area);

    /// <summary>
    /// A circle at (100, 50) with radius 10 is recorded as x 90, y 40, width 20, height 20.
    /// </summary>
    public void FillCircle(Vector2 center, float radius, Color color) =>
        Add(DrawKind.Circle, color, new Rect(center.X - radius, center.Y - radius, radius * 2, radius * 2));

    public void FillRoundedRect(Rect rect, float cornerRadius, Color color) => Add(DrawKind.RoundedRect, color, rect);

    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) => Add(DrawKind.Polygon, color, Bounds(points));

    public void FillTriangles(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<int> indices, Color color) =>
        Add(DrawKind.Triangles, color, Bounds(vertices));

    /// <summary>
    /// Only the first vertex colour is recorded, or white when there are none.
    /// </summary>
    public void FillTriangles(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Color> colors, ReadOnlySpan<int> indices) =>
        Add(DrawKind.Triangles, colors.Length > 0 ? colors[0] : Color.white, Bounds(vertices));

    /// <summary>
    /// Bounds span the two end points without the line width, so a horizontal line has zero height;
    /// the width goes into Size.
    /// </summary>
    public void DrawLine(Vector2 from, Vector2 to, float width, Color color) =>
        Add(DrawKind.Line, color, Bounds([from, to]), size: width);

    public void DrawTexture(TextureHandle texture, Rect uv, ReadOnlySpan<Vector2> corners, Color tint) =>
        _current.Add(new DrawCall(DrawKind.Texture, tint, Bounds(corners), _view, Texture: texture));

    public void DrawText(FontHandle font, string text, Vector2 topLeft, float size, Color color)
    {
        // The rect starts at its bottom-left corner, so the text height is taken off topLeft.Y.
        // "Hello" at size 20 and (10, 100) measures 50 by 20 and is recorded at (10, 80).
        var extent = MeasureText(font, text, size);
        _current.Add(new DrawCall(DrawKind.Text, color, new Rect(topLeft.X, topLeft.Y - extent.Y, extent.X, extent.Y), _view, text, Size: size));
    }

    /// <summary>A fixed-pitch estimate: half the size per character, one size high.</summary>
    public Vector2 MeasureText(FontHandle font, string text, float size) => new(text.Length * size * 0.5f, size);

    public FontHandle LoadFont(string path) => new(_nextFont++);

    public void BeginScissor(Rect area) => Add(DrawKind.ScissorBegin, Color.clear, area);

    public void EndScissor() => Add(DrawKind.ScissorEnd, Color.clear, default);

    public TextureHandle CreateTexture(int width, int height, ReadOnlySpan<Color32> pixels)
    {
        var id = _nextTexture++;
        _liveTextures.Add(id);
        return new TextureHandle(id);
    }

    public void UpdateTexture(TextureHandle texture, ReadOnlySpan<Color32> pixels) { }

    public void DestroyTexture(TextureHandle texture) => _liveTextures.Remove(texture.Id);

    /// <summary>
    /// Records a full-screen call and returns a new live texture, which counts in LiveTextureCount
    /// until it is destroyed.
    /// </summary>
    public TextureHandle CaptureScreen(out int width, out int height)
    {
        width = Width;
        height = Height;
        Add(DrawKind.Capture, Color.clear, new Rect(0, 0, Width, Height));
        return CreateTexture(width, height, ReadOnlySpan<Color32>.Empty);
    }

    private void Add(DrawKind kind, Color color, Rect bounds, float size = 0f) =>
        _current.Add(new DrawCall(kind, color, bounds, _view, Size: size));

    private static Rect Bounds(ReadOnlySpan<Vector2> points)
    {
        // Without this, an empty span would throw when its first point is read.
        if (points.Length == 0) return default;
        // Starting from a real point rather than zero keeps the origin out of the bounds.
        var min = points[0];
        var max = points[0];
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return Rect.MinMaxRect(min.X, min.Y, max.X, max.Y);
    }
}
