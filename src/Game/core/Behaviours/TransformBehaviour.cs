using Engine.Core;

namespace Game.Core.Behaviours;

/// <summary>A behaviour that caches its object's transform.</summary>
public class TransformBehaviour : GameObjectBehaviour
{
    [NonSerialized] protected Transform? m_transform;

    /// <summary>The cached transform; runs the (most derived) creation step first while nothing is cached.</summary>
    public Transform Transform
    {
        get
        {
            if (!EngineObject.Alive(m_transform)) Awake();
            return m_transform!;
        }
    }

    /// <summary>Creation step: once the transform is cached it does nothing at all.</summary>
    protected override void Awake()
    {
        if (EngineObject.Alive(m_transform)) return;
        base.Awake();
        m_transform = transform;
    }
}
