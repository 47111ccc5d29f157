using System.Numerics;
using Engine.Input;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Reads Raylib's input once per frame into the engine's input state: mouse buttons 0-2, the pointer flipped to a
/// bottom-left origin, keys (a press and a release within one frame both count), and touches on touch
/// platforms (the desktop mouse gives none, so mouse and touch never double up).
/// </summary>
public sealed class RaylibInputSource : IInputSource
{
    private readonly bool _touchPlatform = OperatingSystem.IsAndroid() || OperatingSystem.IsIOS();
    private readonly Dictionary<int, Vector2> _lastTouches = new();
    private readonly HashSet<int> _seen = new();
    private readonly HashSet<int> _queuedKeys = new();

    public void Poll(InputState state)
    {
        var height = RL.GetScreenHeight();
        var mouse = RL.GetMousePosition();
        state.mousePosition = new Vector2(mouse.X, height - mouse.Y);
        for (var b = 0; b < 3; b++)
        {
            var button = (Raylib_cs.MouseButton)b;
            var pressed = RL.IsMouseButtonPressed(button);
            var released = RL.IsMouseButtonReleased(button);
            if (pressed) state.PressMouseButton(b);
            if (released) state.ReleaseMouseButton(b);
            if (!pressed && !released) state.SetMouseButton(b, RL.IsMouseButtonDown(button));
        }
        // A key pressed and released again between two polls leaves no down state, only an entry in Raylib's queue
        // of pressed keys: it counts as a press and a release in this frame, so a quick tap of Escape is not lost.
        _queuedKeys.Clear();
        for (var queued = RL.GetKeyPressed(); queued != 0; queued = RL.GetKeyPressed()) _queuedKeys.Add(queued);
        foreach (var (key, code) in RaylibKeyMap.Keys)
        {
            var pressed = RL.IsKeyPressed(key);
            var released = RL.IsKeyReleased(key);
            if (!pressed && !released && _queuedKeys.Contains((int)key) && !RL.IsKeyDown(key)) pressed = released = true;
            if (pressed) state.PressKey(code);
            if (released) state.ReleaseKey(code);
            if (!pressed && !released) state.SetKey(code, RL.IsKeyDown(key));
        }
        if (_touchPlatform) PollTouches(state, height);
    }

    private void PollTouches(InputState state, int height)
    {
        _seen.Clear();
        var count = RL.GetTouchPointCount();
        for (var i = 0; i < count; i++)
        {
            var id = RL.GetTouchPointId(i);
            var p = RL.GetTouchPosition(i);
            var position = new Vector2(p.X, height - p.Y);
            _seen.Add(id);
            if (!_lastTouches.TryGetValue(id, out var last))
                state.AddTouch(new Touch(id, TouchPhase.Began, position));
            else
                state.AddTouch(new Touch(id, last == position ? TouchPhase.Stationary : TouchPhase.Moved, position, position - last));
            _lastTouches[id] = position;
        }
        foreach (var (id, last) in _lastTouches)
            if (!_seen.Contains(id)) state.AddTouch(new Touch(id, TouchPhase.Ended, last));
        foreach (var id in _lastTouches.Keys.ToArray())
            if (!_seen.Contains(id)) _lastTouches.Remove(id);
    }
}
