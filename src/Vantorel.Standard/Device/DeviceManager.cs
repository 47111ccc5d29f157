using System.Collections;
using System.Globalization;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Platform;
using Engine.Preferences;
using Engine.Rendering;
using Vantorel.Standard.Screens;

namespace Vantorel.Standard.Device;

/// <summary>
/// Facts about the device, read through the engine's device service: screen shape and size classes, size
/// conversions, the country, network state, installed packages, the system level and the vibration switch.
/// The first manager created becomes <see cref="Instance"/> and measures the screen once; a later one switches its
/// object off. The facts are static and keep their values across scene loads.
/// </summary>
public class DeviceManager : Behaviour
{
    public const string UseVibrateKey = "UseVibrate";
    public const string NameKey = "Name";
    public const string CountryNameKey = "CountryName";
    public const string DefaultName = "Player";

    /// <summary>Density the dp conversions assume when the device reports none.</summary>
    public const float BaselineDpi = 160f;

    static DeviceManager() => GameHost.RegisterStaticReset(ResetStatics);

    public static DeviceManager? Instance { get; private set; }

    /// <summary>Long side over short side of the screen as it was turned at creation; 0 before.</summary>
    public static float ScreenRatio { get; private set; }

    public static float ScreenWidth { get; private set; }
    public static float ScreenHeight { get; private set; }

    /// <summary>Screen diagonal in inches; 0 when the device reports no density.</summary>
    public static float DiagonalInches { get; private set; }

    /// <summary>True during the first frame after creation.</summary>
    public static bool ResolutionChanged { get; private set; }

    public static bool Pause { get; private set; }
    public static bool Focus { get; private set; } = true;

    public static bool IpadScreen => ScreenRatio > 0f && ScreenRatio < 1.45f;
    public static bool GalaxyTabScreen => ScreenRatio >= 1.45f && ScreenRatio < 1.7f;
    public static bool StandardScreen => ScreenRatio >= 1.7f && ScreenRatio < 1.9f;
    public static bool GalaxyScreen => ScreenRatio >= 1.9f;

    /// <summary>Whether vibration is on: the stored value is exactly 1 (1 on a fresh install). Writing stores 1 or 0.</summary>
    public static bool UseVibrate
    {
        get => PlayerPrefs.GetInt(UseVibrateKey, 1) == 1;
        set => PlayerPrefs.SetInt(UseVibrateKey, value ? 1 : 0);
    }

    /// <summary>The player's display name; "Player" until one is stored.</summary>
    public static string Name
    {
        get => PlayerPrefs.GetString(NameKey, DefaultName);
        set => PlayerPrefs.SetString(NameKey, value);
    }

    /// <summary>English name of the device's country, stored at every creation.</summary>
    public static string CountryName
    {
        get => PlayerPrefs.GetString(CountryNameKey, "");
        set => PlayerPrefs.SetString(CountryNameKey, value);
    }

    /// <summary>True when the screen is turned to landscape, left or right.</summary>
    public static bool Landscape => Orientation is ScreenOrientation.LandscapeLeft or ScreenOrientation.LandscapeRight;

    /// <summary>
    /// Reading: whether the device reports a reachable network (without a device service: yes). Writing asks the
    /// device to switch Wi-Fi; its answer is not used.
    /// </summary>
    public static bool InternetEnabled
    {
        get => Service?.InternetReachable ?? true;
        set => Service?.SetWifiEnabled(value);
    }

    private static IDeviceInfo? Service => PlatformServices.Current?.Device;

    private static ScreenOrientation Orientation => Service?.Orientation ?? Screen.orientation;

    private static float Dpi => Service?.Dpi ?? Screen.dpi;

    /// <summary>Reads the vibration switch and nothing else: no vibration is produced.</summary>
    public static void Vibrate(long millisec) => _ = UseVibrate;

    public static float ConvertDpToPx(float dp) => dp * Density() / BaselineDpi;

    public static float ConvertPxToDp(float px) => px * BaselineDpi / Density();

    /// <summary>Screen pixels for a horizontal length on the common canvas; 0 without the common interface.</summary>
    public static float ConvertCanvasToScreenX(float canvasLength) =>
        CommonUI.RectSize.X is var width and > 0f ? Screen.width / width * canvasLength : 0f;

