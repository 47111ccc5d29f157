/*
 * Checks the timed motions for scale, position, camera zoom and shake. A test adds a behaviour to
 * an object, starts it with ON, steps frames until IsAction turns false, and then compares the end
 * value, the number of frames and the callbacks. End values are mostly compared exactly, so a
 * motion has to write its target at the end and not just come near it. Frame counts assume 60
 * frames a second unless a test changes the clock's step.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Screens.Toolbox;
using Game.Tests.Fixtures;
using Game.Toolkit.Motion;

namespace Game.Tests.Toolkit;

public class MotionTests : IDisposable
{
    private readonly GameTestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void AScaleMotionWaitsItsDelayThenEndsExactlyOnTheTargetAndCallsBackOnce()
    {
        var go = new GameObject("scaled");
        go.transform.localScale = new Vector3(0.3f, 0.7f, 1f);
        var scale = go.AddComponent<ScaleBehaviour>();
        Assert.Equal(new Vector3(0.3f, 0.7f, 1f), scale.Scale());
        Assert.False(scale.IsAction());
        var calls = 0;
        scale.SetCallback((_, _) => calls++, null, null);
        // Setting null leaves the counting callback in place, as the count of 1 at the end shows.
        scale.SetCallback(null, null, null);

        var target = new Vector3(1.37f, 0.11f, 2.9f);
        // Half a second of motion after one second of delay: the first 60 frames must leave the
        // scale alone, and the motion then needs about 30 more.
        scale.ON(target, 0.5f, 0f, 1f, MotionEnd.NOTHING);
        _host.RunFrames(60);
        Assert.Equal(new Vector3(0.3f, 0.7f, 1f), go.transform.localScale);
        var frames = _host.Test.RunUntil(() => !scale.IsAction(), 40, "the scale motion ends");

        Assert.InRange(frames, 30, 32);
        Assert.Equal(target, go.transform.localScale);
        Assert.Equal(target, scale.Scale());
        Assert.Equal(1, calls);
    }

    [Theory]
    [InlineData(MotionEnd.DESTROY, true, true)]
    [InlineData(MotionEnd.COMPONENT_DESTROY, false, true)]
    [InlineData(MotionEnd.NOTHING, false, false)]
    public void TheEndActionRemovesTheObjectOrTheComponentInTheFrameTheMotionEndsAndTheCallbackStillRuns(
        MotionEnd end, bool objectGone, bool componentGone)
    {
        var scale = new GameObject("scaled").AddComponent<ScaleBehaviour>();
        var called = false;
        scale.SetCallback((_, _) => called = true, null, null);
        scale.ON(Vector3.One * 2f, 0.1f, 1f, 0f, end);

        // A motion of 0.1 s takes 6 frames; the seventh leaves room for rounding.
        _host.RunFrames(7);

        Assert.True(called);
        // Destroying the object takes its component with it, so the DESTROY case expects both to
        // be gone.
        Assert.Equal((objectGone, componentGone), (scale.gameObject.IsDestroyed, scale.IsDestroyed));
    }

    /// <summary>
    /// Each pair is (anchored, local): the anchored position, the local position, and with neither
    /// set the world position.
    /// </summary>
    public static TheoryData<bool, bool> Spaces => new() { { true, false }, { false, true }, { false, false } };

    [Theory]
    [MemberData(nameof(Spaces))]
    public void ATranslateEndsExactlyOnItsTargetInEachSpace(bool anchored, bool local)
    {
        var parent = new GameObject("parent", typeof(RectTransform));
        // The offset parent keeps the spaces apart: a local x of 0.37 is a world x of 3.37, so
        // moving in the wrong space misses the target.
        parent.transform.position = new Vector3(3f, -2f, 0f);
        var go = new GameObject("moved", typeof(RectTransform));
        go.transform.SetParent(parent.transform, false);
        var move = go.AddComponent<TranslateBehaviour>();
        move.isAnchored = anchored;
        move.isLocal = local;
        // An anchored position has only x and y, so its target must have a z of 0 to compare
        // equal.
        var target = new Vector3(0.37f, -1.93f, anchored ? 0f : 0.71f);
        var moves = 0;
        move.onTranslate += _ => moves++;

        move.ON(target, 0.3f, 2f);
        var frames = _host.Test.RunUntil(() => !move.IsAction(), 30, "the move ends");

        var rt = (RectTransform)go.transform;
        var reached = anchored ? new Vector3(rt.anchoredPosition, 0f) : local ? rt.localPosition : rt.position;
        // The world position goes through the parent's placement, so it lands within rounding of the target.
        Assert.Equal(target, reached, new Vector3Near(anchored || local ? 0f : 1e-6f));
        // The event is raised once a frame, the last frame included.
        Assert.Equal(frames, moves);
    }

    [Fact]
    public void TimeZeroHoldsTheObjectUntilOffAndOffStopsMidwayWithoutCallback()
    {
        var move = new GameObject("moved").AddComponent<TranslateBehaviour>();
        var ended = 0;
        move.SetEndCallback((_, _) => ended++, null, null);
        // A time of 0 does not jump to the target here, unlike in the zoom: the motion stays
        // active at its starting point.
        move.ON(new Vector3(10, 0, 0), 0f, 0f);
        _host.RunFrames(10);
        Assert.Equal(Vector3.Zero, move.transform.position);
        Assert.True(move.IsAction());

        move.ON(new Vector3(10, 0, 0), 1f, 0f);
        // Set after ON so that it applies to the motion just started. The movement is then even:
        // 30 of 60 frames cover half of 10, which is the 5 checked below.
        move.fPow = 0f;
        _host.RunFrames(30);
        move.OFF();
        _host.RunFrames(5);
        Assert.Equal(5f, move.transform.position.X, 3);
        Assert.Equal(0, ended);

        move.allowDestroy = true;
        // The negative time keeps the one second set before, so 61 frames are enough. The end
        // callback, not run by OFF, is still set and now runs once.
        move.funcON(new Vector3(1, 1, 0), -1f);
        _host.RunFrames(61);
        Assert.Equal(1, ended);
        Assert.True(move.gameObject.IsDestroyed);
    }

    [Fact]
    public void AnAnchoredMoveWithoutARectDoesNothingAndWarnsOnce()
    {
        var move = new GameObject("plain").AddComponent<TranslateBehaviour>();
        move.isAnchored = true;
        move.ON(new Vector3(4, 4, 0), 0.1f, 0f);
        // The motion would last 6 frames, so ten give a warning repeated per frame the chance to
        // show up.
        _host.RunFrames(10);

        Assert.Equal(Vector3.Zero, move.transform.position);
        Assert.Single(_host.Test.LogSink.Lines, l => l.Message.Contains("TranslateBehaviour"));
    }

    [Fact]
    public void AZoomMovesTheFirstCameraBackAndEndsExactlyOnItsTarget()
    {
        var rig = new GameObject("rig");
        var cam = new GameObject("cam", typeof(Camera));
        cam.transform.SetParent(rig.transform, false);
        // The zoom value is the camera's distance along negative z, so this camera starts at 10.
        cam.transform.localPosition = new Vector3(1f, 2f, -10f);
        var zoom = rig.AddComponent<ZoomBehaviour>();
        _host.RunFrames(1);
        var values = new List<float>();
        zoom.onChange += values.Add;

        // The zoom already stands at 10, so ON refuses and raises no change; a time of 0 on the
        // next call sets the value at once and raises one.
        Assert.False(zoom.ON(10f, 1f, 2f));
        Assert.True(zoom.ON(7.3f, 0f, 2f));
        Assert.Equal([7.3f], values);
        Assert.False(zoom.IsAction());

        Assert.True(zoom.ON(13.7f, 0.7f, 2f));
        _host.Test.RunUntil(() => !zoom.IsAction(), 60, "the zoom ends");

        Assert.Equal(new Vector3(1f, 2f, -13.7f), cam.transform.localPosition);
        Assert.Equal(13.7f, values[^1]);
        // The default stays at the value found at the start, whatever zooms have run since.
        Assert.Equal(10f, zoom.GetDefault());
        Assert.Same(cam.GetComponent<Camera>(), Assert.Single(zoom.GetList()));
    }

    [Fact]
    public void AtTwentyFramesASecondTheZoomFollowsThePhysicsClockWhenItIsAhead()
    {
        var rig = new GameObject("rig");
        // The camera stands at zoom 0, so the target of 1 is a real change and ON does not refuse
        // it.
        new GameObject("cam", typeof(Camera)).transform.SetParent(rig.transform, false);
        var zoom = rig.AddComponent<ZoomBehaviour>();
        _host.RunFrames(1);
        _host.Clock.FrameStep = 1.0 / 20.0;

        zoom.ON(1f, 1f, 0f);
        var frames = _host.Test.RunUntil(() => !zoom.IsAction(), 40, "the zoom ends");

        // The frame clock alone (1/30 a frame) would take 30 frames; three physics steps of 1/60 a frame take 20.
        Assert.InRange(frames, 20, 21);
        Assert.Equal(1f, zoom.Get());
    }

    [Fact]
    public void AShakeAtSixtyFramesStopsAfterTwentyNineFramesExactlyAtRest()
    {
        // A fixed seed makes the random offsets repeatable, so the check that the object has left
        // its place gives the same result on each run.
        Utility.SeedRandom(7);
        var go = new GameObject("shaken");
        go.transform.localPosition = new Vector3(1f, 2f, 3f);
        var shake = go.AddComponent<VibrateBehaviour>();
        var stops = 0;
        shake.CallBack((_, _) => stops++, null, null);

        shake.ON(0.1f);
        _host.RunFrames(10);
        Assert.NotEqual(new Vector3(1f, 2f, 3f), go.transform.localPosition);
        // Restarting in mid-shake counts the 29 frames afresh and must keep the original resting
        // place, not the shaken position of the moment. It does not call back either: stops is 1
        // at the end.
        shake.ON(0.1f);
        var frames = _host.Test.RunUntil(() => !shake.IsAction(), 40, "the shake stops");

        Assert.Equal(29, frames);
        Assert.Equal(new Vector3(1f, 2f, 3f), go.transform.localPosition);
        Assert.Equal(1, stops);
        shake.CallBack((_, _) => stops++, null, null);
        // OFF calls back even though the shake has already ended, which takes the count from 1 to
        // 2.
        shake.OFF();
        Assert.Equal(2, stops);
    }

    private sealed class Vector3Near(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Values within the tolerance count as equal and must share a hash code; a constant is a
        /// simple way to guarantee that.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
