using System.Globalization;

namespace Engine.Platform;

/// <summary>The wall clock and the user's culture, for dates the game shows or stores.</summary>
public interface ILocalClock
{
    DateTime LocalNow { get; }
    DateTime UtcNow { get; }
    CultureInfo Culture { get; }
}
