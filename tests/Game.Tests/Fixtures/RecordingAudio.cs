using Engine.Audio;

namespace Game.Tests.Fixtures;

/// <summary>An audio device that records the loudness of every one-shot voice and of every looping voice started,
/// and keeps the looping voices that are still sounding.</summary>
public sealed class RecordingAudio : IAudioBackend
{
    private readonly HashSet<int> _loops = new();
    private readonly HashSet<int> _paused = new();
    private int _next;

    /// <summary>Voices that play once (sound effects).</summary>
    public List<float> Played { get; } = new();

    /// <summary>Looping voices (background sound).</summary>
    public List<float> LoopVolumes { get; } = new();

    /// <summary>Looping voices started and neither stopped nor paused.</summary>
    public int LoopsSounding => _loops.Count(id => !_paused.Contains(id));

    public bool IsAvailable => true;
    public AudioClipHandle CreateClip(ReadOnlySpan<float> samples, int sampleRate, int channels) => new(++_next);
    public AudioClipHandle LoadClip(string path, bool stream) => new(++_next);
    public void DestroyClip(AudioClipHandle clip) { }

    public VoiceHandle Play(AudioClipHandle clip, float volume, bool loop)
    {
        var id = ++_next;
        if (loop)
        {
            LoopVolumes.Add(volume);
            _loops.Add(id);
        }
        else
        {
            Played.Add(volume);
        }
        return new VoiceHandle(id);
    }

    public void Stop(VoiceHandle voice)
    {
        _loops.Remove(voice.Id);
        _paused.Remove(voice.Id);
    }

    public void Pause(VoiceHandle voice) => _paused.Add(voice.Id);
    public void Resume(VoiceHandle voice) => _paused.Remove(voice.Id);
    public void SetVolume(VoiceHandle voice, float volume) { }
    public bool IsPlaying(VoiceHandle voice) => !_paused.Contains(voice.Id);
    public void Update() { }
}
