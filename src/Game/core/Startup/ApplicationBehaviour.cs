using Game.Core.Assets;
using Game.Core.Behaviours;
namespace Game.Core.Startup;

/// <summary>The game's application object (the root behaviour of the "Application" template).</summary>
public class ApplicationBehaviour : ApplicationBehaviourBase
{
    [NonSerialized] public CAssets? Assets;

    /// <summary>Creation step: the base step, then the first active item catalog on the object or below it.</summary>
    protected override void Awake()
    {
        base.Awake();
        Assets = ActiveLookup.InChildren<CAssets>(gameObject);
    }
}
