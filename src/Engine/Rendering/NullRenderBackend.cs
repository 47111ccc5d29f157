/*
 * Stands in for a real backend where no picture is needed: drawing calls return without effect,
 * while calls that must answer give plausible values. Sizes come from the constructor or the
 * setters, text is measured by a formula, and texture handles are numbers from a counter with no
 * pixels behind them.
 */
using System.Numerics;

namespace Engine.Rendering;

/// <summary>A backend that draws nothing (headless runs that do not record).</summary>
public sealed class NullRenderBackend(int width = 540, int height = 960) : IRenderBackend
{
    /// <summary>
    /// Shared by CreateTexture and CaptureScreen, so a texture made first gets 1 and a capture
    /// after it gets 2.
    /// </summary>
    private int _next = 1;

    public int Width { get; set; } = width;
    public int Height { get; set; } = height;
    public void BeginFrame() { }
    public void EndFrame() { }
    public void BeginView(in RenderView view) { }
    public void Clear(Color color, Rect area) { }
    public void FillCircle(Vector2 center, float radius, Color color) { }
    public void FillRoundedRect(Rect rect, float cornerRadius, Color color) { }
    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) { }
    public void FillTriangles(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<int> indices, Color color) { }
    public void FillTriangles(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Color> colors, ReadOnlySpan<int> indices) { }
    public void DrawLine(Vector2 from, Vector2 to, float width, Color color) { }
    public void DrawTexture(TextureHandle texture, Rect uv, ReadOnlySpan<Vector2> corners, Color tint) { }
    public void DrawText(FontHandle font, string text, Vector2 topLeft, float size, Color color) { }
    /// <summary>
    /// Counts half the font size per character and one line of height, whatever the font: "abcd" at
    /// size 20 measures 40 by 20. A line break counts as one more character and adds no height.
    /// </summary>
    public Vector2 MeasureText(FontHandle font, string text, float size) => new(text.Length * size * 0.5f, size);
    public FontHandle LoadFont(string path) => FontHandle.BuiltIn;
    public void BeginScissor(Rect area) { }
    public void EndScissor() { }
    public TextureHandle CreateTexture(int width, int height, ReadOnlySpan<Color32> pixels) => new(_next++);
    public void UpdateTexture(TextureHandle texture, ReadOnlySpan<Color32> pixels) { }
    public void DestroyTexture(TextureHandle texture) { }

    public TextureHandle CaptureScreen(out int width, out int height)
    {
        width = Width;
        height = Height;
        return new TextureHandle(_next++);
    }
}
