using System.Collections;
using System.Numerics;
using Engine.Core;

namespace Vantorel.Standard.Animation;

/// <summary>
/// Spins the element about its Z axis at <see cref="rotateSpeed"/> degrees per second of unscaled time, without
/// end when <see cref="UIAnimation.animTime"/> is 0; otherwise until that much time has passed on the clock that
/// <see cref="UIAnimation.useRealTime"/> chooses. Reverse is ignored.
/// </summary>
public class UIRotateAnimation : UIAnimation
{
    /// <summary>Degrees per second.</summary>
    public float rotateSpeed;

    [NonSerialized] private RectTransform? rectTrans;
    [NonSerialized] private float initAngleZ;

    private Transform Target => rectTrans ?? transform;

    protected override void Awake()
    {
        rectTrans = transform as RectTransform;
        initAngleZ = transform.localEulerAngles.Z;
    }

    public override bool CheckInitState() => Target.localEulerAngles.Z == initAngleZ;

    protected override IEnumerator AnimateRoutine(bool reverse, bool fromCurState, Action? endAction)
    {
        var target = Target;
        if (delayTime != 0f)
        {
            var scale = target.localScale;
            if (hideUntilDelay) target.localScale = Vector3.Zero;
            yield return Delay();
            target.localScale = scale;
        }
        var start = fromCurState ? target.localEulerAngles.Z : initAngleZ;
        var angle = start;
        for (var e = 0f; animTime == 0f || e < animTime; e += FrameTime)
        {
            angle += Time.unscaledDeltaTime * rotateSpeed;
            target.localEulerAngles = new Vector3(0f, 0f, angle);
            yield return null;
        }
        // The angle a spin at this speed reaches in animTime, counted from where this play began.
        target.localEulerAngles = new Vector3(0f, 0f, start + rotateSpeed * animTime);
        Finish(endAction);
    }
}
