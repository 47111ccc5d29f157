using Engine.Audio;
using Engine.Core;

namespace Game.Core.Sound;

/// <summary>One sound effect of a scene object, played through the sound service.</summary>
public class SoundComponent : Behaviour
{
    public AudioClip? clip;
    public float volume = 1f;
    public bool PlayOnAwake;

    /// <summary>Plays the clip at <see cref="volume"/>, after <paramref name="delay"/> seconds when above 0.</summary>
    public void ON(float delay) => SoundHelper.Play(clip, volume, delay);

    /// <summary>Plays the clip at full volume each time the component is enabled, when <see cref="PlayOnAwake"/> is set.</summary>
    protected override void OnEnable()
    {
        if (PlayOnAwake && EngineObject.Alive(clip)) SoundHelper.Play(clip, 1f, 0f);
    }

    /// <summary>For a button's click: without a clip of its own, plays the shared button sound.</summary>
    public void OnClick()
    {
        if (EngineObject.Alive(clip)) return;
        var button = SoundController.Button;
        if (EngineObject.Alive(button)) SoundHelper.Play(button!.clip, button.volume, 0f);
    }
}
