/*
 * Rasterises a star in code and caches one texture per style. Filled and Outline return their
 * cached texture while it is alive and otherwise call Draw again; the registered static reset
 * drops both references. Draw lays out ten corners, then derives each pixel's alpha from Inside
 * and EdgeDistance, keeping the colour white.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Vantorel.Standard.Content;

/// <summary>White five-pointed stars drawn in code, filled or as an outline band, for tinting.</summary>
public static class StarTexture
{
    private const int Size = 96;
    private const float Inner = 0.45f;

    static StarTexture() => GameHost.RegisterStaticReset(() => s_filled = s_outline = null);

    private static Texture2D? s_filled;
    private static Texture2D? s_outline;

    public static Texture2D Filled => s_filled is { } t && t.IsAlive ? t : s_filled = Draw(false);

    public static Texture2D Outline => s_outline is { } t && t.IsAlive ? t : s_outline = Draw(true);

    private static Texture2D Draw(bool outline)
    {
        var corners = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            var angle = MathF.PI / 2f + i * MathF.PI / 5f;
            // Even corners are tips at 0.48 * 96 = 46.08 pixels from the centre, odd ones notches
            // at 0.45 of that, about 20.7.
            var r = (i % 2 == 0 ? 1f : Inner) * 0.48f * Size;
            corners[i] = new Vector2(Size / 2f + r * MathF.Cos(angle), Size / 2f + r * MathF.Sin(angle));
        }
        var pixels = new Color32[Size * Size];
        for (var y = 0; y < Size; y++)
        for (var x = 0; x < Size; x++)
        {
            var p = new Vector2(x + 0.5f, y + 0.5f);
            var inside = Inside(corners, p);
            var edge = EdgeDistance(corners, p);
            // Filled alpha ramps over the first pixel inside the edge: distance 0.5 gives 127.
            var alpha = outline ? (edge < 5f ? 1f : 0f) : inside ? Math.Clamp(edge, 0f, 1f) : 0f;
            // Trims the outer side, so the band reaches 5 pixels inward but only 1.5 outward.
            if (outline && !inside && edge >= 1.5f) alpha = 0f;
            pixels[y * Size + x] = new Color32(255, 255, 255, (byte)(alpha * 255f));
        }
        return Texture2D.FromPixels(Size, Size, pixels, outline ? "StarOutline" : "Star");
    }

    private static bool Inside(Vector2[] poly, Vector2 p)
    {
        var inside = false;
        for (int i = 0, j = poly.Length - 1; i < poly.Length; j = i++)
        {
            // Each edge crossed to the right of p flips the result; the Y test also skips
            // horizontal edges, which would divide by zero.
            if ((poly[i].Y > p.Y) != (poly[j].Y > p.Y) &&
                p.X < (poly[j].X - poly[i].X) * (p.Y - poly[i].Y) / (poly[j].Y - poly[i].Y) + poly[i].X)
                inside = !inside;
        }
        return inside;
    }

    private static float EdgeDistance(Vector2[] poly, Vector2 p)
    {
        var best = float.MaxValue;
        for (int i = 0, j = poly.Length - 1; i < poly.Length; j = i++)
        {
            var a = poly[j];
            var ab = poly[i] - a;
            var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
            best = MathF.Min(best, Vector2.Distance(p, a + ab * t));
        }
        return best;
    }
}
