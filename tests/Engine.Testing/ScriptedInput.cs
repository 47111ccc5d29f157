using System.Numerics;
using Engine.Input;

namespace Engine.Testing;

/// <summary>
/// Input played back frame by frame. Every scripted action takes one frame, in the order queued; frames with
/// nothing queued keep buttons, keys and the pointer as they were. Positions are pixels, origin bottom left.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly Queue<Action<InputState>> _frames = new();
    private readonly Dictionary<int, Vector2> _touches = new();
    private readonly Dictionary<int, (TouchPhase Phase, Vector2 Position, Vector2 Delta)> _touchEvents = new();
    private Vector2 _pointer;

    /// <summary>Frames still queued.</summary>
    public int Pending => _frames.Count;

    public ScriptedInput MouseMove(Vector2 position, int frames = 1)
    {
        for (var i = 0; i < frames; i++) Queue(s => s.mousePosition = _pointer = position);
        return this;
    }

    public ScriptedInput MouseDown(Vector2 position, int button = 0) => Queue(s =>
    {
        s.mousePosition = _pointer = position;
        s.PressMouseButton(button);
    });

    public ScriptedInput MouseUp(Vector2 position, int button = 0) => Queue(s =>
    {
        s.mousePosition = _pointer = position;
        s.ReleaseMouseButton(button);
    });

    /// <summary>Press and release over two frames at one place.</summary>
    public ScriptedInput Click(Vector2 position, int button = 0) => MouseDown(position, button).MouseUp(position, button);

    /// <summary>Press at the first point, move through the others one frame each, release at the last.</summary>
    public ScriptedInput Drag(IReadOnlyList<Vector2> points, int button = 0)
    {
        if (points.Count == 0) return this;
        MouseDown(points[0], button);
        for (var i = 1; i < points.Count; i++) MouseMove(points[i]);
        return MouseUp(points[^1], button);
    }

    public ScriptedInput KeyDown(KeyCode key) => Queue(s => s.PressKey(key));

    public ScriptedInput KeyUp(KeyCode key) => Queue(s => s.ReleaseKey(key));

    /// <summary>Down in one frame, up in the next.</summary>
    public ScriptedInput KeyPress(KeyCode key) => KeyDown(key).KeyUp(key);

    public ScriptedInput TouchBegin(int fingerId, Vector2 position) => Queue(_ => SetTouch(fingerId, TouchPhase.Began, position));

    public ScriptedInput TouchMove(int fingerId, Vector2 position) => Queue(_ => SetTouch(fingerId, TouchPhase.Moved, position));

    public ScriptedInput TouchEnd(int fingerId, Vector2 position) => Queue(_ => SetTouch(fingerId, TouchPhase.Ended, position));

    /// <summary>Frames with no new input.</summary>
    public ScriptedInput Wait(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Queue(static _ => { });
        return this;
    }

    public void Poll(InputState state)
    {
        state.mousePosition = _pointer;
        _touchEvents.Clear();
        if (_frames.Count > 0) _frames.Dequeue()(state);
        foreach (var (id, position) in _touches)
        {
            if (!_touchEvents.ContainsKey(id)) state.AddTouch(new Touch(id, TouchPhase.Stationary, position));
        }
        foreach (var (id, e) in _touchEvents)
        {
            state.AddTouch(new Touch(id, e.Phase, e.Position, e.Delta));
            if (e.Phase is TouchPhase.Ended or TouchPhase.Canceled) _touches.Remove(id);
            else _touches[id] = e.Position;
        }
    }

    private void SetTouch(int id, TouchPhase phase, Vector2 position)
    {
        var delta = _touches.TryGetValue(id, out var last) ? position - last : Vector2.Zero;
        _touchEvents[id] = (phase, position, delta);
    }

    private ScriptedInput Queue(Action<InputState> frame)
    {
        _frames.Enqueue(frame);
        return this;
    }
}
