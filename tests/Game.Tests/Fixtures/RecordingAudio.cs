using Engine.Audio;

namespace Game.Tests.Fixtures;

/// <summary>An audio device that records every voice started, with its loudness.</summary>
public sealed class RecordingAudio : IAudioBackend
{
    private int _next;

    public List<float> Played { get; } = new();

    public bool IsAvailable => true;
    public AudioClipHandle CreateClip(ReadOnlySpan<float> samples, int sampleRate, int channels) => new(++_next);
    public AudioClipHandle LoadClip(string path, bool stream) => new(++_next);
    public void DestroyClip(AudioClipHandle clip) { }

    public VoiceHandle Play(AudioClipHandle clip, float volume, bool loop)
    {
        Played.Add(volume);
        return new VoiceHandle(++_next);
    }

    public void Stop(VoiceHandle voice) { }
    public void Pause(VoiceHandle voice) { }
    public void Resume(VoiceHandle voice) { }
    public void SetVolume(VoiceHandle voice, float volume) { }
    public bool IsPlaying(VoiceHandle voice) => true;
    public void Update() { }
}
