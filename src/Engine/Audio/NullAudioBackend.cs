/*
 * Stands in when AudioSystem is given no backend: IsAvailable is false, so AudioSource creates no
 * clips and keeps invalid handles. Generated clips still end by elapsed time, while non-looping
 * file clips, whose length is 0, finish at their first unpaused tick.
 */
namespace Engine.Audio;

/// <summary>Silent audio: the no-device path and the default for headless hosts.</summary>
public sealed class NullAudioBackend : IAudioBackend
{
    public bool IsAvailable => false;
    public AudioClipHandle CreateClip(ReadOnlySpan<float> samples, int sampleRate, int channels) => default;
    public AudioClipHandle LoadClip(string path, bool stream) => default;
    public void DestroyClip(AudioClipHandle clip) { }
    public VoiceHandle Play(AudioClipHandle clip, float volume, bool loop) => default;
    public void Stop(VoiceHandle voice) { }
    public void Pause(VoiceHandle voice) { }
    public void Resume(VoiceHandle voice) { }
    public void SetVolume(VoiceHandle voice, float volume) { }
    public bool IsPlaying(VoiceHandle voice) => false;
    public void Update() { }
}
