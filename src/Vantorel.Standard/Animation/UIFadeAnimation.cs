using System.Collections;
using Engine.Core;
using Engine.UI;

namespace Vantorel.Standard.Animation;

/// <summary>
/// Fades the element's canvas group between <see cref="fadeOutValue"/> and 0, back and forth. A leg that ends on
/// the end value counts; after <see cref="repeatNum"/> counted legs the fade stops on the end value (0: never).
/// A step that overshoots the leg's length carries the overshoot into the next leg. With no length the fade goes
/// straight to its end value.
/// </summary>
public class UIFadeAnimation : UIAnimation
{
    /// <summary>The visible end of the fade.</summary>
    public float fadeOutValue = 1f;

    /// <summary>Fade in (0 to <see cref="fadeOutValue"/>) instead of out.</summary>
    public bool startFromTransparent;

    /// <summary>Counted legs before the fade stops; 0 fades back and forth without end.</summary>
    public int repeatNum;

    [NonSerialized] private CanvasGroup? canvasGroup;

    private CanvasGroup Group => canvasGroup ??= UIBlinkAnimation.GroupOf(gameObject);

    protected override void Awake() => Group.alpha = 1f;

    public override bool CheckInitState() => false;

    protected override IEnumerator AnimateRoutine(bool reverse, bool fromCurState, Action? endAction)
    {
        var group = Group;
        var start = startFromTransparent ? 0f : fadeOutValue;
        var end = startFromTransparent ? fadeOutValue : 0f;
        if (reverse) (start, end) = (end, start);
        group.alpha = fromCurState && group.alpha > 0f ? group.alpha : fromCurState ? 0f : start;
        if (delayTime != 0f) yield return Delay();
        if (animTime <= 0f)
        {
            group.alpha = end;
            Finish(endAction);
            yield break;
        }
        var from = start;
        var to = end;
        var legs = 0;
        for (var e = 0f; ; e += FrameTime)
        {
            group.alpha = from + Math.Clamp(e / animTime, 0f, 1f) * (to - from);
            if (e > animTime)
            {
                if (repeatNum != 0 && to == end && ++legs >= repeatNum)
                {
                    Finish(endAction);
                    yield break;
                }
                e -= animTime;
                (from, to) = (to, from);
            }
            yield return null;
        }
    }
}
