using Engine.Core;
using Game.Screens.Toolbox;

namespace Game.Core.Components;

/// <summary>
/// Switches its object off after <see cref="delay"/> seconds of game time (or once its particle effect has played,
/// when no delay is set). The delay is spent once: switched on again later, the object goes off in its first frame.
/// </summary>
public class InactiveBehaviour : Behaviour
{
    public float delay;

    protected override void Awake() => delay = TimedAction.DelayFor(gameObject, delay);

    protected override void Update()
    {
        if (TimedAction.CountDown(ref delay)) Utility.Inactive(gameObject);
    }
}
