using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.Content.Art;

/// <summary>The pictures and colours of the gold and reward screens, drawn in code in the game's palette.</summary>
public static class RewardArt
{
    public const string CoinPath = "Art/Coin";
    public const string CheckPath = "Art/Check";
    public const string WheelPath = "Art/Wheel";
    public const string PinPath = "Art/WheelPin";

    public const int WheelSections = 8;
    public const int WheelSize = 256;

    public static readonly Color Gold = Hex(0xFFC53D);
    public static readonly Color GoldEdge = Hex(0xD9921A);
    public static readonly Color GoldLight = Hex(0xFFE08A);
    public static readonly Color Check = Hex(0x2EC4A0);
    public static readonly Color DayTile = Hex(0xEEF3F8);
    public static readonly Color DayActive = Hex(0xFFC53D);
    public static readonly Color Dimmer = new(0.1f, 0.12f, 0.2f, 0.55f);
    public static readonly Color PinRed = Hex(0xE84855);
    public static readonly Color Pill = Hex(0x34374D, 0.72f);

    /// <summary>The wheel's section colours, section 0 (at the top when the wheel is unturned) first, then
    /// counter-clockwise.</summary>
    public static readonly Color[] SectionColors =
    [
        Hex(0xFF6B6B), Hex(0xFFC53D), Hex(0x2EC4A0), Hex(0x4C9BE8),
        Hex(0x9A8AD0), Hex(0xF6A75B), Hex(0x3FB7C9), Hex(0xE8616E),
    ];

    public static void Register()
    {
        Resources.Register(CoinPath, Coin);
        Resources.Register(CheckPath, CheckMark);
        Resources.Register(WheelPath, Wheel);
        Resources.Register(PinPath, Pin);
    }

    /// <summary>A gold coin: a dark rim, the face and a lighter inner ring.</summary>
    private static Texture2D Coin()
    {
        var canvas = new PixelCanvas(64, GoldEdge);
        canvas.Paint(p => ShapeDistance.Circle(p, new(32f), 28f), Gold, GoldEdge, 3f);
        canvas.Paint(p => MathF.Abs(ShapeDistance.Circle(p, new(32f), 19f)) - 2f, GoldLight, GoldLight, 0f);
        canvas.Paint(p => ShapeDistance.RoundedBox(p, new(32f), new(4f, 11f), 4f), GoldEdge, GoldEdge, 0f);
        return canvas.ToTexture("Coin");
    }

    /// <summary>A white tick on a green disc.</summary>
    private static Texture2D CheckMark()
    {
        var canvas = new PixelCanvas(64, Check);
        canvas.Paint(p => ShapeDistance.Circle(p, new(32f), 29f), Check, Color.white, 2f);
        canvas.Paint(p => ShapeDistance.RoundedBox(p, new(25f, 29f), new(4f, 10f), 4f, 45f), Color.white, Color.white, 0f);
        canvas.Paint(p => ShapeDistance.RoundedBox(p, new(37f, 34f), new(4f, 17f), 4f, -35f), Color.white, Color.white, 0f);
        return canvas.ToTexture("Check");
    }

    /// <summary>
    /// The wheel: <see cref="WheelSections"/> wedges of <see cref="SectionColors"/>, section i centred at i × 45°
    /// counter-clockwise from the top, with white spokes, a white rim and a hub.
    /// </summary>
    private static Texture2D Wheel()
    {
        const int size = WheelSize;
        var pixels = new Color32[size * size];
        var centre = new Vector2(size * 0.5f);
        var radius = size * 0.5f - 2f;
        var share = 360f / WheelSections;
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var d = new Vector2(x + 0.5f, y + 0.5f) - centre;
            var r = d.Length();
            var cover = ShapeDistance.Coverage(r - radius);
            if (cover <= 0f)
            {
                pixels[y * size + x] = Color.white.WithAlpha(0f);
                continue;
            }
            // Angle counter-clockwise from the top, 0..360.
            var angle = (MathF.Atan2(-d.X, d.Y) * 180f / MathF.PI + 360f + share / 2f) % 360f;
            var section = Math.Min((int)(angle / share), WheelSections - 1);
            var fromSpoke = MathF.Min(angle - section * share, (section + 1) * share - angle) * MathF.PI / 180f * r;
            var colour = SectionColors[section];
            if (fromSpoke < 2.5f || r > radius - 9f || r < 16f) colour = Color.white;
            pixels[y * size + x] = colour.WithAlpha(cover);
        }
        return Texture2D.FromPixels(size, size, pixels, "Wheel");
    }

    /// <summary>The pointer above the wheel: a red drop pointing down, edged in white.</summary>
    private static Texture2D Pin()
    {
        var canvas = new PixelCanvas(64, PinRed);
        canvas.Paint(p => MathF.Min(ShapeDistance.Circle(p, new(32f, 40f), 18f), Drop(p)), PinRed, Color.white, 3f);
        return canvas.ToTexture("WheelPin");
    }

    // The downward point under the pin's round head: the signed distance to a triangle, taken from its edges.
    private static float Drop(Vector2 p)
    {
        var tip = new Vector2(32f, 6f);
        var left = new Vector2(16f, 34f);
        var right = new Vector2(48f, 34f);
        var e1 = Edge(p, left, tip);
        var e2 = Edge(p, tip, right);
        var e3 = Edge(p, right, left);
        return MathF.Max(e1, MathF.Max(e2, e3));
    }

    private static float Edge(Vector2 p, Vector2 a, Vector2 b)
    {
        var n = Vector2.Normalize(new Vector2(b.Y - a.Y, a.X - b.X));
        return Vector2.Dot(p - a, n);
    }

    private static Color Hex(int rgb, float alpha = 1f) =>
        Color.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, (byte)MathF.Round(alpha * 255f));
}
