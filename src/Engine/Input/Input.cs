using System.Numerics;

namespace Engine.Input;

/// <summary>Read access to this frame's input, as filled by the host's input source.</summary>
public static class Input
{
    internal static InputState State { get; } = new();

    public static bool GetMouseButtonDown(int button) => State.GetMouseButtonDown(button);
    public static bool GetMouseButton(int button) => State.GetMouseButton(button);
    public static bool GetMouseButtonUp(int button) => State.GetMouseButtonUp(button);

    /// <summary>Pointer position in pixels, origin at the bottom left; z is 0.</summary>
    public static Vector3 mousePosition => new(State.mousePosition, 0f);

    public static int touchCount => State.touchCount;

    public static Touch GetTouch(int index) => State.GetTouch(index);

    public static bool GetKeyDown(KeyCode key) => State.GetKeyDown(key);
    public static bool GetKey(KeyCode key) => State.GetKey(key);
    public static bool GetKeyUp(KeyCode key) => State.GetKeyUp(key);

    public static bool anyKeyDown => State.anyKeyDown;

    internal static void Reset() => State.Reset();
}
