using System.Numerics;
using Engine.Rendering;

namespace Game.Content.Art;

/// <summary>Builders of the textures drawn in code. Pictures meant to be tinted are drawn in white.</summary>
internal static class ArtTextures
{
    public const int BackgroundWidth = 4;
    public const int BackgroundHeight = 256;
    public const int SoftCircleSize = 64;
    public const int HandSize = 128;
    public const int PanelSize = 128;
    public const int PanelCornerRadius = 36;

    /// <summary>The backdrop: a vertical blend from <see cref="GameArt.BackgroundBottom"/> to
    /// <see cref="GameArt.BackgroundTop"/>, narrow because it is only ever stretched.</summary>
    public static Texture2D Background() => Texture2D.FromPixels(BackgroundWidth, BackgroundHeight,
        TextureGenerator.VerticalGradient(BackgroundWidth, BackgroundHeight, GameArt.BackgroundTop, GameArt.BackgroundBottom),
        "Background");

    /// <summary>A white glow for particles: opaque in the middle, easing to nothing at the rim.</summary>
    public static Texture2D SoftCircle()
    {
        const int size = SoftCircleSize;
        var pixels = new Color32[size * size];
        var radius = size * 0.5f;
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(radius)) / radius;
            var t = Math.Clamp(1f - d, 0f, 1f);
            pixels[y * size + x] = Color.white.WithAlpha(t * t * (3f - 2f * t));
        }
        return Texture2D.FromPixels(size, size, pixels, "SoftCircle");
    }

    /// <summary>
    /// A pointing hand (index finger up, tip at <see cref="GameArt.HandTip"/>), white with a dark outline, painted
    /// back to front: finger, fist, the two curled fingers, the thumb across the fist.
    /// </summary>
    public static Texture2D Hand()
    {
        var canvas = new PixelCanvas(HandSize, GameArt.HandOutline);
        var fill = Color.white;
        var line = GameArt.HandOutline;
        const float width = 4f;
        canvas.Paint(p => ShapeDistance.RoundedBox(p, new(50f, 88f), new(11f, 32f), 11f), fill, line, width);
        canvas.Paint(p => ShapeDistance.RoundedBox(p, new(68f, 42f), new(28f, 28f), 18f), fill, line, width);
        canvas.Paint(p => ShapeDistance.RoundedBox(p, new(72f, 60f), new(10f, 12f), 10f), fill, line, width);
        canvas.Paint(p => ShapeDistance.RoundedBox(p, new(89f, 55f), new(9f, 11f), 9f), fill, line, width);
        canvas.Paint(p => ShapeDistance.RoundedBox(p, new(52f, 38f), new(19f, 9.5f), 9.5f, 32f), fill, line, width);
        return canvas.ToTexture("Hand");
    }

    /// <summary>A white rounded rectangle filling the square, for tinted interface panels.</summary>
    public static Texture2D RoundedPanel()
    {
        var canvas = new PixelCanvas(PanelSize, Color.white);
        var half = PanelSize * 0.5f;
        canvas.Paint(p => ShapeDistance.RoundedBox(p, new(half), new(half - 1f), PanelCornerRadius), Color.white,
            Color.white, 0f);
        return canvas.ToTexture("RoundedPanel");
    }
}
