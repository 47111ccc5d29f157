/*
 * Checks `UIAnimation.Progress`, which turns elapsed time and length into a progress value through
 * an optional curve; a name picks the curve in `Curve`, and the length is 1, so the time is also
 * the fraction.
 */
using Engine.Core;
using Vantorel.Standard.Animation;

namespace Vantorel.Standard.Tests.Animation;

public class EasingTests
{
    /// <summary>
    /// Without a curve or keys the fraction passes through. The ease is 3t² - 2t³: at 0.25 that is
    /// 0.1875 - 0.03125 = 0.15625. The overshoot's keys are given out of order, may exceed 1, and
    /// hold the last key's value past the end.
    /// </summary>
    public static TheoryData<string, float, float> Cases => new()
    {
        { "none", 0.25f, 0.25f },
        { "no keys", 0.25f, 0.25f },
        { "linear", 0.25f, 0.25f },
        { "ease", 0.25f, 0.15625f },
        { "ease", 0.5f, 0.5f },
        { "ease", 0.75f, 0.84375f },
        { "one key", 0.6f, 0.3f },
        { "overshoot", 0.5f, 1.5f },
        { "overshoot", 1.5f, 1f },
        { "late", 0.25f, 0f },
    };

    private static AnimationCurve? Curve(string name) => name switch
    {
        "none" => null,
        "no keys" => new AnimationCurve(),
        "linear" => AnimationCurve.Linear(0f, 0f, 1f, 1f),
        "ease" => AnimationCurve.EaseInOut(0f, 0f, 1f, 1f),
        "one key" => new AnimationCurve(new Keyframe(0.2f, 0.3f)),
        "overshoot" => new AnimationCurve(new Keyframe(1f, 1f), new Keyframe(0f, 0f), new Keyframe(0.5f, 1.5f)),
        _ => new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 0f), new Keyframe(1f, 1f)),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheProgressOfAPlayFollowsItsCurveAndIsLinearWithoutKeys(string curve, float at, float expected) =>
        Assert.Equal(expected, UIAnimation.Progress(Curve(curve), at, 1f), 4);
}
