/*
 * Pins down the order and the frame in which components get Awake, OnEnable, Start, the update
 * calls, OnDisable and OnDestroy. Probe components append "name:Event" lines to the static
 * Probe.Events list, and the tests run a few frames on a TestHost and compare that list whole.
 * Tests clear the list between phases, so an expected array covers only what happened since the
 * last clear.
 */
using Engine.Core;
using Engine.Testing;
using Engine.Tests.Fixtures;

namespace Engine.Tests;

public class LifecycleTests : IDisposable
{
    private readonly TestHost _host = new();

    /// <summary>
    /// Probe.Events is static and outlives a test instance, so lines left by an earlier test have
    /// to go before this one starts.
    /// </summary>
    public LifecycleTests() => Probe.Events.Clear();

    public void Dispose() => _host.Dispose();

    private static GameObject Build(string name, Transform? parent = null)
    {
        var go = new GameObject(name);
        // The parent is set before the Probe is added, so under an inactive parent the Probe is
        // not woken on being added.
        go.transform.SetParent(parent, false);
        go.AddComponent<Probe>();
        return go;
    }

    [Fact]
    public void SceneObjectsWakeRootFirstThenChildrenAndRunInCreationOrder()
    {
        SceneManager.SetBuildList([new SceneDefinition(0, "S", _ =>
        {
            var root = new GameObject("root");
            root.AddComponent<Probe>();
            Build("child", root.transform);
            // This second root Probe is added after the child to tell two orders apart. Waking
            // goes by object, so both root Probes wake before the child; Update goes by creation,
            // giving root, child, root, other.
            root.AddComponent<Probe>().name = "root";
            Build("other");
        })]);
        SceneManager.LoadScene(0);
        // The frame that loads the scene only wakes its objects; their first Start and Update come
        // in the next frame.
        _host.RunFrames(1);
        Assert.Equal(new[]
        {
            "root:Awake", "root:OnEnable", "root:Awake", "root:OnEnable", "child:Awake", "child:OnEnable",
            "other:Awake", "other:OnEnable",
        }, Probe.Events);
        Probe.Events.Clear();
        _host.RunFrames(1);
        Assert.Equal(new[]
        {
            "root:Start", "root:Start", "child:Start", "other:Start",
            "root:Update", "child:Update", "root:Update", "other:Update",
            "root:LateUpdate", "child:LateUpdate", "root:LateUpdate", "other:LateUpdate",
        }, Probe.Events);
    }

    [Fact]
    public void AWakeStepSeesItsActiveChildrenAsActive()
    {
        Resources.Register("Finder", () =>
        {
            var root = new GameObject("finder");
            root.AddComponent<ChildFinder>();
            // The part is attached after ChildFinder was added, so the finder can see it as active
            // only if the whole copy is activated before the first Awake runs.
            Build("part", root.transform);
            return root;
        });
        var copy = EngineObject.Instantiate(Resources.Load<GameObject>("Finder")!);
        var finder = copy.GetComponent<ChildFinder>()!;
        Assert.NotNull(finder.found);
        Assert.Equal("part", finder.found!.name);
    }

    [Fact]
    public void InstantiateWakesTheWholeCopyBeforeReturning()
    {
        Resources.Register("Thing", () =>
        {
            var root = Build("thing");
            Build("part", root.transform);
            return root;
        });
        var template = Resources.Load<GameObject>("Thing")!;
        _host.RunFrames(2);
        // A loaded template is inactive in the hierarchy, so two frames pass without waking its
        // Probes.
        Assert.Empty(Probe.Events);
        Assert.False(template.activeInHierarchy);

        var copy = EngineObject.Instantiate(template);
        // Only the root of the copy gets the "(Clone)" suffix; the child keeps its name.
        Assert.Equal(new[] { "thing(Clone):Awake", "thing(Clone):OnEnable", "part:Awake", "part:OnEnable" }, Probe.Events);
        Assert.True(copy.activeInHierarchy);
        Assert.Equal(SceneManager.GetActiveScene(), copy.scene);
    }

    [Fact]
    public void StartWaitsForTheNextFrameForComponentsCreatedOrEnabledDuringAFrame()
    {
        var spawner = Build("spawner");
        Probe? late = null;
        Probe? sleeper = null;
        // The callback reads late and sleeper when it runs, not when it is made, so sleeper may be
        // assigned below as long as that happens before frame 3.
        spawner.GetComponent<Probe>()!.onUpdate = p =>
        {
            if (Time.frameCount == 2) late = Build("late").GetComponent<Probe>();
            if (Time.frameCount == 3) sleeper!.enabled = true;
        };
        var sleeperObject = new GameObject("sleeper");
        sleeper = sleeperObject.AddComponent<Probe>();
        // The sleeper has already been woken and enabled by AddComponent; it is switched off
        // before it could get a Start.
        sleeper.enabled = false;
        _host.RunFrames(1);
        Probe.Events.Clear();

        _host.RunFrames(1);
        // An object built during Update wakes at once, inside AddComponent, but gets neither Start
        // nor LateUpdate in that frame.
        Assert.Equal(new[] { "spawner:Update", "late:Awake", "late:OnEnable", "spawner:LateUpdate" }, Probe.Events);
        Probe.Events.Clear();
        _host.RunFrames(1);
        // The late Probe now starts before any Update runs, while the sleeper, enabled in the
        // middle of this frame, gets only its OnEnable.
        Assert.Equal(new[]
        {
            "late:Start", "spawner:Update", "sleeper:OnEnable", "late:Update", "spawner:LateUpdate", "late:LateUpdate",
        }, Probe.Events);
        Probe.Events.Clear();
        _host.RunFrames(1);
        // The sleeper updates ahead of late although it was enabled after it, because the order
        // follows creation.
        Assert.Equal(new[]
        {
            "sleeper:Start", "spawner:Update", "sleeper:Update", "late:Update",
            "spawner:LateUpdate", "sleeper:LateUpdate", "late:LateUpdate",
        }, Probe.Events);
        // Late was built in frame 2 and updated in frames 3 and 4.
        Assert.Equal(2, late!.updates);
    }

