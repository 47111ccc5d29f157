/*
 * Checks the host's frame loop: how many fixed steps a frame takes, how time advances, in what
 * order the stages run and what happens when a callback throws. Each test gets its own TestHost,
 * whose manual clock moves by FrameStep per frame, 1/60 s by default. Fixtures count or list the
 * calls they receive, and the tests compare those records with exact values.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Testing;
using Engine.Tests.Fixtures;

namespace Engine.Tests;

public class FrameLoopTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(1.0 / 60, 1f, 1)]
    [InlineData(1.0 / 30, 1f, 2)]
    [InlineData(1.0 / 120, 1f, 0)]
    [InlineData(2.0, 1f, 5)]
    [InlineData(1.0 / 60, 0f, 0)]
    [InlineData(1.0 / 30, 0.5f, 1)]
    public void FixedStepsFollowTheScaledFrameTime(double frame, float timeScale, int steps)
    {
        // A step is 1/60 s of scaled time. A 1/30 s frame gives 2 steps, or 1 at half speed; 1/120
        // s is too short for any; 2 s would be 120 steps but is held to 5.
        var stepper = new GameObject("s").AddComponent<Stepper>();
        _host.RunFrames(1);
        stepper.fixedSteps = 0;
        Time.timeScale = timeScale;
        _host.Clock.FrameStep = frame;
        _host.RunFrames(1);
        Assert.Equal(steps, stepper.fixedSteps);
        Assert.Equal(steps, _host.Host.FixedStepsLastFrame);
        if (steps > 0) Assert.Equal(1f / 60f, stepper.lastFixedDelta);
    }

    [Fact]
    public void AHitchDoesNotCarryStepsIntoLaterFrames()
    {
        var stepper = new GameObject("s").AddComponent<Stepper>();
        _host.RunFrames(1);
        _host.Clock.Advance(3.0);
        _host.RunFrames(1);
        stepper.fixedSteps = 0;
        _host.RunFrames(60);
        // Three seconds are worth 180 steps. One step per later frame shows that the surplus was
        // dropped rather than spread out.
        Assert.Equal(60, stepper.fixedSteps);
    }

    [Fact]
    public void TimeFollowsTheClockAndTheScale()
    {
        _host.RunFrames(60);
        Assert.Equal(1.0, Time.timeAsDouble, 6);
        Time.timeScale = 0f;
        _host.RunFrames(30);
        // The 60 frames at full scale give 1 s; the 30 at scale zero add 0.5 s to unscaled time
        // only.
        Assert.Equal((1.0f, 0f, 1.5f, 1f / 60f), (Time.time, Time.deltaTime, Time.unscaledTime, Time.unscaledDeltaTime));
        Assert.Equal(90, Time.frameCount);
        Assert.Equal(1.5, Time.realtimeSinceStartup, 4);
    }

    [Fact]
    public void SystemsAreCalledAtTheirPointsOfTheFrame()
    {
        var system = new StepCounter();
        _host.Host.AddSystem(system);
        Assert.Same(system, _host.Host.GetSystem<StepCounter>());
        var doomed = new GameObject("doomed");
        new GameObject("child").transform.SetParent(doomed.transform);
        _host.Clock.FrameStep = 1.0 / 30;
        _host.RunFrames(1);
        EngineObject.Destroy(doomed);
        // No frame runs after Destroy, so a destroy between frames takes effect at once, parent
        // before child.
        Assert.Equal(new[] { "start", "fixed 0.0167", "fixed 0.0167", "late", "render", "end", "destroyed doomed", "destroyed child" }, system.Calls);
    }

    [Fact]
    public void AThrowingCallbackIsLoggedAndTheLoopGoesOn()
    {
        // TestHost rethrows by default; this must follow its construction, which sets the option.
        GameHost.RethrowExceptions = false;
        var bad = new GameObject("bad").AddComponent<Stepper>();
        var good = new GameObject("good").AddComponent<Stepper>();
        bad.throwInUpdate = true;
        _host.RunFrames(3);
        // The failing behaviour is still called in each frame, and the other one is not cut off by
        // it.
        Assert.Equal((3, 3), (bad.updates, good.updates));
        Assert.True(_host.LogSink.Contains("Update of Stepper on 'bad': InvalidOperationException: update failed", LogLevel.Error));
    }

    [Fact]
    public void TestsCanAskForExceptionsToSurface()
    {
        new GameObject("bad").AddComponent<Stepper>().throwInUpdate = true;
        Assert.Throws<InvalidOperationException>(() => _host.RunFrames(2));
    }

    [Fact]
    public void RunUntilFailsWithTheReason()
    {
        var frames = _host.RunUntil(() => Time.frameCount == 4, 10, "four frames");
        // The condition is checked before each frame, so it holds on the fifth check, after four
        // frames.
        Assert.Equal(4, frames);
        var e = Assert.Throws<TestHostException>(() => _host.RunUntil(() => false, 3, "the door never opens"));
        Assert.Contains("the door never opens", e.Message);
    }

    [Fact]
    public void OneFrameRunsItsStagesInOrder()
    {
        var calls = new List<string>();
        var stages = new GameObject("stages").AddComponent<Stages>();
        // The shared list goes in before the first frame, in which Start launches the routines.
        // Clearing it afterwards leaves only the two measured frames.
        stages.into = calls;
        _host.RunFrames(1);
        _host.Host.AddSystem(new OrderSystem(calls));
        calls.Clear();
        _host.Clock.FrameStep = 1.0 / 30;
        // Frames of 1/30 s bring the clock to 0.033 and then 0.067 s, so the 0.05 s delay runs out
        // in the second. OnDestroy then falls between the late stage and rendering, and the
        // end-of-frame routine does not resume again.
        EngineObject.Destroy(stages.gameObject, 0.05f);
        _host.RunFrames(2);
        Assert.Equal(new[]
        {
            "system:FrameStart", "FixedUpdate", "system:FixedStep", "fixed routine", "FixedUpdate", "system:FixedStep", "fixed routine",
            "Update", "routine", "LateUpdate", "system:LateFrame", "system:Render", "system:EndOfFrame", "end-of-frame routine",
            "system:FrameStart", "FixedUpdate", "system:FixedStep", "fixed routine", "FixedUpdate", "system:FixedStep", "fixed routine",
            "Update", "routine", "LateUpdate", "system:LateFrame", "OnDestroy", "system:Render", "system:EndOfFrame",
        }, calls);
    }
}
