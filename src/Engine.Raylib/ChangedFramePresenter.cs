using System.Numerics;
using Engine.Rendering;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Draws a frame only where it differs from the one on screen. The frame's draw calls are recorded, each with a
/// hash; at the end of the frame they are replayed into the Raylib renderer and shown when a hash, the window size
/// or a texture changed, when a screenshot hook is set, or at least once a second. Otherwise the frame shown stays,
/// input is polled and the frame's time is waited out, as drawing would have done. Where the window can show part
/// of its back buffer (<see cref="GlxSubBuffer"/>: a window without multisampling on Mesa), the back buffer keeps
/// the last frame and is never swapped: only the calls' changed region is drawn again, every call clipped to it,
/// and only that region is shown; a call's pixels depend on nothing drawn outside it, so the region's pixels are
/// those of a whole redraw. A read of the screen in the middle of a frame (a capture) draws what was recorded so
/// far and passes the rest of the frame straight on (still recording it).
/// </summary>
public sealed partial class ChangedFramePresenter : IRenderBackend
{
    private const int RedrawAtLeastEvery = 60;
    private const ulong HashStart = 14695981039346656037UL;
    private const ulong HashFactor = 1099511628211UL;
    // A changed region over this share of the screen is drawn as a whole frame.
    private const float WholeFrameShare = 0.6f;

    private readonly RaylibRenderBackend _inner;
    private readonly double _frameSeconds;
    private RecordedFrame _frame = new();
    private RecordedFrame _shown = new();
    private ulong _hash;
    private ulong _callHash;
    private ulong _shownHash;
    private (int W, int H) _shownSize;
    private bool _shownWhole;
    private bool _texturesChanged = true;
    private bool _passThrough;
    private int _framesSinceDrawn;
    private double _nextFrameAt;
    private bool _subBufferChecked;
    private bool _resized;
    private GlxSubBuffer? _subBuffer;

    /// <param name="targetFps">Frames a second to keep to; 0 or less draws as fast as it can.</param>
    public ChangedFramePresenter(RaylibRenderBackend inner, int targetFps)
    {
        _inner = inner;
        _frameSeconds = targetFps > 0 ? 1.0 / targetFps : 0.0;
    }

    /// <summary>Asked after each frame shown in part or kept: true starts the next frame at once (a scene change in
    /// progress, whose frames only carry it forward). Input is still polled.</summary>
    public Func<bool>? NoWait { get; set; }

    /// <summary>Called before the wait for the next frame's turn, when there is one: for work that must not make a
    /// frame late (a frame that runs long only shortens the wait).</summary>
    public Action? WhileWaiting { get; set; }

    /// <summary>Frames drawn and shown, and frames left as they were (diagnostics, the idle test).</summary>
    public int DrawnFrames { get; private set; }

    public int KeptFrames { get; private set; }

    /// <summary>Of <see cref="DrawnFrames"/>, those drawn again only in the region that changed.</summary>
    public int PartialFrames { get; private set; }

    /// <summary>Whether frames are drawn in part and shown without a swap (false: whole frames, swapped).</summary>
    public bool DrawsInPart => _subBuffer is not null;

    /// <summary>Draws the next frame whole, even where nothing changed (tests compare it with a partial one).</summary>
    public void RedrawWhole() => _shownWhole = false;

    public int Width => _inner.Width;
    public int Height => _inner.Height;

    public void BeginFrame()
    {
        _frame.Reset();
        _hash = HashStart;
        _callHash = HashStart;
        _passThrough = false;
        MixFrame(Width);
        MixFrame(Height);
    }

    public void EndFrame()
    {
        if (!_subBufferChecked)
        {
            _subBufferChecked = true;
            _subBuffer = GlxSubBuffer.ForCurrentWindow();
        }
        Seal();
        var size = (Width, Height);
        // Mesa sizes the back buffer anew only after a swap: the frame of a new window size is swapped whole, and
        // the frame after it, drawn into the new buffer, is drawn whole again.
        var wasResized = _resized;
        _resized = size != _shownSize && _shownSize != default;
        if (_passThrough)
        {
            Present(FullScreen());
            Shown(size);
            if (_resized) _shownWhole = false;
            return;
        }
        var whole = !_shownWhole || _resized || wasResized || _texturesChanged || _framesSinceDrawn >= RedrawAtLeastEvery;
        if (!whole && _hash == _shownHash && _inner.BeforePresent is null)
        {
            _framesSinceDrawn++;
            KeptFrames++;
            PollAndWait();
            return;
        }
        var region = whole || _subBuffer is null ? FullScreen() : ChangedRegion();
        var partial = region.width * region.height < WholeFrameShare * Width * Height;
        _inner.BeginFrame();
        if (partial) _inner.SetClip(region);
        else region = FullScreen();
        Replay();
        if (partial)
        {
            _inner.SetClip(null);
            PartialFrames++;
        }
        Present(region);
        Shown(size);
    }

