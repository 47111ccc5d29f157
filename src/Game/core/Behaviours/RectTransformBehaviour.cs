using Engine.Core;

namespace Game.Core.Behaviours;

/// <summary>
/// A behaviour that caches its object's rect transform. On an object with a plain transform the cache stays empty,
/// so every access runs the creation step again and answers null.
/// </summary>
public class RectTransformBehaviour : GameObjectBehaviour
{
    [NonSerialized] protected RectTransform? m_transform;

    /// <summary>The cached rect transform, or null when the object has a plain transform.</summary>
    public RectTransform? Transform
    {
        get
        {
            if (!EngineObject.Alive(m_transform)) Awake();
            return m_transform;
        }
    }

    protected override void Awake()
    {
        if (EngineObject.Alive(m_transform)) return;
        base.Awake();
        m_transform = transform as RectTransform;
    }
}
