using Engine.Audio;
using Engine.Core;
using Game.Content.Sounds;
using Game.Core.Sound;

namespace Game.Content.Stages;

/// <summary>The game's background loop: a looping source on the application object, which is kept across scene
/// loads, so the loop starts once and plays on through stage changes, restarts and result views. Its
/// <see cref="BgsoundBehaviour"/> starts it while the stored option allows background sound.</summary>
public static class StageBackgroundSound
{
    public const string ObjectName = "Bgsound";

    /// <summary>Kept under the sound effects, which play at half volume.</summary>
    public const float Volume = 0.3f;

    /// <summary>Creates the background sound object under <paramref name="parent"/>.</summary>
    public static GameObject Add(Transform parent)
    {
        var go = new GameObject(ObjectName);
        go.transform.SetParent(parent, false);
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
