using System.Collections;
using Engine.Core;
using Vantorel.Standard.Extensions;

namespace Vantorel.Standard.Animation;

/// <summary>
/// Base of the plain-object animations, which drive the local transform of any scene object. A play runs as one
/// routine in <see cref="animateRoutine"/>; a new play stops the running one without its end action.
/// </summary>
public abstract class SimpleAnimation : Behaviour
{
    /// <summary>Play forwards each time the object becomes enabled.</summary>
    public bool AnimateOnEnable;

    /// <summary>Length of one play in seconds.</summary>
    public float AnimTime;

    /// <summary>Seconds before the first frame; exactly 0 means no wait.</summary>
    public float DelayTime;

    /// <summary>Count in unscaled frame time; false (the default): scaled game time.</summary>
    public bool UseRealTime;

    /// <summary>During the delay, hide the object by a zero local scale.</summary>
    public bool HideUntilDelay;

    [NonSerialized] protected Coroutine? animateRoutine;
    [NonSerialized] protected Transform trans = null!;
    [NonSerialized] protected RectTransform? rectTrans;

    /// <summary>Set when a play starts, cleared when a finite play ends.</summary>
    public bool Animating { get; set; }

    protected override void Awake()
    {
        trans = transform;
        rectTrans = transform as RectTransform;
    }

    protected override void OnEnable()
    {
        if (AnimateOnEnable) StartAnimation(false);
    }

    /// <summary>Plays the animation; nothing when the object is not active in the scene. The first step runs inside this call.</summary>
    public void StartAnimation(bool reverse, Action? endAction = null) => Play(AnimateRoutine(reverse, endAction));

    /// <summary>Builds the routine of one play.</summary>
    protected abstract IEnumerator AnimateRoutine(bool reverse, Action? endAction);

    protected void Play(IEnumerator routine)
    {
        if (!gameObject.activeInHierarchy) return;
        Animating = true;
        this.SafeStartCoroutine(ref animateRoutine, routine);
    }

    protected float FrameTime => UseRealTime ? Time.unscaledDeltaTime : Time.deltaTime;

    protected YieldInstruction Delay() => UseRealTime
        ? TimeExtensions.WaitForSecondsRealtime(DelayTime)
        : TimeExtensions.WaitForSeconds(DelayTime);

    /// <summary>
    /// The static moves and turns: <paramref name="apply"/> with the progress (e / length, through the curve when
    /// one is given, clamped to 0..1) each frame of game time, then <paramref name="finish"/> and the end action.
    /// </summary>
    internal static IEnumerator TimedRoutine(float maxTime, AnimationCurve? curve, Action<float> apply, Action finish, Action? endAction)
    {
        for (var e = 0f; e < maxTime; e += Time.deltaTime)
        {
            var p = e / maxTime;
            if (curve is not null) p = curve.Evaluate(p);
            apply(Math.Clamp(p, 0f, 1f));
            yield return null;
        }
        finish();
        endAction?.Invoke();
    }

    protected void Finish(Action? endAction)
    {
        endAction?.Invoke();
        Animating = false;
    }
}
