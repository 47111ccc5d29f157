/*
 * Exercises the application object: how it finds the game and browser services below it, how long
 * it counts as started, and how it runs delayed callbacks. BuildApplication assembles the object
 * tree inactive and switches it on at the end, so the creation step sees the finished tree.
 * WaitRoutine is also stepped by hand, without frames, to pin down its enumerator behaviour.
 */
using Engine.Core;
using Game.Core.Messages;
using Game.Core.Progress;
using Game.Core.Startup;
using Game.Core.Views;
using Game.Tests.Fixtures;

namespace Game.Tests.Core;

public class ApplicationBehaviourTests : IDisposable
{
    private readonly GameTestHost _host = new();

    public void Dispose() => _host.Dispose();

    private static (ApplicationBehaviour App, CountingGame Game) BuildApplication()
    {
        var root = new GameObject("Application");
        // Inactive while it is built: the creation step looks for services, and on an active
        // object it would run at AddComponent, before any child exists.
        root.SetActive(false);
        var app = root.AddComponent<ApplicationBehaviour>();
        var services = new GameObject("Services");
        services.transform.SetParent(root.transform, false);
        var game = services.AddComponent<CountingGame>();
        services.AddComponent<CBrowser>();
        root.SetActive(true);
        return (app, game);
    }

    [Fact]
    public void CreationStepSetsThisAndFindsTheServicesBelowIt()
    {
        var (app, game) = BuildApplication();

        Assert.Same(app, ApplicationBehaviourBase.This);
        Assert.Same(app, ApplicationBehaviourBase.Get());
        Assert.Same(game, app.Game);
        Assert.NotNull(app.Browser);
    }

    [Fact]
    public void InactiveServicesAreNotFound()
    {
        var root = new GameObject("Application");
        root.SetActive(false);
        var app = root.AddComponent<ApplicationBehaviour>();
        var hidden = new GameObject("Hidden");
        hidden.transform.SetParent(root.transform, false);
        hidden.AddComponent<CGame>();
        // Activating the root later does not activate this child, whose own flag stays off, so the
        // search passes over it.
        hidden.SetActive(false);
        root.SetActive(true);

        Assert.Null(app.Game);
    }

    [Fact]
    public void IsStartupIsFalseBeforeTheApplicationObjectAndAgainOnceItIsDestroyed()
    {
        Assert.False(ApplicationBehaviourBase.IsStartup());
        var (app, _) = BuildApplication();
        Assert.True(ApplicationBehaviourBase.IsStartup());

        EngineObject.Destroy(app.gameObject);
        // Destroy only takes effect as the frame runs, so the check has to wait for one.
        _host.RunFrames(1);
        Assert.False(ApplicationBehaviourBase.IsStartup());
    }

    [Fact]
    public void StartOfPlayRunsOnceEvenWhenCalledAgain()
    {
        var (app, game) = BuildApplication();

        app.funcStartup(null, null);
        app.funcStartup(null, null);

        Assert.Equal(1, game.Startups);
    }

    [Fact]
    public void CoroutineCallsBackOnceItsWaitIsOverAndNeverWithoutAWait()
    {
        var (app, _) = BuildApplication();
        var calls = new List<(object? W, object? L)>();
        var w = new object();

        // Without a wait the callback is dropped, not called at once; only the second request may
        // show up in the list.
        app.Coroutine(null, (a, b) => calls.Add((a, b)), w, null);
        app.Coroutine(new WaitForSeconds(0.1f), (a, b) => calls.Add((a, b)), w, "l");
        _host.RunFrames(3);
        Assert.Empty(calls);

        // Three frames are too short for the 0.1 s wait, eight in total are enough.
        _host.RunFrames(5);
        Assert.Equal([(w, (object?)"l")], calls);
    }

    [Fact]
    public void WaitRoutineRunsOnceAndCannotBeReset()
    {
        var calls = 0;
        var routine = new WaitRoutine(new object(), (_, _) => calls++, null, null);

        // The first step hands out the wait, the second makes the call and ends, and the third
        // does nothing more.
        Assert.True(routine.MoveNext());
        Assert.False(routine.MoveNext());
        Assert.False(routine.MoveNext());
        Assert.Equal(1, calls);
        Assert.Throws<NotSupportedException>(routine.Reset);
        // A null wait ends at the first step without a call, so the count stays at 1.
        Assert.False(new WaitRoutine(null, (_, _) => calls++, null, null).MoveNext());
        Assert.Equal(1, calls);
    }
}
