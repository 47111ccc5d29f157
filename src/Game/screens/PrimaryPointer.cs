using Engine.Input;

namespace Game.Screens;

/// <summary>The primary pointer of this frame: the left mouse button, or the first touch.</summary>
public static class PrimaryPointer
{
    /// <summary>True when the left mouse button or the first touch went down this frame.</summary>
    public static bool WentDown() =>
        Input.GetMouseButtonDown(0) || (Input.touchCount > 0 && Input.GetTouch(0).phase == TouchPhase.Began);
}
