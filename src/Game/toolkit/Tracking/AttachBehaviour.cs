using System.Numerics;
using Engine.Core;
using Game.Core.Behaviours;

namespace Game.Toolkit.Tracking;

/// <summary>
/// Keeps its object at the offset to <see cref="target"/> it had when it started: the offset is measured in world
/// space once and added to the target's local position after every per-frame update.
/// </summary>
public class AttachBehaviour : TransformBehaviour
{
    public Transform? target;

    public Vector3 vOffset;

    protected override void Start()
    {
        if (EngineObject.Alive(target)) vOffset = Transform.position - target!.position;
    }

    protected override void LateUpdate()
    {
        if (EngineObject.Alive(target)) Transform.localPosition = target!.localPosition + vOffset;
    }
}
