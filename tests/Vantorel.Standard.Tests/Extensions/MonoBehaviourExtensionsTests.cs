/*
 * Checks the coroutine helpers for single-routine slots, delayed calls, waiting for a condition
 * and delayed switching of objects. One RoutineHost runs the routines while the tests advance the
 * TestHost by frames of about 1/60 second, so delays are checked as frame counts. A slot is a
 * Coroutine variable passed by reference; starting through it ends the routine it held before.
 */
using System.Collections;
using Engine.Core;
using Engine.Testing;
using Vantorel.Standard.Extensions;

namespace Vantorel.Standard.Tests.Extensions;

public class MonoBehaviourExtensionsTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly RoutineHost _routines = RoutineHost.Make();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Ticks once within the starting call and then once per frame, so the count tells how long the
    /// routine has lived.
    /// </summary>
    private static IEnumerator CountFrames(Action tick)
    {
        while (true)
        {
            tick();
            yield return null;
        }
    }

    [Fact]
    public void ASlotHoldsOneRoutineAndStoppingAnEmptySlotIsHarmless()
    {
        Coroutine? slot = null;
        _routines.SafeStopCoroutine(ref slot);
        Assert.Null(slot);

        int first = 0, second = 0;
        _routines.SafeStartCoroutine(ref slot, CountFrames(() => first++));
        var firstHandle = slot;
        _routines.SafeStartCoroutine(ref slot, CountFrames(() => second++));
        _host.RunFrames(3);

        // The first routine ticked only when it was started, before the slot was reused. The
        // second ticked on its start and in three frames, which makes 4.
        Assert.Equal(1, first);
        Assert.Equal(4, second);
        Assert.True(firstHandle!.isDone);

        _routines.SafeStopCoroutine(ref slot);
        _host.RunFrames(2);
        Assert.Null(slot);
        Assert.Equal(4, second);
    }

    [Fact]
    public void ADelayedCallRunsInALaterFrameAndARepeatedGuardedCallReplacesThePendingOne()
    {
        var immediate = 0;
        _routines.DelayExecute(0f, () => immediate++);
        Assert.Equal(0, immediate);
        // Even a delay of zero never runs inside the call, so callers can rely on their own code
        // finishing first.
        _host.RunFrames(1);
        Assert.Equal(1, immediate);

        Coroutine? slot = null;
        var calls = new List<int>();
        _routines.SafeDelayExecute(ref slot, 0.5f, () => calls.Add(Time.frameCount));
        _host.RunFrames(15);
        _routines.SafeDelayExecute(ref slot, 0.5f, () => calls.Add(Time.frameCount));
        var secondAt = Time.frameCount;
        _host.RunFrames(60);

        // The first call would have come due about 15 frames after the second was requested. A
        // single entry some 30 frames after it proves that the pending one was replaced.
        var at = Assert.Single(calls);
        Assert.InRange(at - secondAt, 29, 31);
    }

    /// <summary>
    /// With the time scale at 0, game time stands still and only the real-time delay ends. The 70
    /// frames run a little longer than the delay of one second.
    /// </summary>
    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 0f)]
    [InlineData(false, 1f)]
    public void GameTimeDelaysFollowTheTimeScaleAndRealTimeDelaysDoNot(bool useRealTime, float timeScale)
    {
        Time.timeScale = timeScale;
        var called = false;
        _routines.DelayExecute(1f, () => called = true, useRealTime);
        _host.RunFrames(70);
        Assert.Equal(useRealTime || timeScale > 0f, called);
    }

    [Fact]
    public void NothingHappensOnceTheHostIsSwitchedOff()
    {
        var called = false;
        var target = new GameObject("Target");
        _routines.DelayExecute(0.1f, () => called = true);
        _routines.HandleActive(target, false, 0.1f);
        // The target is a separate object and stays on, so its pending change is lost only because
        // the routine host was switched off.
        _routines.gameObject.SetActive(false);
        _host.RunFrames(20);

        Assert.False(called);
        Assert.True(target.activeSelf);
    }

    [Fact]
    public void AConditionCallRunsWhenTheConditionHolds()
    {
        var ready = false;
        int done = 0, timedOut = 0;
        _routines.SafeExecute(() => done++, () => ready, () => timedOut++, 2f);
        // Half a second, well below the limit of 2 seconds, so neither callback may have run yet.
        _host.RunFrames(30);
        Assert.Equal(0, done);
        ready = true;
        // The condition is read before each frame's wait, so it is acted on one frame after it came true.
        _host.RunFrames(2);

        Assert.Equal((1, 0), (done, timedOut));
    }

    [Fact]
    public void AConditionThatNeverHoldsTimesOutInRealTimeEvenWhileTheGameIsPaused()
    {
        Time.timeScale = 0f;
        var timedOutAt = -1;
        _routines.SafeExecute(() => Assert.Fail("the condition never holds"), () => false, () => timedOutAt = Time.frameCount, 2f);
        _host.RunUntil(() => timedOutAt >= 0, 200, "the time-out is called after 2 s of real time");

        // Two seconds are about 120 frames; the range leaves room for the frames in which the wait
        // starts and ends.
        Assert.InRange(timedOutAt, 119, 123);
    }

    [Fact]
    public void ATimeOutOfZeroWaitsWithoutLimit()
    {
        var timedOut = false;
        var evaluations = 0;
        _routines.SafeExecute(() => { }, () => { evaluations++; return false; }, () => timedOut = true, 0f);
        // The condition is read twice within the starting call and then once per frame, so 600
        // frames bring the count to 602.
        Assert.Equal(2, evaluations);
        _host.RunFrames(600);

        Assert.False(timedOut);
        Assert.Equal(602, evaluations);
    }

    [Fact]
    public void HandleActiveWithoutDelayActsInTheCallAndWithADelayInALaterFrame()
    {
        var target = new GameObject("Target");
        // Without a delay no coroutine is started, so there is no handle to return and the object
        // has already changed.
        Assert.Null(_routines.HandleActive(target, false, 0f));
        Assert.False(target.activeSelf);

        _routines.HandleActive(target, true, 0.1f);
        Assert.False(target.activeSelf);
        _host.RunUntil(() => target.activeSelf, 10, "the object is switched on after 0.1 s");
    }
}