    [Fact]
    public void AnInactiveObjectIsWokenOnlyWhenActivated()
    {
        var parent = new GameObject("parent");
        parent.SetActive(false);
        var child = Build("child", parent.transform);
        _host.RunFrames(2);
        Assert.Empty(Probe.Events);

        parent.SetActive(true);
        // SetActive wakes the child before it returns; no frame is needed in between.
        Assert.Equal(new[] { "child:Awake", "child:OnEnable" }, Probe.Events);
        _host.RunFrames(1);
        // Switching off and on again gives OnDisable and OnEnable only; Awake and Start are not
        // repeated.
        parent.SetActive(false);
        parent.SetActive(true);
        Assert.Equal(new[]
        {
            "child:Awake", "child:OnEnable", "child:Start", "child:Update", "child:LateUpdate", "child:OnDisable", "child:OnEnable",
        }, Probe.Events);
        Assert.True(child.activeInHierarchy);
    }

    [Fact]
    public void DestroyTakesEffectAtTheEndOfTheFrameWithTheChildren()
    {
        var root = Build("root");
        var child = Build("child", root.transform);
        var childProbe = child.GetComponent<Probe>();
        var keeper = Build("keeper");
        _host.RunFrames(1);
        keeper.GetComponent<Probe>()!.onUpdate = _ =>
        {
            if (Time.frameCount != 2) return;
            EngineObject.Destroy(root);
            // The second Destroy in the same frame must not add a second OnDisable or OnDestroy to
            // the list below.
            EngineObject.Destroy(root);
            Assert.True(root.IsAlive);
        };
        Probe.Events.Clear();
        _host.RunFrames(1);

        // The doomed objects still get their LateUpdate. After that OnDisable runs through the
        // whole tree before the first OnDestroy.
        Assert.Equal(new[]
        {
            "root:Update", "child:Update", "keeper:Update", "root:LateUpdate", "child:LateUpdate", "keeper:LateUpdate",
            "root:OnDisable", "child:OnDisable", "root:OnDestroy", "child:OnDestroy",
        }, Probe.Events);
        Assert.True(root.IsDestroyed);
        Assert.False(EngineObject.Alive(child));
        Assert.False(EngineObject.Alive(childProbe));
        Assert.Null(child.GetComponent<Probe>());
        Assert.DoesNotContain(root, SceneManager.GetActiveScene().GetRootGameObjects());
        // Destroying an object that is already gone must be harmless: the next frame shows only
        // the keeper's events.
        EngineObject.Destroy(root);
        Probe.Events.Clear();
        _host.RunFrames(1);
        Assert.Equal(new[] { "keeper:Update", "keeper:LateUpdate" }, Probe.Events);
    }

    [Fact]
    public void DestroyingOneComponentLeavesTheObject()
    {
        var go = Build("go");
        var probe = go.GetComponent<Probe>()!;
        _host.RunFrames(1);
        EngineObject.Destroy(probe);
        // Destroy called between frames is deferred as well, so the component can still be found
        // until the next frame has run.
        Assert.Same(probe, go.GetComponent<Probe>());
        _host.RunFrames(1);
        Assert.Null(go.GetComponent<Probe>());
        Assert.True(probe.IsDestroyed);
        Assert.True(go.IsAlive);
        Assert.False(EngineObject.Alive(null));
    }

    [Fact]
    public void PassiveComponentsStayOutOfTheFrameLists()
    {
        var go = new GameObject("go", typeof(Holder), typeof(Holder));
        go.AddComponent<Probe>();
        _host.RunFrames(1);
        // Two Holders and one Probe give a count of 1, so the Holders are not listed; the Probe is
        // not in the fixed list either.
        Assert.Equal(1, Runtime.UpdateList.Count);
        Assert.Equal(1, Runtime.LateUpdateList.Count);
        Assert.Equal(0, Runtime.FixedUpdateList.Count);
        EngineObject.Destroy(go);
        _host.RunFrames(2);
        Assert.Equal(0, Runtime.UpdateList.Count);
    }

    [Fact]
    public void ADestroyedComponentCanStillBeTouchedSafely()
    {
        var probe = Build("gone").GetComponent<Probe>()!;
        EngineObject.Destroy(probe.gameObject);
        _host.RunFrames(1);
        Probe.Events.Clear();

        probe.enabled = false;
        probe.enabled = true;
        probe.gameObject.SetActive(false);
        probe.gameObject.SetActive(true);
        probe.transform.position = System.Numerics.Vector3.One;
        // Starting a coroutine on a destroyed component still returns a routine, already finished
        // by the check below, and logs a message with the object's name.
        var routine = probe.StartCoroutine(Array.Empty<object>().GetEnumerator());
        _host.RunFrames(1);

        Assert.True(routine.isDone);
        Assert.Empty(Probe.Events);
        Assert.False(probe.isActiveAndEnabled);
        Assert.True(_host.LogSink.Contains("StartCoroutine on 'gone'"));
    }
}
