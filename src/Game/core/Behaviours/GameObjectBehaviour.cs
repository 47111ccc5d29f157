using Engine.Core;

namespace Game.Core.Behaviours;

/// <summary>
/// Root of the game's behaviours: caches the object the component sits on. The creation step (<see cref="Awake"/>)
/// may run early through an accessor and again when the engine wakes the component; every step here is guarded so
/// a second run changes nothing.
/// </summary>
public class GameObjectBehaviour : Behaviour
{
    [NonSerialized] protected GameObject? m_gameObject;

    /// <summary>The component's object; runs the (most derived) creation step first while nothing is cached.</summary>
    public GameObject _GameObject
    {
        get
        {
            if (!EngineObject.Alive(m_gameObject)) Awake();
            return m_gameObject!;
        }
    }

    /// <summary>Creation step: caches the object once.</summary>
    protected override void Awake()
    {
        if (!EngineObject.Alive(m_gameObject)) m_gameObject = gameObject;
    }
}
