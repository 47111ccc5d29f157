using System.Collections;
using System.Numerics;
using Engine.Core;

namespace Vantorel.Standard.Animation;

/// <summary>
/// Changes the element's local scale from its initial scale by <see cref="deltaScale"/>, or with
/// <see cref="scaleToInitScale"/> into the initial scale from initial − <see cref="deltaScale"/>. Played in
/// reverse with a keyed curve, the way back retraces the forward shape.
/// </summary>
public class UIScaleAnimation : UIAnimation
{
    public bool scaleToInitScale;
    public Vector3 deltaScale;

    /// <summary>Shape of the progress; none or no keys means linear.</summary>
    public AnimationCurve? animCurve;

    /// <summary>Local scale recorded at creation.</summary>
    [NonSerialized] public Vector3 initScale = Vector3.One;

    [NonSerialized] private RectTransform? rectTrans;

    private Transform Target => rectTrans ?? transform;

    protected override void Awake()
    {
        rectTrans = transform as RectTransform;
        initScale = transform.localScale;
    }

    public override bool CheckInitState() => Vector3.DistanceSquared(Target.localScale, initScale) < 9.9999994e-11f;

    /// <summary>The six tunable settings.</summary>
    public UIScaleAnimationInfo GetInfo() => new(useRealTime, delayTime, animTime, scaleToInitScale, deltaScale, animCurve);

    /// <summary>Writes the six settings of <paramref name="info"/> into this component.</summary>
    public void SetInfo(ref UIScaleAnimationInfo info)
    {
        useRealTime = info.useRealTime;
        delayTime = info.delayTime;
        animTime = info.animTime;
        scaleToInitScale = info.scaleToInitScale;
        deltaScale = info.deltaScale;
        animCurve = info.animCurve;
    }

    protected override IEnumerator AnimateRoutine(bool reverse, bool fromCurState, Action? endAction)
    {
        var target = Target;
        if (delayTime != 0f)
        {
            if (!reverse && hideUntilDelay) target.localScale = Vector3.Zero;
            yield return Delay();
            target.localScale = initScale;
        }
        var from = scaleToInitScale ? initScale - deltaScale : initScale;
        var to = from + deltaScale;
        var step = deltaScale;
        if (reverse)
        {
            (from, to) = (to, from);
            step = -deltaScale;
        }
        if (fromCurState) from = target.localScale;
        var mirrored = reverse && animCurve is { length: > 0 };
        for (var e = 0f; e < animTime; e += FrameTime)
        {
            var p = mirrored ? 1f - animCurve!.Evaluate((animTime - e) / animTime) : Progress(animCurve, e, animTime);
            target.localScale = from + step * p;
            yield return null;
        }
        target.localScale = to;
        Finish(endAction);
    }
}
