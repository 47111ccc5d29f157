using Game.Core.Behaviours;
namespace Game.Core.Progress;

/// <summary>The player object: a registered transform whose depth the line drawing uses. The registration follows
/// the last one created and is cleared only by the destruction of the object it names.</summary>
public class PlayerBehaviourBase : TransformBehaviour
{
    private static PlayerBehaviour? instance;

    public static PlayerBehaviour? Get() => instance;

    protected override void Awake()
    {
        instance = this as PlayerBehaviour;
        base.Awake();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    internal static void ResetStatics() => instance = null;
}
