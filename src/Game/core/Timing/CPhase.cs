using Engine.Core;
using Game.Core.Behaviours;

namespace Game.Core.Timing;

/// <summary>The phase slot of the application object: holds at most one phase component on its own object and swaps
/// it for a new one on request.</summary>
public class CPhase : FrameworkBehaviour
{
    [NonSerialized] private PhaseBehaviour? currentPhase;

    public PhaseBehaviour? Current => EngineObject.Alive(currentPhase) ? currentPhase : null;

    /// <summary>Closes and removes the current phase, then adds a component of <paramref name="type"/>; answers it when
    /// it is a phase (it becomes current), else null (the added component stays). A null type changes nothing.</summary>
    public PhaseBehaviour? ON(Type? type)
    {
        if (type is null) return null;
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
        {
            Engine.Diagnostics.Log.Warning($"CPhase.ON: '{type.Name}' is no component class; the phase stays as it is");
            return null;
        }
        if (EngineObject.Alive(currentPhase)) Reset();
        var added = gameObject.AddComponent(type);
        currentPhase = added as PhaseBehaviour;
        return currentPhase;
    }

    /// <summary>Closes the current phase and destroys it (at the end of the frame); nothing without one.</summary>
    public void Reset()
    {
        if (!EngineObject.Alive(currentPhase)) return;
        currentPhase!.Close();
        EngineObject.Destroy(currentPhase);
        currentPhase = null;
    }
}
