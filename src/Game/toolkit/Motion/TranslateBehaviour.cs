using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Game.Core.Behaviours;
using Game.Core.Messages;
using Game.Screens.Toolbox;

namespace Game.Toolkit.Motion;

/// <summary>
/// Eases its object from where it stands to a target over a set time, in one of three spaces: the anchored
/// position of its rect (<see cref="isAnchored"/>), its local position (<see cref="isLocal"/>) or its world
/// position. Asleep (disabled) until <see cref="ON"/>; a move ends exactly on its target.
/// </summary>
public class TranslateBehaviour : TransformBehaviour
{
    [NonSerialized] private RectTransform? m_rect;
    [NonSerialized] private bool m_rectLooked;
    [NonSerialized] private bool m_warned;
    private Vector3 vFrom;
    private Vector3 vTo;
    private float fLerp;

    /// <summary>Progress per second; 1 is a move of one second.</summary>
    public float fSpeed = 1f;

    /// <summary>Easing exponent; 0 moves linearly.</summary>
    public float fPow = 2f;

    public bool isAnchored;
    public bool isLocal;

    /// <summary>Destroy the object when a move ends.</summary>
    public bool allowDestroy;

    private tagCallBack? m_endCallback;

    /// <summary>Raised each frame of a move (with the zero vector: it only signals that the object moved).</summary>
    public event Action<Vector3>? onTranslate;

    /// <summary>Creation step, once: caches the transform and sleeps, so a move started early survives the engine's call.</summary>
    protected override void Awake()
    {
        if (EngineObject.Alive(m_transform)) return;
        base.Awake();
        enabled = false;
    }

    /// <summary>Starts a move to <paramref name="target"/>: time 0 sets the speed to 0, a negative time and a power of
    /// 0 or less keep the values set before.</summary>
    public void ON(Vector3 target, float time, float power)
    {
        if (!EngineObject.Alive(m_transform)) Awake();
        vFrom = GetPosition();
        vTo = target;
        fLerp = 0f;
        if (time >= 0f) fSpeed = Utility.Divide(1f, time);
        if (power > 0f) fPow = power;
        if (!enabled) enabled = true;
    }

    /// <summary>A move to the transform's world position; nothing without a transform.</summary>
    public void ON(Transform? target, float time, float power)
    {
        if (!EngineObject.Alive(target))
        {
            Log.Warning($"TranslateBehaviour on '{name}': ON without a target transform");
            return;
        }
        ON(target!.position, time, power);
    }

    /// <summary>Message-callback form: a boxed target vector and a boxed time start a move with the power kept.</summary>
    public void funcON(object? wParam, object? lParam)
    {
        if (wParam is Vector3 target && lParam is float time) ON(target, time, 0f);
    }

    /// <summary>Stops where the object is, with no end callback and no destruction.</summary>
    public void OFF() => enabled = false;

    public bool IsAction() => enabled;

    public void SetEndCallback(MessageCallback? callback, object? wParam, object? lParam)
    {
        if (callback is not null) m_endCallback = new tagCallBack(callback, wParam, lParam);
    }

    protected override void Update()
    {
        fLerp += Time.deltaTime * fSpeed;
        float c;
        if (fPow == 0f)
        {
            c = Math.Clamp(fLerp, 0f, 1f);
        }
        else
        {
            var u = fPow == 1f ? fLerp : MathF.Pow(fLerp, fPow);
            c = Math.Clamp(MathF.Sin(u * MathF.PI * 0.5f), 0f, 1f);
        }
        SetPosition(vFrom + (vTo - vFrom) * c);
        onTranslate?.Invoke(Vector3.Zero);
        if (fLerp < 1f) return;
        SetPosition(vTo);
        enabled = false;
        if (allowDestroy) EngineObject.Destroy(gameObject);
        if (m_endCallback is not null && m_endCallback.IsSet()) m_endCallback.Run(true);
    }

    private RectTransform? GetRect()
    {
        if (!m_rectLooked || (m_rect is not null && !EngineObject.Alive(m_rect)))
        {
            m_rect = transform as RectTransform;
            m_rectLooked = true;
        }
        return m_rect;
    }

    private Vector3 GetPosition()
    {
        if (isAnchored && GetRect() is { } rect) return new Vector3(rect.anchoredPosition, 0f);
        var t = Transform;
        if (!EngineObject.Alive(t)) return Vector3.Zero;
        return isLocal ? t.localPosition : t.position;
    }

    // An anchored move needs a rect: without one it does nothing and says so once.
    private void SetPosition(Vector3 v)
    {
        if (isAnchored)
        {
            if (GetRect() is { } rect) rect.anchoredPosition = new Vector2(v.X, v.Y);
            else WarnOnce("anchored move without a rect transform");
            return;
        }
        if (isLocal) Transform.localPosition = v;
        else Transform.position = v;
    }

    private void WarnOnce(string what)
    {
        if (m_warned) return;
        m_warned = true;
        Log.Warning($"TranslateBehaviour on '{name}': {what}; the move does nothing");
    }
}
