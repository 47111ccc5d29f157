using Engine.Core;
using Game.Toolkit.Buttons;

namespace Game.Screens.Views;

/// <summary>A button that acts on the view of type <typeparamref name="TView"/> it sits in; nothing outside one.</summary>
public abstract class ViewButton<TView> : ButtonBehaviour where TView : Component
{
    public override bool OnPush()
    {
        var view = GetComponentInParent<TView>();
        if (view is null) return false;
        Act(view);
        return true;
    }

    protected abstract void Act(TView view);
}
