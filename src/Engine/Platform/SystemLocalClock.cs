using System.Globalization;

namespace Engine.Platform;

/// <summary>The machine's clock and the process's current culture.</summary>
public sealed class SystemLocalClock : ILocalClock
{
    public DateTime LocalNow => DateTime.Now;
    public DateTime UtcNow => DateTime.UtcNow;
    public CultureInfo Culture => CultureInfo.CurrentCulture;
}
