using Engine.Core;

namespace Game.Screens.Rewards.Roulette;

/// <summary>Keeps its object where <see cref="target"/> is without taking its turn, so a label on a turning wheel
/// stays upright and keeps its size.</summary>
public class FollowTarget : Behaviour
{
    public Transform? target;

    protected override void LateUpdate()
    {
        if (target is not null && EngineObject.Alive(target)) transform.position = target.position;
    }
}
