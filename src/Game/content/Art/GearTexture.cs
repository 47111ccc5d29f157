using System.Numerics;
using Engine.Rendering;

namespace Game.Content.Art;

/// <summary>The settings button's gear: a white eight-toothed wheel with a hole, for tinting.</summary>
internal static class GearTexture
{
    public const string Path = "Textures/UI/Gear";
    private const int Size = 96;
    private const int Teeth = 8;

    public static Texture2D Draw()
    {
        var canvas = new PixelCanvas(Size, Color.white);
        var centre = new Vector2(Size / 2f);
        canvas.Paint(p =>
        {
            var d = p - centre;
            var r = d.Length();
            var angle = MathF.Atan2(d.Y, d.X);
            // Teeth: the rim steps out where the cosine of the tooth angle is high.
            var rim = MathF.Cos(angle * Teeth) > 0.2f ? 44f : 34f;
            var outside = r - rim;
            var hole = 13f - r;
            return MathF.Max(outside, hole);
        }, Color.white, Color.white, 0f);
        return canvas.ToTexture("Gear");
    }
}
