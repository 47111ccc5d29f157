/*
 * Scales a colour's brightness by splitting RGB into hue, saturation and value, multiplying the
 * value, and rebuilding RGB; hue passes between the two methods as a fraction of a full turn.
 */
using Engine.Rendering;

namespace Vantorel.Standard.Data;

/// <summary>Brightness changes through hue, saturation and value.</summary>
internal static class HsvColor
{
    /// <summary>Hue and saturation kept, value times <paramref name="factor"/> (not clamped to 1), alpha 1.</summary>
    public static Color ScaleValue(Color color, float factor)
    {
        var max = MathF.Max(color.r, MathF.Max(color.g, color.b));
        var min = MathF.Min(color.r, MathF.Min(color.g, color.b));
        var delta = max - min;
        // Black has a maximum of 0, so the test avoids dividing 0 by 0.
        var saturation = max > 0f ? delta / max : 0f;
        float hue = 0f;
        if (delta > 0f)
        {
            // Red 1, green 0, blue 0.5 gives -0.5 here, wrapped below to about 0.917; FromHsv
            // turns that into sector 5.5 and, at factor 1, the same colour.
            if (max == color.r) hue = (color.g - color.b) / delta;
            else if (max == color.g) hue = 2f + (color.b - color.r) / delta;
            else hue = 4f + (color.r - color.g) / delta;
            hue /= 6f;
            if (hue < 0f) hue += 1f;
        }
        return FromHsv(hue, saturation, max * factor);
    }

    private static Color FromHsv(float hue, float saturation, float value)
    {
        if (saturation <= 0f) return new Color(value, value, value, 1f);
        var sector = hue * 6f;
        // A tiny negative hue can round to exactly 1 when wrapped; the remainder then maps sector
        // 6 to 0.
        var index = (int)MathF.Floor(sector) % 6;
        var fraction = sector - MathF.Floor(sector);
        // p is the lowest channel; across a sector q falls from value to p while t rises from p to
        // value.
        var p = value * (1f - saturation);
        var q = value * (1f - saturation * fraction);
        var t = value * (1f - saturation * (1f - fraction));
        return index switch
        {
            0 => new Color(value, t, p, 1f),
            1 => new Color(q, value, p, 1f),
            2 => new Color(p, value, t, 1f),
            3 => new Color(p, q, value, 1f),
            4 => new Color(t, p, value, 1f),
            _ => new Color(value, p, q, 1f),
        };
    }
}
