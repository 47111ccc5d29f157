/*
 * Checks how `SceneManager` loads, unloads and replaces scenes. Requests only queue the change;
 * running a frame on the host carries it out, so the tests compare the state before and after
 * `RunFrames`. The constructor registers two scenes built by code, and their `Probe` components
 * write lifecycle calls to a static list that shows the order of events.
 */
using Engine.Core;
using Engine.Testing;
using Engine.Tests.Fixtures;

namespace Engine.Tests;

public class SceneTests : IDisposable
{
    private readonly TestHost _host = new();

    /// <summary>
    /// The host field is created before this body runs, so the build list is set with the host in
    /// place. `Probe.Events` is static and would otherwise carry entries over from earlier tests.
    /// </summary>
    public SceneTests()
    {
        Probe.Events.Clear();
        SceneManager.SetBuildList(
        [
            new SceneDefinition(0, "Start", _ => new GameObject("start").AddComponent<Probe>()),
            new SceneDefinition(1, "Stage", _ =>
            {
                var stage = new GameObject("stage");
                stage.AddComponent<Probe>();
                var part = new GameObject("part");
                // Makes part a child, so the scene has one root object but two probes, which lets
                // the test see the order between parent and child.
                part.transform.SetParent(stage.transform);
                part.AddComponent<Probe>();
            }),
        ]);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void AnAdditiveLoadCompletesInALaterFrameAndUnloadDestroysItsObjects()
    {
        SceneManager.LoadScene(0);
        _host.RunFrames(1);
        var loaded = new List<string>();
        SceneManager.sceneLoaded += (s, mode) => loaded.Add($"{s.name} {mode}");

        var op = SceneManager.LoadSceneAsync(1, LoadSceneMode.Additive)!;
        Assert.False(op.isDone);
        // The scene can be looked up as soon as it is requested, though it stays unloaded until a
        // frame has run.
        var stage = SceneManager.GetSceneByBuildIndex(1)!;
        Assert.False(stage.isLoaded);
        _host.RunFrames(1);
        Assert.True(op.isDone);
        Assert.True(stage.isLoaded);
        Assert.Equal(new[] { "Stage Additive" }, loaded);
        Assert.Equal(new[] { "stage" }, stage.GetRootGameObjects().Select(g => g.name));
        Assert.Equal("Start", SceneManager.GetActiveScene().name);
        Assert.Equal(2, SceneManager.sceneCount);
        Assert.NotNull(EngineObject.FindObjectOfType<Probe>());

        // Lets the new scene settle for a frame and then empties the list, so that what follows
        // holds the unload frame alone.
        _host.RunFrames(1);
        Probe.Events.Clear();
        var unload = SceneManager.UnloadSceneAsync(stage)!;
        // Fetched before the frame runs, because the unloaded scene's objects are gone afterwards.
        var stageObject = stage.GetRootGameObjects()[0];
        Assert.True(stageObject.IsAlive);
        _host.RunFrames(1);
        Assert.True(unload.isDone);
        Assert.False(stage.isLoaded);
        Assert.True(stageObject.IsDestroyed);
        // The leaving scene still gets its full Update and LateUpdate in this frame. Teardown
        // follows, with both OnDisable calls before the first OnDestroy, and the parent before the
        // child each time.
        Assert.Equal(new[]
        {
            "start:Update", "stage:Update", "part:Update", "start:LateUpdate", "stage:LateUpdate", "part:LateUpdate",
            "stage:OnDisable", "part:OnDisable", "stage:OnDestroy", "part:OnDestroy",
        }, Probe.Events);
        // A scene that is no longer loaded has nothing to unload, so no operation is returned.
        Assert.Null(SceneManager.UnloadSceneAsync(stage));
    }

    [Fact]
    public void AChangeLastsFromItsRequestThroughTheFrameTheSceneLoadsIn()
    {
        // The desktop window starts the next frame at once while this holds (the frames only carry the change).
        SceneManager.LoadScene(0);
        _host.RunFrames(2);
        Assert.False(SceneManager.isChanging);

        SceneManager.LoadSceneAsync(1, LoadSceneMode.Additive);
        Assert.True(SceneManager.isChanging);
        _host.RunFrames(1);
        Assert.True(SceneManager.GetSceneByBuildIndex(1)!.isLoaded);
        // A load still counts as a change after the frame that loaded the scene and clears one
        // frame later; the unload below is over after a single frame.
        Assert.True(SceneManager.isChanging);
        _host.RunFrames(1);
        Assert.False(SceneManager.isChanging);

        SceneManager.UnloadSceneAsync(SceneManager.GetSceneByBuildIndex(1)!);
        Assert.True(SceneManager.isChanging);
        _host.RunFrames(1);
        Assert.False(SceneManager.isChanging);
    }

    [Fact]
    public void ASingleLoadReplacesTheScenesButKeepsPersistentObjects()
    {
        SceneManager.LoadScene(0);
        _host.RunFrames(1);
        var keeper = new GameObject("keeper");
        EngineObject.DontDestroyOnLoad(keeper);
        var start = SceneManager.GetActiveScene().GetRootGameObjects()[0];
        SceneManager.LoadScene("Stage");
        // Even the call without Async leaves the old scene alive until the next frame.
        Assert.True(start.IsAlive);
        _host.RunFrames(1);
        Assert.True(start.IsDestroyed);
        Assert.True(keeper.IsAlive);
        Assert.Equal("Stage", SceneManager.GetActiveScene().name);
        // The persistent object reports a scene of its own, but that one is not included in the
        // count.
        Assert.Equal(1, SceneManager.sceneCount);
        Assert.Equal("DontDestroyOnLoad", keeper.scene.name);
    }

    [Fact]
    public void ObjectsCreatedByABuilderWakeAfterTheBuilderSetTheirFields()
    {
        SceneManager.SetBuildList([new SceneDefinition(3, "Linked", _ =>
        {
            // The order matters: the component is added and its object made persistent before
            // target is set. If Awake ran at either step it would see null, so it must wait until
            // the builder returns.
            var a = new GameObject("a");
            var link = a.AddComponent<Linker>();
            EngineObject.DontDestroyOnLoad(a);
            link.target = new GameObject("b");
        })]);
        SceneManager.LoadSceneAsync(3);
        _host.RunFrames(2);
        var linker = EngineObject.FindObjectOfType<Linker>()!;
        Assert.True(linker.awakeSawTarget);
        Assert.Equal("DontDestroyOnLoad", linker.gameObject.scene.name);
    }

    [Fact]
    public void UnknownScenesAreReported()
    {
        // Both requests fail without throwing. The Async form also shows it by returning null,
        // whereas the other leaves just the log line.
        Assert.Null(SceneManager.LoadSceneAsync(9));
        SceneManager.LoadScene("Nowhere");
        _host.RunFrames(1);
        Assert.True(_host.LogSink.Contains("no scene with build index 9"));
        Assert.True(_host.LogSink.Contains("no scene named 'Nowhere'"));
    }

    [Fact]
    public void AnUnloadOvertakenByASingleLoadCompletesOnce()
    {
        SceneManager.LoadScene(0);
        SceneManager.LoadSceneAsync(1, LoadSceneMode.Additive);
        _host.RunFrames(2);
        var unloaded = new List<string>();
        SceneManager.sceneUnloaded += s => unloaded.Add(s.name);
        // Both requests fall between the same two frames, and the single load would remove Stage
        // anyway. The unload must still finish, and Stage must be reported once, not once for each
        // request.
        SceneManager.LoadScene(0);
        var op = SceneManager.UnloadSceneAsync(1)!;
        _host.RunFrames(2);
        Assert.True(op.isDone);
        Assert.Equal(new[] { "Stage", "Start" }, unloaded);
        // The remaining scene is the newly loaded Start; the earlier Start is the one reported as
        // unloaded.
        Assert.Equal(1, SceneManager.sceneCount);
    }
}
