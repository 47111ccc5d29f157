using Engine.Core;
using Engine.Rendering;
using Game.Core.Behaviours;

namespace Game.Core.Components;

/// <summary>The shared timing of the self-removing components: a delay counted down in game time, where a delay of
/// 0 or less takes the duration of the first particle effect on the object or below it.</summary>
internal static class TimedAction
{
    /// <summary>Counts the delay down by this frame's game time; true once it has run out.</summary>
    public static bool CountDown(ref float delay)
    {
        delay -= Time.deltaTime;
        return delay <= 0f;
    }

    public static float DelayFor(GameObject obj, float delay)
    {
        if (delay > 0f) return delay;
        var effect = ActiveLookup.InChildren<ParticleEffect>(obj);
        return effect is null ? delay : effect.duration;
    }
}
