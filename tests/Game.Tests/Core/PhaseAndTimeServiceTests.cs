/*
 * Checks two services of the started application: the phase slot, which holds one phase component
 * at a time, and the time service, which eases the global time scale. Holders ask for a scale with
 * ON and let go with OFF; the service enables itself for a transition and disables itself at its
 * end. The tests use that enabled flag as the sign that a transition is over.
 */
using Engine.Core;
using Game.Core.Startup;
using Game.Core.Timing;
using Game.Tests.Fixtures;

namespace Game.Tests.Core;

public class PhaseAndTimeServiceTests : IDisposable
{
    private readonly GameTestHost _host = new();
    private readonly ApplicationBehaviour _app;

    public PhaseAndTimeServiceTests()
    {
        _app = _host.StartApplication();
        _host.RunFrames(1);
    }

    public void Dispose() => _host.Dispose();

    private sealed class CountingPhase : PhaseBehaviour
    {
        public int Closes;
        public override void Close() => Closes++;
    }

    /// <summary>
    /// Can be added to a game object but is not a phase, so it must never become the current one.
    /// </summary>
    private sealed class NotAPhase : Behaviour { }

    [Fact]
    public void ANewPhaseClosesAndRemovesTheOldOneAndANonPhaseLeavesTheSlotEmpty()
    {
        var phase = _app.Phase!;
        phase.Reset();
        var first = (CountingPhase)phase.ON(typeof(CountingPhase))!;
        var second = (CountingPhase)phase.ON(typeof(CountingPhase))!;
        Assert.Equal(1, first.Closes);
        Assert.Same(second, phase.Current);

        Assert.Null(phase.ON(typeof(NotAPhase)));
        Assert.Null(phase.ON(typeof(string)));
        // Destruction is checked only after a frame has run.
        _host.RunFrames(1);

        // Closed once although two calls followed, because the first of them had already emptied
        // the slot. The non-phase component itself stays on the object.
        Assert.Equal(1, second.Closes);
        Assert.True(first.IsDestroyed && second.IsDestroyed);
        Assert.NotNull(phase.GetComponent<NotAPhase>());
        Assert.Null(phase.Current);
    }

    [Fact]
    public void TheScaleEasesToTheLatestRequestAndBackToOneAfterTheLastHolderLetsGo()
    {
        var time = _app.Time!;
        Assert.False(time.enabled);
        var slow = new object();
        var slower = new object();

        time.ON(slow, 0.5f, 1f);
        _host.Test.RunUntil(() => !time.enabled, 200, "the first transition ends");
        Assert.Equal(0.5f, Time.timeScale);
        time.ON(slower, 0.25f, 1f);
        // A repeated request by the same holder is ignored, so the target stays 0.25.
        time.ON(slower, 2f, 1f);
        _host.Test.RunUntil(() => !time.enabled, 400, "the second transition ends");
        Assert.Equal(0.25f, Time.timeScale);

        // "slower" still holds its request, so the scale must not move.
        time.OFF(slow);
        _host.RunFrames(5);
        Assert.Equal(0.25f, Time.timeScale);
        // Takes the two arguments of a message callback, with the holder as the first.
        time.funcOFF(slower, null);
        _host.Test.RunUntil(() => !time.enabled, 400, "the scale eases back");
        Assert.Equal(1f, Time.timeScale);
    }

    [Theory]
    [InlineData(0.5f, 2f)]
    [InlineData(0f, 0.5f)]
    [InlineData(3f, 1f)]
    public void ATransitionFollowsTheEasedCurveInRealTimeAndEndsOnItsTarget(float target, float duration)
    {
        var time = _app.Time!;
        var holder = new object();
        var frames = (int)MathF.Round(duration * 60f);

        time.ON(holder, target, duration);
        for (var frame = 1; frame < frames; frame++)
        {
            _host.RunFrames(1);
            var p = frame / (float)frames;
            // The share of the way is sin(p² × π/2). For target 0.5, halfway through gives
            // sin(0.39) = 0.38, so a scale of about 0.81. Frames count as real time, so a target
            // of 0 cannot stall the transition.
            var expected = 1f + (target - 1f) * MathF.Sin(p * p * MathF.PI / 2f);
            Assert.Equal(expected, Time.timeScale, 3);
        }
        _host.RunFrames(1);
        Assert.Equal(target, Time.timeScale);
        Assert.False(time.enabled);

        // The way back takes as long as the request, also from a standstill.
        time.OFF(holder);
        _host.RunFrames(frames / 2);
        // Halfway back the scale must lie strictly between both ends, which rules out a jump.
        Assert.InRange(Time.timeScale, MathF.Min(target, 1f) + 0.01f, MathF.Max(target, 1f) - 0.01f);
        _host.RunFrames(frames - frames / 2);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(time.enabled);
    }

    [Fact]
    public void ARequestWithNoDurationTakesEffectInTheFirstStep()
    {
        _app.Time!.ON(new object(), 0.25f, 0f);
        _host.RunFrames(1);
        Assert.Equal(0.25f, Time.timeScale);
        Assert.False(_app.Time.enabled);
    }

    [Fact]
    public void LettingGoWithoutAnyRequestStillEasesBackToOne()
    {
        // Set directly, so the service has no holder on record when OFF comes.
        Time.timeScale = 0.5f;
        _app.Time!.OFF(new object());
        _host.Test.RunUntil(() => !_app.Time.enabled, 200, "the scale eases back");
        Assert.Equal(1f, Time.timeScale);
    }
}
