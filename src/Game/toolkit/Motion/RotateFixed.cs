using System.Numerics;
using Game.Core.Behaviours;

namespace Game.Toolkit.Motion;

/// <summary>Holds the object's world rotation at the value it had when the object started, whatever its parents do.</summary>
public class RotateFixed : TransformBehaviour
{
    /// <summary>The world rotation to hold.</summary>
    public Quaternion qRotation;

    protected override void Start() => qRotation = Transform.rotation;

    protected override void LateUpdate() => Transform.rotation = qRotation;
}
