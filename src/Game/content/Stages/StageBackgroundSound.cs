using Engine.Audio;
using Engine.Core;
using Game.Content.Sounds;
using Game.Core.Sound;

namespace Game.Content.Stages;

/// <summary>The background loop of a stage scene: a looping source that its <see cref="BgsoundBehaviour"/> starts
/// while the stored option allows background sound.</summary>
public static class StageBackgroundSound
{
    public const string ObjectName = "Bgsound";

    /// <summary>Kept under the sound effects, which play at half volume.</summary>
    public const float Volume = 0.3f;

    /// <summary>Creates the background sound object in the scene being built.</summary>
    public static GameObject Add()
    {
        var go = new GameObject(ObjectName);
        var source = go.AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.loop = true;
        source.volume = Volume;
        source.clip = Resources.Load<AudioClip>(GameSounds.Background);
        go.AddComponent<Unduplication>();
        go.AddComponent<BgsoundBehaviour>();
        return go;
    }
}
