using Game.Core.Timing;
using EngineTime = Engine.Core.Time;

namespace Game.Screens.Toolbox;

/// <summary>Frame timing of the shared toolbox.</summary>
public static partial class Utility
{
    // Frame timing

    /// <summary>The unscaled time of the last frame, capped at 1/60 s when <paramref name="fine"/>, else at 1/30 s.</summary>
    public static float DeltaTime(bool fine) => Math.Min(EngineTime.unscaledDeltaTime, fine ? FrameTime.Frame60 : FrameTime.Frame30);

    /// <summary>The fixed step time, capped the same way.</summary>
    public static float FixedDeltaTime(bool fine) => Math.Min(EngineTime.fixedDeltaTime, fine ? FrameTime.Frame60 : FrameTime.Frame30);

    /// <summary>
    /// The last frame's share of a 60 frames-per-second frame, at most 1. The first call of a frame fixes the value
    /// for that frame; later calls in the same frame return it whatever their flag.
    /// </summary>
    public static float FrameScale(bool unscaled)
    {
        var now = EngineTime.time;
        if (now > s_lastFrameTime)
        {
            const float targetRate = 60f;
            var multiplier = 1f / (1f / targetRate);
            var delta = unscaled ? EngineTime.unscaledDeltaTime : EngineTime.deltaTime;
            s_frameScale = delta * multiplier;
            s_lastFrameTime = now;
        }
        return Math.Min(s_frameScale, 1f);
    }
}
