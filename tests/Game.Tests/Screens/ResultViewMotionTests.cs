/*
 * Opens the clear or the failure view on a started stage and follows two scale animations: the
 * title growing in and the button shrinking while the mouse holds it. Both views have the same
 * Panel, Title and Button names, so one test body serves them.
 */
using System.Numerics;
using Engine.UI;
using Game.Screens.StageViews;
using Game.Tests.Fixtures;

namespace Game.Tests.Screens;

public class ResultViewMotionTests : IDisposable
{
    private readonly GameTestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheViewsButtonShrinksUnderThePressedMouseAndItsTitleGrowsIn(bool clear)
    {
        ChangerStage.Start(_host);
        _host.RunFrames(1);
        if (clear) ViewClear.ON(0f);
        else ViewFailed.ON(0f);
        _host.RunFrames(1);
        var view = clear ? (Game.Core.Views.ViewBehaviour)ViewClear.Get()! : ViewFailed.Get()!;
        var title = view.transform.Find("Panel")!.Find("Title")!;
        Assert.InRange(title.localScale.X, 0.6f, 0.8f);
        var button = view.transform.Find("Panel")!.Find("Button")!;
        // Half a second at 60 frames a second lets the title reach exactly full size before the
        // button is tried.
        _host.RunFrames(30);
        Assert.Equal(Vector3.One, title.localScale);

        var centre = RectTransformUtility.GetScreenRect((Engine.Core.RectTransform)button).center;
        _host.Input.MouseDown(centre);
        _host.RunFrames(10);
        // The button must have shrunk, but only by about a twentieth.
        Assert.InRange(button.localScale.X, 0.95f, 0.96f);
        // Released beside the button: no click, and the button is back at its size.
        _host.Input.MouseUp(new Vector2(2f, 2f));
        _host.RunFrames(2);
        Assert.Equal(Vector3.One, button.localScale);
        Assert.NotNull(clear ? ViewClear.Get() : ViewFailed.Get());
    }
}
