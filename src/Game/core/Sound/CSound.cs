using Engine.Audio;
using Engine.Core;
using Engine.Diagnostics;
using Game.Core.Behaviours;
using Game.Core.Messages;
using Game.Screens.Settings;

namespace Game.Core.Sound;

/// <summary>
/// The sound service on the application object: every sound effect of the game ends in <see cref="ON"/>, which
/// plays the clip once as a one-shot on the audio source of the service's own object, at half the asked volume,
/// now or after a delay posted through the message queue, and only while sound effects are on.
/// </summary>
public class CSound : FrameworkBehaviour
{
    private const float fVolumeScale = 0.5f;

    [NonSerialized] private AudioSource? m_audioSource;
    [NonSerialized] private bool m_reportedMissingSource;

    /// <summary>Creation step: takes the audio source of the own object (children are not searched).</summary>
    protected override void Awake()
    {
        base.Awake();
        m_audioSource = GetComponent<AudioSource>();
    }

    /// <summary>
    /// Plays <paramref name="clip"/> at <paramref name="volume"/> × 0.5: at once when <paramref name="delay"/> is 0 or
    /// less, else after that many seconds of game time. Nothing for a missing clip or while sound effects are off;
    /// a deferred play checks both again when it falls due.
    /// </summary>
    public void ON(AudioClip? clip, float volume, float delay)
    {
        if (!EngineObject.Alive(clip)) return;
        if (!ConfigFlags.IsSound()) return;
        if (delay > 0f)
        {
            MessageHelper.ON(funcPlay, clip, volume, delay, 0);
            return;
        }
        if (!EngineObject.Alive(m_audioSource))
        {
            if (!m_reportedMissingSource) Log.Warning($"CSound on '{name}': no audio source on the object; sound effects stay silent");
            m_reportedMissingSource = true;
            return;
        }
        m_audioSource!.PlayOneShot(clip, volume * fVolumeScale);
        if (Log.IsEnabled(LogLevel.Debug)) Log.Debug($"Sound effect '{clip!.name}' played");
    }

    /// <summary>The due call of a deferred play: the clip and its boxed volume (volume 1 when the second argument is
    /// not a float).</summary>
    internal void funcPlay(object? wParam, object? lParam)
    {
        if (wParam is null || wParam.GetType() != typeof(AudioClip)) return;
        var clip = (AudioClip)wParam;
        if (lParam is float volume) ON(clip, volume, 0f);
        else ON(clip, 1f, 0f);
    }
}
