using Engine.Core;

namespace Game.Core;

/// <summary>A phase component held by the phase service; <see cref="Close"/> runs before the service destroys it.</summary>
public class PhaseBehaviour : Behaviour
{
    public virtual void Close() { }
}