    /// <summary>Screen pixels for a vertical length on the common canvas; 0 without the common interface.</summary>
    public static float ConvertCanvasToScreenY(float canvasLength) =>
        CommonUI.RectSize.Y is var height and > 0f ? Screen.height / height * canvasLength : 0f;

    /// <summary>Common-canvas units for a screen length; 0 without the common interface.</summary>
    public static float ConvertScreenToCanvas(float screenLength) =>
        CommonUI.RectSize.X is var width and > 0f ? screenLength / (Screen.width / width) : 0f;

    /// <summary>A length of the scaler's reference layout turned into a length on the common canvas as the device shows it.</summary>
    public static float ScaleCanvasLengthReferenceToDevice(float referenceLength)
    {
        var scaler = CommonUI.CanvasScaler;
        if (scaler is null || scaler.referenceResolution.Y <= 0f) return 0f;
        return CommonUI.RectSize.Y / scaler.referenceResolution.Y * referenceLength;
    }

    /// <summary>The phone's system level; off the phone, or when the description holds no level, no and 0.</summary>
    public static bool GetAndroidVersionNum(out int version)
    {
        var description = Service?.OperatingSystemDescription ?? "";
        version = 0;
        return description.StartsWith("Android", StringComparison.OrdinalIgnoreCase) && TryReadLevel(description, out version);
    }

    /// <summary>The two characters after the first "-" (the start when there is none) read as a number.</summary>
    public static bool TryReadLevel(string description, out int version)
    {
        var dash = description.IndexOf('-');
        var start = dash < 0 ? 0 : dash + 1;
        version = 0;
        if (description.Length - start < 2) return false;
        return int.TryParse(description.AsSpan(start, 2), NumberStyles.None, CultureInfo.InvariantCulture, out version);
    }

    /// <summary>Whether another app is installed; any failure of the query answers no. Never on the desktop.</summary>
    public static bool IsPackageInstalled(string packageName)
    {
        try
        {
            return Service?.IsPackageInstalled(packageName) ?? false;
        }
        catch (Exception e)
        {
            Log.Warning($"DeviceManager: the package query for \"{packageName}\" failed: {e.Message}");
            return false;
        }
    }

    /// <summary>English name of the device's region; throws when the device names a region the region table does not know.</summary>
    public static string GetCountryName()
    {
        var code = Service?.CountryCode ?? DeviceFacts.DefaultCountryCode;
        if (RegionNames.TryGetEnglishName(code, out var name)) return name;
        throw new InvalidOperationException($"the region code \"{code}\" is not known");
    }

    /// <summary>English names of every known region, each once.</summary>
    public static List<string> GetCountryList() => new(RegionNames.EnglishNames);

    protected override void Awake()
    {
        if (EngineObject.Alive(Instance))
        {
            gameObject.SetActive(false);
            return;
        }
        Instance = this;
        float width = Screen.width, height = Screen.height;
        ScreenRatio = Landscape ? width / height : height / width;
        ScreenWidth = Service?.ScreenWidth is > 0 and var w ? w : width;
        ScreenHeight = Service?.ScreenHeight is > 0 and var h ? h : height;
        var dpi = Dpi;
        DiagonalInches = dpi > 0f ? MathF.Sqrt(ScreenWidth * ScreenWidth + ScreenHeight * ScreenHeight) / dpi : 0f;
        // A desktop screen has no sleep time-out to lift, and the window already aims at 60 frames a second.
        StoreCountryName();
        StartCoroutine(MarkResolutionChanged());
    }

    protected override void OnApplicationPause(bool paused) => Pause = paused;

    protected override void OnApplicationFocus(bool focused) => Focus = focused;

    private static void StoreCountryName()
    {
        try
        {
            CountryName = GetCountryName();
        }
        catch (Exception e)
        {
            Log.Warning($"DeviceManager: the country is unknown ({e.Message}); \"{CountryNameKey}\" keeps \"{CountryName}\"");
        }
    }

    private static IEnumerator MarkResolutionChanged()
    {
        ResolutionChanged = true;
        yield return null;
        ResolutionChanged = false;
    }

    private static float Density() => Dpi is var dpi && float.IsFinite(dpi) && dpi > 0f ? dpi : BaselineDpi;

    private static void ResetStatics()
    {
        Instance = null;
        ScreenRatio = ScreenWidth = ScreenHeight = DiagonalInches = 0f;
        ResolutionChanged = Pause = false;
        Focus = true;
    }
}
