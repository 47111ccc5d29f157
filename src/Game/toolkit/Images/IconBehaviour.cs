using Engine.Core;
using Game.Core.Behaviours;
using Game.Gameplay.Effects;

namespace Game.Toolkit.Images;

/// <summary>An icon that bounces with the scale pulse on the object or below it.</summary>
public class IconBehaviour : RectTransformBehaviour
{
    [NonSerialized] protected ChubbyBehaviour? chubby;

    protected override void Awake()
    {
        base.Awake();
        chubby = GetComponentInChildren<ChubbyBehaviour>();
    }

    /// <summary>Starts the bounce unless it already runs; nothing without a pulse.</summary>
    public void Chubby()
    {
        if (EngineObject.Alive(chubby)) chubby!.ON(0f, false);
    }
}
