/*
 * Plays the `SimpleAnimation` components for moving, scaling and rotating on plain objects in a
 * headless host, and reads the transform after a set number of frames. A frame lasts 1/60 s, so
 * frame counts stand for times: 15 frames are 0.25 s. Most tests start a component's own play; two
 * use the static `StartMove` and `StartRotate`, which drive another object's transform through a
 * coroutine slot the caller keeps. The scene must stay alive for the whole test, as its host
 * advances the plays.
 */
using System.Numerics;
using Engine.Core;
using Vantorel.Standard.Animation;

namespace Vantorel.Standard.Tests.Animation;

public class SimpleAnimationTests : IDisposable
{
    private readonly AnimationScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Creates the object at the origin with scale one, which the expected values below rely on.
    /// `setup` runs after the component is attached, so its settings are in place before a play
    /// starts but not during attachment.
    /// </summary>
    private static T Add<T>(Action<T>? setup = null) where T : SimpleAnimation
    {
        var component = new GameObject(typeof(T).Name).AddComponent<T>();
        setup?.Invoke(component);
        return component;
    }

    [Theory]
    [InlineData(false, -2f, 0f)]
    [InlineData(true, 0f, -2f)]
    public void AMoveToTheInitialPositionArrivesFromTheOffsetAndReversedLeavesForIt(bool reverse, float fromY, float toY)
    {
        // With `MoveToInitPos` the far end is the initial position minus `DeltaPos`: 0 - 2 = -2.
        // Reversing swaps the two ends.
        var move = Add<SimpleMoveAnimation>(m => { m.MoveToInitPos = true; m.DeltaPos = new Vector3(0f, 2f, 0f); m.AnimTime = 0.5f; });

        move.StartAnimation(reverse);
        Assert.Equal(new Vector3(0f, fromY, 0f), move.transform.localPosition);
        // 15 frames are half of the 0.5 s, so both directions stand near -1; the 20 frames after
        // that run past the end.
        _scene.Host.RunFrames(15);
        Assert.Equal(-1f, move.transform.localPosition.Y, 1);
        _scene.Host.RunFrames(20);

        Assert.Equal(new Vector3(0f, toY, 0f), move.transform.localPosition);
        Assert.False(move.Animating);
    }

    [Fact]
    public void AReplayedMoveAndScaleStartFromWhereTheObjectStandsSoTheyDrift()
    {
        // No length is set, so a play ends inside its start call and needs no frames. Two plays
        // add up: the position goes 0, 1, 2 and the scale 1, 1.5, 2.
        var move = Add<SimpleMoveAnimation>(m => m.DeltaPos = new Vector3(1f, 0f, 0f));
        var scale = move.gameObject.AddComponent<SimpleScaleAnimation>();
        scale.DeltaScale = new Vector3(0.5f);

        move.StartAnimation(false);
        move.StartAnimation(false);
        scale.StartAnimation(false);
        scale.StartAnimation(false);

        Assert.Equal(new Vector3(2f, 0f, 0f), move.transform.localPosition);
        Assert.Equal(new Vector3(2f), move.transform.localScale);
    }

    [Fact]
    public void AHiddenDelayKeepsTheMovedObjectInvisibleAtItsStartThenShowsItAtItsFormerScale()
    {
        var move = Add<SimpleMoveAnimation>(m =>
        {
            m.DeltaPos = new Vector3(3f, 0f, 0f); m.AnimTime = 0.5f; m.DelayTime = 1f; m.HideUntilDelay = true;
        });
        move.transform.localScale = new Vector3(2f);

        move.StartAnimation(false);
        // The 1 s delay takes 60 frames, so 59 stay inside it and the 3 that follow cross into the
        // move.
        var hidden = _scene.Record(59, () => (move.transform.localScale, move.transform.localPosition));
        _scene.Host.RunFrames(3);

        Assert.All(hidden, h => Assert.Equal((Vector3.Zero, Vector3.Zero), h));
        Assert.Equal(new Vector3(2f), move.transform.localScale);
        Assert.True(move.transform.localPosition.X > 0f);
    }

    [Fact]
    public void AnEndlessSpinTurnsAtItsSpeedAndATimedOneStopsWhereItStandsWithItsEndAction()
    {
        var endless = Add<SimpleRotateAnimation>(r => { r.RotateSpeeds = new Vector3(0f, 0f, 90f); });
        var ended = 0;
        var timed = Add<SimpleRotateAnimation>(r => { r.RotateSpeeds = new Vector3(0f, 0f, 10f); r.AnimTime = 2f; });

        endless.StartAnimation(false);
        timed.StartAnimation(false, () => ended++);
        // The start call already turns one step, so 59 frames more make 60 steps of 1.5 degrees,
        // which is 90.
        _scene.Host.RunFrames(59);
        Assert.Equal(90f, endless.transform.localEulerAngles.Z, 1);
        _scene.Host.RunFrames(120);

        Assert.Equal(1, ended);
        Assert.False(timed.Animating);
        // The timed spin stops at whatever angle its last step reached rather than snapping to 10
        // × 2 = 20, hence a range.
        Assert.InRange(timed.transform.localEulerAngles.Z, 19.8f, 20.2f);
        Assert.True(endless.Animating);
    }

