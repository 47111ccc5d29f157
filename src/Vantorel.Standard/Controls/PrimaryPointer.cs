using System.Numerics;
using Engine.Input;
using EngineInput = Engine.Input.Input;

namespace Vantorel.Standard.Controls;

/// <summary>The primary pointer of this frame: the first touch when a finger is down, otherwise the left mouse button.</summary>
public static class PrimaryPointer
{
    /// <summary>True in the frame in which the press began.</summary>
    public static bool WentDown =>
        EngineInput.touchCount > 0 ? EngineInput.GetTouch(0).phase == TouchPhase.Began : EngineInput.GetMouseButtonDown(0);

    /// <summary>True while pressed, the frame of the press included.</summary>
    public static bool Held
    {
        get
        {
            if (EngineInput.touchCount == 0) return EngineInput.GetMouseButton(0);
            var phase = EngineInput.GetTouch(0).phase;
            return phase is not (TouchPhase.Ended or TouchPhase.Canceled);
        }
    }

    /// <summary>Screen position in pixels (origin bottom left, z 0).</summary>
    public static Vector3 Position =>
        EngineInput.touchCount > 0 ? new Vector3(EngineInput.GetTouch(0).position, 0f) : EngineInput.mousePosition;
}
