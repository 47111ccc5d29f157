using Engine.Core;
using Game.Core.Views;

namespace Game.Toolkit.Buttons;

/// <summary>A button that closes the nearest view on its object or above it.</summary>
public abstract class ButtonCloseAbstract : ButtonBehaviour
{
    [NonSerialized] protected ViewBehaviour? view;

    /// <summary>Creation step: the button's, then the nearest view (inactive ones included).</summary>
    protected override void Awake()
    {
        base.Awake();
        view = GetComponentInParent<ViewBehaviour>(true);
    }

    /// <summary>Closes the view; without one it does nothing. Always true.</summary>
    public override bool OnPush()
    {
        if (EngineObject.Alive(view)) view!.Release();
        return true;
    }
}
