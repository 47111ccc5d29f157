using Engine.Core;
using Engine.Testing;
using Engine.Tests.Fixtures;

namespace Engine.Tests;

public class LifecycleTests : IDisposable
{
    private readonly TestHost _host = new();

    public LifecycleTests() => Probe.Events.Clear();

    public void Dispose() => _host.Dispose();

    private static GameObject Build(string name, Transform? parent = null)
    {
        var go = new GameObject(name);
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
            root.AddComponent<Probe>().name = "root";
            Build("other");
        })]);
        SceneManager.LoadScene(0);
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
}
