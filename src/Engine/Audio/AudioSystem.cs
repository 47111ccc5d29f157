/*
 * Drives the registered AudioSource objects through one static list, which sources join in
 * OnEnable and leave in OnDisable or OnDestroy. Frame start passes the background hold on to them.
 * Late in the frame the backend updates before the sources tick, so their end checks see its
 * refreshed state.
 */
using Engine.Core;

namespace Engine.Audio;

/// <summary>Feeds the audio backend once per frame and keeps every source's playback time.</summary>
public sealed class AudioSystem : IEngineSystem
{
    private static readonly List<AudioSource> Sources = new();

    private bool _holding;

    public AudioSystem(IAudioBackend? backend) => Backend = backend ?? new NullAudioBackend();

    public IAudioBackend Backend { get; }

    public static AudioSystem? Current => GameHost.Current?.GetSystem<AudioSystem>();

    internal static IAudioBackend? CurrentBackend => Current?.Backend;

    /// <summary>Looping sounds pause while the application stands still in the background and go on after it.</summary>
    public void OnFrameStart()
    {
        var hold = Time.inBackgroundPause;
        // Passes on every held frame, so loops started meanwhile are held too, and once more
        // afterwards to release them.
        if (!hold && !_holding) return;
        _holding = hold;
        for (var i = 0; i < Sources.Count; i++) Sources[i].HoldLoop(hold);
    }

    public void OnLateFrame()
    {
        Backend.Update();
        var dt = Time.unscaledDeltaTime;
        for (var i = Sources.Count - 1; i >= 0; i--)
        {
            // The recheck guards against the list shrinking during a tick.
            if (i < Sources.Count) Sources[i].Tick(dt, Backend);
        }
    }

    internal void RefreshVolumes()
    {
        foreach (var s in Sources) s.RefreshVolume();
    }

    internal static void Register(AudioSource source)
    {
        if (!Sources.Contains(source)) Sources.Add(source);
    }

    internal static void Unregister(AudioSource source) => Sources.Remove(source);

    public void Dispose()
    {
        foreach (var s in Sources.ToArray()) s.Stop();
    }

    internal static void ResetStatics() => Sources.Clear();
}
