using System.Collections;
using System.Numerics;
using Engine.Core;
using Vantorel.Standard.Extensions;

namespace Vantorel.Standard.Animation;

/// <summary>
/// Moves the object's local position by <see cref="DeltaPos"/> from where it stands when the play begins, or
/// with <see cref="MoveToInitPos"/> back to there from an offset of −<see cref="DeltaPos"/>. Also offers a
/// static move of any transform to a target position.
/// </summary>
public class SimpleMoveAnimation : SimpleAnimation
{
    public bool MoveToInitPos;
    public Vector3 DeltaPos;

    /// <summary>Shape of the progress; none or no keys means linear.</summary>
    public AnimationCurve? AnimCurve;

    [NonSerialized] private Vector3 fromPos;
    [NonSerialized] private Vector3 toPos;
    [NonSerialized] private Vector3 curDeltaPos;

    /// <summary>
    /// Moves <paramref name="target"/>'s local position to <paramref name="destPos"/> over <paramref name="maxTime"/>
    /// seconds of game time, as a routine on <paramref name="executor"/> held in <paramref name="subRoutine"/>
    /// (a move running there is stopped first, without its end action).
    /// </summary>
    public static Coroutine StartMove(Behaviour executor, Transform target, ref Coroutine? subRoutine, Vector3 destPos,
        float maxTime, AnimationCurve? curve = null, Action? endAction = null) =>
        executor.SafeStartCoroutine(ref subRoutine, MoveRoutine(target, destPos, maxTime, curve, endAction));

    protected override IEnumerator AnimateRoutine(bool reverse, Action? endAction)
    {
        fromPos = MoveToInitPos ? trans.localPosition - DeltaPos : trans.localPosition;
        toPos = fromPos + DeltaPos;
        curDeltaPos = DeltaPos;
        if (reverse)
        {
            (fromPos, toPos) = (toPos, fromPos);
            curDeltaPos = -DeltaPos;
        }
        trans.localPosition = fromPos;
        if (DelayTime != 0f)
        {
            var hidden = !reverse && HideUntilDelay;
            var scale = trans.localScale;
            if (hidden) trans.localScale = Vector3.Zero;
            yield return Delay();
            if (hidden) trans.localScale = scale;
        }
        for (var e = 0f; e < AnimTime; e += FrameTime)
        {
            trans.localPosition = fromPos + curDeltaPos * UIAnimation.Progress(AnimCurve, e, AnimTime);
            yield return null;
        }
        trans.localPosition = toPos;
        Finish(endAction);
    }

    private static IEnumerator MoveRoutine(Transform target, Vector3 destPos, float maxTime, AnimationCurve? curve, Action? endAction)
    {
        var start = target.localPosition;
        return SimpleAnimation.TimedRoutine(maxTime, curve, p => target.localPosition = Vector3.Lerp(start, destPos, p),
            () => target.localPosition = destPos, endAction);
    }
}
