/*
 * Checks the drawing of the demo scene pixel by pixel, and the launcher's answer when it finds no
 * usable display. The first test runs the host in the test process and copies the pixels out of a
 * render callback, so that they outlast the host. The second starts the launcher as a separate
 * process with a changed environment and reads its exit code and error text.
 */
using System.Diagnostics;
using Engine.Core;
using Engine.Raylib;
using Engine.Rendering;
using Game.Desktop;
using EColor = Engine.Rendering.Color;

namespace Engine.Tests.Window;

[Collection(WindowCollection.Name)]
public class WindowSceneTests
{
    /// <summary>Where the screenshot of the real-window test is written.</summary>
    public static string ScreenshotPath => Path.Combine(AppContext.BaseDirectory, "window-scene.png");

    [SkippableFact]
    public void The_demo_scene_draws_each_part_where_the_camera_and_canvas_put_it()
    {
        VirtualDisplay.Require();
        // The engine's static state is shared by the whole test process, so it is cleared before
        // the run and again after it.
        GameHost.ResetStaticState();
        using var platform = RaylibPlatform.Open("scene test", out var error);
        Assert.True(platform is not null, error);
        Color32[] shot = [];
        var w = 0;
        using (var host = new GameHost(platform.CreateOptions()))
        {
            DemoScene.Build();
            var frame = 0;
            // Has to be set before the frames run. The frame number tested here and the loop's
            // count belong together: with fewer than 3 frames the shot stays empty and the width
            // 0.
            platform.Renderer.BeforePresent = r =>
            {
                if (++frame != 3) return;
                shot = r.ReadScreenPixels(out w, out _);
                r.SaveScreenPng(ScreenshotPath);
            };
            for (var i = 0; i < 3; i++) host.RunFrame();
        }
        GameHost.ResetStaticState();

        Assert.Equal(540, w);
        EColor At(float x, float y) => shot[(int)y * w + (int)x];
        // World: one unit = 96 px, origin at (270, 480).
        RaylibBackendWindowTests.AssertNear(DemoScene.Background, At(20, 940));
        // World (-1.5, 2.5) becomes pixel (126, 720); y is added because the rows start at the
        // bottom.
        RaylibBackendWindowTests.AssertNear(DemoScene.Ball, At(270 - 1.5f * 96, 480 + 2.5f * 96));
        RaylibBackendWindowTests.AssertNear(DemoScene.Block, At(270 + 1.5f * 96, 480 + 2.5f * 96));
        RaylibBackendWindowTests.AssertNear(DemoScene.Ramp, At(270 + 1.2f * 96, 480 + 0.3f * 96));
        RaylibBackendWindowTests.AssertNear(DemoScene.Background, At(270 - 1.2f * 96, 480 + 0.8f * 96));
        RaylibBackendWindowTests.AssertNear(DemoScene.Stroke, At(270, 480 - 1.5f * 96));
        // Canvas: 1080 x 1920 units on 540 x 960 px, half a pixel per unit, centred.
        RaylibBackendWindowTests.AssertNear(DemoScene.GradientTop, At(270, 480 - 260 + 48), 0.12f);
        // The two samples lie 48 px either side of row 220, at 268 and 172, with a wider tolerance
        // since the colour changes along the gradient.
        RaylibBackendWindowTests.AssertNear(DemoScene.GradientBottom, At(270, 480 - 260 - 48), 0.12f);
        RaylibBackendWindowTests.AssertNear(DemoScene.ButtonFace, At(270 - 130, 480 - 390));
        // The label: some pixels inside the button's middle are white letters.
        var white = 0;
        // Walks 140 pixels of row 90. Red and blue both have to be high for a pixel to count as
        // white.
        for (var x = 200; x < 340; x++)
            if (((EColor)shot[(480 - 390) * w + x]).r > 0.9f && ((EColor)shot[(480 - 390) * w + x]).b > 0.9f) white++;
        Assert.True(white > 5, $"expected letters of the label across the button, found {white} white pixels");
        Assert.True(File.Exists(ScreenshotPath));
    }

    /// <summary>
    /// The cases are no display at all, a DISPLAY with no server behind it, and Wayland alone.
    /// </summary>
    [SkippableTheory]
    [InlineData(null, null)]
    [InlineData(":250", null)]
    [InlineData(null, "wayland-0")]
    public async Task Without_a_display_the_launcher_says_how_to_run_it(string? deadDisplay, string? wayland)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the display check of the launcher runs on Linux");
        var start = GameProcess.Launch();
        start.RedirectStandardError = true;
        start.RedirectStandardOutput = true;
        // Both are removed first, since the child inherits the test run's own display and would
        // open a window on it.
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        if (deadDisplay is not null) start.Environment["DISPLAY"] = deadDisplay;
        if (wayland is not null) start.Environment["WAYLAND_DISPLAY"] = wayland;
        using var data = new Engine.Testing.TempDirectory("no-display");
        start.Environment[Engine.Platform.UserDataFolder.OverrideVariable] = data.Path;
        using var process = Process.Start(start)!;
        // Both streams are read while the process runs; a full pipe that nobody empties would
        // block it and the wait below would time out.
        var stderr = process.StandardError.ReadToEndAsync();
        var stdout = process.StandardOutput.ReadToEndAsync();
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        await process.WaitForExitAsync(timeout.Token);
        // Exit code 1 with the message, not a crash inside the window library (139 after SIGSEGV).
        Assert.Equal(1, process.ExitCode);
        var error = (await stderr).Trim();
        // The whole error output is a single line, so a stack trace would fail here.
        Assert.Single(error.Split('\n'));
        Assert.Contains("xvfb-run", error);
        if (wayland is not null) Assert.Contains("XWayland", error);
    }
}
