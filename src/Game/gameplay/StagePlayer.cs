using Engine.Core;
using Game.Core;

namespace Game.Gameplay;

/// <summary>The stage's player object: a registered transform whose depth sets the drawing plane.</summary>
public class StagePlayer : TransformBehaviour
{
    private static StagePlayer? instance;

    public static StagePlayer? Get() => EngineObject.Alive(instance) ? instance : null;

    protected override void Awake()
    {
        instance = this;
        base.Awake();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    internal static void ResetStatics() => instance = null;
}
