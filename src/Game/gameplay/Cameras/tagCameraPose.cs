using Engine.Core;
using Engine.Rendering;

namespace Game.Gameplay.Cameras;

/// <summary>A camera's pose snapshot with its field of view.</summary>
public class tagCameraPose : tagPose
{
    public float fieldOfView;

    /// <summary>Captures the transform (the camera's own when null) and the field of view; nothing without a camera.</summary>
    public void Capture(Camera? camera, Transform? transform)
    {
        if (!EngineObject.Alive(camera)) return;
        Capture(transform ?? camera!.transform);
        fieldOfView = camera!.fieldOfView;
    }

    /// <summary>Unchanged pose and exactly the same field of view; false without a camera.</summary>
    public bool IsUnchanged(Camera? camera, Transform? transform)
    {
        if (!EngineObject.Alive(camera)) return false;
        return fieldOfView == camera!.fieldOfView && IsUnchanged(transform ?? camera.transform);
    }
}
