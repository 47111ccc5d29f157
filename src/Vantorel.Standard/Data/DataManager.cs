using System.Globalization;
using System.Text;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Platform;
using Engine.Rendering;
using Engine.UI;

namespace Vantorel.Standard.Data;

/// <summary>
/// Packaged text under "Data/", small conversions of stored text, and web loads with a file cache. The first one
/// created becomes <see cref="Instance"/> (a later one switches its object off); the Load* wrappers run their
/// routines on it. Web, cache files and clock go through <see cref="PlatformServices.Current"/>.
/// </summary>
public partial class DataManager : Behaviour
{
    public const string LocalTextFolder = "Data/";

    static DataManager() => GameHost.RegisterStaticReset(() => Instance = null);

    /// <summary>The first data manager created; null before.</summary>
    public static DataManager? Instance;

    /// <summary>The folder that cache paths must lie under; null without platform services.</summary>
    public static string? CacheFolder => PlatformServices.Current?.WebCache.Folder;

    protected override void Awake()
    {
        if (Instance is not null && EngineObject.Alive(Instance))
        {
            gameObject.SetActive(false);
            return;
        }
        Instance = this;
    }

    /// <summary>The whole text of the resource "Data/" + <paramref name="fileName"/>; "" (with an error line) when it
    /// is missing or empty.</summary>
    public static string GetStringFromLocalText(string fileName)
    {
        var asset = Resources.Load<TextAsset>(LocalTextFolder + fileName);
        if (asset is null)
        {
            Log.Error(fileName + " : 파일 없음.");
            return "";
        }
        if (asset.text.Length == 0)
        {
            Log.Error(fileName + " : 내용 없음.");
            return "";
        }
        return asset.text;
    }

    /// <summary>The comma-separated decimal integers of <paramref name="value"/> in order; "" gives none. A piece that
    /// is not an integer throws a <see cref="FormatException"/>.</summary>
    public static List<int> StringToIntList(string value)
    {
        var list = new List<int>();
        if (value.Length == 0) return list;
        foreach (var piece in value.Split(','))
            list.Add(int.Parse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture));
        return list;
    }

    /// <summary>The member whose name matches the trimmed text ignoring case, walked in ascending unsigned value
    /// order; the first member of that order when none matches.</summary>
    internal static T GetEnumFromString<T>(string value) where T : struct
    {
        if (!typeof(T).IsEnum) throw new ArgumentException("T must be an enumerated type");
        var wanted = value.Trim().ToLowerInvariant();
        // Both come sorted by the members' unsigned values, in the same order.
        var names = Enum.GetNames(typeof(T));
        var values = (T[])Enum.GetValues(typeof(T));
        for (var i = 0; i < names.Length; i++)
            if (names[i].ToLowerInvariant() == wanted) return values[i];
        return values.Length > 0 ? values[0] : default;
    }

    /// <summary>
    /// A cache file name for an address: the part after the last "/" (the whole text without one), keeping only
    /// the characters A-Z, a-z, 0-9, ".", "_" and "-"; "" when nothing usable is left (also "." and "..").
    /// </summary>
    public static string GetFileNameFromUrl(string url)
    {
        var last = url[(url.LastIndexOf('/') + 1)..];
        var name = new StringBuilder(last.Length);
        foreach (var c in last)
            if (char.IsAsciiLetterOrDigit(c) || c is '.' or '_' or '-') name.Append(c);
        var result = name.ToString();
        return result is "." or ".." ? "" : result;
    }

    /// <summary>Creates the folder that holds the file at <paramref name="localPath"/> (a path under
    /// <see cref="CacheFolder"/>), with missing parents. A path elsewhere is refused with a warning.</summary>
    public static void FindAndCreateFolder(string localPath)
    {
        if (Cache("FindAndCreateFolder") is { } cache) cache.CreateFolderFor(localPath);
    }

    /// <summary>Yes when the data begins with the PNG signature or a JPEG start with a JFIF header; otherwise logs
    /// "Texture cannot be loaded" and answers no.</summary>
    public static bool CheckPngFile(byte[] data)
    {
        if (ImageSignatures.IsPicture(data)) return true;
        Log.Info("Texture cannot be loaded");
        return false;
    }

    /// <summary>The colour with half its brightness (hue and saturation kept), opaque.</summary>
    public static Color ConvertColorValueInHalf(Color color) => HsvColor.ScaleValue(color, 0.5f);

    /// <summary>The colour with its brightness times 1 - <paramref name="ratio"/> (hue and saturation kept), opaque.</summary>
    public static Color ReduceColorValueByRatio(Color color, float ratio) => HsvColor.ScaleValue(color, 1f - ratio);

    public static void LoadCachedWebText(StringBuilder result, string localPath, string webUrl) =>
        StartOnInstance(LoadCachedWebTextRoutine(result, localPath, webUrl), "LoadCachedWebText");

    /// <summary>Starts <see cref="LoadCachedWebImageRoutine"/> on <see cref="Instance"/>; without one,
    /// <paramref name="failLoadEvent"/> hears so at once.</summary>
    public static void LoadCachedWebImage(string localPath, string webUrl, Image? rawImage, Action? finishLoadEvent,
        Action<string>? failLoadEvent = null)
    {
        if (!StartOnInstance(LoadCachedWebImageRoutine(localPath, webUrl, rawImage, finishLoadEvent, failLoadEvent), "LoadCachedWebImage"))
            failLoadEvent?.Invoke(NoInstance);
    }

    private const string NoInstance = "no DataManager to run the load";

    private static bool StartOnInstance(System.Collections.IEnumerator routine, string caller)
    {
        if (!EngineObject.Alive(Instance))
        {
            Log.Warning($"{caller}: no DataManager; nothing is loaded");
            return false;
        }
        Instance!.StartCoroutine(routine);
        return true;
    }

    private static WebCache? Cache(string caller)
    {
        var cache = PlatformServices.Current?.WebCache;
        if (cache is null) Log.Warning($"{caller}: no platform services; the cache is not used");
        return cache;
    }

    private static IWebClient? Web(string caller)
    {
        var web = PlatformServices.Current?.Web;
        if (web is null) Log.Warning($"{caller}: no platform services; nothing is downloaded");
        return web;
    }
}
