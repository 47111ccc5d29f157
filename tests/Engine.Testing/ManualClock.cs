using Engine.Core;

namespace Engine.Testing;

/// <summary>A clock for tests: each frame advances it by <see cref="FrameStep"/> (1/60 s unless set).</summary>
public sealed class ManualClock : IClock
{
    private double _extra;

    public double Now { get; private set; }

    /// <summary>Seconds each frame adds; 0 freezes the clock.</summary>
    public double FrameStep { get; set; } = 1.0 / 60.0;

    /// <summary>Adds <paramref name="seconds"/> to the next frame only (a hitch).</summary>
    public void Advance(double seconds) => _extra += seconds;

    public void BeginFrame()
    {
        Now += FrameStep + _extra;
        _extra = 0;
    }
}
