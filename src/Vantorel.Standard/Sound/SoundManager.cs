using System.Collections;
using Engine.Audio;
using Engine.Core;
using Engine.Diagnostics;
using Vantorel.Standard.Extensions;

namespace Vantorel.Standard.Sound;

/// <summary>
/// The studio's sound service: a one-shot channel and loop channels that grow on demand, with the stored volumes
/// and mutes of <c>SoundManager.Volumes</c>. The first manager created becomes <see cref="Instance"/> (a later one
/// switches its object off); every play, stop and restore does nothing while there is none. The loops stay silent
/// from the first frame until <see cref="RestoreSoundState"/>, and fall silent while the application is paused.
/// Clips come from <see cref="clipInfos"/>: each one's <see cref="AudioClipInfo.Path"/> is a resource path.
/// </summary>
public partial class SoundManager : Behaviour
{
    private static readonly List<AudioClip> Clips = new();
    private static readonly Dictionary<string, int> ClipNameIndexPairs = new(StringComparer.Ordinal);
    private static AudioSourceSet? s_sources;
    private static Coroutine? s_autoStop;
    private static Coroutine? s_delayedOneShot;
    private static Coroutine? s_delayedLoop;

    static SoundManager() => GameHost.RegisterStaticReset(() =>
    {
        Instance = null;
        Clips.Clear();
        ClipNameIndexPairs.Clear();
        s_sources = null;
        s_autoStop = s_delayedOneShot = s_delayedLoop = null;
    });

    /// <summary>The live manager; null before one is created and after one withdrew with <see cref="disabled"/>.</summary>
    public static SoundManager? Instance;

    /// <summary>Withdraws the manager at its first frame.</summary>
    public bool disabled;

    public AudioSource? oneShotAudioSource;
    public AudioSource? loopAudioSource;
    public List<AudioClipInfo> clipInfos = new();

    /// <summary>Clip of the button sound; -1 for none.</summary>
    public int buttonClipIndex = -1;

    /// <summary>The channels, built by the first manager at creation.</summary>
    public static AudioSourceSet? Sources => s_sources;

    private static bool HasManager => EngineObject.Alive(Instance);

    protected override void Awake()
    {
        if (HasManager)
        {
            gameObject.SetActive(false);
            return;
        }
        Instance = this;
        s_sources = new AudioSourceSet { OneShot = oneShotAudioSource };
        if (loopAudioSource is not null) s_sources.LoopList.Add(loopAudioSource);
    }

    protected override void Start()
    {
        if (Instance != this) return;
        if (disabled)
        {
            Instance = null;
            return;
        }
        ApplyLoopVolume(0f);
        StartCoroutine(LoadAudioClips());
    }

    protected override void OnApplicationPause(bool paused) => ApplyLoopVolume(paused ? 0f : VolumeLoop);

    /// <summary>Fills the clip table from <see cref="clipInfos"/> in order; a clip that cannot be loaded keeps its
    /// place as an empty entry, so indices stay those of the list.</summary>
    public IEnumerator LoadAudioClips()
    {
        yield return null;
        Clips.Clear();
        ClipNameIndexPairs.Clear();
        foreach (var info in clipInfos)
        {
            var clip = Resources.Load<AudioClip>(info.Path);
            if (clip is null) Log.Warning($"SoundManager: no audio clip at '{info.Path}' for '{info.Name}'");
            ClipNameIndexPairs.TryAdd(info.Name, Clips.Count);
            Clips.Add(clip!);
        }
    }

    /// <summary>Sets the volume of every loop channel now; nothing is stored.</summary>
    public static void SetVolumeLoop(float volume) => ApplyLoopVolume(volume);

    /// <summary>Sets the volume of the one-shot channel now; nothing is stored.</summary>
    public static void SetVolumeOneShot(float volume)
    {
        if (HasManager && EngineObject.Alive(s_sources!.OneShot)) s_sources.OneShot!.volume = volume;
    }

    /// <summary>Gives every loop channel the stored loop volume (after the logo screen).</summary>
    public static void RestoreSoundState()
    {
        if (HasManager) ApplyLoopVolume(VolumeLoop);
    }

