using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Primitive 2D drawing into the window (or a recording in tests). Every position is in screen pixels with the
/// origin at the bottom left and y up; the backend flips to its own convention. Calls between
/// <see cref="BeginFrame"/> and <see cref="EndFrame"/> draw in call order (painter's order).
/// </summary>
public interface IRenderBackend
{
    /// <summary>Pixel size of the current frame's target.</summary>
    int Width { get; }
    int Height { get; }

    /// <summary>Starts a frame; drawing is valid until <see cref="EndFrame"/>.</summary>
    void BeginFrame();

    /// <summary>Presents the frame. Screen captures must be taken before this call.</summary>
    void EndFrame();

    /// <summary>Marks the start of a camera or overlay-canvas pass (recorded in tests; may be ignored).</summary>
    void BeginView(in RenderView view);

    /// <summary>Fills <paramref name="area"/> with a solid colour, ignoring blending.</summary>
    void Clear(Color color, Rect area);

    void FillCircle(Vector2 center, float radius, Color color);

    /// <summary>An axis-aligned box with round corners of the given radius in pixels (0 = sharp).</summary>
    void FillRoundedRect(Rect rect, float cornerRadius, Color color);

    /// <summary>A convex polygon, points in order (either winding).</summary>
    void FillPolygon(ReadOnlySpan<Vector2> points, Color color);

    /// <summary>Indexed triangles of one colour.</summary>
    void FillTriangles(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<int> indices, Color color);

    /// <summary>Indexed triangles with one colour per vertex (gradients).</summary>
    void FillTriangles(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Color> colors, ReadOnlySpan<int> indices);

    /// <summary>A straight band of the given width in pixels (flat ends).</summary>
    void DrawLine(Vector2 from, Vector2 to, float width, Color color);

    /// <summary>
    /// Draws the texture region <paramref name="uv"/> (0..1, origin bottom left) onto the quad given by its
    /// corners in the order bottom-left, top-left, top-right, bottom-right.
    /// </summary>
    void DrawTexture(TextureHandle texture, Rect uv, ReadOnlySpan<Vector2> corners, Color tint);

    /// <summary>Draws one line of text whose box has its top-left corner at <paramref name="topLeft"/>.</summary>
    void DrawText(FontHandle font, string text, Vector2 topLeft, float size, Color color);

    /// <summary>Width and height in pixels of one line of text at the given size.</summary>
    Vector2 MeasureText(FontHandle font, string text, float size);

    /// <summary>Loads a TrueType font; answers the built-in font when the file cannot be used.</summary>
    FontHandle LoadFont(string path);

    /// <summary>Restricts drawing to <paramref name="area"/> until <see cref="EndScissor"/>.</summary>
    void BeginScissor(Rect area);
    void EndScissor();

    /// <summary>Makes a texture from RGBA pixels, row 0 at the bottom.</summary>
    TextureHandle CreateTexture(int width, int height, ReadOnlySpan<Color32> pixels);
    void UpdateTexture(TextureHandle texture, ReadOnlySpan<Color32> pixels);
    void DestroyTexture(TextureHandle texture);

    /// <summary>Copies what has been drawn so far in this frame into a new screen-sized texture.</summary>
    TextureHandle CaptureScreen(out int width, out int height);
}
