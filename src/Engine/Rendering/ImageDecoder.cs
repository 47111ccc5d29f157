using StbImageSharp;

namespace Engine.Rendering;

/// <summary>Decodes PNG and JPEG data into pixels with row 0 at the bottom.</summary>
public static class ImageDecoder
{
    /// <summary>Largest picture decoded, in pixels: a downloaded header cannot ask for gigabytes.</summary>
    public const long MaxPixels = 4096L * 4096L;

    /// <summary>False (with the reason) for data that is not a picture this decoder reads.</summary>
    public static bool TryDecode(byte[] data, out int width, out int height, out Color32[] pixels, out string error)
    {
        width = height = 0;
        pixels = [];
        error = "";
        ImageResult image;
        try
        {
            using (var probe = new MemoryStream(data, writable: false))
            {
                if (ImageInfo.FromStream(probe) is not { } info)
                {
                    error = "the data holds no picture";
                    return false;
                }
                if ((long)info.Width * info.Height > MaxPixels)
                {
                    error = $"the picture is {info.Width} x {info.Height}, more than {MaxPixels} pixels";
                    return false;
                }
            }
            image = ImageResult.FromMemory(data, ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception e)
        {
            error = e.Message;
            return false;
        }
        if (image?.Data is null || image.Width <= 0 || image.Height <= 0)
        {
            error = "the data holds no picture";
            return false;
        }
        width = image.Width;
        height = image.Height;
        pixels = new Color32[width * height];
        var source = image.Data;
        for (var y = 0; y < height; y++)
        {
            var row = (height - 1 - y) * width * 4;
            for (var x = 0; x < width; x++)
            {
                var i = row + x * 4;
                pixels[y * width + x] = new Color32(source[i], source[i + 1], source[i + 2], source[i + 3]);
            }
        }
        return true;
    }
}
