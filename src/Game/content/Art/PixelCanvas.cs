using System.Numerics;
using Engine.Rendering;

namespace Game.Content.Art;

/// <summary>A transparent square of pixels that shapes are painted onto, later ones over earlier ones.</summary>
internal sealed class PixelCanvas
{
    private readonly Color[] _pixels;

    /// <summary>A clear canvas whose transparent pixels carry <paramref name="edge"/>'s colour, so a filtered,
    /// stretched texture shows no dark fringe along its edges.</summary>
    public PixelCanvas(int size, Color edge)
    {
        Size = size;
        _pixels = new Color[size * size];
        Array.Fill(_pixels, edge.WithAlpha(0f));
    }

    public int Size { get; }

    /// <summary>Paints a shape given by its signed distance (pixels) with a fill and an outline
    /// <paramref name="outlineWidth"/> pixels wide around it, both anti-aliased.</summary>
    public void Paint(Func<Vector2, float> distance, Color fill, Color outline, float outlineWidth)
    {
        for (var y = 0; y < Size; y++)
        for (var x = 0; x < Size; x++)
        {
            var d = distance(new Vector2(x + 0.5f, y + 0.5f));
            var shape = ShapeDistance.Coverage(d - outlineWidth);
            if (shape <= 0f) continue;
            var colour = Color.Lerp(outline, fill, ShapeDistance.Coverage(d));
            Over(y * Size + x, colour.WithAlpha(colour.a * shape));
        }
    }

    public Texture2D ToTexture(string name)
    {
        var pixels = new Color32[_pixels.Length];
        for (var i = 0; i < pixels.Length; i++) pixels[i] = _pixels[i];
        return Texture2D.FromPixels(Size, Size, pixels, name);
    }

    /// <summary>Straight-alpha "over" compositing of <paramref name="top"/> onto pixel <paramref name="i"/>.</summary>
    private void Over(int i, Color top)
    {
        var below = _pixels[i];
        var a = top.a + below.a * (1f - top.a);
        if (a <= 0f) return;
        var keep = below.a * (1f - top.a);
        _pixels[i] = new Color((top.r * top.a + below.r * keep) / a, (top.g * top.a + below.g * keep) / a,
            (top.b * top.a + below.b * keep) / a, a);
    }
}
