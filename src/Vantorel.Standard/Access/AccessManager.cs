using Engine.Core;
using Engine.Platform;
using Engine.Preferences;
using Vantorel.Standard.Data;

namespace Vantorel.Standard.Access;

/// <summary>
/// How the player uses the game across runs: when the game last lost focus, the time away, the number of starts
/// on a later day, and the rating and social flags. Every property reads or writes the preference store at the
/// moment of the call. Dates come from the local clock of <see cref="PlatformServices.Current"/>.
/// </summary>
public class AccessManager : Behaviour
{
    public const string LastAccessKey = "LastAccess";
    public const string AccessDayNumKey = "AccessDayNum";
    public const string TodayRateAppKey = "TodayRateApp";
    public const string RateAppKey = "RateApp";
    public const string SocialKey = "Social";
    public const string FirstAccessKey = "FirstAccess";
    public const string AccessDayInRowNumKey = "AccessDayInRowNum";

    private static readonly ILocalClock SystemClock = new SystemLocalClock();

    static AccessManager() => GameHost.RegisterStaticReset(() =>
    {
        Instance = null;
        OfflineTime = TimeSpan.Zero;
    });

    /// <summary>The first access manager created; null before.</summary>
    public static AccessManager? Instance;

    /// <summary>Time between the last access and the creation of this run's manager; not stored.</summary>
    public static TimeSpan OfflineTime { get; set; }

    /// <summary>When the game last lost focus; the current time when never stored or when the stored text cannot
    /// be read. Written in the fixed culture of <see cref="DateStamp"/>.</summary>
    public static DateTime LastAccess
    {
        get => DateStamp.TryParse(PlayerPrefs.GetString(LastAccessKey, ""), out var stamp) ? stamp : Now;
        set => PlayerPrefs.SetString(LastAccessKey, DateStamp.Format(value));
    }

    /// <summary>Starts that fell on a later calendar day than the last access.</summary>
    public static int AccessDayNum
    {
        get => PlayerPrefs.GetInt(AccessDayNumKey, 0);
        set => PlayerPrefs.SetInt(AccessDayNumKey, value);
    }

    /// <summary>Rating flag of the current day; cleared on every new day.</summary>
    public static bool TodayRateApp
    {
        get => GetFlag(TodayRateAppKey, false);
        set => SetFlag(TodayRateAppKey, value);
    }

    public static bool RateApp
    {
        get => GetFlag(RateAppKey, false);
        set => SetFlag(RateAppKey, value);
    }

    public static bool Social
    {
        get => GetFlag(SocialKey, false);
        set => SetFlag(SocialKey, value);
    }

    public static bool FirstAccess
    {
        get => GetFlag(FirstAccessKey, true);
        set => SetFlag(FirstAccessKey, value);
    }

    public static int AccessDayInRowNum
    {
        get => PlayerPrefs.GetInt(AccessDayInRowNumKey, 1);
        set => PlayerPrefs.SetInt(AccessDayInRowNumKey, value);
    }

    private static DateTime Now => (PlatformServices.Current?.Clock ?? SystemClock).LocalNow;

    protected override void Awake()
    {
        if (EngineObject.Alive(Instance))
        {
            gameObject.SetActive(false);
            return;
        }
        Instance = this;
        OfflineTime = Now - LastAccess;
    }

    /// <summary>First frame: a start on a later calendar day than the last access counts one more day.</summary>
    protected override void Start()
    {
        if (Now.Date <= LastAccess) return;
        AccessDayNum += 1;
        TodayRateApp = false;
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused) LastAccess = Now;
    }

    /// <summary>Closing the desktop window need not take the focus away first, so quitting also counts as leaving.</summary>
    protected override void OnApplicationQuit() => LastAccess = Now;

    private static bool GetFlag(string key, bool fallback) => PlayerPrefs.GetInt(key, fallback ? 1 : 0) != 0;

    private static void SetFlag(string key, bool value) => PlayerPrefs.SetInt(key, value ? 1 : 0);
}
