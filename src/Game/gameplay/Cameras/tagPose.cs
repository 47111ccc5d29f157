using System.Numerics;
using Engine.Core;

namespace Game.Gameplay.Cameras;

/// <summary>A transform's world position and rotation at the last capture, to tell whether it has moved since.</summary>
public class tagPose
{
    private const float PositionToleranceSq = 9.99999944e-11f;
    private const float RotationTolerance = 0.999999f;

    public Vector3 position;
    public Quaternion rotation = new(0f, 0f, 0f, 0f);

    public void Capture(Transform? transform)
    {
        if (!EngineObject.Alive(transform)) return;
        position = transform!.position;
        rotation = transform.rotation;
    }

    /// <summary>Position within the vector tolerance and rotation within the rotation tolerance; false without a transform.</summary>
    public bool IsUnchanged(Transform? transform)
    {
        if (!EngineObject.Alive(transform)) return false;
        var d = position - transform!.position;
        if (d.X * d.X + d.Y * d.Y + d.Z * d.Z >= PositionToleranceSq) return false;
        var q = transform.rotation;
        return rotation.X * q.X + rotation.Y * q.Y + rotation.Z * q.Z + rotation.W * q.W > RotationTolerance;
    }
}
