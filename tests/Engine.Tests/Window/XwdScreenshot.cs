using System.Buffers.Binary;
using System.Diagnostics;
using System.Numerics;
using Engine.Rendering;
using Engine.Testing;
using EColor = Engine.Rendering.Color;

namespace Engine.Tests.Window;

/// <summary>
/// A picture of one window as the X server shows it, taken by xwd (x11-apps) and read from its dump format: a
/// big-endian header, the colour map, then ZPixmap rows of 32-bit pixels. Rows run from the top down.
/// </summary>
internal sealed class XwdScreenshot
{
    private const int ZPixmap = 2;

    private XwdScreenshot(int width, int height, Color32[] pixels)
    {
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public int Width { get; }
    public int Height { get; }
    public Color32[] Pixels { get; }

    /// <summary>The pixel at <paramref name="p"/>, counted from the top left, clamped to the picture.</summary>
    public EColor At(Vector2 p)
    {
        var x = Math.Clamp((int)MathF.Round(p.X), 0, Width - 1);
        var y = Math.Clamp((int)MathF.Round(p.Y), 0, Height - 1);
        return Pixels[y * Width + x];
    }

    public void SavePng(string path) => PngFile.Write(path, Width, Height, Pixels);

    /// <summary>Runs xwd on the window (on <paramref name="display"/>, else the current one); null with the reason
    /// when it fails.</summary>
    public static XwdScreenshot? Capture(string xwd, string windowId, out string error, string? display = null)
    {
        var on = display is null ? "" : $" -display {display}";
        using var p = Process.Start(new ProcessStartInfo(xwd, $"-id {windowId} -silent{on}")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        var stderr = p.StandardError.ReadToEndAsync();
        var dump = new MemoryStream();
        p.StandardOutput.BaseStream.CopyTo(dump);
        if (!p.WaitForExit(10_000)) p.Kill();
        error = stderr.Wait(1000) ? stderr.Result : "";
        if (!p.HasExited || p.ExitCode != 0) return null;
        try
        {
            return Parse(dump.ToArray());
        }
        catch (FormatException e)
        {
            error = e.Message;
            return null;
        }
    }

    public static XwdScreenshot Parse(byte[] data)
    {
        if (data.Length < 100) throw new FormatException($"xwd dump of {data.Length} bytes has no header");
        uint Field(int index) => BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(index * 4));
        var headerSize = (int)Field(0);
        var format = Field(2);
        var width = (int)Field(4);
        var height = (int)Field(5);
        var littleEndian = Field(7) == 0;
        var bitsPerPixel = Field(11);
        var bytesPerLine = (int)Field(12);
        uint red = Field(14), green = Field(15), blue = Field(16);
        var colours = (int)Field(19);
        // 32 bits a pixel as a rule; 24 now and then, while another client's window is on the screen.
        if (format != ZPixmap || bitsPerPixel is not (32 or 24))
            throw new FormatException($"xwd dump in format {format} with {bitsPerPixel} bits per pixel; expected ZPixmap of 32 or 24");
        var bytesPerPixel = (int)bitsPerPixel / 8;
        var start = headerSize + colours * 12;
        if (data.Length < start + bytesPerLine * height) throw new FormatException("xwd dump is cut short");
        var pixels = new Color32[width * height];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var bytes = data.AsSpan(start + y * bytesPerLine + x * bytesPerPixel, bytesPerPixel);
                var v = bytesPerPixel == 4
                    ? littleEndian ? BinaryPrimitives.ReadUInt32LittleEndian(bytes) : BinaryPrimitives.ReadUInt32BigEndian(bytes)
                    : littleEndian ? (uint)(bytes[0] | bytes[1] << 8 | bytes[2] << 16) : (uint)(bytes[2] | bytes[1] << 8 | bytes[0] << 16);
                pixels[y * width + x] = new Color32(Channel(v, red), Channel(v, green), Channel(v, blue), 255);
            }
        }
        return new XwdScreenshot(width, height, pixels);
    }

    private static byte Channel(uint pixel, uint mask) =>
        mask == 0 ? (byte)0 : (byte)((pixel & mask) >> BitOperations.TrailingZeroCount(mask));
}
