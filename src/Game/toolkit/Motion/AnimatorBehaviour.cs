using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;

namespace Game.Toolkit.Motion;

/// <summary>
/// Front to the animator among the object's children: plays named states with a speed, fires triggers, and tells
/// whether the state it last played has ended. Plays <see cref="DefaultAnimationName"/> when the object starts.
/// Without an animator every operation does nothing (one warning).
/// </summary>
public class AnimatorBehaviour : Behaviour
{
    [NonSerialized] private Animator? m_animator;
    [NonSerialized] private bool m_warned;
    private string? m_playing;

    /// <summary>The state played at start and before every other state.</summary>
    public string DefaultAnimationName = "";

    protected override void Awake() => m_animator = GetComponentInChildren<Animator>();

    protected override void Start()
    {
        if (!string.IsNullOrEmpty(DefaultAnimationName)) Play(DefaultAnimationName, 1f);
    }

    /// <summary>Plays a state at a speed; the state played last (or an empty name) changes nothing.</summary>
    public void Play(string? stateName, float speed)
    {
        if (string.IsNullOrEmpty(stateName) || stateName == m_playing) return;
        var animator = Animator();
        if (animator is null) return;
        m_playing = stateName;
        if (!string.IsNullOrEmpty(DefaultAnimationName)) animator.Play(DefaultAnimationName);
        animator.Play(stateName);
        animator.speed = speed;
    }

    public void Default() => Play(DefaultAnimationName, 1f);

    public void Trigger(string trigger) => Animator()?.SetTrigger(trigger);

    /// <summary>Time through the current state in clip lengths (0 without an animator).</summary>
    public float GetNormalizeTime()
    {
        var animator = Animator();
        return animator is null ? 0f : animator.GetCurrentStateInfo().normalizedTime;
    }

    public bool IsName(string? stateName)
    {
        if (string.IsNullOrEmpty(stateName)) return false;
        var animator = Animator();
        return animator is not null && animator.GetCurrentStateInfo().IsName(stateName);
    }

    /// <summary>True when the current state has run once, or is not the state played last.</summary>
    public bool IsEnd() => GetNormalizeTime() >= 1f || !IsName(m_playing);

    private Animator? Animator()
    {
        if (EngineObject.Alive(m_animator)) return m_animator;
        if (!m_warned)
        {
            m_warned = true;
            Log.Warning($"AnimatorBehaviour on '{name}': no animator below the object; nothing plays");
        }
        return null;
    }
}
