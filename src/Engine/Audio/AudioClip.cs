using Engine.Core;

namespace Engine.Audio;

/// <summary>
/// Sound data: float samples made in code (interleaved by channel, -1..1), or a WAV/OGG file named by path
/// (decoded by the audio backend; <see cref="stream"/> clips are decoded while they play, for music).
/// </summary>
public class AudioClip : EngineObject
{
    private readonly float[]? _samples;
    private IAudioBackend? _backend;
    private AudioClipHandle _handle;

    private AudioClip(string name, float[]? samples, int channels, int frequency, string? path, bool stream)
    {
        this.name = name;
        _samples = samples;
        this.channels = Math.Max(1, channels);
        this.frequency = Math.Max(1, frequency);
        this.path = path;
        this.stream = stream;
        samplesPerChannel = samples is null ? 0 : samples.Length / this.channels;
    }

    public int channels { get; }
    public int frequency { get; }

    /// <summary>Frames (samples per channel); 0 for file clips, whose length the engine does not know.</summary>
    public int samplesPerChannel { get; }

    /// <summary>Seconds; 0 for file clips.</summary>
    public float length => samplesPerChannel / (float)frequency;

    public string? path { get; }
    public bool stream { get; }

    /// <summary>A clip from generated samples (interleaved when <paramref name="channels"/> is 2).</summary>
    public static AudioClip Create(string name, float[] samples, int channels, int frequency)
    {
        ArgumentNullException.ThrowIfNull(samples);
        return CreateShared(name, (float[])samples.Clone(), channels, frequency);
    }

    /// <summary>
    /// A clip over samples its maker keeps and never changes again (made once and shared by the clips of several
    /// hosts, say): they are not copied.
    /// </summary>
    public static AudioClip CreateShared(string name, float[] samples, int channels, int frequency)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels), "Clips have one or two channels.");
        if (frequency <= 0) throw new ArgumentOutOfRangeException(nameof(frequency), "The sample rate must be positive.");
        return new AudioClip(name, samples, channels, frequency, null, false);
    }

    /// <summary>A clip read from a WAV or OGG file when first played.</summary>
    public static AudioClip FromFile(string name, string path, bool stream = false) => new(name, null, 1, 44100, path, stream);

    /// <summary>Copies samples (interleaved) from <paramref name="offset"/> frames on into <paramref name="data"/>.</summary>
    public bool GetData(float[] data, int offset)
    {
        if (_samples is null) return false;
        var start = offset * channels;
        if (start < 0 || start >= _samples.Length) return false;
        Array.Copy(_samples, start, data, 0, Math.Min(data.Length, _samples.Length - start));
        return true;
    }

    internal AudioClipHandle GetHandle(IAudioBackend backend)
    {
        if (!ReferenceEquals(backend, _backend))
        {
            Release();
            _backend = backend;
        }
        if (_handle.IsValid || !backend.IsAvailable) return _handle;
        _handle = _samples is not null ? backend.CreateClip(_samples, frequency, channels)
            : path is not null ? backend.LoadClip(path, stream) : default;
        return _handle;
    }

    /// <summary>Frees the backend copy.</summary>
    public void Release()
    {
        if (_backend is not null && _handle.IsValid) _backend.DestroyClip(_handle);
        _handle = default;
        _backend = null;
    }
}
