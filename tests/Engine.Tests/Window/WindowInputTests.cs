using System.Diagnostics;
using System.Numerics;
using Engine.Core;
using Engine.Raylib;

namespace Engine.Tests.Window;

[Collection(WindowCollection.Name)]
public class WindowInputTests
{
    [SkippableFact]
    public void A_real_mouse_click_on_the_button_arrives_flipped_to_a_bottom_left_origin_and_clicks_it()
    {
        VirtualDisplay.Require();
        var xdotool = VirtualDisplay.RequireTool("xdotool", "apt-get install xdotool");
        GameHost.ResetStaticState();
        const string title = "input test";
        using var platform = RaylibPlatform.Open(title, out var error);
        Assert.True(platform is not null, error);
        using var host = new GameHost(platform.CreateOptions());
        var button = DemoScene.Build();
        var clicks = 0;
        button.onClick.AddListener(() => clicks++);
        for (var i = 0; i < 3; i++) host.RunFrame();

        // The button's centre is 90 px above the bottom edge: 870 px from the top in window coordinates.
        // Move onto the window first, then press and release through XTEST a few frames apart (a click aimed at a
        // window is a synthetic event that GLFW ignores, and Raylib sees no press that is released within one poll).
        var toolErrors = Run(xdotool, $"search --sync --name \"{title}\" mousemove --window %1 270 870");
        Vector3 pointer = default;
        // Each step waits until the window has seen the previous one, so a slow X server cannot merge the press
        // and the release into one poll.
        for (var frame = 0; frame < 300 && Engine.Input.Input.mousePosition.Y != 90f; frame++) host.RunFrame();
        try
        {
            toolErrors += Run(xdotool, "mousedown 1");
            var held = false;
            for (var frame = 0; frame < 300 && !held; frame++)
            {
                host.RunFrame();
                held = Engine.Input.Input.GetMouseButton(0);
            }
            for (var frame = 0; frame < 3; frame++) host.RunFrame();
        }
        finally
        {
            toolErrors += Run(xdotool, "mouseup 1");
        }
        for (var frame = 0; frame < 120 && clicks == 0; frame++)
        {
            host.RunFrame();
            pointer = Engine.Input.Input.mousePosition;
        }
        // Escape is an ordinary key: it reaches the game and does not close the window.
        var escapeSeen = false;
        try
        {
            toolErrors += Run(xdotool, "keydown Escape");
            for (var frame = 0; frame < 60 && !escapeSeen; frame++)
            {
                host.RunFrame();
                escapeSeen = Engine.Input.Input.GetKey(Engine.Input.KeyCode.Escape);
            }
        }
        finally
        {
            toolErrors += Run(xdotool, "keyup Escape");
        }
        for (var frame = 0; frame < 5; frame++) host.RunFrame();
        var closing = platform.Window.CloseRequested;
        GameHost.ResetStaticState();
        Assert.True(escapeSeen, "Escape did not reach the game: " + toolErrors);
        Assert.False(closing);
        Assert.True(clicks == 1, $"no click arrived; pointer at {pointer}; xdotool said: {toolErrors}");

        Assert.Equal(1, clicks);
        Assert.Equal(270f, pointer.X, 0);
        Assert.Equal(90f, pointer.Y, 0);
    }

    [SkippableFact]
    public void A_key_pressed_and_released_between_two_frames_still_arrives_as_a_press_and_a_release()
    {
        VirtualDisplay.Require();
        var xdotool = VirtualDisplay.RequireTool("xdotool", "apt-get install xdotool");
        GameHost.ResetStaticState();
        const string title = "quick key test";
        using var platform = RaylibPlatform.Open(title, out var error);
        Assert.True(platform is not null, error);
        using var host = new GameHost(platform.CreateOptions());
        for (var i = 0; i < 3; i++) host.RunFrame();
        // The pointer over the window gives it the keyboard on a display without a window manager.
        var toolErrors = Run(xdotool, $"search --sync --name \"{title}\" mousemove --window %1 270 480");
        for (var frame = 0; frame < 300 && Engine.Input.Input.mousePosition.Y != 480f; frame++) host.RunFrame();

        // Both events reach the window before its next poll.
        toolErrors += Run(xdotool, "key Escape");
        Thread.Sleep(200);
        bool down = false, up = false;
        for (var frame = 0; frame < 10 && !(down && up); frame++)
        {
            host.RunFrame();
            down |= Engine.Input.Input.GetKeyDown(Engine.Input.KeyCode.Escape);
            up |= Engine.Input.Input.GetKeyUp(Engine.Input.KeyCode.Escape);
        }
        var held = Engine.Input.Input.GetKey(Engine.Input.KeyCode.Escape);
        GameHost.ResetStaticState();
        Assert.True(down && up, $"press seen: {down}, release seen: {up}; xdotool said: {toolErrors}");
        Assert.False(held);
    }

    private static string Run(string tool, string arguments)
    {
        using var p = Process.Start(new ProcessStartInfo(tool, arguments) { UseShellExecute = false, RedirectStandardError = true })!;
        p.WaitForExit(10_000);
        return p.StandardError.ReadToEnd();
    }
}
