using System.Globalization;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;

namespace Vantorel.Standard.Atlas;

/// <summary>
/// Offers the sprites of one atlas by name (stage thumbnails, character previews and any other sprite packed
/// into it) and two colour measurements over a region of a texture. The first manager created is
/// <see cref="Instance"/>; a later one switches its object off.
/// </summary>
public class SpriteAtlasManager : Behaviour
{
    public const string stageNameFormat = "Stage_{0}";
    private const string CloneSuffix = "(Clone)";

    static SpriteAtlasManager() => GameHost.RegisterStaticReset(() => Instance = null);

    /// <summary>The live manager; null before one is created.</summary>
    public static SpriteAtlasManager? Instance;

    /// <summary>The atlas whose sprites are offered (scene data).</summary>
    public SpriteAtlas? spriteAtlas;

    /// <summary>A second atlas (scene data); nothing reads it.</summary>
    public SpriteAtlas? flagAtlas;

    [NonSerialized] private readonly List<Sprite> sprites = new();
    [NonSerialized] private readonly Dictionary<string, Sprite> spriteList = new(StringComparer.Ordinal);

    protected override void Awake()
    {
        if (EngineObject.Alive(Instance) && Instance != this)
        {
            gameObject.SetActive(false);
            return;
        }
        Instance = this;
        if (spriteAtlas is null) return;
        var copies = new Sprite[spriteAtlas.spriteCount];
        var n = spriteAtlas.GetSprites(copies);
        for (var i = 0; i < n; i++)
        {
            sprites.Add(copies[i]);
            // A later sprite of the same name replaces an earlier one.
            spriteList[copies[i].name.Replace(CloneSuffix, "", StringComparison.Ordinal)] = copies[i];
        }
    }

    /// <summary>The sprite of that name; none (with a warning) when the atlas has no such sprite.</summary>
    public Sprite? GetSprite(string name)
    {
        if (spriteList.TryGetValue(name, out var sprite)) return sprite;
        Log.Warning($"SpriteAtlasManager: no sprite named '{name}' in the atlas '{spriteAtlas?.name ?? "none"}'");
        return null;
    }

    /// <summary>The sprite "Stage_" followed by the stage number with at least two digits (7 gives Stage_07).</summary>
    public Sprite? GetStageThumbnail(int stage) => GetSprite(string.Format(CultureInfo.InvariantCulture, stageNameFormat, TwoDigits(stage)));

    /// <summary>The sprite named by the character number with at least two digits (5 gives 05).</summary>
    public Sprite? GetCharacterPreview(int character) => GetSprite(TwoDigits(character));

    /// <summary>
    /// The colour seen least often among the region's pixels that are not fully transparent (ties go to the one seen
    /// first), as opaque; white when the region has no such pixel or cannot be read.
    /// </summary>
    public Color GetMostColor(Texture2D texture, Rect rect)
    {
        if (!TryRead(texture, rect, "GetMostColor", out var pixels, out var region)) return Color.white;
        var counts = new Dictionary<Color32, int>();
        var order = new List<Color32>();
        Visit(pixels, texture.width, region, c =>
        {
            if (counts.TryGetValue(c, out var n)) counts[c] = n + 1;
            else
            {
                counts[c] = 0;
                order.Add(c);
            }
        });
        if (order.Count == 0) return Color.white;
        var least = order[0];
        foreach (var c in order)
        {
            if (counts[c] < counts[least]) least = c;
        }
        return new Color(least.r / 255f, least.g / 255f, least.b / 255f, 1f);
    }

    /// <summary>The mean colour of the region's pixels that are not fully transparent, as opaque; white when there is none or the region cannot be read.</summary>
    public Color GetAverageColor(Texture2D texture, Rect rect)
    {
        if (!TryRead(texture, rect, "GetAverageColor", out var pixels, out var region)) return Color.white;
        long r = 0, g = 0, b = 0, n = 0;
        Visit(pixels, texture.width, region, c =>
        {
            r += c.r;
            g += c.g;
            b += c.b;
            n++;
        });
        if (n == 0) return Color.white;
        return new Color(r / (float)n / 255f, g / (float)n / 255f, b / (float)n / 255f, 1f);
    }

    private static string TwoDigits(int number) => number.ToString("D2", CultureInfo.InvariantCulture);

    // Columns from the integer part of the lowest x while below the highest x; rows likewise. Fails (with a
    // warning) for a texture without readable pixels or a region that reaches past its pixels.
    private static bool TryRead(Texture2D? texture, Rect rect, string caller, out Color32[] pixels, out (int X0, int X1, int Y0, int Y1) region)
    {
        pixels = [];
        region = default;
        if (!EngineObject.Alive(texture) || !texture!.isReadable)
        {
            Log.Warning($"SpriteAtlasManager.{caller}: the texture '{texture?.name ?? "none"}' has no readable pixels");
            return false;
        }
        if (!float.IsFinite(rect.xMin) || !float.IsFinite(rect.yMin) || !float.IsFinite(rect.xMax) || !float.IsFinite(rect.yMax))
        {
            Log.Warning($"SpriteAtlasManager.{caller}: the region {rect} of '{texture.name}' is not a number");
            return false;
        }
        var x0 = (int)MathF.Floor(rect.xMin);
        var y0 = (int)MathF.Floor(rect.yMin);
        var x1 = (int)MathF.Ceiling(rect.xMax) - 1;
        var y1 = (int)MathF.Ceiling(rect.yMax) - 1;
        var empty = x1 < x0 || y1 < y0;
        if (!empty && (x0 < 0 || y0 < 0 || x1 >= texture.width || y1 >= texture.height))
        {
            Log.Warning($"SpriteAtlasManager.{caller}: the region {rect} reaches past the {texture.width} x {texture.height} pixels of '{texture.name}'");
            return false;
        }
        pixels = texture.GetPixels32();
        region = (x0, x1, y0, y1);
        return true;
    }

    private static void Visit(Color32[] pixels, int width, (int X0, int X1, int Y0, int Y1) region, Action<Color32> visit)
    {
        for (var y = region.Y0; y <= region.Y1; y++)
        {
            for (var x = region.X0; x <= region.X1; x++)
            {
                var c = pixels[y * width + x];
                if (c.a != 0) visit(c);
            }
        }
    }
}
