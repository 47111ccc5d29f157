using Engine.Core;
using Game.Core.Behaviours;
using Game.Core.Messages;

namespace Game.Toolkit.Motion;

/// <summary>
/// Base of timed, eased one-shot motions: asleep (disabled) until <see cref="Begin"/>, then it waits
/// <see cref="DelayBehaviour.delay"/> seconds of game time, advances a progress from 0 to 1 at <see cref="fSpeed"/>
/// per second and hands it to <see cref="Apply"/>; at the end it runs its end action and callback and sleeps again.
/// </summary>
public class MotionBehaviour : DelayBehaviour
{
    protected float fLerp;

    /// <summary>Progress per second; 1 is a motion of one second.</summary>
    public float fSpeed = 1f;

    protected float fPower = 2f;
    protected MotionEnd nEnd = MotionEnd.NOTHING;
    private tagCallBack? m_callback;

    /// <summary>Creation step: caches the transform, then the motion sleeps.</summary>
    protected override void Awake()
    {
        base.Awake();
        enabled = false;
    }

    /// <summary>True while a motion waits or runs on an active object.</summary>
    public bool IsAction() => isActiveAndEnabled;

    /// <summary>Sets the end callback (reusing the record); no callback changes nothing.</summary>
    public void SetCallback(MessageCallback? callback, object? wParam, object? lParam)
    {
        if (callback is null) return;
        if (m_callback is null) m_callback = new tagCallBack(callback, wParam, lParam);
        else m_callback.Set(callback, wParam, lParam);
    }

    /// <summary>Starts a motion; a time, power or delay of 0 or less keeps the value set before.</summary>
    public void Begin(float time, float power, float delay, MotionEnd end)
    {
        fLerp = 0f;
        if (time > 0f) fSpeed = 1f / time;
        if (power > 0f) fPower = power;
        if (delay > 0f) this.delay = delay;
        nEnd = end;
        if (!enabled) enabled = true;
    }

    /// <summary>Moves the object to progress <paramref name="t"/> (0 to 1).</summary>
    public virtual void Apply(float t) { }

    protected override void Update()
    {
        var dt = Time.deltaTime;
        if (delay > 0f)
        {
            delay -= dt;
            return;
        }
        fLerp += dt * fSpeed;
        Apply(MathF.Min(fLerp, 1f));
        if (fLerp < 1f) return;
        if (nEnd == MotionEnd.COMPONENT_DESTROY) EngineObject.Destroy(this);
        else if (nEnd == MotionEnd.DESTROY) EngineObject.Destroy(gameObject);
        m_callback?.Run(true);
        enabled = false;
    }
}
