using Engine.Audio;
using Engine.Core;
using Game.Core.Startup;

namespace Game.Core.Sound;

/// <summary>Plays sound effects through the application object's sound service; silent without it.</summary>
public static class SoundHelper
{
    public const string ProgressSound = "Sounds/progress_sample";
    private const float ProgressInterval = 0.035f;

    /// <summary>Game time of the last progress tick.</summary>
    public static float lastProgressTime;

    /// <summary>Plays a clip; nothing without a clip or without the application object.</summary>
    public static void Play(AudioClip? clip, float volume, float delay)
    {
        if (!EngineObject.Alive(clip)) return;
        Service()?.ON(clip, volume, delay);
    }

    /// <summary>Plays the audio clip at a resource path; nothing for an empty path or without the application object.</summary>
    public static void PlayResource(string? path, float volume, float delay)
    {
        if (string.IsNullOrEmpty(path)) return;
        var sound = Service();
        if (sound is null) return;
        sound.ON(Resources.Load<AudioClip>(path), volume, delay);
    }

    /// <summary>One progress tick, at most one per 0.035 s of game time; ticks in between are dropped.</summary>
    public static void PlayProgress()
    {
        if (Service() is null) return;
        var now = Time.time;
        if (now - lastProgressTime <= ProgressInterval) return;
        PlayResource(ProgressSound, 1f, 0f);
        lastProgressTime = now;
    }

    private static CSound? Service()
    {
        if (!ApplicationBehaviourBase.IsStartup()) return null;
        var sound = ApplicationBehaviourBase.This!.Sound;
        return EngineObject.Alive(sound) ? sound : null;
    }

    internal static void ResetStatics() => lastProgressTime = 0f;
}
