using Engine.Core;
using Engine.Diagnostics;
using Game.Core.Messages;
using Game.Gameplay.Stage;
using Game.Toolkit.Images;

namespace Game.Toolkit.Fade;

/// <summary>
/// Fades the graphic in or out along sin(progress^power × π/2), optionally after a delay, then calls back once or
/// destroys its object. The graphic's alpha at wake counts as full opacity. With <see cref="AutoStart"/> the graphic
/// is hidden from wake on and fades in when the object starts; otherwise the behaviour sleeps until
/// <see cref="In"/> or <see cref="Out"/>. It is enabled exactly while a fade runs or its delay counts down.
/// </summary>
public class FadeBehaviour : GraphicBehaviour
{
    private const float Pi = 3.1415927f;

    /// <summary>Fade in when the object starts.</summary>
    public bool AutoStart = true;

    /// <summary>Progress per second: a fade at speed 1 lasts one second.</summary>
    public float fSpeed = 1f;

    /// <summary>Exponent of the easing curve.</summary>
    public float power = 2f;

    /// <summary>Seconds of game time before the first fade moves; used up once.</summary>
    public float delay;

    [NonSerialized] protected float baseAlpha;
    [NonSerialized] protected bool hasBaseAlpha;
    [NonSerialized] protected tagAi ai = new();
    [NonSerialized] protected float fromRatio;
    [NonSerialized] protected float toRatio;
    [NonSerialized] protected float progress;
    [NonSerialized] protected tagCallBack? callback;
    [NonSerialized] protected bool destroyOnEnd;

    /// <summary>
    /// Creation step: the graphic lookup, then, once, the graphic's alpha becomes full opacity. An automatic fade
    /// hides the graphic right away, so it is never drawn opaque before its fade in begins; a behaviour without
    /// <see cref="AutoStart"/> sleeps.
    /// </summary>
    protected override void Awake()
    {
        base.Awake();
        if (!hasBaseAlpha)
        {
            if (graphic is null) Log.Warning($"FadeBehaviour on '{name}': no graphic on the object or below it; its fades change nothing");
            TakeBaseAlpha();
            if (AutoStart && enabled) Alpha(0f);
        }
        if (!AutoStart && enabled) enabled = false;
    }

    /// <summary>When the object starts: an automatic fade in from transparent at the current speed, unless a fade runs.</summary>
    protected override void Start()
    {
        if ((FadeAction)ai.Action != FadeAction.NOTHING || !AutoStart) return;
        Alpha(0f);
        In(-1f);
    }

    /// <summary>True while a fade runs.</summary>
    public bool IsAction() => (FadeAction)ai.Action != FadeAction.NOTHING;

    /// <summary>Fades in to full opacity: 0 at once (a running fade goes on), a positive duration sets the speed,
    /// a negative one keeps it.</summary>
    public void In(float duration)
    {
        if (!hasBaseAlpha) TakeBaseAlpha();
        if (duration == 0f)
        {
            Alpha(baseAlpha);
            return;
        }
        Begin(1f, duration);
        SetAction(ai, FadeAction.IN);
        Enable(true);
    }

    /// <summary>Fades out to transparent, keeping the current exponent.</summary>
    public void Out(float duration, bool destroy) => Out(duration, -1f, destroy);

    /// <summary>
    /// Fades out to transparent: 0 at once (no destruction, a running fade goes on), a positive duration sets the
    /// speed, a positive power the exponent; with <paramref name="destroy"/> the object goes when the fade ends.
    /// </summary>
    public void Out(float duration, float power, bool destroy)
    {
        if (!hasBaseAlpha) TakeBaseAlpha();
        if (duration == 0f)
        {
            Alpha(0f);
            return;
        }
        Begin(0f, duration);
        if (power > 0f) this.power = power;
        destroyOnEnd = destroy;
        SetAction(ai, FadeAction.OUT);
        Enable(true);
    }

    /// <summary>Registers the end-of-fade callback (reusing the record); a missing callback changes nothing.</summary>
    public void SetCallback(MessageCallback? callBack, object? wParam, object? lParam)
    {
        if (callBack is null) return;
        if (callback is null) callback = new tagCallBack(callBack, wParam, lParam);
        else callback.Set(callBack, wParam, lParam);
    }

    /// <summary>Switches the per-frame work on or off when that differs from now.</summary>
    public void Enable(bool on)
    {
        if (enabled != on) enabled = on;
    }

    /// <summary>Writes the action into the record's action code; nothing without a record.</summary>
    public static void SetAction(tagAi? record, FadeAction action)
    {
        if (record is not null) record.Action = (int)action;
    }

    protected override void Update()
    {
        var dt = Time.deltaTime;
        if (delay > 0f)
        {
            delay -= dt;
            return;
        }
        progress += dt * fSpeed;
        var eased = Math.Clamp(MathF.Sin(MathF.Pow(progress, power) * Pi / 2f), 0f, 1f);
        Alpha(baseAlpha * (fromRatio + (toRatio - fromRatio) * eased));
        if (progress < 1f) return;
        callback?.Run(true);
        if ((FadeAction)ai.Action == FadeAction.OUT && destroyOnEnd) EngineObject.Destroy(gameObject);
        Alpha(toRatio * baseAlpha);
        SetAction(ai, FadeAction.NOTHING);
        Enable(false);
    }

    private void TakeBaseAlpha()
    {
        baseAlpha = Alpha();
        hasBaseAlpha = true;
    }

    private void Begin(float to, float duration)
    {
        fromRatio = baseAlpha == 0f ? 0f : Alpha() / baseAlpha;
        toRatio = to;
        progress = 0f;
        if (duration > 0f) fSpeed = 1f / duration;
    }
}
