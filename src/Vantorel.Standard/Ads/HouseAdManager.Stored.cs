/*
 * Keeps the advertisement rotation state and the two update dates in PlayerPrefs, not in static
 * fields, so ResetStatics leaves them alone. LoadNativeData reads index, count and tapped flag to
 * pick a game, and clears the last two when it rotates. LoadNativeDataRoutine compares the native
 * date with the server's to decide between cache and download.
 */
using Engine.Preferences;
using Vantorel.Standard.Publishing;

namespace Vantorel.Standard.Ads;

public partial class HouseAdManager
{
    public const string NativeIndexKey = "NativeIndex";
    public const string NativeShowNumKey = "NativeShowNum";
    public const string NativeClickedKey = "NativeClicked";
    public const string HouseAdPopupStateKey = "HouseAdPopupState";
    public const string PopupDatePrefix = "HouseAdPopup";
    public const string NativeDatePrefix = "HouseAdNative";

    /// <summary>
    /// May lie outside the current list, since nothing here checks it; LoadNativeData then falls
    /// back to 0.
    /// </summary>
    public static int NativeIndex
    {
        get => PlayerPrefs.GetInt(NativeIndexKey, 0);
        set => PlayerPrefs.SetInt(NativeIndexKey, value);
    }

    /// <summary>
    /// ShowAd adds one after choosing, so with a limit of 3 the counts 0, 1 and 2 keep the game and
    /// the fourth showing rotates.
    /// </summary>
    public static int NativeShowNum
    {
        get => PlayerPrefs.GetInt(NativeShowNumKey, 0);
        set => PlayerPrefs.SetInt(NativeShowNumKey, value);
    }

    public static bool NativeClicked
    {
        get => PlayerPrefs.GetInt(NativeClickedKey, 0) == 1;
        set => PlayerPrefs.SetInt(NativeClickedKey, value ? 1 : 0);
    }

    public static bool HouseAdPopupState
    {
        // Defaults to 1, so the state reads true until false is stored.
        get => PlayerPrefs.GetInt(HouseAdPopupStateKey, 1) == 1;
        set => PlayerPrefs.SetInt(HouseAdPopupStateKey, value ? 1 : 0);
    }

    public static DateTime LastUpdateHouseAdPopup => ReadDate(PopupDatePrefix);
    public static DateTime LastUpdateHouseAdNative => ReadDate(NativeDatePrefix);

    public static void UpdateLastHouseAdPopupDate(DateTime date) => WriteDate(PopupDatePrefix, date);
    public static void UpdateLastHouseAdNativeDate(DateTime date) => WriteDate(NativeDatePrefix, date);

    /// <summary>The stored year, month, day and hour (minute and second 0), each defaulting to the release date's;
    /// a combination that is no date reads as the release date.</summary>
    private static DateTime ReadDate(string prefix)
    {
        var release = PublishManager.Instance is { } publish ? publish.releaseDate : default;
        var year = PlayerPrefs.GetInt(prefix + "Year", release.Year);
        var month = PlayerPrefs.GetInt(prefix + "Month", release.Month);
        var day = PlayerPrefs.GetInt(prefix + "Day", release.Day);
        var hour = PlayerPrefs.GetInt(prefix + "Hour", release.Hour);
        // Year and month are tested before the day because DaysInMonth throws when either is out
        // of range.
        if (year is >= 1 and <= 9999 && month is >= 1 and <= 12 && hour is >= 0 and <= 23 &&
            day >= 1 && day <= DateTime.DaysInMonth(year, month))
            return new DateTime(year, month, day, hour, 0, 0);
        return new DateTime(release.Year, release.Month, release.Day, release.Hour, 0, 0);
    }

    /// <summary>
    /// Drops minutes and seconds: 14:35 reads back as 14:00.
    /// </summary>
    private static void WriteDate(string prefix, DateTime date)
    {
        PlayerPrefs.SetInt(prefix + "Year", date.Year);
        PlayerPrefs.SetInt(prefix + "Month", date.Month);
        PlayerPrefs.SetInt(prefix + "Day", date.Day);
        PlayerPrefs.SetInt(prefix + "Hour", date.Hour);
    }
}
