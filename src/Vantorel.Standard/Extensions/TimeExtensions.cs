using Engine.Core;

namespace Vantorel.Standard.Extensions;

/// <summary>
/// Shared wait objects: one per distinct duration, kept for the life of the process, so routines that wait often
/// make no new wait object after the first wait of a duration.
/// </summary>
public static partial class TimeExtensions
{
    private const int InitialCapacity = 100;

    private static readonly Dictionary<float, WaitForSeconds> GameTimeWaits = new(InitialCapacity, new FloatComparer());
    private static readonly Dictionary<float, WaitForSecondsRealtime> RealTimeWaits = new(InitialCapacity, new FloatComparer());

    /// <summary>The shared end-of-frame wait.</summary>
    public static WaitForEndOfFrame WaitForEndOfFrame { get; } = new();

    /// <summary>The shared wait for the next physics step.</summary>
    public static WaitForFixedUpdate WaitForFixedUpdate { get; } = new();

    /// <summary>The shared wait of <paramref name="seconds"/> of game time (slowed or stopped by the time scale).</summary>
    public static WaitForSeconds WaitForSeconds(float seconds)
    {
        if (!GameTimeWaits.TryGetValue(seconds, out var wait))
            GameTimeWaits[seconds] = wait = new WaitForSeconds(seconds);
        return wait;
    }

    /// <summary>The shared wait of <paramref name="seconds"/> of real time (the time scale does not apply).</summary>
    public static WaitForSecondsRealtime WaitForSecondsRealtime(float seconds)
    {
        if (!RealTimeWaits.TryGetValue(seconds, out var wait))
            RealTimeWaits[seconds] = wait = new WaitForSecondsRealtime(seconds);
        return wait;
    }
}
