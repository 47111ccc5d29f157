/*
 * Checks how PNG bytes become texture pixels and how bad data is turned down. Valid files are
 * written to a temporary folder by `PngFile` and read back, while broken ones are built or patched
 * byte by byte. A failed load must leave the texture's size untouched.
 */
using Engine.Rendering;
using Engine.Testing;

namespace Engine.Tests.Rendering;

public sealed class TextureLoadImageTests : IDisposable
{
    private readonly TempDirectory _dir = new("texture");

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void APngReplacesThePixelsAndSizeWithRowZeroAtTheBottom()
    {
        // Rows differ in colour and in alpha, so a picture loaded upside down or without its
        // transparency would not match.
        var bottom = new Color32(200, 10, 10, 255);
        var top = new Color32(10, 10, 200, 128);
        var source = Texture2D.FromPixels(2, 2, [bottom, bottom, top, top]);
        PngFile.Write(_dir.File("a.png"), source);
        var texture = new Texture2D(8, 8);

        Assert.True(texture.LoadImage(File.ReadAllBytes(_dir.File("a.png"))));

        Assert.Equal((2, 2), (texture.width, texture.height));
        Assert.Equal([bottom, bottom, top, top], texture.GetPixels32());
    }

    /// <summary>A PNG signature and header chunk declaring the size, with no picture data after it.</summary>
    private static byte[] PngHeader(int width, int height)
    {
        // The 13 is the length of the chunk's data: 8 bytes of size, filled in below as big-endian
        // numbers, and the 5 bytes that follow them.
        byte[] head = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R'];
        var size = new byte[8];
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(size, width);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(size.AsSpan(4), height);
        return [.. head, .. size, 8, 6, 0, 0, 0, 0, 0, 0, 0];
    }

    public static TheoryData<byte[]> NoPictures => new()
    {
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 1, 2, 3 },
        PngHeader(2, 2),
    };

    [Theory]
    [MemberData(nameof(NoPictures))]
    public void DataThatIsNoPictureLeavesTheTextureAsItWas(byte[] data)
    {
        // The size 3 x 1 differs from the 2 x 2 declared by the header row, so a resize made
        // before decoding failed would be noticed.
        var texture = new Texture2D(3, 1);
        Assert.False(texture.LoadImage(data));
        Assert.Equal((3, 1), (texture.width, texture.height));
    }

    [Fact]
    public void AHugeDeclaredSizeIsRefusedBeforeDecoding()
    {
        PngFile.Write(_dir.File("b.png"), Texture2D.FromPixels(2, 2, new Color32[4]));
        var data = File.ReadAllBytes(_dir.File("b.png"));
        // Width sits at offset 16, after the 8-byte signature and the chunk's 4-byte length and
        // 4-byte type; height follows at 20. The picture data still belongs to a 2 x 2 image, so
        // the message about size shows which check turned it down.
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(data.AsSpan(16), 5_000);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(data.AsSpan(20), 5_000);

        Assert.False(ImageDecoder.TryDecode(data, out _, out _, out _, out var error));
        Assert.Contains("more than", error);
    }
}
