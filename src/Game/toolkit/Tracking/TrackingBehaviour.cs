using Engine.Core;
using Game.Core.Behaviours;

namespace Game.Toolkit.Tracking;

/// <summary>Puts its object on the target's world position after every per-frame update (rotation and scale stay).</summary>
public class TrackingBehaviour : TransformBehaviour
{
    public Transform? m_target;

    protected override void LateUpdate()
    {
        if (EngineObject.Alive(m_target)) Transform.position = m_target!.position;
    }
}
