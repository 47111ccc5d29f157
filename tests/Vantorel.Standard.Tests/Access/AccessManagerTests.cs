/*
 * Checks how the access manager counts days, measures time away and stores its flags from one game
 * run to the next. Run plays one start against a fresh host, while the clock and the preference
 * store are fields that outlive it, so consecutive runs within a test behave like restarts on one
 * device. The stamp a run leaves when it loses focus or quits is what the next run compares with
 * the clock, so the clock has to be set before Run is called.
 */
using Engine.Core;
using Engine.Platform;
using Engine.Preferences;
using Engine.Testing;
using Vantorel.Standard.Access;
using Vantorel.Standard.Data;

namespace Vantorel.Standard.Tests.Access;

public class AccessManagerTests
{
    private readonly FakeLocalClock _clock = new();
    private readonly MemoryPreferenceStore _store = new();

    /// <summary>One run of the game at the clock's time: the manager is created, its first frame runs, and with
    /// <paramref name="loseFocus"/> the game loses focus (or, with <paramref name="quit"/>, quits) before the run ends.</summary>
    private void Run(bool loseFocus = true, Action? during = null, bool quit = false)
    {
        using var host = new TestHost();
        // The store and clock are put in place before the manager is created, so that its first
        // frames already see this test's data. The with expression replaces just the clock and
        // keeps the host's other services.
        PlayerPrefs.Store = _store;
        PlatformServices.Current = host.Platform.Services with { Clock = _clock };
        new GameObject("Access").AddComponent<AccessManager>();
        host.RunFrames(2);
        during?.Invoke();
        // Quit takes precedence, so quit: true works although loseFocus defaults to true.
        if (quit) host.Host.NotifyQuit();
        else if (loseFocus) host.Host.NotifyFocus(false);
    }

    /// <summary>
    /// SpecifyKind changes the label and not the digits, so 09:00 in a test reaches the clock as
    /// 09:00 on whatever machine runs it.
    /// </summary>
    private void SetLocalNow(DateTime local) => _clock.UtcNow = DateTime.SpecifyKind(local, DateTimeKind.Utc);

    [Fact]
    public void AFreshInstallCountsNoDayAndIsAwayForNoTime()
    {
        Run(loseFocus: false, during: () =>
        {
            Assert.Equal(0, AccessManager.AccessDayNum);
            Assert.True(AccessManager.FirstAccess);
            Assert.Equal(1, AccessManager.AccessDayInRowNum);
            Assert.False(AccessManager.TodayRateApp);
            Assert.Equal(TimeSpan.Zero, AccessManager.OfflineTime);
        });
        // The run ended without losing focus or quitting, so no stamp may have been written.
        Assert.False(_store.HasKey(AccessManager.LastAccessKey));
    }

    /// <summary>
    /// Calendar days decide, not hours: two minutes across midnight count as a day, twelve hours
    /// within one date do not. The gap of 4 days 21 hours is 117 × 60 = 7020 minutes away, yet adds
    /// a single day.
    /// </summary>
    [Theory]
    [InlineData("2026-01-14 23:59", "2026-01-15 00:01", 1, 2)]
    [InlineData("2026-01-15 08:00", "2026-01-15 20:00", 0, 720)]
    [InlineData("2026-01-10 12:00", "2026-01-15 09:00", 1, 7020)]
    public void AStartOnALaterDayCountsOneDayAndClearsTheDaysRatingFlag(string left, string started, int moreDays, int minutesAway)
    {
        SetLocalNow(DateTime.Parse(left, System.Globalization.CultureInfo.InvariantCulture));
        Run(during: () => AccessManager.TodayRateApp = true);
        var before = AccessManager.AccessDayNum;

        SetLocalNow(DateTime.Parse(started, System.Globalization.CultureInfo.InvariantCulture));
        Run(during: () =>
        {
            Assert.Equal(before + moreDays, AccessManager.AccessDayNum);
            // The flag set in the first run survives a start on the same date and is cleared by a
            // start on a later one.
            Assert.Equal(moreDays == 0, AccessManager.TodayRateApp);
            Assert.Equal(TimeSpan.FromMinutes(minutesAway), AccessManager.OfflineTime);
        });
    }

    [Fact]
    public void DaysAreCountedAcrossAClockMovedForwardRunByRun()
    {
        SetLocalNow(new DateTime(2026, 3, 1, 10, 0, 0));
        var counts = new List<int>();
        foreach (var step in new[] { 0, 1, 0, 1, 1, 3 })
        {
            // The argument is evaluated before the callback adds to the list, so the second,
            // fourth and sixth runs end by quitting and the others by losing focus.
            _clock.Advance(TimeSpan.FromDays(step) + TimeSpan.FromMinutes(5));
            // Runs that end by closing the window count like runs that lose focus.
            Run(during: () => counts.Add(AccessManager.AccessDayNum), quit: counts.Count % 2 == 1);
        }

        // The first run has no earlier stamp and counts 0; a step of 0 days adds nothing, and the
        // final step of 3 days adds one.
        Assert.Equal([0, 1, 1, 2, 3, 4], counts);
        Assert.Equal(1, AccessManager.AccessDayInRowNum);
        Assert.True(DateStamp.TryParse(_store.GetString(AccessManager.LastAccessKey), out var last));
        // The steps add up to 6 days and 6 × 5 minutes, which takes March 1 10:00 to March 7
        // 10:30.
        Assert.Equal(new DateTime(2026, 3, 7, 10, 30, 0), last);
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("15.01.2026 09:00:00")]
    [InlineData("")]
    public void AnUnreadableStampCountsAsAbsent(string stored)
    {
        SetLocalNow(new DateTime(2026, 1, 15, 9, 0, 0));
        _store.SetString(AccessManager.LastAccessKey, stored);

        Run(during: () =>
        {
            Assert.Equal(TimeSpan.Zero, AccessManager.OfflineTime);
            Assert.Equal(0, AccessManager.AccessDayNum);
        });

        // Losing focus replaces the unreadable text with a valid stamp, month first, so the next
        // start can measure again.
        Assert.Equal("01/15/2026 09:00:00", _store.GetString(AccessManager.LastAccessKey));
    }

    [Fact]
    public void FlagsReadYesForAnyNonZeroValueAndWriteOneOrZero()
    {
        // No host is created here, so the static store is set by hand and reset at the end to keep
        // it from leaking into other tests.
        PlayerPrefs.Store = _store;
        _store.SetInt(AccessManager.RateAppKey, 5);
        Assert.True(AccessManager.RateApp);

        AccessManager.Social = true;
        AccessManager.FirstAccess = false;
        Assert.Equal((1, 0), (_store.GetInt(AccessManager.SocialKey), _store.GetInt(AccessManager.FirstAccessKey)));
        PlayerPrefs.Reset();
    }

    [Fact]
    public void StampsRoundTripInTheFixedCulture()
    {
        // The stamp text ends at whole seconds, so the sample carries no fraction that the round
        // trip would drop.
        var stamp = new DateTime(2031, 12, 24, 23, 5, 9);
        Assert.True(DateStamp.TryParse(DateStamp.Format(stamp), out var back));
        Assert.Equal(stamp, back);
    }
}
