using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.Content.Art;

/// <summary>
/// The game's look: a soft, bright palette, textures drawn in code (registered by resource path) and the
/// pin's silhouette.
/// </summary>
public static class GameArt
{
    public const string BackgroundPath = "Art/Background";
    public const string SoftCirclePath = "Art/SoftCircle";
    public const string HandPath = "Art/Hand";
    public const string RoundedPanelPath = "Art/RoundedPanel";

    /// <summary>Every path <see cref="Register"/> fills.</summary>
    public static IReadOnlyList<string> TexturePaths { get; } = [BackgroundPath, SoftCirclePath, HandPath, RoundedPanelPath];

    // Stage
    public static readonly Color BackgroundTop = Hex(0x8FD0F2);
    public static readonly Color BackgroundBottom = Hex(0xEAF6FC);
    public static readonly Color Ball = Hex(0xFF6B6B);
    public static readonly Color PinBody = Hex(0xFBFAF7);
    public static readonly Color PinHead = Hex(0xF2EFE8);
    public static readonly Color PinStripe = Hex(0xE84855);
    public static readonly Color Block = Hex(0x7A8BA3);
    public static readonly Color BreakableBlock = Hex(0xF6A75B);
    public static readonly Color BreakableBlockEdge = Hex(0xC7742E);
    public static readonly Color ScoreBlock = Hex(0xFFD166);
    public static readonly Color Wall = Hex(0x4A6387);
    public static readonly Color Obstacle = Hex(0x9A8AD0);
    public static readonly Color DrawnLine = Hex(0x34374D);

    // Interface
    public static readonly Color Panel = Hex(0xFFFFFF, 0.96f);
    public static readonly Color Button = Hex(0x2EC4A0);
    public static readonly Color ButtonPressed = Hex(0x22A083);
    public static readonly Color ButtonSecondary = Hex(0x4C9BE8);
    public static readonly Color ButtonDisabled = Hex(0xB8C2CC);
    public static readonly Color TextDark = Hex(0x34374D);
    public static readonly Color TextLight = Hex(0xFFFFFF);
    public static readonly Color ClearAccent = Hex(0xFFC53D);
    public static readonly Color FailedAccent = Hex(0xE8616E);
    public static readonly Color HandOutline = Hex(0x3A3F55);

    /// <summary>Where the finger tip of <see cref="HandPath"/> is, as a share of the texture (0..1 from the bottom
    /// left): the pivot that puts the tip on the point shown.</summary>
    public static readonly Vector2 HandTip = new(50f / 128f, 124f / 128f);

    /// <summary>Registers the textures with <see cref="Resources"/>; each is drawn on its first load and kept.</summary>
    public static void Register()
    {
        Resources.Register(BackgroundPath, ArtTextures.Background);
        Resources.Register(SoftCirclePath, ArtTextures.SoftCircle);
        Resources.Register(HandPath, ArtTextures.Hand);
        Resources.Register(RoundedPanelPath, ArtTextures.RoundedPanel);
    }

    /// <summary>
    /// The outline of a pin <paramref name="height"/> units tall, counter-clockwise in local units centred on the
    /// pin (base at -height/2, top of the head at +height/2), for a polygon shape and a polygon collider path.
    /// A new array on every call.
    /// </summary>
    public static Vector2[] PinOutline(float height) => PinShape.Outline(height);

    private static Color Hex(int rgb, float alpha = 1f) =>
        Color.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, (byte)MathF.Round(alpha * 255f));
}
