/*
 * Turns draw calls into Raylib and Rlgl calls at once, and keeps the textures and fonts it loads
 * in tables keyed by integer id. A frame starts with BeginFrame, which fixes the height used for
 * the flips, and ends with EndFrame, which shows it, or FinishFrame, which leaves that to the
 * caller. Shapes gather in Raylib's batch, so clears and screen reads flush it first. SetClip sets
 * an outer limit that BeginScissor cuts to and EndScissor goes back to.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Diagnostics;
using Engine.Rendering;
using Raylib_cs;
using EColor = Engine.Rendering.Color;
using RColor = Raylib_cs.Color;
using RTexture = Raylib_cs.Texture2D;
using RL = Raylib_cs.Raylib;
using Font = Raylib_cs.Font;

namespace Engine.Raylib;

/// <summary>
/// Draws the engine's primitives with Raylib into the open window. Engine positions are bottom-left origin;
/// Raylib's are top-left, so every y is flipped against the frame height taken at <see cref="BeginFrame"/>.
/// </summary>
public sealed class RaylibRenderBackend : IRenderBackend
{
    /// <summary>
    /// Glyphs are rasterised once at this pixel size and scaled to the size each text asks for.
    /// </summary>
    private const int FontBaseSize = 64;
    private const int DrawModeTriangles = 0x0004;
    private const int DrawModeQuads = 0x0007;

    private readonly Dictionary<int, RTexture> _textures = new();
    private readonly Dictionary<int, Font> _fonts = new();
    /// <summary>
    /// Counts from 1, so id 0 stays free to mean no texture; fonts do the same, with 0 for the
    /// built-in font.
    /// </summary>
    private int _nextTexture = 1;
    private int _nextFont = 1;
    private float _height;
    private bool _rendererChecked;
    private Rect? _clip;

    public int Width => RL.GetScreenWidth();
    public int Height => RL.GetScreenHeight();

    public void BeginFrame()
    {
        RL.BeginDrawing();
        if (!_rendererChecked)
        {
            // Set before the call, so the check runs once per backend even if it throws.
            _rendererChecked = true;
            GlRenderer.TurnOffMultisampleInSoftware();
        }
        // Flipping y reverses the winding of triangles, and callers may use either order; with
        // culling on, some shapes would not appear.
        Rlgl.DisableBackfaceCulling();
        _height = Height;
    }

    /// <summary>Called at the end of every frame before it is shown (screenshots in tests).</summary>
    public Action<RaylibRenderBackend>? BeforePresent { get; set; }

    public void EndFrame()
    {
        // Runs before EndDrawing, while the frame can still be read back; the capture methods
        // flush the batch themselves.
        BeforePresent?.Invoke(this);
        RL.EndDrawing();
    }

    /// <summary>Ends the frame's drawing without showing it: the caller shows the back buffer itself.</summary>
    public void FinishFrame()
    {
        // EndDrawing would normally flush the batch. It is not called on this path, so the last
        // shapes would otherwise be missing from the back buffer.
        Rlgl.DrawRenderBatchActive();
        BeforePresent?.Invoke(this);
    }

    /// <summary>Keeps all drawing inside <paramref name="area"/> (null: the whole target) until changed again;
    /// scissors set while it holds are cut to it.</summary>
    public void SetClip(Rect? area)
    {
        // Call this after BeginFrame: the box is worked out from the frame height taken there.
        _clip = area;
        if (area is { } a) Scissor(a);
        else RL.EndScissorMode();
    }

    public void BeginView(in RenderView view) { }

    public void Clear(EColor color, Rect area)
    {
        // A clear takes effect at once while shapes wait in the batch, so those queued earlier
        // must be drawn first or they would end up on top of it.
        Rlgl.DrawRenderBatchActive();
        // ClearBackground knows no area, so a partial clear is confined by a scissor, which an
        // area covering the whole window does not need.
        var full = area.x <= 0 && area.y <= 0 && area.xMax >= Width && area.yMax >= Height;
        if (!full) BeginScissor(area);
        RL.ClearBackground(ToRaylib(color));
        if (!full) EndScissor();
    }

    public void FillCircle(Vector2 center, float radius, EColor color) =>
        RL.DrawCircleV(Flip(center), radius, ToRaylib(color));

    public void FillRoundedRect(Rect rect, float cornerRadius, EColor color)
    {
        // Raylib places a rectangle by its top edge, which is yMax here: at height 960, a
        // rectangle with y = 100 and height 50 starts at 810.
        var r = new Rectangle(rect.x, _height - rect.yMax, rect.width, rect.height);
        var shortSide = MathF.Min(rect.width, rect.height);
        // Also keeps a rectangle with an empty side away from the division below.
        if (cornerRadius <= 0f || shortSide <= 0f)
        {
            RL.DrawRectangleRec(r, ToRaylib(color));
            return;
        }
        // Roundness is the radius as a share of half the shorter side: for 80 x 20, radius 5 gives
        // 0.5, and radius 15 would give 1.5 and is held at 1, fully round ends.
        var roundness = Math.Clamp(cornerRadius / (shortSide * 0.5f), 0f, 1f);
        RL.DrawRectangleRounded(r, roundness, 0, ToRaylib(color));
    }

    public void FillPolygon(ReadOnlySpan<Vector2> points, EColor color)
    {
        if (points.Length < 3) return;
        var c = ToRaylib(color);
        // A fan of n points has n - 2 triangles: six points make four triangles, so twelve
        // vertices.
        Rlgl.CheckRenderBatchLimit((points.Length - 2) * 3);
        Rlgl.Begin(DrawModeTriangles);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        var p0 = Flip(points[0]);
        // Every triangle shares the first point, which fills convex outlines correctly; a concave
        // one could be painted outside its edge.
        for (var i = 1; i < points.Length - 1; i++)
        {
            var p1 = Flip(points[i]);
            var p2 = Flip(points[i + 1]);
            Rlgl.Vertex2f(p0.X, p0.Y);
            Rlgl.Vertex2f(p1.X, p1.Y);
            Rlgl.Vertex2f(p2.X, p2.Y);
        }
        Rlgl.End();
    }

    public void FillTriangles(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<int> indices, EColor color)
    {
        var c = ToRaylib(color);
        // A multiple of 3, so no triangle is split between two chunks; long meshes go out in
        // pieces instead of asking the batch for room all at once.
        const int chunk = 3 * 1024;
        for (var start = 0; start + 2 < indices.Length; start += chunk)
        {
            // Drops one or two leftover indices. With 7000 indices the usable end is 6999, and the
            // chunks are 0 to 3072, 3072 to 6144 and 6144 to 6999.
            var end = Math.Min(indices.Length - indices.Length % 3, start + chunk);
            Rlgl.CheckRenderBatchLimit(end - start);
            Rlgl.Begin(DrawModeTriangles);
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            for (var i = start; i < end; i++)
            {
                var p = Flip(vertices[indices[i]]);
                Rlgl.Vertex2f(p.X, p.Y);
            }
            Rlgl.End();
        }
    }

    public void FillTriangles(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<EColor> colors, ReadOnlySpan<int> indices)
    {
        var count = indices.Length - indices.Length % 3;
        Rlgl.CheckRenderBatchLimit(count);
        Rlgl.Begin(DrawModeTriangles);
        for (var i = 0; i < count; i++)
        {
            // Colours are looked up with the vertex index, so colors must reach as far as
            // vertices. Rlgl gives each vertex the colour current when it is added, so the colour
            // comes first.
            var c = ToRaylib(colors[indices[i]]);
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            var p = Flip(vertices[indices[i]]);
            Rlgl.Vertex2f(p.X, p.Y);
        }
        Rlgl.End();
    }

    public void DrawLine(Vector2 from, Vector2 to, float width, EColor color) =>
        RL.DrawLineEx(Flip(from), Flip(to), width, ToRaylib(color));

    public void DrawTexture(TextureHandle texture, Rect uv, ReadOnlySpan<Vector2> corners, EColor tint)
    {
        if (corners.Length < 4 || !_textures.TryGetValue(texture.Id, out var tex)) return;
        var c = ToRaylib(tint);
        var u0 = uv.xMin;
        var u1 = uv.xMax;
        // Textures are stored with the top row first, so engine v, which grows upwards, is turned
        // round: yMin = 0.25 becomes 0.75.
        var vBottom = 1f - uv.yMin;
        var vTop = 1f - uv.yMax;
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(tex.Id);
        Rlgl.Begin(DrawModeQuads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        // Corners are expected in the order bottom left, top left, top right, bottom right;
        // another order turns or mirrors the picture.
        Vertex(corners[0], u0, vBottom);
        Vertex(corners[1], u0, vTop);
        Vertex(corners[2], u1, vTop);
        Vertex(corners[3], u1, vBottom);
        Rlgl.End();
        // Goes back to Raylib's default texture, so that later shapes are not drawn with this one.
        Rlgl.SetTexture(0);
    }

    private void Vertex(Vector2 p, float u, float v)
    {
        // Must precede the vertex, which takes the texture coordinate current at that moment.
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, _height - p.Y);
    }

    public void DrawText(FontHandle font, string text, Vector2 topLeft, float size, EColor color)
    {
        var f = GetFont(font);
        RL.DrawTextEx(f, text, Flip(topLeft), size, Spacing(font, size), ToRaylib(color));
    }

    public Vector2 MeasureText(FontHandle font, string text, float size) =>
        RL.MeasureTextEx(GetFont(font), text, size, Spacing(font, size));

    public FontHandle LoadFont(string path)
    {
        if (!File.Exists(path))
        {
            Log.Warning($"Font file '{path}' not found; using the built-in font.");
            return FontHandle.BuiltIn;
        }
        // Asks for the 224 characters from 32 to 255; characters beyond them have no glyph in the
        // loaded font.
        var codepoints = new int[255 - 32 + 1];
        for (var i = 0; i < codepoints.Length; i++) codepoints[i] = 32 + i;
        var font = RL.LoadFontEx(path, FontBaseSize, codepoints, codepoints.Length);
        if (!RL.IsFontValid(font) || font.Texture.Id == 0)
        {
            Log.Warning($"Font file '{path}' could not be loaded; using the built-in font.");
            return FontHandle.BuiltIn;
        }
        RL.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        var id = _nextFont++;
        _fonts[id] = font;
        return new FontHandle(id);
    }

    public void BeginScissor(Rect area)
    {
        var box = PixelBox(area);
        if (_clip is { } clip)
        {
            // Cut in whole pixels, so the pixels kept are exactly those the scissor alone would keep.
            var c = PixelBox(clip);
            // Keeps the overlap of the two boxes: x from 10 to 110 cut by a clip from 50 to 150
            // leaves 50 to 110, width 60. Boxes that do not meet would give a negative size, which
            // becomes 0.
            var x0 = Math.Max(box.X, c.X);
            var y0 = Math.Max(box.Y, c.Y);
            var x1 = Math.Min(box.X + box.W, c.X + c.W);
            var y1 = Math.Min(box.Y + box.H, c.Y + c.H);
            box = (x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
        }
        RL.BeginScissorMode(box.X, box.Y, box.W, box.H);
    }

    public void EndScissor()
    {
        // Raylib holds one scissor at a time, so ending it must set the clip again. Scissors do
        // not nest: an earlier BeginScissor is not restored.
        if (_clip is { } clip) Scissor(clip);
        else RL.EndScissorMode();
    }

    private void Scissor(Rect area)
    {
        var box = PixelBox(area);
        RL.BeginScissorMode(box.X, box.Y, box.W, box.H);
    }

    // A scissor area in Raylib's pixels (origin top left).
    private (int X, int Y, int W, int H) PixelBox(Rect area) =>
        ((int)area.x, (int)(_height - area.yMax), (int)area.width, (int)area.height);

    public unsafe TextureHandle CreateTexture(int width, int height, ReadOnlySpan<Color32> pixels)
    {
        if (width <= 0 || height <= 0 || pixels.Length < width * height) return default;
        var flipped = FlipRows(width, height, pixels);
        RTexture tex;
        fixed (Color32* p = flipped)
        {
            // The image only borrows the pinned array, so it is not passed to UnloadImage, and the
            // upload must finish inside the fixed block.
            var image = new Image { Data = p, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            tex = RL.LoadTextureFromImage(image);
        }
        RL.SetTextureFilter(tex, TextureFilter.Bilinear);
        return Register(tex);
    }

    public unsafe void UpdateTexture(TextureHandle texture, ReadOnlySpan<Color32> pixels)
    {
        // A texture keeps the size it was created with; too few pixels leave it unchanged, and
        // surplus ones are ignored.
        if (!_textures.TryGetValue(texture.Id, out var tex) || pixels.Length < tex.Width * tex.Height) return;
        var flipped = FlipRows(tex.Width, tex.Height, pixels);
        fixed (Color32* p = flipped) RL.UpdateTexture(tex, p);
    }

    public void DestroyTexture(TextureHandle texture)
    {
        if (_textures.Remove(texture.Id, out var tex)) RL.UnloadTexture(tex);
    }

    public TextureHandle CaptureScreen(out int width, out int height)
    {
        Rlgl.DrawRenderBatchActive();
        var image = RL.LoadImageFromScreen();
        width = image.Width;
        height = image.Height;
        // The screen image already has its top row first, the layout CreateTexture produces, so it
        // needs no flip.
        var tex = RL.LoadTextureFromImage(image);
        RL.UnloadImage(image);
        RL.SetTextureFilter(tex, TextureFilter.Bilinear);
        return Register(tex);
    }

    /// <summary>Writes what has been drawn so far in this frame to a PNG file (tests, diagnostics).</summary>
    public void SaveScreenPng(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = RL.LoadImageFromScreen();
        RL.ExportImage(image, path);
        RL.UnloadImage(image);
    }

    /// <summary>Reads back what has been drawn so far in this frame, row 0 at the bottom.</summary>
    public unsafe Color32[] ReadScreenPixels(out int width, out int height)
    {
        Rlgl.DrawRenderBatchActive();
        var image = RL.LoadImageFromScreen();
        width = image.Width;
        height = image.Height;
        // This span looks straight into Raylib's memory, so FlipRows must make its copy before the
        // image is unloaded.
        var top = new ReadOnlySpan<Color32>(image.Data, width * height);
        var pixels = FlipRows(width, height, top);
        RL.UnloadImage(image);
        return pixels;
    }

    /// <summary>Frees every texture and font made by this backend (window closing).</summary>
    public void Dispose()
    {
        // Must run while the window is still open, since unloading needs its graphics context. The
        // tables are emptied afterwards, so a second call frees nothing twice.
        foreach (var tex in _textures.Values) RL.UnloadTexture(tex);
        foreach (var font in _fonts.Values) RL.UnloadFont(font);
        _textures.Clear();
        _fonts.Clear();
    }

    private TextureHandle Register(RTexture tex)
    {
        // Raylib gives id 0 to a texture that failed to upload; the caller then gets a default
        // handle and no table entry is made.
        if (tex.Id == 0) return default;
        var id = _nextTexture++;
        _textures[id] = tex;
        return new TextureHandle(id);
    }

    private static Color32[] FlipRows(int width, int height, ReadOnlySpan<Color32> pixels)
    {
        var flipped = new Color32[width * height];
        // Row 0 goes to the last row: with three rows, 0, 1, 2 land in 2, 1, 0. Doing it twice
        // restores the input, so the same method serves uploads and read-backs.
        for (var row = 0; row < height; row++)
            pixels.Slice(row * width, width).CopyTo(flipped.AsSpan((height - 1 - row) * width, width));
        return flipped;
    }

    private Font GetFont(FontHandle font) =>
        font.Id != 0 && _fonts.TryGetValue(font.Id, out var f) ? f : RL.GetFontDefault();

    /// <summary>
    /// Fonts in the table need no extra spacing, while the built-in font gets a tenth of the size,
    /// 2 pixels at size 20. DrawText and MeasureText must both use this, or measured widths would
    /// not match the drawn text.
    /// </summary>
    private float Spacing(FontHandle font, float size) => font.Id == 0 || !_fonts.ContainsKey(font.Id) ? size / 10f : 0f;

    private Vector2 Flip(Vector2 p) => new(p.X, _height - p.Y);

    private static RColor ToRaylib(EColor c)
    {
        Color32 b = c;
        return new RColor(b.r, b.g, b.b, b.a);
    }
}
