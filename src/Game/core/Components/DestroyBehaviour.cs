using Engine.Core;

namespace Game.Core.Components;

/// <summary>Destroys its object after <see cref="delay"/> seconds of game time (or once its particle effect has
/// played, when no delay is set). At a time scale of 0 it waits for ever.</summary>
public class DestroyBehaviour : Behaviour
{
    public float delay;

    protected override void Awake() => delay = TimedAction.DelayFor(gameObject, delay);

    protected override void Update()
    {
        if (TimedAction.CountDown(ref delay)) EngineObject.Destroy(gameObject);
    }
}
