using System.Diagnostics;

namespace Engine.Core;

/// <summary>The real clock: a monotonic stopwatch.</summary>
public sealed class StopwatchClock : IClock
{
    private readonly long _start = Stopwatch.GetTimestamp();

    public double Now => (Stopwatch.GetTimestamp() - _start) / (double)Stopwatch.Frequency;
}
