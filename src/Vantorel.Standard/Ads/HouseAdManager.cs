using System.Collections;
using System.Text;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Platform;
using Vantorel.Standard.Data;
using Vantorel.Standard.Device;
using Vantorel.Standard.Publishing;

namespace Vantorel.Standard.Ads;

/// <summary>
/// House advertisements of the studio's other games. At its first frame the manager fetches the version text
/// from the studio's server and, when it names newer data than the cached copy (or there is no copy), the
/// tab-separated data text, which it caches; it parses the table into boost and normal games, tells the panels
/// through <see cref="LoadNativeDataEndAction"/>, and chooses for them which game to show
/// (<see cref="LoadNativeData"/>). A version text or data text that cannot be had falls back to the cached copy.
/// The first manager created becomes the live one; a later one switches its object off.
/// </summary>
public partial class HouseAdManager : Behaviour
{
    static HouseAdManager() => GameHost.RegisterStaticReset(ResetStatics);

    private static HouseAdManager? instance;

    public static string NativeVideoFolderUrl { get; set; } = "";
    public static bool HaveToShowNativeBoost { get; set; }
    public static bool HaveToShowNativeNormal { get; set; }
    public static List<HouseAdNativeData>? NativeBoostDatas { get; set; }
    public static List<HouseAdNativeData>? NativeNormalDatas { get; set; }
    public static bool LoadedNativeData { get; set; }
    public static bool ExistNotInstalledNativeVideo { get; set; }
    public static bool ExistNotInstalledNativeImage { get; set; }

    /// <summary>Run once the loading routine has parsed the data; panels add themselves.</summary>
    public static Action? LoadNativeDataEndAction;

    private static DateTime nativeUpdateDate;

    /// <summary>File name of the version text on the server.</summary>
    public string nativeVersionTextFile = "";

    /// <summary>File name of the data text on the server and in the cache.</summary>
    public string nativeDataTextFile = "";

    public int defaultShowNum = 3;
    public int clickedShowNum = 6;

    /// <summary>The live manager, or null.</summary>
    public static HouseAdManager? Instance => EngineObject.Alive(instance) ? instance : null;

    protected override void Awake()
    {
        if (Instance is not null)
        {
            gameObject.SetActive(false);
            return;
        }
        instance = this;
        NativeBoostDatas = new List<HouseAdNativeData>();
        NativeNormalDatas = new List<HouseAdNativeData>();
    }

    protected override void Start()
    {
        if (!ReferenceEquals(instance, this)) return;
        if (!DeviceManager.InternetEnabled) LoadLocalNativeDataRoutine();
        StartCoroutine(LoadNativeDataRoutine());
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    /// <summary>A plain call: parses the cached data file when there is one; the end callback is not run.</summary>
    public static void LoadLocalNativeDataRoutine()
    {
        if (ReadCachedData() is { } text && LoadNativeDatas(text)) LoadedNativeData = true;
    }

    /// <summary>The loading routine, run once per manager life (see the class summary).</summary>
    public static IEnumerator LoadNativeDataRoutine()
    {
        var manager = Instance;
        if (manager is null) yield break;
        while (!DeviceManager.InternetEnabled) yield return Extensions.TimeExtensions.WaitForSecondsRealtime(1f);

        var buffer = new StringBuilder();
        if (ServerAddress(manager.nativeVersionTextFile) is not { } versionUrl)
        {
            FinishFromCache("the version text's address is not usable");
            yield break;
        }
        yield return DataManager.LoadWebTextRoutine(buffer, versionUrl);
        if (buffer.Length == 0)
        {
            FinishFromCache("the version text did not arrive");
            yield break;
        }
        try
        {
            nativeUpdateDate = DataManager.GetDateTime(buffer.ToString());
        }
        catch (FormatException)
        {
            FinishFromCache($"the version text {versionUrl} does not begin with a date (yy.MM.dd or yy.MM.dd.HH)");
            yield break;
        }
        buffer.Clear();

        var localPath = CachePath(manager.nativeDataTextFile);
        var cached = localPath is not null && PlatformServices.Current!.WebCache.ExistsAt(localPath);
        if (LastUpdateHouseAdNative >= nativeUpdateDate && cached)
        {
            buffer.Append(ReadCachedData());
        }
        else
        {
            var before = LastUpdateHouseAdNative;
            UpdateLastHouseAdNativeDate(nativeUpdateDate);
            if (ServerAddress(manager.nativeDataTextFile) is { } dataUrl) yield return DataManager.LoadWebTextRoutine(buffer, dataUrl);
            if (buffer.Length == 0)
            {
                // The date stands for data that did not arrive: the next run asks again.
                UpdateLastHouseAdNativeDate(before);
                FinishFromCache("the data text did not arrive");
                yield break;
            }
            if (localPath is not null)
            {
                DataManager.FindAndCreateFolder(localPath);
                PlatformServices.Current!.WebCache.WriteTextAt(localPath, buffer.ToString());
            }
        }
        Finish(buffer.ToString());
    }

    private static void FinishFromCache(string why)
    {
        Log.Info($"HouseAdManager: {why}; the cached data is used");
        if (ReadCachedData() is { } text) Finish(text);
    }

    private static void Finish(string text)
    {
        if (!LoadNativeDatas(text)) return;
        LoadedNativeData = true;
        LoadNativeDataEndAction?.Invoke();
    }

    /// <summary>The cached data text; null when there is none. An unreadable copy is logged.</summary>
    private static string? ReadCachedData()
    {
        var manager = Instance;
        if (manager is null || CachePath(manager.nativeDataTextFile) is not { } path) return null;
        var cache = PlatformServices.Current!.WebCache;
        if (!cache.ExistsAt(path)) return null;
        if (cache.TryReadTextAt(path, out var text)) return text;
        Log.Warning($"HouseAdManager: the cached data '{path}' cannot be read");
        return null;
    }

    /// <summary>Domain + "/" + controller folder + "/" + file, when that is an http or https address.</summary>
    private static string? ServerAddress(string fileName)
    {
        var url = PublishManager.Domain + "/" + PublishManager.ControllerFolder + "/" + fileName;
        if (fileName.Length > 0 && UrlRules.TryParseWebRequest(url, out _, out var reason)) return url;
        Log.Warning($"HouseAdManager: the server address \"{Uri.EscapeDataString(url)}\" is not usable{(fileName.Length == 0 ? " (no file name set)" : "")}");
        return null;
    }

    /// <summary>The path under the cache folder for a cache file name; null (logged) when the name is refused.</summary>
    internal static string? CachePath(string fileName)
    {
        if (PlatformServices.Current?.WebCache is not { } cache) return null;
        return cache.TryGetPath(fileName, out var path) ? path : null;
    }

    private static void ResetStatics()
    {
        instance = null;
        NativeVideoFolderUrl = "";
        HaveToShowNativeBoost = HaveToShowNativeNormal = LoadedNativeData = false;
        ExistNotInstalledNativeVideo = ExistNotInstalledNativeImage = false;
        NativeBoostDatas = NativeNormalDatas = null;
        LoadNativeDataEndAction = null;
        nativeUpdateDate = default;
    }
}
