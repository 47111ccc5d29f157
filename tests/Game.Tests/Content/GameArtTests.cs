/*
 * Loads the textures that GameArt registers through Resources and judges them by size, by a few
 * chosen pixels and by the header of the PNG written from them. Each test calls GameArt.Register
 * before its first load and works in its own GameTestHost, because xUnit creates a new instance of
 * the class per test case and disposes it afterwards.
 */
using System.Buffers.Binary;
using Engine.Core;
using Engine.Rendering;
using Game.Content.Art;
using Engine.Testing;
using Game.Tests.Fixtures;

namespace Game.Tests.Content;

public class GameArtTests : IDisposable
{
    private readonly GameTestHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>Previews land here (kept after the run, so they can be looked at).</summary>
    private static string PreviewFolder => Path.Combine(AppContext.BaseDirectory, "art-preview");

    [Theory]
    [InlineData(GameArt.BackgroundPath, 4, 256)]
    [InlineData(GameArt.SoftCirclePath, 64, 64)]
    [InlineData(GameArt.HandPath, 128, 128)]
    [InlineData(GameArt.RoundedPanelPath, 128, 128)]
    public void EachTextureIsRegisteredWithItsSizeAndWrittenAsPreview(string path, int width, int height)
    {
        GameArt.Register();
        var texture = Resources.Load<Texture2D>(path);

        Assert.NotNull(texture);
        // A second load has to hand back the same object, so callers may load by path repeatedly
        // without getting a second texture.
        Assert.Same(texture, Resources.Load<Texture2D>(path));
        Assert.Equal((width, height), (texture.width, texture.height));

        Directory.CreateDirectory(PreviewFolder);
        var file = Path.Combine(PreviewFolder, path.Replace('/', '_') + ".png");
        PngFile.Write(file, texture);
        var bytes = File.ReadAllBytes(file);
        Assert.Equal(0x89, bytes[0]);
        Assert.Equal("PNG", System.Text.Encoding.ASCII.GetString(bytes, 1, 3));
        // A PNG starts with an 8-byte signature, then the header chunk's 4-byte length and 4-byte
        // type, so the big-endian width sits at 8 + 4 + 4 = 16 and the height at 20.
        Assert.Equal(width, BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(16)));
        Assert.Equal(height, BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(20)));
    }

    [Fact]
    public void TexturesHaveTheirColoursAndClearEdgesWhereExpected()
    {
        GameArt.Register();
        var background = Resources.Load<Texture2D>(GameArt.BackgroundPath)!;
        // Row 0 is the bottom of the picture and row 255 the top.
        AssertNear(GameArt.BackgroundBottom, background.GetPixel(0, 0));
        AssertNear(GameArt.BackgroundTop, background.GetPixel(3, 255));

        var glow = Resources.Load<Texture2D>(GameArt.SoftCirclePath)!;
        Assert.True(glow.GetPixel(32, 32).a > 0.95f);
        Assert.Equal(0f, glow.GetPixel(0, 0).a);
        Assert.Equal(0f, glow.GetPixel(0, 32).a);
        Assert.True(glow.GetPixel(16, 32).a < glow.GetPixel(24, 32).a, "the glow fades outwards");

        var hand = Resources.Load<Texture2D>(GameArt.HandPath)!;
        // HandTip is a fraction of the texture, scaled here to its 128 pixels. With y upwards, 12
        // below the tip is inside the hand and 2 above is already outside.
        var tip = GameArt.HandTip * 128f;
        Assert.Equal(Color.white, hand.GetPixel((int)tip.X, (int)tip.Y - 12));
        Assert.True(hand.GetPixel((int)tip.X, (int)tip.Y - 2).a > 0.5f, "the outline reaches the tip");
        Assert.Equal(0f, hand.GetPixel((int)tip.X, (int)tip.Y + 2).a);
        Assert.Equal(0f, hand.GetPixel(120, 120).a);

        var panel = Resources.Load<Texture2D>(GameArt.RoundedPanelPath)!;
        Assert.Equal(Color.white, panel.GetPixel(64, 64));
        Assert.Equal(Color.white, panel.GetPixel(64, 1));
        Assert.Equal(0f, panel.GetPixel(0, 0).a);
        Assert.Equal(0f, panel.GetPixel(127, 127).a);
    }

    private static void AssertNear(Color expected, Color actual)
    {
        // The largest difference of the four channels decides, so one wrong channel is enough to
        // fail.
        var diff = MathF.Max(MathF.Max(MathF.Abs(expected.r - actual.r), MathF.Abs(expected.g - actual.g)),
            MathF.Max(MathF.Abs(expected.b - actual.b), MathF.Abs(expected.a - actual.a)));
        Assert.True(diff < 0.01f, $"expected {expected}, got {actual}");
    }
}
