/*
 * Plays clips through two sets of integer ids: one for clips, which are either loaded sounds or
 * paths to stream, and one for voices, each a single play of a clip. Generated clips also keep
 * their samples, so that a loop can be streamed from memory. Play starts a Voice, and Update has
 * to run every frame to feed the streams and release voices that have run out; Stop, DestroyClip
 * and Dispose release them earlier. Without a device no clip or voice is registered, so later
 * calls find nothing to act on.
 */
using System.Runtime.InteropServices;
using Engine.Audio;
using Engine.Diagnostics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Audio through Raylib. Each clip is one loaded sound; each voice plays on a sound alias of it so that
/// overlapping plays of one clip mix. Streamed clips (music) play on one music stream per voice, fed every frame;
/// a looping voice of a generated clip plays as a music stream over the clip's samples too, so the loop joins
/// without the gap of a restarted sound. Without a device the backend stays silent and says so once.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    /// <summary>
    /// Sounds and stream paths draw ids from the same counter, so an id is in one table or the
    /// other. The ids in _pcm are also in _sounds.
    /// </summary>
    private readonly Dictionary<int, Sound> _sounds = new();
    private readonly Dictionary<int, string> _streamPaths = new();
    private readonly Dictionary<int, GeneratedPcm> _pcm = new();
    private readonly Dictionary<int, Voice> _voices = new();
    /// <summary>
    /// Collects ids while _voices is being walked, so that removal waits until after the loop.
    /// DestroyClip and Update share it, and both leave it empty.
    /// </summary>
    private readonly List<int> _finished = new();
    /// <summary>
    /// Counts from 1, so no clip gets the id 0 of a default handle.
    /// </summary>
    private int _nextClip = 1;
    private int _nextVoice = 1;

    /// <summary>
    /// IsMusic decides which of Music and Alias is filled in; the other stays at its default and
    /// must not be passed to Raylib.
    /// </summary>
    private sealed class Voice
    {
        public int ClipId;
        public Sound Alias;
        public Music Music;
        public bool IsMusic;
        /// <summary>
        /// Update reads this only for aliases; a music stream loops through its own Looping flag.
        /// </summary>
        public bool Loop;
        /// <summary>
        /// Raylib does not report a paused voice as playing, so without this flag Update would take
        /// it for one that has ended.
        /// </summary>
        public bool Paused;
        // A WAV image in native memory that the music stream reads while it plays; freed after the stream.
        public nint WavMemory;
    }

    private sealed record GeneratedPcm(short[] Samples, int SampleRate, int Channels);

    public RaylibAudioBackend()
    {
        // A missing native library, or one without these functions, is treated like a machine with
        // no sound device.
        try
        {
            RL.InitAudioDevice();
            IsAvailable = RL.IsAudioDeviceReady();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            IsAvailable = false;
        }
        if (!IsAvailable) Log.Warning("Audio: no audio device is available; the game runs silent.");
    }

    public bool IsAvailable { get; }

    public unsafe AudioClipHandle CreateClip(ReadOnlySpan<float> samples, int sampleRate, int channels)
    {
        if (!IsAvailable || samples.Length == 0 || sampleRate <= 0 || channels is < 1 or > 2) return default;
        var pcm = new short[samples.Length];
        // The clamp keeps loud samples from overflowing the 16-bit range: 1.5 becomes 32767 and -1
        // becomes -32767, while 0.5 is cut to 16383.
        for (var i = 0; i < samples.Length; i++) pcm[i] = (short)(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        Sound sound;
        fixed (short* p = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)(samples.Length / channels), // frames per channel
                SampleRate = (uint)sampleRate,
                SampleSize = 16,
                Channels = (uint)channels,
                Data = p,
            };
            // Has to happen inside the fixed block: once it ends, the garbage collector may move
            // the array the wave points at.
            sound = RL.LoadSoundFromWave(wave);
        }
        var handle = RegisterSound(sound);
        // Kept for PlayLoop, which needs the samples again each time this clip is started as a
        // loop.
        if (handle.IsValid) _pcm[handle.Id] = new GeneratedPcm(pcm, sampleRate, channels);
        return handle;
    }

    public AudioClipHandle LoadClip(string path, bool stream)
    {
        if (!IsAvailable) return default;
        if (!File.Exists(path))
        {
            Log.Warning($"Audio: file '{path}' not found.");
            return default;
        }
        // Only the path is remembered. The file is opened on each Play, so it must stay in place,
        // and a file that cannot be decoded shows up there as a default voice handle.
        if (stream)
        {
            var id = _nextClip++;
            _streamPaths[id] = path;
            return new AudioClipHandle(id);
        }
        var sound = RL.LoadSound(path);
        if (!RL.IsSoundValid(sound))
        {
            Log.Warning($"Audio: file '{path}' could not be decoded.");
            return default;
        }
        return RegisterSound(sound);
    }

    public void DestroyClip(AudioClipHandle clip)
    {
        // The handle does not tell which kind of clip it is, so both tables are tried; an unknown
        // or already destroyed clip ends at the check below.
        var wasStream = _streamPaths.Remove(clip.Id);
        var wasSound = _sounds.Remove(clip.Id, out var sound);
        _pcm.Remove(clip.Id);
        if (!wasStream && !wasSound) return;
        // Aliases share the clip's samples: stop and free them first.
        foreach (var (id, voice) in _voices)
        {
            if (voice.ClipId != clip.Id) continue;
            Free(voice);
            _finished.Add(id);
        }
        foreach (var id in _finished) _voices.Remove(id);
        _finished.Clear();
        if (wasSound) RL.UnloadSound(sound);
    }

    public VoiceHandle Play(AudioClipHandle clip, float volume, bool loop)
    {
        if (!IsAvailable) return default;
        Voice voice;
        // This test must come first: a generated clip is in _sounds as well, and the next branch
        // would play its loop as a restarted alias.
        if (loop && _pcm.TryGetValue(clip.Id, out var pcm))
        {
            var looping = PlayLoop(clip.Id, pcm, volume);
            if (looping is null) return default;
            voice = looping;
        }
        else if (_sounds.TryGetValue(clip.Id, out var sound))
        {
            voice = new Voice { ClipId = clip.Id, Alias = RL.LoadSoundAlias(sound), Loop = loop };
            RL.SetSoundVolume(voice.Alias, volume);
            RL.PlaySound(voice.Alias);
        }
        else if (_streamPaths.TryGetValue(clip.Id, out var path))
        {
            var music = RL.LoadMusicStream(path);
            if (!RL.IsMusicValid(music)) return default;
            // Music is a struct, so the flag must be set before the value is copied into the
            // Voice, whose copy Update passes to Raylib.
            music.Looping = loop;
            voice = new Voice { ClipId = clip.Id, Music = music, IsMusic = true, Loop = loop };
            RL.SetMusicVolume(music, volume);
            RL.PlayMusicStream(music);
        }
        else
        {
            return default;
        }
        // Reached only when a voice has started, so failed plays use up no id.
        var id = _nextVoice++;
        _voices[id] = voice;
        return new VoiceHandle(id);
    }

    public void Stop(VoiceHandle voice)
    {
        // A voice that Update has already released is no longer in the table, so stopping it late
        // does nothing.
        if (_voices.Remove(voice.Id, out var v)) Free(v);
    }

    public void Pause(VoiceHandle voice)
    {
        if (!_voices.TryGetValue(voice.Id, out var v)) return;
        v.Paused = true;
        if (v.IsMusic) RL.PauseMusicStream(v.Music);
        else RL.PauseSound(v.Alias);
    }

    public void Resume(VoiceHandle voice)
    {
        if (!_voices.TryGetValue(voice.Id, out var v)) return;
        v.Paused = false;
        if (v.IsMusic) RL.ResumeMusicStream(v.Music);
        else RL.ResumeSound(v.Alias);
    }

    public void SetVolume(VoiceHandle voice, float volume)
    {
        if (!_voices.TryGetValue(voice.Id, out var v)) return;
        if (v.IsMusic) RL.SetMusicVolume(v.Music, volume);
        else RL.SetSoundVolume(v.Alias, volume);
    }

    /// <summary>What the device says of the voice: false once it was stopped, paused or has run out.</summary>
    public bool IsPlaying(VoiceHandle voice)
    {
        if (!_voices.TryGetValue(voice.Id, out var v) || v.Paused) return false;
        return v.IsMusic ? RL.IsMusicStreamPlaying(v.Music) : RL.IsSoundPlaying(v.Alias);
    }

    public void Update()
    {
        if (!IsAvailable) return;
        foreach (var (id, v) in _voices)
        {
            if (v.Paused) continue;
            if (v.IsMusic)
            {
                RL.UpdateMusicStream(v.Music);
                if (!RL.IsMusicStreamPlaying(v.Music)) _finished.Add(id);
            }
            else if (!RL.IsSoundPlaying(v.Alias))
            {
                // An alias has no loop of its own, so it is started again in the first update
                // after it ended.
                if (v.Loop) RL.PlaySound(v.Alias);
                else _finished.Add(id);
            }
        }
        foreach (var id in _finished)
            if (_voices.Remove(id, out var v)) Free(v);
        _finished.Clear();
    }

    private static unsafe Voice? PlayLoop(int clipId, GeneratedPcm pcm, float volume)
    {
        var size = WavImage.Size(pcm.Samples.Length);
        // Raylib goes on reading this memory after the call returns, so it cannot be a managed
        // array that may move. On success the Voice owns it until Free.
        var memory = (byte*)NativeMemory.Alloc((nuint)size);
        WavImage.Write(new Span<byte>(memory, size), pcm.Samples, pcm.SampleRate, pcm.Channels);
        Music music;
        // Raylib chooses the decoder by this file extension, since data in memory has no file
        // name.
        fixed (byte* type = ".wav\0"u8) music = RL.LoadMusicStreamFromMemory((sbyte*)type, memory, size);
        if (!RL.IsMusicValid(music))
        {
            // No Voice exists yet to own the memory, so it is released here.
            NativeMemory.Free(memory);
            return null;
        }
        music.Looping = true;
        RL.SetMusicVolume(music, volume);
        RL.PlayMusicStream(music);
        return new Voice { ClipId = clipId, Music = music, IsMusic = true, Loop = true, WavMemory = (nint)memory };
    }

    /// <summary>
    /// Each caller also takes the voice out of _voices, before or after this call, so that no voice
    /// is freed twice.
    /// </summary>
    private static unsafe void Free(Voice v)
    {
        if (v.IsMusic)
        {
            RL.StopMusicStream(v.Music);
            RL.UnloadMusicStream(v.Music);
            if (v.WavMemory != 0) NativeMemory.Free((void*)v.WavMemory);
        }
        else
        {
            RL.StopSound(v.Alias);
            RL.UnloadSoundAlias(v.Alias);
        }
    }

    private AudioClipHandle RegisterSound(Sound sound)
    {
        if (!RL.IsSoundValid(sound)) return default;
        var id = _nextClip++;
        _sounds[id] = sound;
        return new AudioClipHandle(id);
    }

    public void Dispose()
    {
        // Voices go first because aliases share the samples of their sounds, and the device closes
        // last because the unloading calls still need it.
        foreach (var v in _voices.Values) Free(v);
        _voices.Clear();
        foreach (var s in _sounds.Values) RL.UnloadSound(s);
        _sounds.Clear();
        if (IsAvailable) RL.CloseAudioDevice();
    }
}
