using System.Numerics;
using Engine.Raylib;
using Engine.Rendering;
using EColor = Engine.Rendering.Color;

namespace Engine.Tests.Window;

[Collection(WindowCollection.Name)]
public class ChangedFramePresenterWindowTests
{
    [SkippableFact]
    public void Frames_that_repeat_the_last_one_are_not_drawn_and_a_change_or_a_capture_draws()
    {
        VirtualDisplay.Require();
        using var window = RaylibWindow.TryOpen(540, 960, "presenter test", 60, false, out var error);
        Assert.True(window is not null, error);
        var backend = new RaylibRenderBackend();
        var presenter = new ChangedFramePresenter(backend, 60);
        void Frame(EColor circle, bool capture = false)
        {
            presenter.BeginFrame();
            presenter.Clear(new EColor(0, 0, 1), new Rect(0, 0, presenter.Width, presenter.Height));
            presenter.FillCircle(new Vector2(100, 100), 40, circle);
            presenter.DrawText(FontHandle.BuiltIn, "still", new Vector2(200, 900), 40, EColor.white);
            if (capture)
            {
                presenter.DestroyTexture(presenter.CaptureScreen(out _, out _));
                var shot = backend.ReadScreenPixels(out var w, out _);
                RaylibBackendWindowTests.AssertNear(EColor.red, shot[100 * w + 100]);
            }
            presenter.EndFrame();
        }

        for (var i = 0; i < 10; i++) Frame(EColor.red);
        Assert.Equal((1, 9), (presenter.DrawnFrames, presenter.KeptFrames));

        Frame(EColor.green);
        Frame(EColor.green);
        Assert.Equal((2, 10), (presenter.DrawnFrames, presenter.KeptFrames));

        Frame(EColor.red, capture: true);
        Assert.Equal(3, presenter.DrawnFrames);
        // Unchanged, the frame is still drawn again once a second.
        for (var i = 0; i < 70; i++) Frame(EColor.red);
        Assert.Equal(4, presenter.DrawnFrames);
        backend.Dispose();
    }
}