    public void BeginView(in RenderView view) => _inner.BeginView(view);

    public void Clear(Color color, Rect area)
    {
        if (_passThrough) _inner.Clear(color, area);
        ref var c = ref Add(DrawOp.Clear);
        c.Color = color;
        c.Rect = area;
        Mix(color);
        Mix(area);
    }

    public void FillCircle(Vector2 center, float radius, Color color)
    {
        if (_passThrough) _inner.FillCircle(center, radius, color);
        ref var c = ref Add(DrawOp.Circle);
        c.A = center;
        c.Value = radius;
        c.Color = color;
        Mix(center);
        Mix(radius);
        Mix(color);
    }

    public void FillRoundedRect(Rect rect, float cornerRadius, Color color)
    {
        if (_passThrough) _inner.FillRoundedRect(rect, cornerRadius, color);
        ref var c = ref Add(DrawOp.RoundedRect);
        c.Rect = rect;
        c.Value = cornerRadius;
        c.Color = color;
        Mix(rect);
        Mix(cornerRadius);
        Mix(color);
    }

    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
        if (_passThrough) _inner.FillPolygon(points, color);
        ref var c = ref Add(DrawOp.Polygon);
        c.Color = color;
        (c.PointStart, c.PointCount) = AddPoints(points);
        Mix(color);
    }

    public void FillTriangles(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<int> indices, Color color)
    {
        if (_passThrough) _inner.FillTriangles(vertices, indices, color);
        ref var c = ref Add(DrawOp.Triangles);
        c.Color = color;
        (c.PointStart, c.PointCount) = AddPoints(vertices);
        (c.IndexStart, c.IndexCount) = AddIndices(indices);
        Mix(color);
    }

    public void FillTriangles(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Color> colors, ReadOnlySpan<int> indices)
    {
        if (_passThrough) _inner.FillTriangles(vertices, colors, indices);
        ref var c = ref Add(DrawOp.ColoredTriangles);
        (c.PointStart, c.PointCount) = AddPoints(vertices);
        (c.IndexStart, c.IndexCount) = AddIndices(indices);
        c.ColorStart = AddColors(colors);
        c.ColorCount = colors.Length;
    }

    public void DrawLine(Vector2 from, Vector2 to, float width, Color color)
    {
        if (_passThrough) _inner.DrawLine(from, to, width, color);
        ref var c = ref Add(DrawOp.Line);
        c.A = from;
        c.Rect = new Rect(to.X, to.Y, 0f, 0f);
        c.Value = width;
        c.Color = color;
        Mix(from);
        Mix(to);
        Mix(width);
        Mix(color);
    }

    public void DrawTexture(TextureHandle texture, Rect uv, ReadOnlySpan<Vector2> corners, Color tint)
    {
        if (_passThrough) _inner.DrawTexture(texture, uv, corners, tint);
        ref var c = ref Add(DrawOp.Texture);
        c.Texture = texture;
        c.Rect = uv;
        c.Color = tint;
        (c.PointStart, c.PointCount) = AddPoints(corners);
        Mix(texture.Id);
        Mix(uv);
        Mix(tint);
    }

    public void DrawText(FontHandle font, string text, Vector2 topLeft, float size, Color color)
    {
        if (_passThrough) _inner.DrawText(font, text, topLeft, size, color);
        ref var c = ref Add(DrawOp.Text);
        c.Font = font;
        c.Text = text;
        c.A = topLeft;
        c.Value = size;
        c.Color = color;
        Mix(font.Id);
        Mix(string.GetHashCode(text));
        Mix(text.Length);
        Mix(topLeft);
        Mix(size);
        Mix(color);
    }

    public Vector2 MeasureText(FontHandle font, string text, float size) => _inner.MeasureText(font, text, size);

    public FontHandle LoadFont(string path) => _inner.LoadFont(path);

    public void BeginScissor(Rect area)
    {
        if (_passThrough) _inner.BeginScissor(area);
        Add(DrawOp.ScissorOn).Rect = area;
        Mix(area);
    }

    public void EndScissor()
    {
        if (_passThrough) _inner.EndScissor();
        Add(DrawOp.ScissorOff);
    }

    public TextureHandle CreateTexture(int width, int height, ReadOnlySpan<Color32> pixels)
    {
        _texturesChanged = true;
        return _inner.CreateTexture(width, height, pixels);
    }

    public void UpdateTexture(TextureHandle texture, ReadOnlySpan<Color32> pixels)
    {
        _texturesChanged = true;
        _inner.UpdateTexture(texture, pixels);
    }

    public void DestroyTexture(TextureHandle texture)
    {
        _texturesChanged = true;
        _inner.DestroyTexture(texture);
    }

    /// <summary>Draws what was recorded so far whole, then reads the screen; the rest of the frame is drawn as it comes.</summary>
    public TextureHandle CaptureScreen(out int width, out int height)
    {
        if (!_passThrough)
        {
            _inner.BeginFrame();
            Replay();
            _passThrough = true;
        }
        _texturesChanged = true;
        return _inner.CaptureScreen(out width, out height);
    }

    private Rect FullScreen() => new(0, 0, Width, Height);

    // Shows the frame: with a sub-buffer, only the region, then the frame's time is waited out; else swapped whole.
    private void Present(Rect region)
    {
        if (_subBuffer is null || _resized)
        {
            _inner.EndFrame();
            _nextFrameAt = RL.GetTime() + _frameSeconds;
            return;
        }
        _inner.FinishFrame();
        _subBuffer.Show((int)region.x, (int)region.y, (int)region.width, (int)region.height);
        PollAndWait();
    }

    private void PollAndWait()
    {
        RL.PollInputEvents();
        var now = RL.GetTime();
        if (NoWait?.Invoke() == true)
        {
            _nextFrameAt = now + _frameSeconds;
            return;
        }
        if (_nextFrameAt > now && WhileWaiting is { } work)
        {
            work();
            now = RL.GetTime();
        }
        if (_nextFrameAt > now) RL.WaitTime(_nextFrameAt - now);
        _nextFrameAt = Math.Max(_nextFrameAt, now) + _frameSeconds;
    }

    // The size is the one the frame was drawn at: showing it polls the window, which may report a new size already.
    private void Shown((int W, int H) size)
    {
        _shownHash = _hash;
        _shownSize = size;
        _shownWhole = true;
        _texturesChanged = false;
        _framesSinceDrawn = 0;
        DrawnFrames++;
        (_shown, _frame) = (_frame, _shown);
    }

    private void Replay()
    {
        var f = _frame;
        for (var i = 0; i < f.CommandCount; i++)
        {
            ref readonly var c = ref f.Commands[i];
            var points = f.Points.AsSpan(c.PointStart, c.PointCount);
            var indices = f.Indices.AsSpan(c.IndexStart, c.IndexCount);
            switch (c.Op)
            {
                case DrawOp.Clear: _inner.Clear(c.Color, c.Rect); break;
                case DrawOp.Circle: _inner.FillCircle(c.A, c.Value, c.Color); break;
                case DrawOp.RoundedRect: _inner.FillRoundedRect(c.Rect, c.Value, c.Color); break;
                case DrawOp.Polygon: _inner.FillPolygon(points, c.Color); break;
                case DrawOp.Triangles: _inner.FillTriangles(points, indices, c.Color); break;
                case DrawOp.ColoredTriangles: _inner.FillTriangles(points, f.Colors.AsSpan(c.ColorStart, c.ColorCount), indices); break;
                case DrawOp.Line: _inner.DrawLine(c.A, new Vector2(c.Rect.x, c.Rect.y), c.Value, c.Color); break;
                case DrawOp.Texture: _inner.DrawTexture(c.Texture, c.Rect, points, c.Color); break;
                case DrawOp.Text: _inner.DrawText(c.Font, c.Text!, c.A, c.Value, c.Color); break;
                case DrawOp.ScissorOn: _inner.BeginScissor(c.Rect); break;
                default: _inner.EndScissor(); break;
            }
        }
    }
}
