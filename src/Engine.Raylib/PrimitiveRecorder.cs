/*
 * Keeps draw calls as list entries instead of drawing them, while sizes, font loading, text
 * measuring, texture creation and screen capture go to the wrapped backend. BeginFrame empties the
 * list, so it holds the calls of the current frame, with points already flipped to Raylib's
 * top-left origin. Replay walks such a list inside its own BeginDrawing and EndDrawing pair, using
 * a font from LoadReplayFont. Views, scissors and textured quads leave no entry, so a replayed
 * frame has none of them.
 */
using System.Numerics;
using Engine.Rendering;
using RColor = Raylib_cs.Color;

namespace Engine.Raylib;

/// <summary>
/// Records the engine's draw calls as plain Raylib primitives (fonts and sizes from the real backend) and
/// replays them with direct Raylib calls: the baseline the renderer is measured against.
/// </summary>
public sealed class PrimitiveRecorder(RaylibRenderBackend inner) : IRenderBackend
{
    /// <summary>
    /// The same list is cleared and refilled each frame: copy it to keep a frame beyond the next
    /// BeginFrame.
    /// </summary>
    public List<CapturedPrimitive> Calls { get; } = new();

    /// <summary>Draws one frame of <paramref name="calls"/> straight through Raylib.</summary>
    public static void Replay(List<CapturedPrimitive> calls, object replayFont)
    {
        // The cast unboxes what LoadReplayFont returned; an object of another type throws here,
        // before the frame is begun.
        var font = (Raylib_cs.Font)replayFont;
        Raylib_cs.Raylib.BeginDrawing();
        // Triangles may wind either way, and flipping y reverses their winding, so with culling on
        // some of them would vanish.
        Raylib_cs.Rlgl.DisableBackfaceCulling();
        foreach (var c in calls)
        {
            switch (c.Kind)
            {
                case "clear":
                    // Shapes wait in the batch but a clear acts at once. Without this flush,
                    // shapes recorded before the clear would land on top of it.
                    Raylib_cs.Rlgl.DrawRenderBatchActive();
                    Raylib_cs.Raylib.ClearBackground(c.Color);
                    break;
                case "circle": Raylib_cs.Raylib.DrawCircleV(c.Points[0], c.Value, c.Color); break;
                case "rounded":
                    // Value is a roundness from 0 to 1 here, not a radius; FillRoundedRect has
                    // already converted it.
                    if (c.Value <= 0) Raylib_cs.Raylib.DrawRectangleRec(c.Rect, c.Color);
                    else Raylib_cs.Raylib.DrawRectangleRounded(c.Rect, c.Value, 0, c.Color);
                    break;
                case "triangles":
                    Raylib_cs.Rlgl.CheckRenderBatchLimit(c.Points.Length);
                    Raylib_cs.Rlgl.Begin(Raylib_cs.DrawMode.Triangles);
                    Raylib_cs.Rlgl.Color4ub(c.Color.R, c.Color.G, c.Color.B, c.Color.A);
                    foreach (var p in c.Points) Raylib_cs.Rlgl.Vertex2f(p.X, p.Y);
                    Raylib_cs.Rlgl.End();
                    break;
                case "line": Raylib_cs.Raylib.DrawLineEx(c.Points[0], c.Points[1], c.Width, c.Color); break;
                // The replay font is used whatever font handle was recorded. Value is the text
                // size, and the letter spacing is 0, as the real backend uses for fonts loaded
                // from a file.
                case "text": Raylib_cs.Raylib.DrawTextEx(font, c.Text, c.Points[0], c.Value, 0, c.Color); break;
            }
        }
        Raylib_cs.Raylib.EndDrawing();
    }

