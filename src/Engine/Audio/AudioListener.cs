using Engine.Core;

namespace Engine.Audio;

/// <summary>The ears of the scene; carries the master volume of all sound.</summary>
public class AudioListener : Behaviour
{
    private static float _volume = 1f;

    /// <summary>Master volume (0..1) applied to every source.</summary>
    public static float volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            AudioSystem.Current?.RefreshVolumes();
        }
    }

    internal static void ResetStatics()
    {
        _volume = 1f;
    }
}
