namespace Engine.Audio;

/// <summary>
/// Sound output. With no device every call is a harmless no-op and <see cref="IsAvailable"/> is false.
/// Voices of the same clip play independently, so overlapping one-shots mix.
/// </summary>
public interface IAudioBackend
{
    bool IsAvailable { get; }

    /// <summary>Makes a clip from interleaved float samples (-1..1).</summary>
    AudioClipHandle CreateClip(ReadOnlySpan<float> samples, int sampleRate, int channels);

    /// <summary>Loads a WAV or OGG file; <paramref name="stream"/> decodes while playing (music).</summary>
    AudioClipHandle LoadClip(string path, bool stream);

    void DestroyClip(AudioClipHandle clip);

    VoiceHandle Play(AudioClipHandle clip, float volume, bool loop);
    void Stop(VoiceHandle voice);
    void Pause(VoiceHandle voice);
    void Resume(VoiceHandle voice);
    void SetVolume(VoiceHandle voice, float volume);
    bool IsPlaying(VoiceHandle voice);

    /// <summary>Called once per frame: refills streams, restarts loops, frees finished voices.</summary>
    void Update();
}
