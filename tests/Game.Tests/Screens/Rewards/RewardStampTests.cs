/*
 * Checks the text form in which reward moments are stored: what can be read back, and what
 * StoreNow writes. Both directions use the clock of PlatformServices.Current, so each test sets it
 * after creating the host and before touching a stamp.
 */
using Engine.Platform;
using Engine.Preferences;
using Game.Screens.Rewards;
using Game.Tests.Fixtures;

namespace Game.Tests.Screens.Rewards;

public class RewardStampTests
{
    /// <summary>
    /// In the first row 09:00 at +01:00 is 08:00 UTC. The second has no offset and takes month
    /// order and zone from the clock. Month 13 must make the read answer false, not throw.
    /// </summary>
    [Theory]
    [InlineData("2026-03-05T09:00:00.0000000+01:00", "2026-03-05T08:00:00Z")]
    [InlineData("03/05/2026 08:00:00", "2026-03-05T08:00:00Z")]
    [InlineData("", null)]
    [InlineData("yesterday", null)]
    [InlineData("2026-13-45T99:00:00", null)]
    public void AStampIsReadInItsFixedFormOrAsOlderTextInTheClocksCultureAndOtherTextCountsAsAbsent(string text, string? utc)
    {
        using var host = new GameTestHost();
        PlatformServices.Current = host.Test.Platform.Services;
        PlayerPrefs.SetString("Stamp", text);
        var read = RewardStamp.TryRead("Stamp", out var stamp);
        Assert.Equal(utc is not null, read);
        if (utc is null) return;
        Assert.Equal(DateTime.Parse(utc, System.Globalization.CultureInfo.InvariantCulture,
            System.Globalization.DateTimeStyles.AdjustToUniversal), stamp.UtcDateTime);
    }

    [Fact]
    public void AWrittenStampKeepsTheLocalDateAndTheMomentInOneFixedForm()
    {
        using var host = new GameTestHost();
        // 23:30 UTC at an offset of two hours is 01:30 on the next day, so the local date differs
        // from the UTC one.
        var clock = new Engine.Testing.FakeLocalClock
        {
            UtcNow = new DateTime(2026, 3, 5, 23, 30, 0, DateTimeKind.Utc),
            UtcOffset = TimeSpan.FromHours(2),
            Culture = System.Globalization.CultureInfo.InvariantCulture,
        };
        PlatformServices.Current = host.Test.Platform.Services with { Clock = clock };
        RewardStamp.StoreNow("Stamp");
        Assert.Equal("2026-03-06T01:30:00.0000000+02:00", PlayerPrefs.GetString("Stamp"));
        Assert.True(RewardStamp.TryRead("Stamp", out var stamp));
        // 31 + 28 + 6 = 65: the day is counted from the local date, 6 March; the UTC date would
        // give 64.
        Assert.Equal(65, stamp.DayOfYear);
    }
}
