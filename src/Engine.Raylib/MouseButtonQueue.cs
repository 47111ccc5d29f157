using System.Numerics;

namespace Engine.Raylib;

/// <summary>
/// The presses and releases of one mouse button in the order they came, handed out one a frame: a press and a
/// release that came between two frames arrive as a press in one frame and a release in the next, so no click is
/// lost and none is held back by more than a frame. Each press keeps the pointer position it came at. Fixed room;
/// edges beyond it are dropped in pairs' worth, never leaving a press without its release.
/// </summary>
internal sealed class MouseButtonQueue
{
    private const int Capacity = 16;

    private readonly bool[] _press = new bool[Capacity];
    private readonly Vector2[] _at = new Vector2[Capacity];
    private int _first;
    private int _count;

    /// <summary>The button as the last edge handed out left it.</summary>
    public bool Held { get; private set; }

    /// <summary>Whether a press was taken in whose release has not come yet.</summary>
    public bool Down { get; private set; }

    public int Count => _count;

    /// <summary>A press at <paramref name="at"/> (pixels, bottom-left origin); ignored while the button is already down.</summary>
    public void Press(Vector2 at)
    {
        if (Down || _count > Capacity - 2) return;
        Down = true;
        Add(true, at);
    }

    /// <summary>A release; ignored unless a press was taken.</summary>
    public void Release()
    {
        if (!Down) return;
        Down = false;
        Add(false, default);
    }

    /// <summary>Hands out the oldest edge: true with whether it is a press and, for a press, where it came.</summary>
    public bool TryTake(out bool press, out Vector2 at)
    {
        press = false;
        at = default;
        if (_count == 0) return false;
        press = _press[_first];
        at = _at[_first];
        _first = (_first + 1) % Capacity;
        _count--;
        Held = press;
        return true;
    }

    private void Add(bool press, Vector2 at)
    {
        var slot = (_first + _count) % Capacity;
        _press[slot] = press;
        _at[slot] = at;
        _count++;
    }
}
