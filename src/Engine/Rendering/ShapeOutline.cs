using System.Numerics;

namespace Engine.Rendering;

/// <summary>Outlines of the built-in shapes as convex point loops in local units (centred on the origin).</summary>
public static class ShapeOutline
{
    /// <summary>Number of points <see cref="RoundedBox"/> writes for a given corner segment count.</summary>
    public static int RoundedBoxCount(float cornerRadius, int cornerSegments) => cornerRadius > 0f ? 4 * (cornerSegments + 1) : 4;

    /// <summary>A box of <paramref name="size"/> with round corners, counter-clockwise from the bottom-right corner.</summary>
    public static int RoundedBox(Vector2 size, float cornerRadius, int cornerSegments, Span<Vector2> output)
    {
        var hx = size.X * 0.5f;
        var hy = size.Y * 0.5f;
        var r = Math.Clamp(cornerRadius, 0f, MathF.Min(hx, hy));
        if (r <= 0f)
        {
            output[0] = new Vector2(hx, -hy);
            output[1] = new Vector2(hx, hy);
            output[2] = new Vector2(-hx, hy);
            output[3] = new Vector2(-hx, -hy);
            return 4;
        }
        var n = 0;
        Span<Vector2> centres = [new(hx - r, -hy + r), new(hx - r, hy - r), new(-hx + r, hy - r), new(-hx + r, -hy + r)];
        for (var c = 0; c < 4; c++)
        {
            var start = -MathF.PI / 2f + c * MathF.PI / 2f;
            for (var k = 0; k <= cornerSegments; k++)
            {
                var angle = start + k * (MathF.PI / 2f) / cornerSegments;
                output[n++] = centres[c] + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r;
            }
        }
        return n;
    }

    /// <summary>A circle as a regular polygon.</summary>
    public static int Circle(float radius, int segments, Span<Vector2> output)
    {
        for (var k = 0; k < segments; k++)
        {
            var angle = k * MathF.Tau / segments;
            output[k] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }
        return segments;
    }

    /// <summary>A capsule of total <paramref name="size"/>, its round ends on the longer axis.</summary>
    public static int Capsule(Vector2 size, int capSegments, Span<Vector2> output)
    {
        var radius = MathF.Min(size.X, size.Y) * 0.5f;
        return RoundedBox(size, radius, capSegments, output);
    }
}
