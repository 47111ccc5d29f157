/*
 * Checks the view list of the application: how views enter and leave it, and how a cancel request
 * travels through it. The list is ordered from bottom to top, and ONCANCEL asks from its end
 * backwards until a view takes the request. Views join when created, so tests start the
 * application before opening any. Destruction takes effect a frame later, which is why RunFrames
 * stands between a release and the check of the list.
 */
using Engine.Core;
using Game.Core.Views;
using Game.Tests.Fixtures;

namespace Game.Tests.Core;

public class ViewTests : IDisposable
{
    private readonly GameTestHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The object is created with a RectTransform because views expose theirs as _RectTransform.
    /// </summary>
    private static T Open<T>(string name) where T : ViewBehaviour =>
        new GameObject(name, typeof(RectTransform)).AddComponent<T>();

    [Fact]
    public void ViewsRegisterInCreationOrderAndLeaveWhenDestroyed()
    {
        var views = _host.StartApplication().View!;
        var a = Open<PlainView>("a");
        var b = Open<ClosableView>("b");

        Assert.Equal<ViewBehaviour>([a, b], views.viewList);
        Assert.Same(a.transform, a._RectTransform);
        Assert.Null(a.Close());

        a.Release();
        // Release just schedules the destruction, so the view stays listed until the next frame
        // has run.
        Assert.Equal(2, views.viewList.Count);
        _host.RunFrames(1);
        Assert.Equal<ViewBehaviour>([b], views.viewList);
    }

    [Fact]
    public void ACancelGoesFromTheTopDownAndStopsAtTheFirstViewThatTakesIt()
    {
        var views = _host.StartApplication().View!;
        var bottom = Open<ClosableView>("bottom");
        var middle = Open<ClosableView>("middle");
        var top = Open<PlainView>("top");

        Assert.True(views.ONCANCEL(CancelKind.ESCAPE));
        // The plain view on top is asked but does not take the cancel, the middle one takes it and
        // closes, and the bottom one is not reached.
        Assert.Equal((1, 1, 0), (top.Cancels, middle.Cancels, bottom.Cancels));
        _host.RunFrames(1);
        Assert.True(middle.IsDestroyed);
        Assert.Equal<ViewBehaviour>([bottom, top], views.viewList);

        Assert.True(views.ONCANCEL(CancelKind.ESCAPE));
        _host.RunFrames(1);
        Assert.True(bottom.IsDestroyed);
        // Only the plain view is left, and it does not take cancels, so the request ends untaken.
        Assert.False(views.ONCANCEL(CancelKind.ESCAPE));
    }

    [Fact]
    public void ForeMakesABottomViewTheFirstToBeAskedAndDrawsItLast()
    {
        var views = _host.StartApplication().View!;
        var parent = new GameObject("canvas", typeof(RectTransform));
        var bottom = Open<ClosableView>("bottom");
        var middle = Open<ClosableView>("middle");
        var top = Open<ClosableView>("top");
        // A shared parent is needed for the sibling index, which decides the drawing order, to
        // mean anything.
        foreach (var v in new ViewBehaviour[] { bottom, middle, top }) v.transform.SetParent(parent.transform, false);

        bottom.Fore();
        views.ONCANCEL(CancelKind.RBUTTON);

        Assert.Equal((1, 0, 0), (bottom.Cancels, middle.Cancels, top.Cancels));
        // Of three siblings, index 2 is the last and is drawn over the others. Fore thus changes
        // the list order and the drawing order together.
        Assert.Equal(2, bottom.transform.GetSiblingIndex());
    }

    [Fact]
    public void WithoutViewsNothingIsAPopupAndNoCancelIsTaken()
    {
        var views = _host.StartApplication().View!;
        Assert.False(views.IsPopup());
        Assert.False(views.ONCANCEL(CancelKind.ESCAPE));

        var plain = Open<PlainView>("plain");
        Assert.False(views.IsPopup());
        var popup = Open<PopupBehaviour>("popup");
        Assert.True(views.IsPopup());
        Assert.False(views.ONCANCEL(CancelKind.ESCAPE));
        // The popup lies above the plain view, so this count shows that the popup let the cancel
        // pass on to it.
        Assert.Equal(1, plain.Cancels);
        Assert.False(popup.IsDestroyed);
    }

    [Fact]
    public void ASecondCreationStepListsTheViewTwiceAndOneReleaseLeavesOneEntry()
    {
        var views = _host.StartApplication().View!;
        var go = new GameObject("late", typeof(RectTransform));
        go.SetActive(false);
        var view = go.AddComponent<PlainView>();
        // Reading Transform runs the creation step while the object is inactive, and SetActive
        // below runs it again. The list does not filter duplicates, so the view appears twice.
        var opened = view.Transform;
        _host.RunFrames(2);
        go.SetActive(true);

        Assert.Equal<ViewBehaviour>([view, view], views.viewList);
        // The two frames ran between the first and second step, so 2/60 s shows that the clock
        // started at the first and was not reset.
        Assert.Equal(2f / 60f, view.Since(), 4);
        Assert.Same(go.transform, opened);
        views.Release(view);
        Assert.Single(views.viewList);
    }

    [Fact]
    public void SinceCountsGameTimeAndStandsStillWhileItIsPaused()
    {
        _host.StartApplication();
        var view = Open<PlainView>("view");
        _host.RunFrames(30);
        // Thirty frames of 1/60 s are half a second. The later thirty add nothing because a time
        // scale of 0 stops game time.
        Assert.Equal(0.5f, view.Since(), 3);

        Time.timeScale = 0f;
        _host.RunFrames(30);
        Assert.Equal(0.5f, view.Since(), 3);
    }

    [Fact]
    public void AViewWithoutTheApplicationObjectStaysUnlistedAndIsDestroyedQuietly()
    {
        var early = Open<PlainView>("early");
        var app = _host.StartApplication();
        // A view created before the application is not added afterwards when the application
        // starts.
        Assert.Empty(app.View!.viewList);

        var view = Open<PlainView>("view");
        EngineObject.Destroy(app.gameObject);
        _host.RunFrames(1);
        view.Release();
        early.Release();
        _host.RunFrames(1);

        Assert.True(view.IsDestroyed);
        // With the application object gone, a release still destroys the view but no longer takes
        // it off the old list, which therefore keeps its entry.
        Assert.Equal<ViewBehaviour>([view], app.View.viewList);
    }
}
