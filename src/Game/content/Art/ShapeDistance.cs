using System.Numerics;

namespace Game.Content.Art;

/// <summary>
/// Signed distances (in pixels; negative inside) to the shapes textures are drawn from, and the anti-aliased
/// coverage of a pixel at such a distance.
/// </summary>
internal static class ShapeDistance
{
    public static float Circle(Vector2 p, Vector2 centre, float radius) => Vector2.Distance(p, centre) - radius;

    /// <summary>A box of half size <paramref name="half"/> with round corners, turned by <paramref name="degrees"/>
    /// counter-clockwise about its centre.</summary>
    public static float RoundedBox(Vector2 p, Vector2 centre, Vector2 half, float radius, float degrees = 0f)
    {
        var local = p - centre;
        if (degrees != 0f)
        {
            var a = -degrees * MathF.PI / 180f;
            local = new Vector2(local.X * MathF.Cos(a) - local.Y * MathF.Sin(a), local.X * MathF.Sin(a) + local.Y * MathF.Cos(a));
        }
        var r = MathF.Min(radius, MathF.Min(half.X, half.Y));
        var q = Vector2.Abs(local) - half + new Vector2(r);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - r;
    }

    /// <summary>Share of a pixel covered by a shape whose edge is <paramref name="distance"/> pixels away.</summary>
    public static float Coverage(float distance) => Math.Clamp(0.5f - distance, 0f, 1f);
}
