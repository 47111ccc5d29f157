using System.Collections;
using System.Numerics;
using Engine.Core;

namespace Vantorel.Standard.Animation;

/// <summary>
/// Slides the element's anchored position from its initial position by <see cref="deltaPos"/>, or with
/// <see cref="moveToInitPos"/> into the initial position from an offset of −<see cref="deltaPos"/>.
/// </summary>
public class UIMoveAnimation : UIAnimation
{
    public bool moveToInitPos;

    /// <summary>Offset of the slide in anchored-position units.</summary>
    public Vector2 deltaPos;

    /// <summary>Shape of the progress; none or no keys means linear.</summary>
    public AnimationCurve? animCurve;

    [NonSerialized] private RectTransform? rectTrans;

    /// <summary>Anchored position recorded at creation.</summary>
    public Vector2 InitPos { get; set; }

    /// <summary>Local scale recorded at creation.</summary>
    public Vector3 InitScale { get; set; }

    private RectTransform Rect => rectTrans ??= (RectTransform)transform;

    protected override void Awake()
    {
        rectTrans = (RectTransform)transform;
        InitPos = rectTrans.anchoredPosition;
        InitScale = rectTrans.localScale;
    }

    /// <summary>Puts the element back to its initial position and scale.</summary>
    public void Init()
    {
        Rect.anchoredPosition = InitPos;
        Rect.localScale = InitScale;
    }

    public override bool CheckInitState() => Vector2.DistanceSquared(Rect.anchoredPosition, InitPos) < 9.9999994e-11f;

    /// <summary>Points the slide right (positive X) or left; Y is untouched.</summary>
    public void SetMoveDirection(bool moveToRight) =>
        deltaPos = new Vector2(moveToRight ? MathF.Abs(deltaPos.X) : -MathF.Abs(deltaPos.X), deltaPos.Y);

    /// <summary>
    /// Plays forwards with a second curve on one axis: <paramref name="axisCurve"/> shapes X when
    /// <paramref name="xAxis"/> is set (Y when not) and <see cref="animCurve"/> the other axis.
    /// </summary>
    public void StartAnimationWithAdditionalCurve(bool xAxis, AnimationCurve axisCurve, Action? endAction = null) =>
        Play(TwoCurveRoutine(xAxis, axisCurve, endAction));

    protected override IEnumerator AnimateRoutine(bool reverse, bool fromCurState, Action? endAction)
    {
        var rect = Rect;
        var start = moveToInitPos ? InitPos - deltaPos : InitPos;
        var from = start;
        var to = start + deltaPos;
        var step = deltaPos;
        if (reverse)
        {
            (from, to) = (to, from);
            step = -deltaPos;
        }
        if (fromCurState) from = rect.anchoredPosition;
        rect.anchoredPosition = from;
        if (delayTime != 0f)
        {
            var hidden = !reverse && hideUntilDelay;
            if (hidden) rect.localScale = Vector3.Zero;
            yield return Delay();
            if (hidden) rect.localScale = InitScale;
        }
        for (var e = 0f; e < animTime; e += FrameTime)
        {
            rect.anchoredPosition = from + step * Progress(animCurve, e, animTime);
            yield return null;
        }
        rect.anchoredPosition = to;
        Finish(endAction);
    }

    private IEnumerator TwoCurveRoutine(bool xAxis, AnimationCurve axisCurve, Action? endAction)
    {
        var rect = Rect;
        if (delayTime != 0f)
        {
            yield return Delay();
            rect.localScale = InitScale;
        }
        var from = moveToInitPos ? InitPos - deltaPos : InitPos;
        var to = from + deltaPos;
        var step = deltaPos;
        for (var e = 0f; e < animTime; e += FrameTime)
        {
            var p = Progress(animCurve, e, animTime);
            var q = Progress(axisCurve, e, animTime);
            rect.anchoredPosition = xAxis
                ? new Vector2(from.X + step.X * q, from.Y + step.Y * p)
                : new Vector2(from.X + step.X * p, from.Y + step.Y * q);
            yield return null;
        }
        rect.anchoredPosition = to;
        Finish(endAction);
    }
}
