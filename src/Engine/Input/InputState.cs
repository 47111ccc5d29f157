using System.Numerics;

namespace Engine.Input;

/// <summary>
/// Input of one frame: mouse buttons 0-2 and keys (went down, held, went up), the pointer position in pixels
/// (origin bottom left, y up) and the touches. Sources report presses and releases; the edges reset each frame.
/// </summary>
public sealed class InputState
{
    private const int ButtonCount = 3;
    private static readonly int KeyCount = Enum.GetValues<KeyCode>().Max(k => (int)k) + 1;

    private readonly bool[] _buttonHeld = new bool[ButtonCount];
    private readonly bool[] _buttonDown = new bool[ButtonCount];
    private readonly bool[] _buttonUp = new bool[ButtonCount];
    private readonly bool[] _keyHeld = new bool[KeyCount];
    private readonly bool[] _keyDown = new bool[KeyCount];
    private readonly bool[] _keyUp = new bool[KeyCount];
    private readonly List<Touch> _touches = new();

    public Vector2 mousePosition { get; set; }

    public int touchCount => _touches.Count;

    public bool anyKeyDown { get; private set; }

    /// <summary>Clears last frame's edges and touches; held buttons and keys stay held.</summary>
    public void BeginFrame()
    {
        Array.Clear(_buttonDown);
        Array.Clear(_buttonUp);
        Array.Clear(_keyDown);
        Array.Clear(_keyUp);
        _touches.Clear();
        anyKeyDown = false;
    }

    /// <summary>Clears everything, held state included.</summary>
    public void Reset()
    {
        BeginFrame();
        Array.Clear(_buttonHeld);
        Array.Clear(_keyHeld);
        mousePosition = default;
    }

    /// <summary>Reports a button's held state; a change makes a down or up edge.</summary>
    public void SetMouseButton(int button, bool held)
    {
        if (!ValidButton(button) || _buttonHeld[button] == held) return;
        if (held) PressMouseButton(button);
        else ReleaseMouseButton(button);
    }

    public void PressMouseButton(int button)
    {
        if (!ValidButton(button)) return;
        _buttonDown[button] = true;
        _buttonHeld[button] = true;
        anyKeyDown = true;
    }

    public void ReleaseMouseButton(int button)
    {
        if (!ValidButton(button)) return;
        _buttonUp[button] = true;
        _buttonHeld[button] = false;
    }

    public bool GetMouseButtonDown(int button) => ValidButton(button) && _buttonDown[button];
    public bool GetMouseButton(int button) => ValidButton(button) && _buttonHeld[button];
    public bool GetMouseButtonUp(int button) => ValidButton(button) && _buttonUp[button];

    public void SetKey(KeyCode key, bool held)
    {
        if (!ValidKey(key) || _keyHeld[(int)key] == held) return;
        if (held) PressKey(key);
        else ReleaseKey(key);
    }

    public void PressKey(KeyCode key)
    {
        if (!ValidKey(key)) return;
        _keyDown[(int)key] = true;
        _keyHeld[(int)key] = true;
        anyKeyDown = true;
    }

    public void ReleaseKey(KeyCode key)
    {
        if (!ValidKey(key)) return;
        _keyUp[(int)key] = true;
        _keyHeld[(int)key] = false;
    }

    public bool GetKeyDown(KeyCode key) => ValidKey(key) && _keyDown[(int)key];
    public bool GetKey(KeyCode key) => ValidKey(key) && _keyHeld[(int)key];
    public bool GetKeyUp(KeyCode key) => ValidKey(key) && _keyUp[(int)key];

    public void AddTouch(Touch touch) => _touches.Add(touch);

    public Touch GetTouch(int index) => _touches[index];

    private static bool ValidButton(int button) => button is >= 0 and < ButtonCount;

    private static bool ValidKey(KeyCode key) => (int)key > 0 && (int)key < KeyCount;
}
