using Engine.Audio;
using Engine.Core;
using Engine.Diagnostics;
using Game.Core.Behaviours;

namespace Game.Core.Sound;

/// <summary>
/// Controls one audio source of its object, set up on the scene object (clip, loop, volume): starts it unless it
/// already plays, and pauses it. It plays straight on the engine's audio, not through the sound service.
/// </summary>
public class SoundBehaviour : Behaviour
{
    [NonSerialized] private AudioSource? m_audioSource;
    [NonSerialized] private bool m_reportedMissing;

    /// <summary>The source found at creation: on the object itself, else among its active children; fixed from then on.</summary>
    protected AudioSource? Source => EngineObject.Alive(m_audioSource) ? m_audioSource : null;

    protected override void Awake() => m_audioSource = ActiveLookup.InChildren<AudioSource>(gameObject);

    /// <summary>Starts the source when it is not playing; a playing source goes on without a restart.</summary>
    public virtual void Play()
    {
        if (!HasSource()) return;
        if (!m_audioSource!.isPlaying) m_audioSource.Play();
    }

    public virtual void Pause()
    {
        if (HasSource()) m_audioSource!.Pause();
    }

    // Without a source there is nothing to play; said once per component.
    private bool HasSource()
    {
        if (EngineObject.Alive(m_audioSource)) return true;
        if (!m_reportedMissing) Log.Warning($"{GetType().Name} on '{name}': no audio source on the object or its children; nothing plays");
        m_reportedMissing = true;
        return false;
    }
}
