namespace Engine.Rendering;

/// <summary>Pixel patterns for textures drawn in code; rows run from the bottom up.</summary>
public static class TextureGenerator
{
    public static Color32[] Solid(int width, int height, Color color)
    {
        var pixels = new Color32[width * height];
        Array.Fill(pixels, (Color32)color);
        return pixels;
    }

    /// <summary>A vertical blend from <paramref name="bottom"/> (row 0) to <paramref name="top"/>.</summary>
    public static Color32[] VerticalGradient(int width, int height, Color top, Color bottom)
    {
        var pixels = new Color32[width * height];
        for (var y = 0; y < height; y++)
        {
            Color32 c = Color.Lerp(bottom, top, height > 1 ? y / (float)(height - 1) : 0f);
            pixels.AsSpan(y * width, width).Fill(c);
        }
        return pixels;
    }

    /// <summary>A horizontal blend from <paramref name="left"/> to <paramref name="right"/>.</summary>
    public static Color32[] HorizontalGradient(int width, int height, Color left, Color right)
    {
        var pixels = new Color32[width * height];
        for (var x = 0; x < width; x++)
        {
            Color32 c = Color.Lerp(left, right, width > 1 ? x / (float)(width - 1) : 0f);
            for (var y = 0; y < height; y++) pixels[y * width + x] = c;
        }
        return pixels;
    }

    /// <summary>
    /// A disc of <paramref name="color"/> filling the square, opaque inside and fading to transparent over the
    /// outer <paramref name="softness"/> share of the radius (0 = hard edge).
    /// </summary>
    public static Color32[] SoftCircle(int size, Color color, float softness)
    {
        var pixels = new Color32[size * size];
        var radius = size * 0.5f;
        var soft = Math.Clamp(softness, 0f, 1f);
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var dx = x + 0.5f - radius;
            var dy = y + 0.5f - radius;
            var d = MathF.Sqrt(dx * dx + dy * dy) / radius;
            var alpha = soft <= 0f ? (d <= 1f ? 1f : 0f) : Math.Clamp((1f - d) / soft, 0f, 1f);
            pixels[y * size + x] = color.WithAlpha(color.a * alpha);
        }
        return pixels;
    }
}
