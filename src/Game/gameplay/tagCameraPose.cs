using Engine.Core;
using Engine.Rendering;

namespace Game.Gameplay;

/// <summary>A pose snapshot that also keeps a camera's field of view.</summary>
public class tagCameraPose : tagPose
{
    public float fieldOfView;

    /// <summary>Captures <paramref name="transform"/> (the camera's own when null) and the field of view; nothing without a camera.</summary>
    public void Capture(Camera? camera, Transform? transform)
    {
        if (!EngineObject.Alive(camera)) return;
        Capture(transform ?? camera!.transform);
        fieldOfView = camera!.fieldOfView;
    }

    /// <summary>False without a camera; otherwise the field of view must match exactly and the pose within tolerance.</summary>
    public bool IsUnchanged(Camera? camera, Transform? transform)
    {
        if (!EngineObject.Alive(camera)) return false;
        return fieldOfView == camera!.fieldOfView && IsUnchanged(transform ?? camera!.transform);
    }
}
