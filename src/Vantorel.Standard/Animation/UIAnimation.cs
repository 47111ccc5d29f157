using System.Collections;
using Engine.Core;
using Vantorel.Standard.Extensions;

namespace Vantorel.Standard.Animation;

/// <summary>
/// Base of the interface element animations: the common settings and the play protocol. A play runs as one
/// routine in <see cref="animateRoutine"/>; starting a new play stops the running one without its end action.
/// Switching the element off stops the play where it is; <see cref="animating"/> then stays set.
/// </summary>
public abstract class UIAnimation : Behaviour
{
    /// <summary>Set when a play starts, cleared when a finite play ends.</summary>
    public bool animating;

    /// <summary>Play forwards each time the element becomes enabled.</summary>
    public bool animateOnEnable;

    /// <summary>Count in unscaled frame time; false: scaled game time.</summary>
    public bool useRealTime = true;

    /// <summary>Seconds to wait before the first frame of a play; exactly 0 means no wait.</summary>
    public float delayTime;

    /// <summary>Length of one play in seconds.</summary>
    public float animTime;

    /// <summary>During the delay, hide the element by a zero local scale (kinds that honour it say so).</summary>
    public bool hideUntilDelay;

    [NonSerialized] protected Coroutine? animateRoutine;

    /// <summary>
    /// Plays the animation; nothing when the element is not active in the scene. The first step runs inside
    /// this call. <paramref name="reverse"/> plays from the end state back to the start state,
    /// <paramref name="fromCurState"/> starts from the element's present value, <paramref name="endAction"/> runs
    /// once when a finite play ends.
    /// </summary>
    public void StartAnimation(bool reverse = false, bool fromCurState = false, Action? endAction = null) =>
        Play(AnimateRoutine(reverse, fromCurState, endAction));

    /// <summary>Whether the element stands at its initial state.</summary>
    public abstract bool CheckInitState();

    /// <summary>Builds the routine of one play.</summary>
    protected abstract IEnumerator AnimateRoutine(bool reverse, bool fromCurState, Action? endAction);

    protected override void OnEnable()
    {
        if (animateOnEnable) StartAnimation();
    }

    /// <summary>Starts <paramref name="routine"/> as the current play when the element is active in the scene.</summary>
    protected void Play(IEnumerator routine)
    {
        if (!gameObject.activeInHierarchy) return;
        animating = true;
        this.SafeStartCoroutine(ref animateRoutine, routine);
    }

    /// <summary>The last frame's time on the clock that <see cref="useRealTime"/> chooses.</summary>
    protected float FrameTime => useRealTime ? Time.unscaledDeltaTime : Time.deltaTime;

    /// <summary>The shared wait of <see cref="delayTime"/> on the chosen clock.</summary>
    protected YieldInstruction Delay() => Wait(delayTime);

    protected YieldInstruction Wait(float seconds) => useRealTime
        ? TimeExtensions.WaitForSecondsRealtime(seconds)
        : TimeExtensions.WaitForSeconds(seconds);

    /// <summary>Ends a finite play: the end action, then the flag.</summary>
    protected void Finish(Action? endAction)
    {
        endAction?.Invoke();
        animating = false;
    }

    /// <summary>Progress by <paramref name="curve"/> at e / length; linear when the curve is missing or has no keys.</summary>
    internal static float Progress(AnimationCurve? curve, float elapsed, float length) =>
        curve is { length: > 0 } ? curve.Evaluate(elapsed / length) : elapsed / length;
}
