using Game.Core.Behaviours;
namespace Game.Core.Timing;

/// <summary>A phase component held by the phase service; <see cref="Close"/> runs before the service destroys it.</summary>
public class PhaseBehaviour : FrameworkBehaviour
{
    public virtual void Close() { }
}
