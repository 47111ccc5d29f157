/*
 * Pins down the frames in which coroutines start, resume and stop. The iterators below write
 * labelled frame numbers into `_events`, and the tests compare that list after running the host. A
 * routine runs up to its first yield inside `StartCoroutine`, so its first entry carries the
 * current frame, which is 0 before any frame has run. Frames last 1/60 s, which turns each wait
 * time into a frame number.
 */
using System.Collections;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Testing;
using Engine.Tests.Fixtures;

namespace Engine.Tests;

public class RoutineTests : IDisposable
{
    private readonly TestHost _host = new();
    /// <summary>
    /// Shared by the iterators of one test; xUnit creates a new instance of the class for each
    /// test, so it starts empty.
    /// </summary>
    private readonly List<string> _events = new();

    public void Dispose() => _host.Dispose();

    private static Holder NewHolder(string name = "holder") => new GameObject(name).AddComponent<Holder>();

    private IEnumerator Waits(object? wait, string label)
    {
        _events.Add($"{label}:begin@{Time.frameCount}");
        yield return wait;
        _events.Add($"{label}:end@{Time.frameCount}");
    }

    /// <summary>
    /// Has no end of its own, so a gap in its entries shows that something stopped it.
    /// </summary>
    private IEnumerator Counts(string label)
    {
        while (true)
        {
            _events.Add($"{label}@{Time.frameCount}");
            yield return null;
        }
    }

    /// <summary>
    /// Half a second is 30 frames. Scaled time at 0.5 doubles that to 60, while realtime waits stay
    /// at 30 under any scale shown. An expected frame of -1 means the routine must not resume, as
    /// with a fixed step while time stands still.
    /// </summary>
    public static TheoryData<string, float, int> Waiting => new()
    {
        // wait, time scale, frame in which a routine started before frame 1 resumes (frames of 1/60 s)
        { "null", 1f, 1 },
        { "seconds 0.5", 1f, 30 },
        { "seconds 0.5", 0.5f, 60 },
        { "seconds 0", 1f, 1 },
        { "realtime 0.5", 0f, 30 },
        { "realtime 0.5", 2f, 30 },
        { "until frame 5", 1f, 5 },
        { "while frame below 7", 1f, 7 },
        { "nested routine", 1f, 1 },
        { "end of frame", 1f, 1 },
        { "fixed step", 1f, 1 },
        { "fixed step", 0f, -1 },
    };

    [Theory]
    [MemberData(nameof(Waiting))]
    public void RoutinesResumeOnKnownFrames(string wait, float timeScale, int expectedFrame)
    {
        // The last arm yields a bare iterator that was never passed to `StartCoroutine`; the outer
        // routine must run it and resume in the frame it ends.
        object? yielded = wait switch
        {
            "null" => null,
            "seconds 0.5" => new WaitForSeconds(0.5f),
            "seconds 0" => new WaitForSeconds(0f),
            "realtime 0.5" => new WaitForSecondsRealtime(0.5f),
            "until frame 5" => new WaitUntil(() => Time.frameCount >= 5),
            "while frame below 7" => new WaitWhile(() => Time.frameCount < 7),
            "end of frame" => new WaitForEndOfFrame(),
            "fixed step" => new WaitForFixedUpdate(),
            _ => Waits(null, "inner"),
        };
        Time.timeScale = timeScale;
        NewHolder().StartCoroutine(Waits(yielded, "r"));
        Assert.Equal("r:begin@0", _events[0]);
        _host.RunFrames(80);
        // Find gives null when the routine never resumed, which is what a negative expected frame
        // is compared with.
        var end = _events.Find(e => e.StartsWith("r:end"));
        Assert.Equal(expectedFrame < 0 ? null : $"r:end@{expectedFrame}", end);
    }

