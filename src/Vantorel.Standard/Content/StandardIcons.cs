using Engine.Rendering;

namespace Vantorel.Standard.Content;

/// <summary>White icons of the studio's screens, drawn in code on transparent squares (tint them through the image).</summary>
public static class StandardIcons
{
    public const int Size = 128;

    private static readonly Color32 Ink = new(255, 255, 255, 255);

    /// <summary>A filled disc.</summary>
    public static Sprite Disc(string name = "Disc") =>
        Make(name, TextureGenerator.SoftCircle(Size, Color.white, 0.04f));

    /// <summary>A loudspeaker with two sound waves.</summary>
    public static Sprite SoundOn() => Make("SoundOn", Speaker(waves: true));

    /// <summary>A loudspeaker struck out by a cross.</summary>
    public static Sprite SoundOff() => Make("SoundOff", Speaker(waves: false));

    private static Sprite Make(string name, Color32[] pixels)
    {
        var sprite = Sprite.Create(Texture2D.FromPixels(Size, Size, pixels, name));
        sprite.name = name;
        return sprite;
    }

    private static Color32[] Speaker(bool waves)
    {
        var pixels = new Color32[Size * Size];
        for (var y = 0; y < Size; y++)
        for (var x = 0; x < Size; x++)
        {
            if (InSpeaker(x, y) || (waves ? InWave(x, y) : InCross(x, y))) pixels[y * Size + x] = Ink;
        }
        return pixels;
    }

    private static bool InSpeaker(int x, int y)
    {
        if (x is >= 14 and < 38) return y is >= 48 and < 80;
        // The cone widens from the box to the mouth.
        if (x is < 38 or >= 66) return false;
        var half = 16 + (x - 38) * 24 / 28;
        return Math.Abs(y - 64) < half;
    }

    private static bool InWave(int x, int y)
    {
        var dx = x - 66f;
        var dy = y - 64f;
        if (dx <= 0f || MathF.Abs(dy) > dx * 1.2f) return false;
        var d = MathF.Sqrt(dx * dx + dy * dy);
        return d is >= 16f and < 26f || d is >= 36f and < 46f;
    }

    private static bool InCross(int x, int y)
    {
        if (x is < 80 or > 118 || y is < 45 or > 83) return false;
        var u = x - 80;
        var v = y - 45;
        return Math.Abs(u - v) <= 5 || Math.Abs(u + v - 38) <= 5;
    }
}
