using System.Globalization;
using Engine.Platform;

namespace Engine.Testing;

/// <summary>A wall clock that moves only when the test moves it.</summary>
public sealed class FakeLocalClock : ILocalClock
{
    public DateTime UtcNow { get; set; } = new(2026, 1, 15, 9, 0, 0, DateTimeKind.Utc);

    /// <summary>Local time minus UTC.</summary>
    public TimeSpan UtcOffset { get; set; } = TimeSpan.Zero;

    public DateTime LocalNow => DateTime.SpecifyKind(UtcNow + UtcOffset, DateTimeKind.Local);

    public CultureInfo Culture { get; set; } = CultureInfo.InvariantCulture;

    public void Advance(TimeSpan by) => UtcNow += by;
}
