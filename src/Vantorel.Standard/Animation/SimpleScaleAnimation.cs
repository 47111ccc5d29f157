using System.Collections;
using System.Numerics;
using Engine.Core;

namespace Vantorel.Standard.Animation;

/// <summary>
/// Changes the object's local scale by <see cref="DeltaScale"/> from the scale it has when the play begins, or
/// with <see cref="ScaleToInitScale"/> into that scale from present − <see cref="DeltaScale"/>. Reversed with a
/// keyed curve, the way back retraces the forward shape.
/// </summary>
public class SimpleScaleAnimation : SimpleAnimation
{
    public bool ScaleToInitScale;
    public Vector3 DeltaScale;

    /// <summary>Shape of the progress; none or no keys means linear.</summary>
    public AnimationCurve? AnimCurve;

    protected override IEnumerator AnimateRoutine(bool reverse, Action? endAction)
    {
        var from = ScaleToInitScale ? trans.localScale - DeltaScale : trans.localScale;
        var to = from + DeltaScale;
        var step = DeltaScale;
        if (reverse)
        {
            (from, to) = (to, from);
            step = -DeltaScale;
        }
        if (DelayTime != 0f)
        {
            if (!reverse && HideUntilDelay) trans.localScale = Vector3.Zero;
            yield return Delay();
            trans.localScale = from;
        }
        var mirrored = reverse && AnimCurve is { length: > 0 };
        for (var e = 0f; e < AnimTime; e += FrameTime)
        {
            var p = mirrored ? 1f - AnimCurve!.Evaluate((AnimTime - e) / AnimTime) : UIAnimation.Progress(AnimCurve, e, AnimTime);
            trans.localScale = from + step * p;
            yield return null;
        }
        trans.localScale = to;
        Finish(endAction);
    }
}
