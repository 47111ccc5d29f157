using System.Numerics;
using Engine.Input;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Reads Raylib's input once per frame into the engine's input state: mouse buttons 0-2, the pointer flipped to a
/// bottom-left origin, keys (a press and a release within one frame both count), and touches on touch
/// platforms (the desktop mouse gives none, so mouse and touch never double up). On X11 the mouse buttons come from
/// the server's own button events, one edge a frame, so a click that went down and up between two frames still
/// arrives as a press and, a frame later, a release, at the position it was pressed.
/// </summary>
public sealed class RaylibInputSource : IInputSource, IDisposable
{
    private readonly MouseButtonQueue[] _buttons = [new(), new(), new()];
    private X11ButtonEvents? _x11;
    private bool _x11Tried;
    private readonly bool _touchPlatform = OperatingSystem.IsAndroid() || OperatingSystem.IsIOS();
    private readonly Dictionary<int, Vector2> _lastTouches = new();
    private readonly HashSet<int> _seen = new();
    private readonly HashSet<int> _queuedKeys = new();

    public void Poll(InputState state)
    {
        var height = RL.GetScreenHeight();
        var mouse = RL.GetMousePosition();
        state.mousePosition = new Vector2(mouse.X, height - mouse.Y);
        if (!_x11Tried)
        {
            _x11Tried = true;
            _x11 = X11ButtonEvents.TryOpen();
        }
        if (_x11 is not null) PollQueuedButtons(state, height);
        else PollButtons(state);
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

    private static void PollButtons(InputState state)
    {
        for (var b = 0; b < 3; b++)
        {
            var button = (Raylib_cs.MouseButton)b;
            var pressed = RL.IsMouseButtonPressed(button);
            var released = RL.IsMouseButtonReleased(button);
            if (pressed) state.PressMouseButton(b);
            if (released) state.ReleaseMouseButton(b);
            if (!pressed && !released) state.SetMouseButton(b, RL.IsMouseButtonDown(button));
        }
    }

    // One edge per button and frame from the server's events; a press brings the position it came at.
    private void PollQueuedButtons(InputState state, int height)
    {
        _x11!.Drain(_buttons, RL.GetScreenWidth(), height);
        for (var b = 0; b < _buttons.Length; b++)
        {
            var queue = _buttons[b];
            if (!queue.TryTake(out var press, out var at))
            {
                state.SetMouseButton(b, queue.Held);
                continue;
            }
            if (press)
            {
                state.mousePosition = at;
                state.PressMouseButton(b);
            }
            else
            {
                state.ReleaseMouseButton(b);
            }
        }
    }

    public void Dispose()
    {
        _x11?.Dispose();
        _x11 = null;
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
