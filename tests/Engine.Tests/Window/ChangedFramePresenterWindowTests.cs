/*
 * Opens real windows on a virtual display and checks ChangedFramePresenter, which records a
 * frame's drawing calls and decides at its end whether to draw nothing, only the changed area or
 * everything. The presenter's counters tell which way was taken, and pixels read back from the
 * backend tell whether the picture is right. Comparisons of partial and whole drawing are exact,
 * because any leftover of an older frame would show as a differing pixel. The tests skip
 * themselves where the display cannot do what they need.
 */
using System.Numerics;
using Engine.Raylib;
using Engine.Rendering;
using EColor = Engine.Rendering.Color;

namespace Engine.Tests.Window;

/// <summary>
/// Tests of one xUnit collection do not run at the same time, which keeps this class from sharing
/// the display with other window tests of the collection.
/// </summary>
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
                // The capture is asked for in the middle of a frame, so what was issued so far has
                // to be on the backend by then. The pixel read back is the circle's centre, which
                // would still be green from the frame before if the drawing were held until
                // EndFrame.
                presenter.DestroyTexture(presenter.CaptureScreen(out _, out _));
                var shot = backend.ReadScreenPixels(out var w, out _);
                RaylibBackendWindowTests.AssertNear(EColor.red, shot[100 * w + 100]);
            }
            presenter.EndFrame();
        }

        for (var i = 0; i < 10; i++) Frame(EColor.red);
        Assert.Equal((1, 9), (presenter.DrawnFrames, presenter.KeptFrames));

        // The first green frame differs from the red ones and is drawn, the second repeats it and
        // is kept: one more on each counter.
        Frame(EColor.green);
        Frame(EColor.green);
        Assert.Equal((2, 10), (presenter.DrawnFrames, presenter.KeptFrames));

        Frame(EColor.red, capture: true);
        Assert.Equal(3, presenter.DrawnFrames);
        // Unchanged, the frame is still drawn again once a second.
        for (var i = 0; i < 70; i++) Frame(EColor.red);
        // 70 frames at 60 a second are more than one second and less than two, so exactly one
        // repeat is drawn.
        Assert.Equal(4, presenter.DrawnFrames);
        // Has to run before the method ends, when the using closes the window whose graphics
        // context the backend's resources belong to.
        backend.Dispose();
    }

    [SkippableFact]
    public void A_frame_drawn_again_only_where_it_changed_equals_the_whole_frame_drawn_again()
    {
        VirtualDisplay.Require();
        using var window = RaylibWindow.TryOpen(540, 960, "partial redraw test", 60, false, out var error);
        Assert.True(window is not null, error);
        var backend = new RaylibRenderBackend();
        var presenter = new ChangedFramePresenter(backend, 60);
        var texture = backend.CreateTexture(2, 2, [new Color32(255, 0, 255, 255), new Color32(255, 255, 0, 255),
            new Color32(0, 255, 255, 255), new Color32(255, 255, 255, 128)]);
        Vector2[] corners = [new(300, 600), new(300, 700), new(400, 700), new(400, 600)];
        Vector2[] gradient = [new(0, 0), new(540, 0), new(270, 500)];
        EColor[] gradientColors = [EColor.red, EColor.blue, new EColor(0, 1, 0, 0.5f)];
        // A pulsing button under a see-through dimmer, a blinking label, a scissored strip over everything.
        void Frame(float pulse, bool label)
        {
            presenter.BeginFrame();
            presenter.Clear(new EColor(0.3f, 0.6f, 0.9f), new Rect(0, 0, presenter.Width, presenter.Height));
            presenter.FillTriangles(gradient, gradientColors, [0, 1, 2]);
            presenter.DrawTexture(texture, new Rect(0, 0, 1, 1), corners, EColor.white);
            // The button grows from 170 to at most 176, 183 or so, about 175.0 at pulse 0.37, so
            // its edges fall between pixels and the changed area has to include the partly covered
            // ones.
            var size = 170f * (1f + 0.08f * pulse);
            presenter.FillRoundedRect(new Rect(109 - size / 2f, 735 - size / 2f, size, size), size / 4f, new EColor(1f, 0.8f, 0.2f));
            presenter.FillCircle(new Vector2(109, 735), 30f * (1f + pulse), new EColor(0.9f, 0.2f, 0.3f, 0.7f));
            // A see-through layer over the full screen makes the result depend on everything below
            // it. Drawing it again over a pixel that was not first repainted from the clear colour
            // up would darken that pixel twice.
            presenter.FillRoundedRect(new Rect(0, 0, 540, 960), 0f, new EColor(0f, 0f, 0f, 0.45f));
            if (label) presenter.DrawText(FontHandle.BuiltIn, "TAP TO START", new Vector2(120, 860), 40, EColor.white);
            // Fractional edges, so the scissor must be rounded to the same pixels when it is
            // combined with the changed area as when it is used alone.
            presenter.BeginScissor(new Rect(100.5f, 300.25f, 200.7f, 80.6f));
            presenter.DrawLine(new Vector2(0, 290), new Vector2(540, 400), 30f, new EColor(0.2f, 1f, 0.4f, 0.8f));
            presenter.EndScissor();
            presenter.EndFrame();
        }

        // There is nothing to compare the first frame with; it serves as the picture that the
        // first step changes in part.
        Frame(0f, true);
        Skip.IfNot(presenter.DrawsInPart, "this display shows whole frames only (multisampled or no GLX_MESA_copy_sub_buffer)");
        (float Pulse, bool Label)[] steps = [(0.37f, true), (0.91f, false), (0.5f, true)];
        foreach (var (pulse, label) in steps)
        {
            var partialBefore = presenter.PartialFrames;
            Frame(pulse, label);
            // Without this check the pixel comparison could pass with both pictures drawn whole.
            Assert.Equal(partialBefore + 1, presenter.PartialFrames);
            var partial = backend.ReadScreenPixels(out var w, out var h);
            // The same frame follows with nothing changed and would otherwise be kept. The request
            // forces a full drawing, which the unchanged partial counter confirms.
            presenter.RedrawWhole();
            Frame(pulse, label);
            Assert.Equal(partialBefore + 1, presenter.PartialFrames);
            var whole = backend.ReadScreenPixels(out _, out _);
            for (var i = 0; i < whole.Length; i++)
                Assert.True(whole[i].Equals(partial[i]), $"pixel ({i % w}, {i / w}) of {w} x {h} after pulse {pulse}: {partial[i]} drawn in part, {whole[i]} drawn whole");
        }
        backend.DestroyTexture(texture);
        backend.Dispose();
    }

    /// <summary>
    /// The first stage's tap-to-start screen in a real window over two seconds of game time, while the roulette
    /// button pulses and the label blinks: each frame drawn again only where it changed equals the same frame drawn
    /// whole, pixel for pixel.
    /// </summary>
    [SkippableFact]
    public void The_stage_screen_drawn_in_part_while_the_roulette_button_pulses_and_the_label_blinks_equals_it_drawn_whole()
    {
        VirtualDisplay.Require();
        using var game = new InProcessGame("partial stage screen test");
        game.RunToFirstStage();
        Skip.IfNot(game.Presenter.DrawsInPart, "this display shows whole frames only (multisampled or no GLX_MESA_copy_sub_buffer)");
        game.RunFrames(2);
        for (var sample = 0; sample < 12; sample++)
        {
            // Ten frames apart: pulse phases a sixth of a second apart, the label shown and hidden in turn.
            game.RunFrames(9);
            // Read after the nine frames, so that only the captured frame can raise it. Capturing
            // whole must show the same moment of the game without counting as a partial frame, or
            // the two pictures could not be compared.
            var partialBefore = game.Presenter.PartialFrames;
            var partial = game.Capture();
            Assert.Equal(partialBefore + 1, game.Presenter.PartialFrames);
            var whole = game.CaptureWhole();
            Assert.Equal(partialBefore + 1, game.Presenter.PartialFrames);
            for (var i = 0; i < whole.Length; i++)
                Assert.True(whole[i].Equals(partial[i]),
                    $"sample {sample}, pixel ({i % game.Width}, {i / game.Width}): {partial[i]} drawn in part, {whole[i]} drawn whole");
        }
    }

    /// <summary>
    /// A window made larger and then smaller while frames are drawn in part: every frame after each new size is
    /// drawn at that size, and the window stays open (showing a region of a buffer of the old size is an X error
    /// that closes the game).
    /// </summary>
    [SkippableFact]
    public void A_window_resized_between_frames_drawn_in_part_is_drawn_at_its_new_size_and_stays_open()
    {
        VirtualDisplay.Require();
        var xdotool = VirtualDisplay.RequireTool("xdotool", "apt-get install xdotool");
        using var window = RaylibWindow.TryOpen(540, 960, "presenter resize test", 60, false, out var error);
        Assert.True(window is not null, error);
        var backend = new RaylibRenderBackend();
        var presenter = new ChangedFramePresenter(backend, 60);
        var frame = 0;
        void Frame()
        {
            presenter.BeginFrame();
            presenter.Clear(new EColor(0, 0, 1), new Rect(0, 0, presenter.Width, presenter.Height));
            // The radius runs from 30 to 39 and starts over, so consecutive frames differ and are
            // drawn in part, not kept.
            presenter.FillCircle(new Vector2(100, 100), 30 + frame++ % 10, EColor.red);
            // Placed from the right and bottom edges, so the square is found at its expected place
            // only if the frame was laid out for the current size.
            presenter.FillRoundedRect(new Rect(presenter.Width - 60, presenter.Height - 60, 50, 50), 0f, EColor.green);
            presenter.EndFrame();
        }

        for (var i = 0; i < 5; i++) Frame();
        // The window is looked up by the title it was opened with, so the two strings have to stay
        // the same.
        var id = Xdotool(xdotool, "search --name \"presenter resize test\"").Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];
        foreach (var (w, h) in new[] { (700, 1000), (400, 800) })
        {
            // From outside, as a window manager would: the new size arrives while a frame is being shown.
            Xdotool(xdotool, $"windowsize {id} {w} {h}");
            // The resize reaches the window some frames after the tool has returned, so frames are
            // drawn until the presenter reports the new size, up to 600 of them.
            for (var i = 0; i < 600 && (presenter.Width, presenter.Height) != (w, h); i++) Frame();
            Assert.Equal((w, h), (presenter.Width, presenter.Height));
            // Ten more frames go once through the radii at the new size, giving partial drawing
            // the chance to use a buffer of the old one.
            for (var i = 0; i < 10; i++) Frame();
            Assert.False(window.CloseRequested, $"the window closed after it was resized to {w} x {h}");
            var shot = backend.ReadScreenPixels(out var sw, out var sh);
            Assert.Equal((w, h), (sw, sh));
            // The square runs from 60 to 10 pixels before the edges, so 35 before them is its
            // centre. The other pixel is the circle's centre, red at any radius.
            RaylibBackendWindowTests.AssertNear(EColor.green, shot[(h - 35) * w + w - 35]);
            RaylibBackendWindowTests.AssertNear(EColor.red, shot[100 * w + 100]);
        }
        backend.Dispose();
    }

    private static string Xdotool(string xdotool, string arguments)
    {
        using var tool = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo(xdotool, arguments)
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        })!;
        // Output is read to its end before waiting: a tool blocked on a full pipe would never
        // exit.
        var output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        Assert.True(tool.ExitCode == 0, $"xdotool {arguments} failed");
        return output;
    }
}