    [Fact]
    public void ATurnGoesEachAxisStraightWithoutWrappingAndAlwaysStartsAtTheInitialAngles()
    {
        var turn = Add<SimpleRotateAnimation>(r => r.AnimTime = 1f);
        turn.Init(new Vector3(0f, 0f, 350f), Vector3.Zero);

        turn.StartAnimation(new Vector3(0f, 0f, 10f));
        var angles = _scene.Record(70, () => turn.transform.localEulerAngles.Z);

        // Going straight from 350 to 10 passes 180, whereas the short way over 360 would not. A
        // frame turns about 5.7 degrees, so a window 6 wide catches at least one sample.
        Assert.Contains(angles, a => MathF.Abs(a - 180f) < 3f);
        Assert.Equal(10f, angles[^1], 3);
        turn.StartAnimation(new Vector3(0f, 0f, 20f));
        Assert.Equal(350f, turn.transform.localEulerAngles.Z, 3);
    }

    [Fact]
    public void OnGameTimeThePlaysStandStillWhileTheTimeScaleIsZero()
    {
        var move = Add<SimpleMoveAnimation>(m => { m.DeltaPos = new Vector3(1f, 0f, 0f); m.AnimTime = 0.5f; });
        // The 60 still frames would be enough to finish the 0.5 s move if it ran on real time.
        Time.timeScale = 0f;
        move.StartAnimation(false);
        _scene.Host.RunFrames(60);
        Assert.Equal(Vector3.Zero, move.transform.localPosition);
        Time.timeScale = 1f;
        _scene.Host.RunFrames(40);
        Assert.Equal(Vector3.UnitX, move.transform.localPosition);
    }

    [Fact]
    public void TheStaticMoveStaysBetweenItsEndsWithAnOvershootingCurveAndAReplacedMoveLosesItsEndAction()
    {
        var executor = Add<SimpleScaleAnimation>();
        var target = new GameObject("Target").transform;
        // Unclamped, this curve would send x from -2 up to 7.2 on a move from 0 to 4, so the test
        // sees the progress held between 0 and 1.
        var overshoot = new AnimationCurve(new Keyframe(0f, -0.5f), new Keyframe(0.5f, 1.8f), new Keyframe(1f, 1f));
        Coroutine? slot = null;
        var ended = new List<string>();

        SimpleMoveAnimation.StartMove(executor, target, ref slot, new Vector3(4f, 0f, 0f), 1f, overshoot, () => ended.Add("first"));
        var xs = _scene.Record(30, () => target.localPosition.X);
        // Starting with the same `slot` replaces the running move. The new one begins where the
        // target stands, and "first" is not reported, then or later.
        SimpleMoveAnimation.StartMove(executor, target, ref slot, new Vector3(0f, 0f, 0f), 0.5f, null, () => ended.Add("second"));
        _scene.Host.RunFrames(40);

        Assert.All(xs, x => Assert.InRange(x, 0f, 4f));
        Assert.Contains(4f, xs);
        Assert.Equal(["second"], ended);
        Assert.Equal(Vector3.Zero, target.localPosition);
    }

    [Fact]
    public void TheStaticTurnEndsExactlyOnItsRotation()
    {
        var executor = Add<SimpleScaleAnimation>();
        var target = new GameObject("Target").transform;
        Coroutine? slot = null;
        var goal = QuaternionUtil.Euler(0f, 0f, 90f);

        SimpleRotateAnimation.StartRotate(executor, target, ref slot, goal, 0.5f);
        _scene.Host.RunFrames(15);
        Assert.InRange(target.localEulerAngles.Z, 30f, 60f);
        _scene.Host.RunFrames(30);
        // A quaternion and its negative are the same rotation, so the absolute dot product is
        // compared with 1.
        Assert.Equal(1f, MathF.Abs(Quaternion.Dot(goal, target.localRotation)), 5);
    }

    [Fact]
    public void AnInactiveObjectStartsNothing()
    {
        var move = Add<SimpleMoveAnimation>(m => m.DeltaPos = Vector3.One);
        move.gameObject.SetActive(false);
        move.StartAnimation(false);
        Assert.False(move.Animating);
        Assert.Equal(Vector3.Zero, move.transform.localPosition);
    }
}
