using Engine.Core;

namespace Engine.Audio;

/// <summary>Feeds the audio backend once per frame and keeps every source's playback time.</summary>
public sealed class AudioSystem : IEngineSystem
{
    private static readonly List<AudioSource> Sources = new();

    public AudioSystem(IAudioBackend? backend) => Backend = backend ?? new NullAudioBackend();

    public IAudioBackend Backend { get; }

    public static AudioSystem? Current => GameHost.Current?.GetSystem<AudioSystem>();

    internal static IAudioBackend? CurrentBackend => Current?.Backend;

    public void OnLateFrame()
    {
        Backend.Update();
        var dt = Time.unscaledDeltaTime;
        for (var i = Sources.Count - 1; i >= 0; i--)
        {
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