    /// <summary>Plays the clip in a free loop channel (a new one when all play); a <paramref name="time"/> other than
    /// 0 stops every loop that many seconds of real time later, replacing a pending stop.</summary>
    public static void PlayLoop(int index, float time)
    {
        if (!HasManager || ClipAt(index) is not { } clip) return;
        var source = FreeLoopSource();
        if (source is null) return;
        source.clip = clip;
        source.loop = true;
        source.Play();
        if (time != 0f) Instance!.SafeDelayExecute(ref s_autoStop, time, StopLoop, useRealTime: true);
    }

    public static void PlayLoop(string name, float time)
    {
        if (HasManager && IndexOf(name) is { } index) PlayLoop(index, time);
    }

    /// <summary>Plays the clip by name after <paramref name="delay"/> seconds of real time, replacing a pending one.</summary>
    public static void PlayLoop(float delay, float loopTime, string name)
    {
        if (HasManager) Instance!.SafeDelayExecute(ref s_delayedLoop, delay, () => PlayLoop(name, loopTime), useRealTime: true);
    }

    /// <summary>Cancels a pending delayed loop start and stops every loop channel; a pending automatic stop stays.</summary>
    public static void StopLoop()
    {
        if (!HasManager) return;
        Instance!.SafeStopCoroutine(ref s_delayedLoop);
        foreach (var source in s_sources!.LoopList)
        {
            if (!EngineObject.Alive(source)) continue;
            source.loop = false;
            source.Stop();
        }
    }

    public static void Stop() => StopLoop();

    /// <summary>Plays the clip on the one-shot channel at the stored one-shot volume times <paramref name="volumeScale"/>.</summary>
    public static void PlayOneShot(int index, float volumeScale = 1f)
    {
        if (!HasManager || ClipAt(index) is not { } clip || !EngineObject.Alive(s_sources!.OneShot)) return;
        var source = s_sources.OneShot!;
        source.volume = VolumeOneShot;
        source.PlayOneShot(clip, volumeScale);
    }

    public static void PlayOneShot(string name, float volumeScale = 1f)
    {
        if (HasManager && IndexOf(name) is { } index) PlayOneShot(index, volumeScale);
    }

    /// <summary>Plays the one-shot by name after <paramref name="delay"/> seconds of real time, replacing a pending one.</summary>
    public static void DelayPlayOneShot(float delay, string name, float volumeScale = 1f)
    {
        if (HasManager) Instance!.SafeDelayExecute(ref s_delayedOneShot, delay, () => PlayOneShot(name, volumeScale), useRealTime: true);
    }

    public static void StopOneShot()
    {
        if (HasManager && EngineObject.Alive(s_sources!.OneShot)) s_sources.OneShot!.Stop();
    }

    /// <summary>Plays the clip at <see cref="buttonClipIndex"/>, when it names one.</summary>
    public static void PlayButtonSound()
    {
        if (HasManager && Instance!.buttonClipIndex >= 0) PlayOneShot(Instance.buttonClipIndex);
    }

    /// <summary>The clip of that name; null when there is none (or it could not be loaded).</summary>
    public static AudioClip? GetClip(string name) => IndexOf(name) is { } index ? ClipAt(index) : null;

    private static int? IndexOf(string name)
    {
        if (ClipNameIndexPairs.TryGetValue(name, out var index)) return index;
        Log.Warning($"SoundManager: no clip named '{name}'");
        return null;
    }

    private static AudioClip? ClipAt(int index) =>
        index >= 0 && index < Clips.Count && EngineObject.Alive(Clips[index]) ? Clips[index] : null;

    private static void ApplyLoopVolume(float volume)
    {
        if (s_sources is null) return;
        foreach (var source in s_sources.LoopList)
            if (EngineObject.Alive(source)) source.volume = volume;
    }

    /// <summary>The first loop channel that is not playing, or a copy of the first one (settings and volume
    /// included) under the manager's object.</summary>
    private static AudioSource? FreeLoopSource()
    {
        var list = s_sources!.LoopList;
        foreach (var source in list)
            if (EngineObject.Alive(source) && !source.isPlaying) return source;
        if (list.Count == 0 || !EngineObject.Alive(list[0])) return null;
        var first = list[0];
        var holder = new GameObject($"Loop {list.Count}");
        holder.transform.SetParent(Instance!.transform, false);
        var copy = holder.AddComponent<AudioSource>();
        copy.playOnAwake = false;
        copy.volume = first.volume;
        copy.mute = first.mute;
        copy.loop = first.loop;
        copy.clip = first.clip;
        list.Add(copy);
        return copy;
    }
}