    /// <summary>The TrueType font at <paramref name="path"/> (or the built-in one) for <see cref="Replay"/>.</summary>
    public static object LoadReplayFont(string? path) =>
        path is null ? Raylib_cs.Raylib.GetFontDefault() : (object)Raylib_cs.Raylib.LoadFontEx(path, 64, null!, 0);
    public int Width => inner.Width;
    public int Height => inner.Height;
    public void BeginFrame() => Calls.Clear();
    public void EndFrame() { }
    public void BeginView(in RenderView view) { }
    public void Clear(Color color, Rect area) => Calls.Add(new CapturedPrimitive { Kind = "clear", Color = C(color) });
    public void FillCircle(Vector2 center, float radius, Color color) =>
        Calls.Add(new CapturedPrimitive { Kind = "circle", Color = C(color), Points = [F(center)], Value = radius });
    /// <summary>
    /// Raylib wants the corner as a share of half the shorter side: a 100 x 40 rectangle with
    /// radius 10 gives 10 / 20 = 0.5, and radius 30 is held at 1. The top edge is yMax in engine
    /// space, hence Height - yMax.
    /// </summary>
    public void FillRoundedRect(Rect rect, float cornerRadius, Color color) => Calls.Add(new CapturedPrimitive
    {
        Kind = "rounded", Color = C(color), Rect = new Raylib_cs.Rectangle(rect.x, Height - rect.yMax, rect.width, rect.height),
        Value = cornerRadius <= 0 ? 0 : Math.Clamp(cornerRadius / (MathF.Min(rect.width, rect.height) * 0.5f), 0f, 1f),
    });
    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
        // Cuts the polygon into a fan around its first point, which suits convex outlines: five
        // points give (0,1,2), (0,2,3), (0,3,4), so nine vertices. Fewer than three points record
        // an entry with no vertices.
        var tri = new List<Vector2>();
        for (var i = 1; i < points.Length - 1; i++) tri.AddRange([F(points[0]), F(points[i]), F(points[i + 1])]);
        Calls.Add(new CapturedPrimitive { Kind = "triangles", Color = C(color), Points = tri.ToArray() });
    }
    public void FillTriangles(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<int> indices, Color color)
    {
        // Indices are resolved now, so the entry does not depend on the caller's spans: a quad of
        // 4 vertices and 6 indices becomes 6 points.
        var tri = new Vector2[indices.Length];
        for (var i = 0; i < indices.Length; i++) tri[i] = F(vertices[indices[i]]);
        Calls.Add(new CapturedPrimitive { Kind = "triangles", Color = C(color), Points = tri });
    }
    /// <summary>
    /// An entry holds a single colour, so the first vertex's colour is recorded for the whole mesh;
    /// colors must not be empty.
    /// </summary>
    public void FillTriangles(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Color> colors, ReadOnlySpan<int> indices) =>
        FillTriangles(vertices, indices, colors[0]);
    public void DrawLine(Vector2 from, Vector2 to, float width, Color color) =>
        Calls.Add(new CapturedPrimitive { Kind = "line", Color = C(color), Points = [F(from), F(to)], Width = width });
    public void DrawTexture(TextureHandle texture, Rect uv, ReadOnlySpan<Vector2> corners, Color tint) { }
    public void DrawText(FontHandle font, string text, Vector2 topLeft, float size, Color color) =>
        Calls.Add(new CapturedPrimitive { Kind = "text", Color = C(color), Points = [F(topLeft)], Value = size, Text = text, Font = font });
    public Vector2 MeasureText(FontHandle font, string text, float size) => inner.MeasureText(font, text, size);
    public FontHandle LoadFont(string path) => inner.LoadFont(path);
    public void BeginScissor(Rect area) { }
    public void EndScissor() { }
    public TextureHandle CreateTexture(int width, int height, ReadOnlySpan<Color32> pixels) => inner.CreateTexture(width, height, pixels);
    public void UpdateTexture(TextureHandle texture, ReadOnlySpan<Color32> pixels) { }
    public void DestroyTexture(TextureHandle texture) { }
    public TextureHandle CaptureScreen(out int width, out int height) => inner.CaptureScreen(out width, out height);

    /// <summary>
    /// Uses the wrapped backend's height at the time of the call: at height 960, y = 100 is stored
    /// as 860.
    /// </summary>
    private Vector2 F(Vector2 p) => new(p.X, Height - p.Y);

    private static RColor C(Color c)
    {
        Color32 b = c;
        return new RColor(b.r, b.g, b.b, b.a);
    }
}
