using Engine.Input;
using Engine.UI;

namespace Game.Screens.Platform;

/// <summary>The primary pointer of this frame: the left mouse button, or the first touch.</summary>
public static class PrimaryPointer
{
    /// <summary>True when the left mouse button or the first touch went down this frame on the stage: a press on an
    /// interface element (a button, a dialog) belongs to the interface and does not count.</summary>
    public static bool WentDown()
    {
        if (Input.GetMouseButtonDown(0)) return !OverInterface(-1);
        return Input.touchCount > 0 && Input.GetTouch(0) is { phase: TouchPhase.Began } touch && !OverInterface(touch.fingerId);
    }

    private static bool OverInterface(int pointerId) => EventSystem.current?.IsPointerOverGameObject(pointerId) == true;
}
