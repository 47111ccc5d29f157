/*
 * Plays the UI animation components for moving, scaling, fading, blinking and rotating on elements
 * of a headless canvas. A test sets a component up, calls `StartAnimation`, lets the scene run
 * frames of 1/60 s and compares the element's position, scale, angle or alpha. `Record` samples a
 * value after each frame, and `TurningPoints` reduces such a series to its extremes, so that fades
 * and blinks can be checked by shape. Values are often compared exactly at the end of a play,
 * because the last step must land on the end value.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Vantorel.Standard.Animation;

namespace Vantorel.Standard.Tests.Animation;

public class UIAnimationTests : IDisposable
{
    private readonly AnimationScene _scene = new();

    public void Dispose() => _scene.Dispose();

    private static RectTransform Rect(Behaviour b) => (RectTransform)b.transform;

    /// <summary>
    /// The element starts at (35, 10), off the origin, so a play that mistook its offset for a
    /// position would show in the expected values.
    /// </summary>
    private UIMoveAnimation Move(Action<UIMoveAnimation>? setup = null) => _scene.Add(new Vector2(35f, 10f), setup);

    [Fact]
    public void TheReverserPlaysMoveScaleAndFadeBackToTheirExactStartAndSkipsEmptyEntries()
    {
        // The lengths differ, and the longest, 0.5 s, takes 30 frames, so 60 frames finish all
        // three. The move ends at (35 + 100, 10 - 40) = (135, -30).
        var move = Move(m => { m.deltaPos = new Vector2(100f, -40f); m.animTime = 0.5f; });
        var scale = _scene.Add<UIScaleAnimation>(Vector2.Zero, s =>
        {
            s.deltaScale = new Vector3(0.5f);
            s.animTime = 0.4f;
            s.animCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
        });
        var fade = _scene.Add<UIFadeAnimation>(Vector2.Zero, f => { f.animTime = 0.3f; f.repeatNum = 1; f.startFromTransparent = true; });
        var reverser = new GameObject("Reverser").AddComponent<UIAnimationReverser>();
        // The null entry sits between real ones, so the reverser must go past it and still reach
        // the scale and the fade.
        reverser.animations.AddRange([move, null, scale, fade]);

        move.StartAnimation();
        scale.StartAnimation();
        fade.StartAnimation();
        _scene.Host.RunFrames(60);
        Assert.Equal(new Vector2(135f, -30f), Rect(move).anchoredPosition);
        Assert.Equal(new Vector3(1.5f), Rect(scale).localScale);
        Assert.Equal(1f, fade.GetComponent<CanvasGroup>()!.alpha);

        reverser.StartAnimation();
        Assert.True(move.animating && scale.animating && fade.animating);
        _scene.Host.RunFrames(60);

        // The equality is exact: the way back has to end on the stored start, not on a sum that
        // carries rounding errors.
        Assert.Equal(new Vector2(35f, 10f), Rect(move).anchoredPosition);
        Assert.True(move.CheckInitState());
        Assert.Equal(Vector3.One, Rect(scale).localScale);
        Assert.True(scale.CheckInitState());
        Assert.Equal(0f, fade.GetComponent<CanvasGroup>()!.alpha);
        Assert.False(move.animating || scale.animating || fade.animating);
    }

    [Theory]
    [InlineData(false, -65f, 35f)]
    [InlineData(true, 35f, -65f)]
    public void AMoveToItsInitialPositionSlidesInFromTheOffsetAndReversedSlidesOut(bool reverse, float fromX, float toX)
    {
        // `moveToInitPos` makes (35, 10) the end and places the other end at 35 - 100 = -65.
        // Reversing swaps them.
        var move = Move(m => { m.moveToInitPos = true; m.deltaPos = new Vector2(100f, 0f); m.animTime = 0.5f; });

        move.StartAnimation(reverse);
        Assert.Equal(new Vector2(fromX, 10f), Rect(move).anchoredPosition);
        var xs = _scene.Record(40, () => Rect(move).anchoredPosition.X);

        Assert.Equal(toX, xs[^1]);
        // Each frame may stand still or go towards the end, but not back, which rules out a jump
        // or an overshoot.
        for (var i = 1; i < xs.Count; i++) Assert.True(reverse ? xs[i] <= xs[i - 1] : xs[i] >= xs[i - 1]);
    }

    [Fact]
    public void MoveAndScaleWithoutLengthEndInsideTheStartCall()
    {
        var ended = new List<string>();
        // `animTime` is left unset, so no frame is run: the end values and end actions must be
        // there when `StartAnimation` returns, in call order.
        var move = Move(m => m.deltaPos = new Vector2(5f, 5f));
        var scale = _scene.Add<UIScaleAnimation>(Vector2.Zero, s => s.deltaScale = new Vector3(1f));

        move.StartAnimation(endAction: () => ended.Add("move"));
        scale.StartAnimation(endAction: () => ended.Add("scale"));

        Assert.Equal(["move", "scale"], ended);
        Assert.Equal(new Vector2(40f, 15f), Rect(move).anchoredPosition);
        Assert.Equal(new Vector3(2f), Rect(scale).localScale);
        Assert.False(move.animating || scale.animating);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void AHiddenDelayHidesTheElementAtItsStartUntilTheDelayEndsButNotInReverse(bool reverse, bool hidden)
    {
        var move = Move(m => { m.deltaPos = new Vector2(60f, 0f); m.animTime = 0.5f; m.delayTime = 0.5f; m.hideUntilDelay = true; });
        Rect(move).localScale = new Vector3(2f);
        // The element is enlarged after the component was attached, so `InitScale` is set to
        // match; the scale shown once the delay is over must be 2, not 1.
        move.InitScale = new Vector3(2f);

        move.StartAnimation(reverse);
        var start = Rect(move).anchoredPosition;
        // The 0.5 s delay takes 30 frames: 29 are recorded within it, and 3 more carry the play
        // into its move. In reverse the element waits at its start in full size.
        var during = _scene.Record(29, () => (Rect(move).localScale, Rect(move).anchoredPosition));
        _scene.Host.RunFrames(3);

        Assert.All(during, d => Assert.Equal((hidden ? Vector3.Zero : new Vector3(2f), start), d));
        Assert.Equal(new Vector3(2f), Rect(move).localScale);
        Assert.NotEqual(start, Rect(move).anchoredPosition);
    }

    [Fact]
    public void ATwoCurveMoveShapesOneAxisByEachCurve()
    {
        var move = Move(m => { m.deltaPos = new Vector2(100f, 100f); m.animTime = 1f; });
        // This curve stays at 0 for its first half and then rises to 1.
        var late = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 0f), new Keyframe(1f, 1f));

        move.StartAnimationWithAdditionalCurve(true, late);
        // At 0.25 s the flat curve still holds X at 35, so `true` gives the additional curve to X.
        // Y follows the move's own linear progress: 10 + 0.25 × 100 = 35.
        _scene.Host.RunFrames(15);

        Assert.Equal(35f, Rect(move).anchoredPosition.X, 3);
        Assert.Equal(10f + 25f, Rect(move).anchoredPosition.Y, 1);
        _scene.Host.RunFrames(50);
        Assert.Equal(new Vector2(135f, 110f), Rect(move).anchoredPosition);
    }

    [Theory]
    [InlineData(false, 2, new[] { 0f, 1f, 0f, 1f })]
    [InlineData(true, 2, new[] { 1f, 0f, 1f, 0f })]
    [InlineData(false, 1, new[] { 0f, 1f })]
    public void AFadeRunsItsCountedLegsAndStopsOnItsEndValue(bool reverse, int repeat, float[] turningPoints)
    {
        // A count of n gives 2n - 1 legs, so the fade ends opposite to where it began: 1 makes one
        // leg, 2 makes three. Three legs of 0.25 s take 45 frames, well within the 80 recorded.
        var fade = _scene.Add<UIFadeAnimation>(Vector2.Zero, f => { f.animTime = 0.25f; f.repeatNum = repeat; f.startFromTransparent = true; });
        var group = fade.GetComponent<CanvasGroup>()!;

        fade.StartAnimation(reverse);
        var alphas = new List<float> { group.alpha };
        alphas.AddRange(_scene.Record(80, () => group.alpha));

        Assert.Equal(turningPoints, TurningPoints(alphas));
        Assert.False(fade.animating);
    }

    [Fact]
    public void AFadeCarriesTheOvershootOfALegIntoTheNextAndAFadeWithoutLengthGoesStraightToItsEnd()
    {
        // 0.1 s legs in 1/60 s frames: the step at e = 0.1167 overshoots by 1/60 s, so the next step of the way back
        // stands at 2/60 s into its leg, not 1/60 s.
        var fade = _scene.Add<UIFadeAnimation>(Vector2.Zero, f => { f.animTime = 0.1f; f.startFromTransparent = true; });
        var group = fade.GetComponent<CanvasGroup>()!;
        fade.StartAnimation();
        var alphas = _scene.Record(8, () => group.alpha);
        // Index 6 is the seventh frame, e = 7/60 s, where the alpha is held at 1. At the eighth
        // the way back is 2 of its 6 frames old, so the alpha is 1 - 2/6 = 0.667.
        Assert.Equal(1f, alphas[6]);
        Assert.Equal(1f - 2f / 6f, alphas[7], 3);

        var instant = _scene.Add<UIFadeAnimation>(Vector2.Zero, f => f.fadeOutValue = 0.8f);
        // In reverse a fade ends on `fadeOutValue`; with no length it is set within the call.
        instant.StartAnimation(true);
        Assert.Equal(0.8f, instant.GetComponent<CanvasGroup>()!.alpha);
        Assert.False(instant.animating);
    }

    [Fact]
    public void ABlinkStartedFromThePresentAlphaKeepsItUntilTheFirstToggle()
    {
        var blink = _scene.Add<UIBlinkAnimation>(Vector2.Zero, b => b.intervalTime = 0.1f);
        var group = blink.GetComponent<CanvasGroup>()!;
        group.alpha = 0.4f;

        // The alpha of 0.4 stays for the first interval instead of jumping to 0 or 1. An interval
        // is 6 frames, so 40 frames hold six toggles, beginning with the one to 0.
        blink.StartAnimation(fromCurState: true);
        var alphas = new List<float> { group.alpha };
        alphas.AddRange(_scene.Record(40, () => group.alpha));

        Assert.Equal(new[] { 0.4f, 0f, 1f, 0f, 1f, 0f, 1f }, TurningPoints(alphas));
        Assert.True(blink.animating);
    }

    [Fact]
    public void ARotationOnGameTimeKeepsSpinningWhileTimeStandsStillAndNeverReachesItsEnd()
    {
        var ended = false;
        var rotate = _scene.Add<UIRotateAnimation>(Vector2.Zero, r => { r.rotateSpeed = 60f; r.animTime = 0.5f; r.useRealTime = false; });
        Time.timeScale = 0f;

        rotate.StartAnimation(endAction: () => ended = true);
        // Elapsed game time stands still, so the end cannot come, yet each step still turns 1
        // degree: one in the start call and 60 in the frames give 61.
        _scene.Host.RunFrames(60);

        Assert.False(ended);
        Assert.True(rotate.animating);
        Assert.Equal(61f, Rect(rotate).localEulerAngles.Z, 1);

        Time.timeScale = 1f;
        _scene.Host.RunFrames(40);
        Assert.True(ended);
        // The end sets the angle from speed and length, 60 × 0.5 = 30, so the 61 degrees gathered
        // while time stood still do not count.
        Assert.Equal(30f, Rect(rotate).localEulerAngles.Z, 3);
    }

    [Theory]
    [InlineData(50f, false, -50f)]
    [InlineData(-50f, false, -50f)]
    [InlineData(-50f, true, 50f)]
    [InlineData(50f, true, 50f)]
    public void SetMoveDirectionTurnsOnlyTheSignOfX(float x, bool right, float expected)
    {
        var move = Move(m => m.deltaPos = new Vector2(x, 7f));
        // The argument alone decides the sign: right gives +50 and left -50, whatever the sign was
        // before. Y keeps its 7.
        move.SetMoveDirection(right);
        Assert.Equal(new Vector2(expected, 7f), move.deltaPos);
    }

    [Fact]
    public void AnInactiveElementStartsNothingAndInitPutsAMoveBackToItsInitialState()
    {
        var move = Move(m => m.deltaPos = new Vector2(5f, 0f));
        move.gameObject.SetActive(false);
        move.StartAnimation();
        Assert.False(move.animating);
        Assert.Equal(new Vector2(35f, 10f), Rect(move).anchoredPosition);

        move.gameObject.SetActive(true);
        move.StartAnimation();
        // The play without length has already moved the element to x = 40, and this also alters
        // its scale; `Init` must undo both.
        Rect(move).localScale = new Vector3(3f);
        Assert.False(move.CheckInitState());
        move.Init();
        Assert.True(move.CheckInitState());
        Assert.Equal(Vector3.One, Rect(move).localScale);
    }

    [Fact]
    public void AnAnimationSetToPlayOnEnablePlaysFromTheStartEachTimeAndSwitchingOffStopsItWhereItIs()
    {
        var move = Move(m => { m.deltaPos = new Vector2(100f, 0f); m.animTime = 1f; });
        // The element is already active when the flag is set, so it has to be switched off and on
        // before the flag can start a play.
        move.animateOnEnable = true;
        move.gameObject.SetActive(false);
        move.gameObject.SetActive(true);
        _scene.Host.RunFrames(30);
        move.gameObject.SetActive(false);
        var stopped = Rect(move).anchoredPosition;
        _scene.Host.RunFrames(10);
        Assert.Equal(stopped, Rect(move).anchoredPosition);
        // `animating` stays true after switching off, so it does not prove that the element is
        // still moving.
        Assert.True(move.animating);

        move.gameObject.SetActive(true);
        // Enabling again goes back to the start position instead of carrying on from about half
        // way.
        Assert.Equal(new Vector2(35f, 10f), Rect(move).anchoredPosition);
    }

    [Fact]
    public void AScaleReversedWithACurveRetracesTheForwardShape()
    {
        // The steep start makes the curve lopsided. A quarter into the way back the scale must be
        // 1 + curve(0.75), about 1.98; running the curve forwards from the other end would give
        // about 1.42.
        var curve = new AnimationCurve(new Keyframe(0f, 0f, 0f, 3f), new Keyframe(1f, 1f, 0f, 0f));
        var scale = _scene.Add<UIScaleAnimation>(Vector2.Zero, s => { s.deltaScale = new Vector3(1f); s.animTime = 0.5f; s.animCurve = curve; });

        scale.StartAnimation();
        var forward = new List<float> { Rect(scale).localScale.X };
        forward.AddRange(_scene.Record(30, () => Rect(scale).localScale.X));
        scale.StartAnimation(reverse: true);
        var back = new List<float> { Rect(scale).localScale.X };
        back.AddRange(_scene.Record(30, () => Rect(scale).localScale.X));

        // Both lists hold the start and 30 frames, which is the whole 0.5 s, so after reversing,
        // equal indexes stand for the same point of the curve.
        back.Reverse();
        for (var i = 0; i < forward.Count; i++) Assert.Equal(forward[i], back[i], 3);
    }

    [Fact]
    public void GetInfoAndSetInfoCarryTheSixSettings()
    {
        var curve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        var source = _scene.Add<UIScaleAnimation>(Vector2.Zero, s =>
        {
            s.useRealTime = false; s.delayTime = 0.2f; s.animTime = 0.7f; s.scaleToInitScale = true;
            s.deltaScale = new Vector3(0.1f, 0.2f, 0.3f); s.animCurve = curve;
        });
        var target = _scene.Add<UIScaleAnimation>(Vector2.Zero);

        var info = source.GetInfo();
        target.SetInfo(ref info);

        Assert.Equal(source.GetInfo(), target.GetInfo());
        // The curve is handed over by reference, so changing its keys later affects both
        // animations.
        Assert.Same(curve, target.animCurve);
    }

    /// <summary>The first value, every value where the direction of change turns, and the last.</summary>
    private static float[] TurningPoints(List<float> values)
    {
        var points = new List<float> { values[0] };
        var direction = 0;
        for (var i = 1; i < values.Count; i++)
        {
            var d = Math.Sign(values[i] - values[i - 1]);
            // Equal neighbours are skipped without clearing the direction, so a plateau counts as
            // one turn: 0, 0.5, 1, 1, 0.5 gives 0, 1, 0.5.
            if (d == 0) continue;
            if (direction != 0 && d != direction) points.Add(values[i - 1]);
            direction = d;
        }
        // The last value is added only if it differs from the last point, so a series that does
        // not change gives a single point.
        if (values[^1] != points[^1]) points.Add(values[^1]);
        return points.Select(p => MathF.Round(p, 3)).ToArray();
    }
}
