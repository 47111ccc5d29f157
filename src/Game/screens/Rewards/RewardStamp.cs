using System.Globalization;
using Engine.Diagnostics;
using Engine.Platform;
using Engine.Preferences;

namespace Game.Screens.Rewards;

/// <summary>
/// Date and time stamps in the stored settings. A stamp is written as the local time with its offset from UTC in
/// the round-trip form ("2026-01-15T10:00:00.0000000+01:00", one fixed culture), so both the local date and the
/// moment are kept. Reading takes that form exactly, or else older text in the clock's culture as local time;
/// empty or unreadable text counts as absent. Every write is saved at once.
/// </summary>
public static class RewardStamp
{
    private static readonly ILocalClock SystemClock = new SystemLocalClock();

    /// <summary>The clock of the platform services, or the machine's without them.</summary>
    private static ILocalClock Clock => PlatformServices.Current?.Clock ?? SystemClock;

    /// <summary>Now, as local time with the clock's offset from UTC.</summary>
    public static DateTimeOffset Now()
    {
        var clock = Clock;
        var utc = clock.UtcNow;
        var offset = TimeSpan.FromMinutes(Math.Round((clock.LocalNow - utc).TotalMinutes));
        if (offset.Duration() > TimeSpan.FromHours(14)) offset = TimeSpan.Zero;
        return new DateTimeOffset(DateTime.SpecifyKind(utc, DateTimeKind.Utc)).ToOffset(offset);
    }

    public static void Store(string key, DateTimeOffset stamp)
    {
        PlayerPrefs.SetString(key, stamp.ToString("O", CultureInfo.InvariantCulture));
        PlayerPrefs.Save();
    }

    /// <summary>Stores now under <paramref name="key"/>.</summary>
    public static void StoreNow(string key) => Store(key, Now());

    /// <summary>The stamp under <paramref name="key"/>; false when it is absent, empty or unreadable (logged).</summary>
    public static bool TryRead(string key, out DateTimeOffset stamp)
    {
        stamp = default;
        if (!PlayerPrefs.HasKey(key)) return false;
        var text = PlayerPrefs.GetString(key, "");
        if (text.Length == 0) return false;
        if (DateTimeOffset.TryParseExact(text, "O", CultureInfo.InvariantCulture, DateTimeStyles.None, out stamp)) return true;
        if (DateTime.TryParse(text, Clock.Culture, DateTimeStyles.None, out var local))
        {
            var now = Now();
            stamp = new DateTimeOffset(DateTime.SpecifyKind(local, DateTimeKind.Unspecified), now.Offset);
            return true;
        }
        Log.Warning($"Stored setting \"{key}\": \"{text}\" is no date; it counts as absent");
        return false;
    }

    /// <summary>Seconds from the stamp to now (negative when the stamp lies ahead); null without a readable stamp.</summary>
    public static double? SecondsSince(string key) =>
        TryRead(key, out var stamp) ? (Now() - stamp).TotalSeconds : null;
}
