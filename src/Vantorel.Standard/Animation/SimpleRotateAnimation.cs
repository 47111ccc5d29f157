using System.Collections;
using System.Numerics;
using Engine.Core;
using Vantorel.Standard.Extensions;

namespace Vantorel.Standard.Animation;

/// <summary>
/// Spins the object's local Euler angles from <c>initAngles</c> at <see cref="RotateSpeeds"/> degrees per second
/// (without end when <see cref="SimpleAnimation.AnimTime"/> is 0), or turns them to given end angles, each axis
/// on its own with no wrap-around. Also offers a static turn of any transform to a target rotation.
/// </summary>
public class SimpleRotateAnimation : SimpleAnimation
{
    /// <summary>Degrees per second about X, Y and Z.</summary>
    public Vector3 RotateSpeeds;

    [NonSerialized] private Vector3 initAngles;

    protected override void Awake()
    {
        base.Awake();
        initAngles = trans.localEulerAngles;
    }

    /// <summary>Sets the angles a spin or turn starts from and the spin speeds.</summary>
    public void Init(Vector3 initAngles, Vector3 rotateSpeeds)
    {
        this.initAngles = initAngles;
        RotateSpeeds = rotateSpeeds;
    }

    /// <summary>Turns from the initial angles to <paramref name="endAngles"/> over the play's length.</summary>
    public void StartAnimation(Vector3 endAngles, Action? endAction = null) => Play(TurnRoutine(endAngles, endAction));

    /// <summary>
    /// Turns <paramref name="target"/>'s local rotation to <paramref name="destRot"/> over <paramref name="maxTime"/>
    /// seconds of game time, as a routine on <paramref name="executor"/> held in <paramref name="subRoutine"/>.
    /// </summary>
    public static Coroutine StartRotate(Behaviour executor, Transform target, ref Coroutine? subRoutine, Quaternion destRot,
        float maxTime, AnimationCurve? curve = null, Action? endAction = null) =>
        executor.SafeStartCoroutine(ref subRoutine, RotateRoutine(target, destRot, maxTime, curve, endAction));

    protected override IEnumerator AnimateRoutine(bool reverse, Action? endAction)
    {
        if (DelayTime != 0f) yield return HiddenDelay();
        var angles = initAngles;
        for (var e = 0f; AnimTime == 0f || e < AnimTime; e += FrameTime)
        {
            angles += RotateSpeeds * FrameTime;
            trans.localEulerAngles = angles;
            yield return null;
        }
        Finish(endAction);
    }

    private IEnumerator TurnRoutine(Vector3 endAngles, Action? endAction)
    {
        if (DelayTime != 0f) yield return HiddenDelay();
        var start = initAngles;
        for (var e = 0f; e < AnimTime; e += FrameTime)
        {
            trans.localEulerAngles = start + (endAngles - start) * Math.Clamp(e / AnimTime, 0f, 1f);
            yield return null;
        }
        trans.localEulerAngles = endAngles;
        Finish(endAction);
    }

    /// <summary>The delay, hidden when set so in either direction; the former scale comes back after it.</summary>
    private IEnumerator HiddenDelay()
    {
        var scale = trans.localScale;
        if (HideUntilDelay) trans.localScale = Vector3.Zero;
        yield return Delay();
        trans.localScale = scale;
    }

    private static IEnumerator RotateRoutine(Transform target, Quaternion destRot, float maxTime, AnimationCurve? curve, Action? endAction)
    {
        var start = target.localRotation;
        return SimpleAnimation.TimedRoutine(maxTime, curve, p => target.localRotation = Quaternion.Lerp(start, destRot, p),
            () => target.localRotation = destRot, endAction);
    }
}
