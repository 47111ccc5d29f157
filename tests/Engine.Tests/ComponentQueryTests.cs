/*
 * Checks which objects the component and object lookups reach, and how notices and layer names
 * behave. The constructor builds one small tree for each test, with a probe on an active root, on
 * an inactive child and on that child's own child, and a holder on an active child. Most expected
 * results follow from that inactive branch.
 */
using Engine.Core;
using Engine.Testing;
using Engine.Tests.Fixtures;

namespace Engine.Tests;

public class ComponentQueryTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in order, so the host must stay above _root: it resets the engine
    /// statics before the first object is made.
    /// </summary>
    private readonly TestHost _host = new();
    private readonly GameObject _root = new("root");
    private readonly Probe _rootProbe;
    private readonly Probe _hiddenProbe;
    private readonly Probe _deepProbe;
    private readonly Holder _holder;

    public ComponentQueryTests()
    {
        // root(Probe) -> hidden(inactive, Probe) -> deep(Probe); root -> shown(Holder)
        _rootProbe = _root.AddComponent<Probe>();
        var hidden = new GameObject("hidden");
        hidden.transform.SetParent(_root.transform);
        _hiddenProbe = hidden.AddComponent<Probe>();
        var deep = new GameObject("deep");
        deep.transform.SetParent(hidden.transform);
        _deepProbe = deep.AddComponent<Probe>();
        var shown = new GameObject("shown");
        shown.transform.SetParent(_root.transform);
        _holder = shown.AddComponent<Holder>();
        // Hiding this one object hides deep as well, which stays active itself but has an inactive
        // parent.
        hidden.SetActive(false);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ChildrenAreSearchedDepthFirstActiveOnlyUnlessAsked()
    {
        var results = new List<Probe>();
        _root.GetComponentsInChildren(false, results);
        Assert.Equal(new[] { _rootProbe }, results);
        // The list still holds the root probe from the call above, yet exactly three are expected,
        // so the call replaces the contents and does not append.
        _root.GetComponentsInChildren(true, results);
        Assert.Equal(new[] { _rootProbe, _hiddenProbe, _deepProbe }, results);
        Assert.Same(_holder, _root.GetComponentInChildren<Holder>());
        Assert.Null(_hiddenProbe.GetComponentInChildren<Holder>(true));
        // The search starts at the object itself, and deep counts as inactive through its parent,
        // so even its own probe is passed over.
        Assert.Null(_deepProbe.gameObject.GetComponentInChildren<Probe>());
        Assert.Same(_deepProbe, _deepProbe.gameObject.GetComponentInChildren<Probe>(true));
        // Asking for the base type finds the root's Probe and the Holder on shown; the two hidden
        // probes are left out.
        Assert.Equal(2, _root.GetComponentsInChildren<Behaviour>().Length);
    }

    [Fact]
    public void ParentsAndSelfAndTheLoadedScenesAreSearched()
    {
        Assert.Same(_rootProbe, _holder.GetComponentInParent<Probe>());
        // Without the flag, the walk upwards passes over deep and hidden and stops at root; with
        // it, deep's own probe comes first.
        Assert.Same(_rootProbe, _deepProbe.GetComponentInParent<Probe>());
        Assert.Same(_deepProbe, _deepProbe.GetComponentInParent<Probe>(true));
        Assert.Same(_holder, _holder.GetComponent<Behaviour>());
        Assert.Same(_holder, EngineObject.FindObjectOfType<Holder>());
        var mine = new List<Behaviour>();
        _root.AddComponent<Holder>();
        _root.GetComponents(mine);
        Assert.Equal(2, mine.Count);
        Assert.Same(_rootProbe, EngineObject.FindObjectOfType<Probe>());
        Assert.Equal(3, EngineObject.FindObjectsOfType<Probe>(true).Length);
        Assert.Same(_root, GameObject.Find("root"));
        Assert.Null(GameObject.Find("deep"));
    }

    [Fact]
    public void TemplatesAreNotFoundInScenes()
    {
        Resources.Register("T", () => new GameObject("template", typeof(Notified)));
        Assert.NotNull(Resources.Load<Notified>("T"));
        // Even a search that includes inactive objects must not return the loaded template.
        Assert.Null(EngineObject.FindObjectOfType<Notified>(true));
    }

    [Fact]
    public void ApplicationNoticesReachLiveBehaviours()
    {
        var live = new GameObject("live").AddComponent<Notified>();
        var off = new GameObject("off").AddComponent<Notified>();
        off.gameObject.SetActive(false);
        _host.RunFrames(1);
        // These calls go straight to the host and the window state is untouched, so the list holds
        // exactly these three notices.
        _host.Host.NotifyPause(true);
        _host.Host.NotifyFocus(false);
        _host.Host.NotifyQuit();
        Assert.Equal(new[] { "pause True", "focus False", "quit" }, live.notices);
        Assert.Empty(off.notices);
    }

    [Fact]
    public void LayersHaveBuiltInNamesAndMasks()
    {
        LayerMask.SetLayerName(8, "Ball");
        Assert.Equal((0, 5, 8, -1), (LayerMask.NameToLayer("Default"), LayerMask.NameToLayer("UI"), LayerMask.NameToLayer("Ball"), LayerMask.NameToLayer("Nope")));
        // Bits 5 and 8 give 32 + 256 = 288; the unknown name adds nothing.
        Assert.Equal((1 << 5) | (1 << 8), LayerMask.GetMask("UI", "Ball", "Nope"));
        Assert.Equal("Ignore Raycast", LayerMask.LayerToName(2));
        GameHost.ResetStaticState();
        Assert.Equal(-1, LayerMask.NameToLayer("Ball"));
    }
}
