/*
 * Plays scripted mouse, key and touch input through a TestHost and checks what the static Input
 * class reports frame by frame. The script is queued before any frame runs, and RunFrames(1) then
 * advances it by one frame, so the expected arrays read as one row per frame. xUnit builds a new
 * instance per test, which gives each test its own host.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Testing;

namespace Engine.Tests;

// Inside Engine.* the name Input is the namespace; the alias picks the class.
using Input = Engine.Input.Input;

public class InputTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ScriptedMouseAndKeysGiveEdgesForOneFrame()
    {
        var seen = new List<string>();
        void Frame()
        {
            _host.RunFrames(1);
            seen.Add($"{Input.GetMouseButtonDown(0)} {Input.GetMouseButton(0)} {Input.GetMouseButtonUp(0)} {Input.mousePosition.X} " +
                     $"{Input.GetKeyDown(KeyCode.Escape)} {Input.GetKey(KeyCode.Escape)} {Input.GetKeyUp(KeyCode.Escape)}");
        }
        _host.Input.MouseDown(new Vector2(10, 20)).MouseMove(new Vector2(30, 20)).MouseUp(new Vector2(40, 20)).KeyPress(KeyCode.Escape);
        // The three mouse steps take a frame each and KeyPress takes two, down in the fourth and
        // up in the fifth; the sixth shows the edges clearing.
        for (var i = 0; i < 6; i++) Frame();
        Assert.Equal(new[]
        {
            "True True False 10 False False False",
            "False True False 30 False False False",
            "False False True 40 False False False",
            "False False False 40 True True False",
            "False False False 40 False False True",
            "False False False 40 False False False",
        }, seen);
    }

    [Fact]
    public void ScriptedTouchesHavePhases()
    {
        _host.Input.TouchBegin(0, new Vector2(1, 1)).Wait().TouchMove(0, new Vector2(5, 1)).TouchEnd(0, new Vector2(5, 1));
        var phases = new List<string>();
        for (var i = 0; i < 5; i++)
        {
            _host.RunFrames(1);
            // The delta is per frame: 5 - 1 = 4 on the move, then 0 because the touch ends where
            // it already was.
            phases.Add(Input.touchCount == 0 ? "none" : $"{Input.GetTouch(0).phase} {Input.GetTouch(0).deltaPosition.X}");
        }
        Assert.Equal(new[] { "Began 0", "Stationary 0", "Moved 4", "Ended 0", "none" }, phases);
    }
}
