using Engine.Core;
using Game.Core.Behaviours;
using Game.Core.Progress;
using Game.Screens.Toolbox;

namespace Game.Toolkit.Touches;

/// <summary>
/// Pins an interface element onto a world object: after every per-frame update the element is placed on the play
/// scene's interface canvas over where the gameplay camera shows the target. Without a target it sleeps.
/// </summary>
public class StickBehaviour : RectTransformBehaviour
{
    /// <summary>The world object to follow.</summary>
    public Transform? m_target;

    /// <summary>Follows <paramref name="target"/>, waking the behaviour.</summary>
    public void Set(Transform? target)
    {
        m_target = target;
        if (!enabled) enabled = true;
    }

    public bool IsActive() => gameObject.activeSelf;

    /// <summary>Places the element over the target; while no play object exists it stays where it is.</summary>
    protected override void LateUpdate()
    {
        if (!EngineObject.Alive(m_target))
        {
            enabled = false;
            return;
        }
        var play = PlayBehaviourBase.This;
        if (!EngineObject.Alive(play)) return;
        transform.position = Utility.WorldToCanvas(play!.mainCamera, play.uiCanvas, m_target!.position);
    }
}
