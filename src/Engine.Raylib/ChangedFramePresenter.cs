using System.Numerics;
using Engine.Rendering;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Draws a frame only when it differs from the one on screen. The frame's draw calls are recorded with a running
/// hash; at the end of the frame they are replayed into the Raylib renderer and shown when the hash, the window
/// size or a texture changed, when a screenshot hook is set, or at least once a second. Otherwise the frame shown
/// stays, input is polled and the frame's time is waited out, as drawing would have done. A read of the screen in
/// the middle of a frame (a capture) draws what was recorded so far and passes the rest of the frame straight on.
/// </summary>
public sealed partial class ChangedFramePresenter : IRenderBackend
{
    private const int RedrawAtLeastEvery = 60;

    private readonly RaylibRenderBackend _inner;
    private readonly double _frameSeconds;
    private DrawCommand[] _commands = new DrawCommand[256];
    private Vector2[] _points = new Vector2[4096];
    private int[] _indices = new int[8192];
    private Color[] _colors = new Color[1024];
    private int _commandCount;
    private int _pointCount;
    private int _indexCount;
    private int _colorCount;
    private ulong _hash;
    private ulong _shownHash;
    private (int W, int H) _shownSize;
    private bool _texturesChanged = true;
    private bool _passThrough;
    private int _framesSinceDrawn;
    private double _nextFrameAt;

    public ChangedFramePresenter(RaylibRenderBackend inner, int targetFps)
    {
        _inner = inner;
        _frameSeconds = 1.0 / Math.Max(1, targetFps);
    }

    /// <summary>Frames drawn and shown, and frames left as they were (diagnostics, the idle test).</summary>
    public int DrawnFrames { get; private set; }

    public int KeptFrames { get; private set; }

    public int Width => _inner.Width;
    public int Height => _inner.Height;

    public void BeginFrame()
    {
        _commandCount = _pointCount = _indexCount = _colorCount = 0;
        _hash = 14695981039346656037UL;
        _passThrough = false;
        Mix(Width);
        Mix(Height);
    }

    public void EndFrame()
    {
        if (_passThrough)
        {
            Shown();
            return;
        }
        var size = (Width, Height);
        var same = _hash == _shownHash && size == _shownSize && !_texturesChanged && _inner.BeforePresent is null
            && _framesSinceDrawn < RedrawAtLeastEvery;
        if (!same)
        {
            _inner.BeginFrame();
            Replay();
            Shown();
            return;
        }
        _framesSinceDrawn++;
        KeptFrames++;
        RL.PollInputEvents();
        var now = RL.GetTime();
        if (_nextFrameAt > now) RL.WaitTime(_nextFrameAt - now);
        _nextFrameAt = Math.Max(_nextFrameAt, now) + _frameSeconds;
    }

    public void BeginView(in RenderView view) => _inner.BeginView(view);

    public void Clear(Color color, Rect area)
    {
        if (_passThrough) { _inner.Clear(color, area); return; }
        ref var c = ref Add(DrawOp.Clear);
        c.Color = color;
        c.Rect = area;
        Mix(color);
        Mix(area);
    }

    public void FillCircle(Vector2 center, float radius, Color color)
    {
        if (_passThrough) { _inner.FillCircle(center, radius, color); return; }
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
        if (_passThrough) { _inner.FillRoundedRect(rect, cornerRadius, color); return; }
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
        if (_passThrough) { _inner.FillPolygon(points, color); return; }
        ref var c = ref Add(DrawOp.Polygon);
        c.Color = color;
        (c.PointStart, c.PointCount) = AddPoints(points);
        Mix(color);
    }

    public void FillTriangles(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<int> indices, Color color)
    {
        if (_passThrough) { _inner.FillTriangles(vertices, indices, color); return; }
        ref var c = ref Add(DrawOp.Triangles);
        c.Color = color;
        (c.PointStart, c.PointCount) = AddPoints(vertices);
        (c.IndexStart, c.IndexCount) = AddIndices(indices);
        Mix(color);
    }

    public void FillTriangles(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Color> colors, ReadOnlySpan<int> indices)
    {
        if (_passThrough) { _inner.FillTriangles(vertices, colors, indices); return; }
        ref var c = ref Add(DrawOp.ColoredTriangles);
        (c.PointStart, c.PointCount) = AddPoints(vertices);
        (c.IndexStart, c.IndexCount) = AddIndices(indices);
        c.ColorStart = AddColors(colors);
        c.ColorCount = colors.Length;
    }

    public void DrawLine(Vector2 from, Vector2 to, float width, Color color)
    {
        if (_passThrough) { _inner.DrawLine(from, to, width, color); return; }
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
        if (_passThrough) { _inner.DrawTexture(texture, uv, corners, tint); return; }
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
        if (_passThrough) { _inner.DrawText(font, text, topLeft, size, color); return; }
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
        if (_passThrough) { _inner.BeginScissor(area); return; }
        Add(DrawOp.ScissorOn).Rect = area;
        Mix(area);
    }

    public void EndScissor()
    {
        if (_passThrough) { _inner.EndScissor(); return; }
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

    /// <summary>Draws what was recorded so far, then reads the screen; the rest of the frame is drawn as it comes.</summary>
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

    private void Shown()
    {
        _inner.EndFrame();
        _shownHash = _hash;
        _shownSize = (Width, Height);
        _texturesChanged = false;
        _framesSinceDrawn = 0;
        DrawnFrames++;
        _nextFrameAt = RL.GetTime() + _frameSeconds;
    }

    private void Replay()
    {
        for (var i = 0; i < _commandCount; i++)
        {
            ref readonly var c = ref _commands[i];
            var points = _points.AsSpan(c.PointStart, c.PointCount);
            var indices = _indices.AsSpan(c.IndexStart, c.IndexCount);
            switch (c.Op)
            {
                case DrawOp.Clear: _inner.Clear(c.Color, c.Rect); break;
                case DrawOp.Circle: _inner.FillCircle(c.A, c.Value, c.Color); break;
                case DrawOp.RoundedRect: _inner.FillRoundedRect(c.Rect, c.Value, c.Color); break;
                case DrawOp.Polygon: _inner.FillPolygon(points, c.Color); break;
                case DrawOp.Triangles: _inner.FillTriangles(points, indices, c.Color); break;
                case DrawOp.ColoredTriangles: _inner.FillTriangles(points, _colors.AsSpan(c.ColorStart, c.ColorCount), indices); break;
                case DrawOp.Line: _inner.DrawLine(c.A, new Vector2(c.Rect.x, c.Rect.y), c.Value, c.Color); break;
                case DrawOp.Texture: _inner.DrawTexture(c.Texture, c.Rect, points, c.Color); break;
                case DrawOp.Text: _inner.DrawText(c.Font, c.Text!, c.A, c.Value, c.Color); break;
                case DrawOp.ScissorOn: _inner.BeginScissor(c.Rect); break;
                default: _inner.EndScissor(); break;
            }
        }
    }
}
