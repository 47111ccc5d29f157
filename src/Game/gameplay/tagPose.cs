using System.Numerics;
using Engine.Core;

namespace Game.Gameplay;

/// <summary>A snapshot of a transform's world position and rotation, to tell whether it has moved since.</summary>
public class tagPose
{
    private const float SamePositionSq = 9.99999944e-11f;
    private const float SameRotationDot = 0.999999f;

    public Vector3 position;

    /// <summary>Zero (not identity) before the first capture, so every comparison before it reports a change.</summary>
    public Quaternion rotation = new(0f, 0f, 0f, 0f);

    public void Capture(Transform? transform)
    {
        if (!EngineObject.Alive(transform)) return;
        position = transform!.position;
        rotation = transform!.rotation;
    }

    /// <summary>True when the transform stands where it stood at the last capture (the engine's tolerances).</summary>
    public bool IsUnchanged(Transform? transform)
    {
        if (!EngineObject.Alive(transform)) return false;
        var d = position - transform!.position;
        if (d.X * d.X + d.Y * d.Y + d.Z * d.Z >= SamePositionSq) return false;
        var q = transform!.rotation;
        return rotation.X * q.X + rotation.Y * q.Y + rotation.Z * q.Z + rotation.W * q.W > SameRotationDot;
    }
}