    [Fact]
    public void ASharedWaitObjectServesSeveralRoutines()
    {
        // The wait lasts 15 frames. Started at frames 0 and 5, the routines end at 15 and 20, so
        // each counts from its own start and the shared object can't hold the progress.
        var wait = new WaitForSeconds(0.25f);
        var holder = NewHolder();
        holder.StartCoroutine(Waits(wait, "a"));
        _host.RunFrames(5);
        holder.StartCoroutine(Waits(wait, "b"));
        _host.RunFrames(40);
        Assert.Contains("a:end@15", _events);
        Assert.Contains("b:end@20", _events);
    }

    [Fact]
    public void RoutinesStopWithTheirOwnersDeactivationOrDestruction()
    {
        var a = NewHolder("a");
        var b = NewHolder("b");
        var c = NewHolder("c");
        a.StartCoroutine(Counts("a"));
        b.StartCoroutine(Counts("b"));
        c.StartCoroutine(Counts("c"));
        _host.RunFrames(2);
        // Three different fates: deactivating stops a at once, and activating it again doesn't
        // revive it. Destruction is deferred, so b still runs in frame 3. Disabling just the
        // component leaves c running.
        a.gameObject.SetActive(false);
        EngineObject.Destroy(b.gameObject);
        c.enabled = false;
        _host.RunFrames(2);
        a.gameObject.SetActive(true);
        _host.RunFrames(1);
        Assert.Equal(new[] { "a@0", "b@0", "c@0", "a@1", "b@1", "c@1", "a@2", "b@2", "c@2", "b@3", "c@3", "c@4", "c@5" }, _events);
    }

    [Fact]
    public void StaleHandlesAreHarmless()
    {
        var holder = NewHolder();
        var first = holder.StartCoroutine(Waits(null, "first"));
        _host.RunFrames(2);
        Assert.True(first.isDone);
        var second = holder.StartCoroutine(Counts("second"));
        // Neither call may stop the running routine: the first handle belongs to one that has
        // ended, and the second is passed to a holder that didn't start it.
        holder.StopCoroutine(first);
        NewHolder("other").StopCoroutine(second);
        _host.RunFrames(2);
        Assert.Equal(new[] { "first:begin@0", "first:end@1", "second@2", "second@3", "second@4" }, _events);
        holder.StopCoroutine(second);
        _host.RunFrames(2);
        Assert.Equal(5, _events.Count);
        Assert.True(second.isDone);
    }

    [Fact]
    public void ARoutineCanWaitForAnotherRoutineAndAnOperation()
    {
        // The scene is found by the index 1 given in its definition, not by its place in this
        // one-item list.
        SceneManager.SetBuildList([new SceneDefinition(1, "Extra", _ => new GameObject("extra"))]);
        var holder = NewHolder();
        // 0.1 s is 6 frames, and the outer routine resumes in the same frame as the inner one
        // ends. The load resumes its routine in frame 2.
        var inner = holder.StartCoroutine(Waits(new WaitForSeconds(0.1f), "inner"));
        holder.StartCoroutine(Waits(inner, "outer"));
        holder.StartCoroutine(Waits(SceneManager.LoadSceneAsync(1, LoadSceneMode.Additive), "load"));
        _host.RunFrames(10);
        Assert.Contains("inner:end@6", _events);
        Assert.Contains("outer:end@6", _events);
        Assert.Contains("load:end@2", _events);
    }

    [Fact]
    public void AThrowingRoutineIsLoggedAndEnds()
    {
        GameHost.RethrowExceptions = false;
        NewHolder("bad").StartCoroutine(Throws());
        _host.RunFrames(3);
        Assert.True(_host.LogSink.Contains("routine of Holder on 'bad': InvalidOperationException: boom", LogLevel.Error));
        Assert.Equal(new[] { "throws@0" }, _events);
    }

    /// <summary>
    /// Yields once first, so the exception comes up while the host runs a frame and not inside
    /// `StartCoroutine`.
    /// </summary>
    private IEnumerator Throws()
    {
        _events.Add($"throws@{Time.frameCount}");
        yield return null;
        throw new InvalidOperationException("boom");
    }
}
