namespace Vantorel.Standard.Data;

/// <summary>The starts of data taken as a picture: PNG, and JPEG whose first segment is a JFIF header of length 16.</summary>
internal static class ImageSignatures
{
    private static ReadOnlySpan<byte> Png => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
    private static ReadOnlySpan<byte> JpegJfif => [0xFF, 0xD8, 0xFF, 0xE0, 0x00, 0x10, 0x4A, 0x46, 0x49, 0x46];

    public static bool IsPicture(ReadOnlySpan<byte> data) => data.StartsWith(Png) || data.StartsWith(JpegJfif);
}
