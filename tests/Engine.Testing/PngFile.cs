/*
 * Encodes pixels as a PNG in memory, then writes the signature and the IHDR, IDAT and IEND chunks
 * to disk. The texture overload flips the rows to top-down order and hands them to the array
 * overload, which adds filter bytes, compresses and frames each chunk with its length and CRC. The
 * CRC table is built once, when the type is initialised.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Engine.Rendering;

namespace Engine.Testing;

/// <summary>Writes 8-bit RGBA PNG files (previews of generated art, screenshots of real-window tests).</summary>
public static class PngFile
{
    private static readonly uint[] CrcTable = BuildCrcTable();

    public static void Write(string path, Texture2D texture)
    {
        var pixels = texture.GetPixels32();
        // With height 3, texture row 0 lands in row 2, row 1 stays and row 2 lands in row 0.
        var rows = new Color32[pixels.Length];
        // Texture rows run bottom up.
        for (var y = 0; y < texture.height; y++)
            Array.Copy(pixels, y * texture.width, rows, (texture.height - 1 - y) * texture.width, texture.width);
        Write(path, texture.width, texture.height, rows);
    }

    /// <summary>Writes <paramref name="pixels"/>, rows from the top down.</summary>
    public static void Write(string path, int width, int height, Color32[] pixels)
    {
        var raw = new MemoryStream();
        // Each row starts with filter type 0 (none).
        for (var y = 0; y < height; y++)
        {
            raw.WriteByte(0);
            for (var x = 0; x < width; x++)
            {
                // An array shorter than width * height throws here, before the output file is
                // created or overwritten.
                var c = pixels[y * width + x];
                raw.Write([c.r, c.g, c.b, c.a]);
            }
        }
        var compressed = new MemoryStream();
        // Disposing the zlib stream writes its last block and checksum, so this must end before
        // compressed is read.
        using (var z = new ZLibStream(compressed, CompressionLevel.Optimal, leaveOpen: true)) raw.WriteTo(z);

        // Bytes 10 to 12 stay zero: deflate, standard filtering, no interlace.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8; // bits per channel
        header[9] = 6; // RGBA

        using var file = File.Create(path);
        file.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        Chunk(file, "IHDR", header);
        Chunk(file, "IDAT", compressed.ToArray());
        Chunk(file, "IEND", []);
    }

    private static void Chunk(Stream output, string type, byte[] data)
    {
        Span<byte> number = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(number, data.Length);
        output.Write(number);
        var typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        output.Write(typeBytes);
        output.Write(data);
        // The CRC covers type and data but not the length; the running value passes from one call
        // to the next and is inverted once at the end.
        var crc = Crc(Crc(0xFFFFFFFFu, typeBytes), data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(number, crc);
        output.Write(number);
    }

    private static uint Crc(uint crc, byte[] data)
    {
        foreach (var b in data) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            var c = n;
            // One step per bit of the index, lowest bit first, as PNG's reflected CRC-32 requires.
            for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
