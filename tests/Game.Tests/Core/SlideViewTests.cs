/*
 * Checks views that slide in from a side of the screen and out again. Opening a view starts the
 * slide in on its first frame; Out starts the way off screen, which ends with the view destroyed
 * and taken off the view list. A slide lasts a third of a second, 20 frames, and eases along
 * sin(p² × π/2), so the frame counts here pick points on that curve.
 */
using System.Numerics;
using Engine.Core;
using Game.Core.Progress;
using Game.Core.Views;
using Game.Tests.Fixtures;
using Game.Toolkit.Canvases;

namespace Game.Tests.Core;

public class SlideViewTests : IDisposable
{
    private readonly GameTestHost _host = new();
    private readonly CView _views;
    private readonly float _width;
    /// <summary>
    /// The resting place differs from zero on both axes, so a slide that ends at the origin or
    /// changes Y is noticed.
    /// </summary>
    private static readonly Vector2 Home = new(40f, -120f);

    public SlideViewTests()
    {
        _views = ChangerStage.Start(_host).View!;
        _host.RunFrames(1);
        _width = CanvasSize.Width();
    }

    public void Dispose() => _host.Dispose();

    private SlideViewBehaviour Open(SlideDirection side)
    {
        var go = new GameObject("slide", typeof(RectTransform));
        // Inactive while it is built, so that position and side are set before the view wakes and
        // reads them.
        go.SetActive(false);
        go.transform.SetParent(PlayBehaviourBase.This!.uiCanvas!.transform, false);
        ((RectTransform)go.transform).anchoredPosition = Home;
        go.AddComponent<SlideViewBehaviour>().nDirection = side;
        go.SetActive(true);
        return go.GetComponent<SlideViewBehaviour>()!;
    }

    private static float X(SlideViewBehaviour view) => view._RectTransform!.anchoredPosition.X;

    [Fact]
    public void AViewWithASideComesInFromOffScreenInAThirdOfASecondWithAnEasedStart()
    {
        Assert.True(_width > 0f);
        var view = Open(SlideDirection.RIGHT);
        Assert.False(view.IsSlideAction());

        _host.RunFrames(1);
        Assert.True(view.IsSlideAction());
        var firstStep = _width - X(view);
        // After one frame p is 0.05 and only about 0.4 percent of the way is covered; a linear
        // slide would cover 5 percent.
        Assert.InRange(firstStep, 0.1f, _width * 0.05f);
        _host.RunFrames(9);
        Assert.True(view.IsSlideAction());
        // Half the time: sin(0.5² × π/2) of the way covered.
        Assert.Equal(_width + (Home.X - _width) * MathF.Sin(0.25f * MathF.PI / 2f), X(view), 0);

        // Two frames more than the slide needs.
        _host.RunFrames(12);
        Assert.False(view.IsSlideAction());
        Assert.Equal(Home, view._RectTransform!.anchoredPosition);
        Assert.Contains(view, _views.viewList);
    }

    [Theory]
    [InlineData(SlideDirection.NOTHING, 1f)]
    [InlineData(SlideDirection.LEFT, -1f)]
    [InlineData(SlideDirection.RIGHT, 1f)]
    public void SlidingOutEndsOffScreenOnTheChosenSideWithTheViewDestroyedAndUnlisted(SlideDirection side, float sign)
    {
        var view = Open(SlideDirection.RIGHT);
        _host.RunFrames(25);

        // NOTHING falls back on the view's own side, here RIGHT, which is why its expected sign is
        // positive.
        view.Out(side);
        _host.RunFrames(12);
        Assert.True(view.IsAlive);
        Assert.True(view.IsSlideAction());
        // At frame 12 p is 0.6, so roughly 54 percent of the way is covered.
        Assert.InRange(sign * (X(view) - Home.X), _width * 0.3f, _width * 1.1f);
        _host.RunFrames(10);

        Assert.True(view.IsDestroyed);
        Assert.DoesNotContain(view, _views.viewList);
    }

    [Fact]
    public void ComingBackWhileSlidingOutStartsWhereTheViewIsAndCancelsTheDestruction()
    {
        var view = Open(SlideDirection.LEFT);
        _host.RunFrames(25);
        view.Out(SlideDirection.NOTHING);
        _host.RunFrames(8);
        var turned = X(view);
        Assert.InRange(turned, -_width + 1f, Home.X - 1f);

        // The view is already leaving to the left, so this call must not turn it round.
        view.Out(SlideDirection.RIGHT);
        _host.RunFrames(1);
        var stillLeaving = X(view);
        Assert.True(stillLeaving < turned, "a second slide out changed the way");
        view.In();
        _host.RunFrames(1);
        // The slide in begins at the current place; starting again from off screen would put X
        // below stillLeaving.
        Assert.InRange(X(view), stillLeaving, Home.X);
        // Longer than either slide, so a destruction still pending from the way out would show.
        _host.RunFrames(30);

        Assert.True(view.IsAlive);
        Assert.Equal(Home, view._RectTransform!.anchoredPosition);
    }

    [Fact]
    public void WithoutASideTheViewStaysWhereItIsPlaced()
    {
        var view = Open(SlideDirection.NOTHING);
        _host.RunFrames(1);
        view.In();
        // With no side set on the view and none given, Out has nowhere to go and must not destroy
        // the view.
        view.Out(SlideDirection.NOTHING);
        _host.RunFrames(30);

        Assert.True(view.IsAlive);
        Assert.False(view.IsSlideAction());
        Assert.Equal(Home, view._RectTransform!.anchoredPosition);
    }

    [Fact]
    public void OutWithTheBoundValueMovesNothingButTheSlideInThatIsMovingEndsInTheDestruction()
    {
        var view = Open(SlideDirection.RIGHT);
        _host.RunFrames(5);
        // Sets no new target, so the slide in runs on to its end, but the view is then destroyed
        // as after a slide out.
        view.Out(SlideDirection.END);
        _host.RunFrames(30);

        Assert.True(view.IsDestroyed);
    }
}
