using StbImageSharp;

namespace Engine.Rendering;

/// <summary>Decodes PNG and JPEG data into pixels with row 0 at the bottom.</summary>
public static class ImageDecoder
{
    /// <summary>False (with the reason) for data that is not a picture this decoder reads.</summary>
    public static bool TryDecode(byte[] data, out int width, out int height, out Color32[] pixels, out string error)
    {
        width = height = 0;
        pixels = [];
        error = "";
        ImageResult image;
        try
        {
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
