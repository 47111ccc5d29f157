/*
 * Pins down when the cached accessors of the behaviour base classes run the creation step, by
 * counting the calls in probe components. It also shows that a framework behaviour looks up the
 * application object once, at its creation, so the order in which objects are made matters.
 */
using Engine.Core;
using Game.Core.Startup;
using Game.Tests.Fixtures;

namespace Game.Tests.Core;

public class BehaviourBaseTests : IDisposable
{
    private readonly GameTestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TransformAskedBeforeTheEngineWakesRunsTheCreationStepEarlyAndTheCachesSurviveTheEngineCall()
    {
        var go = new GameObject("early");
        // On an inactive object the engine has not run the creation step yet, so the first access
        // to Transform has to do it.
        go.SetActive(false);
        var probe = go.AddComponent<CountingTransformBehaviour>();

        Assert.Same(go.transform, probe.Transform);
        Assert.Same(go, probe._GameObject);
        Assert.Equal(1, probe.Awakes);

        go.SetActive(true);
        // The engine still makes its own call on activation, so a creation step must bear running
        // twice.
        Assert.Equal(2, probe.Awakes);
        Assert.Same(go.transform, probe.Transform);
        Assert.Equal(2, probe.Awakes);
    }

    [Fact]
    public void RectTransformAccessorOnAPlainTransformAnswersNullAndRunsTheCreationStepEveryTime()
    {
        var plain = new GameObject("plain").AddComponent<CountingRectBehaviour>();
        var awakesAfterCreation = plain.Awakes;
        Assert.Null(plain.Transform);
        Assert.Null(plain.Transform);
        // The null answer is not remembered, so each of the two accesses ran the creation step
        // again.
        Assert.Equal(awakesAfterCreation + 2, plain.Awakes);

        var rect = new GameObject("rect", typeof(RectTransform)).AddComponent<CountingRectBehaviour>();
        Assert.Same(rect.transform, rect.Transform);
        Assert.Equal(1, rect.Awakes);
    }

    [Fact]
    public void FrameworkBehaviourTakesTheApplicationObjectThatExistsAtItsCreationStep()
    {
        var before = new GameObject("before").AddComponent<FrameworkProbe>();
        var app = new GameObject("Application").AddComponent<ApplicationBehaviour>();
        var after = new GameObject("after").AddComponent<FrameworkProbe>();

        // Created before the application object, this probe keeps null and does not catch up
        // later.
        Assert.Null(before.Application);
        Assert.Same(app, after.Application);
    }
}
