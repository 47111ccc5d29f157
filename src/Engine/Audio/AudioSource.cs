using Engine.Core;

namespace Engine.Audio;

/// <summary>
/// Plays clips: one main clip (<see cref="Play"/>, looping or not) and any number of overlapping one-shots
/// that mix. Playback time is kept by the engine on the unscaled clock, so <see cref="isPlaying"/> behaves the
/// same with or without a sound device.
/// </summary>
public class AudioSource : Behaviour
{
    private struct Voice
    {
        public VoiceHandle Handle;
        public AudioClip Clip;
        public float Scale;
        public float Elapsed;
    }

    // Playback state belongs to this source; a copy starts silent.
    [NonSerialized] private readonly List<Voice> _oneShots = new();
    [NonSerialized] private Voice _main;
    [NonSerialized] private bool _mainActive;
    [NonSerialized] private bool _paused;
    // Held by the engine while the application stands still in the background; the game's own pause is apart.
    [NonSerialized] private bool _held;
    private float _volume = 1f;

    /// <summary>The start of the debug line written for each voice the audio device starts.</summary>
    public const string DeviceVoiceLine = "Audio device plays ";

    public AudioClip? clip { get; set; }
    public bool loop { get; set; }
    public bool playOnAwake { get; set; } = true;
    public bool mute { get; set; }

    public float volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            RefreshVolume();
        }
    }

    /// <summary>True while the main clip plays (false while paused).</summary>
    public bool isPlaying => _mainActive && !_paused;

    /// <summary>True while the audio device itself reports the main clip sounding; always false without a device.</summary>
    public bool isPlayingOnDevice
    {
        get
        {
            if (!isPlaying || !_main.Handle.IsValid) return false;
            var backend = AudioSystem.CurrentBackend;
            return backend is not null && backend.IsAvailable && backend.IsPlaying(_main.Handle);
        }
    }

    /// <summary>Seconds into the main clip.</summary>
    public float time => _mainActive ? _main.Elapsed : 0f;

    /// <summary>One-shots still sounding.</summary>
    public int oneShotCount => _oneShots.Count;

    public void Play()
    {
        StopMain();
        if (clip is null || !EngineObject.Alive(clip)) return;
        _main = Start(clip, 1f, loop);
        _mainActive = true;
        _paused = false;
    }

    /// <summary>Plays <paramref name="oneShot"/> over whatever already plays, at volume × <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot is null || !EngineObject.Alive(oneShot) || !isActiveAndEnabled) return;
        _oneShots.Add(Start(oneShot, volumeScale, false));
    }

    /// <summary>Stops the main clip and every one-shot.</summary>
    public void Stop()
    {
        StopMain();
        var backend = AudioSystem.CurrentBackend;
        foreach (var v in _oneShots) backend?.Stop(v.Handle);
        _oneShots.Clear();
    }

    public void Pause()
    {
        if (!_mainActive || _paused) return;
        _paused = true;
        AudioSystem.CurrentBackend?.Pause(_main.Handle);
    }

    public void UnPause()
    {
        if (!_mainActive || !_paused) return;
        _paused = false;
        if (!_held) AudioSystem.CurrentBackend?.Resume(_main.Handle);
    }

    /// <summary>Holds a playing loop on the device (the application went into the background) or lets it go on;
    /// <see cref="isPlaying"/> stays as the game set it.</summary>
    internal void HoldLoop(bool hold)
    {
        if (hold == _held) return;
        if (hold)
        {
            if (!_mainActive || !loop) return;
            _held = true;
            if (!_paused) AudioSystem.CurrentBackend?.Pause(_main.Handle);
            return;
        }
        _held = false;
        if (_mainActive && !_paused) AudioSystem.CurrentBackend?.Resume(_main.Handle);
    }

    protected internal override void OnEnable()
    {
        AudioSystem.Register(this);
        if (playOnAwake && clip is not null) Play();
    }

    protected internal override void OnDisable()
    {
        Stop();
        AudioSystem.Unregister(this);
    }

    protected internal override void OnDestroy()
    {
        Stop();
        AudioSystem.Unregister(this);
    }

    /// <summary>Advances playback time and drops what has finished (audio system, once per frame).</summary>
    internal void Tick(float dt, IAudioBackend? backend)
    {
        if (_mainActive && !_paused && !_held)
        {
            _main.Elapsed += dt;
            if (!loop && Finished(_main, backend)) StopMain();
        }
        for (var i = _oneShots.Count - 1; i >= 0; i--)
        {
            var v = _oneShots[i];
            v.Elapsed += dt;
            _oneShots[i] = v;
            if (!Finished(v, backend)) continue;
            backend?.Stop(v.Handle);
            _oneShots.RemoveAt(i);
        }
    }

    internal void RefreshVolume()
    {
        var backend = AudioSystem.CurrentBackend;
        if (backend is null) return;
        if (_mainActive) backend.SetVolume(_main.Handle, Loudness(_main.Scale));
        foreach (var v in _oneShots) backend.SetVolume(v.Handle, Loudness(v.Scale));
    }

    private static bool Finished(Voice v, IAudioBackend? backend)
    {
        var length = v.Clip.length;
        if (length > 0f) return v.Elapsed >= length;
        return backend is null || !backend.IsAvailable || !backend.IsPlaying(v.Handle);
    }

    private Voice Start(AudioClip c, float scale, bool looping)
    {
        var backend = AudioSystem.CurrentBackend;
        var handle = default(VoiceHandle);
        if (backend is not null && backend.IsAvailable)
        {
            var clipHandle = c.GetHandle(backend);
            if (clipHandle.IsValid) handle = backend.Play(clipHandle, Loudness(scale), looping);
            if (handle.IsValid && Diagnostics.Log.IsEnabled(Diagnostics.LogLevel.Debug))
                Diagnostics.Log.Debug($"{DeviceVoiceLine}'{c.name}' ({(looping ? "loop" : "once")}) from '{name}'");
        }
        return new Voice { Handle = handle, Clip = c, Scale = scale };
    }

    private void StopMain()
    {
        if (!_mainActive) return;
        AudioSystem.CurrentBackend?.Stop(_main.Handle);
        _mainActive = false;
        _paused = false;
        _held = false;
    }

    private float Loudness(float scale) => mute ? 0f : Math.Max(0f, _volume * scale * AudioListener.volume);
}
