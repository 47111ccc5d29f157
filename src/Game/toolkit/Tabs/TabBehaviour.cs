using Engine.Core;
using Game.Toolkit.Buttons;

namespace Game.Toolkit.Tabs;

/// <summary>
/// One tab of a group: a button that, when tapped, asks the nearest <see cref="TabController"/> above it to make
/// it the selected tab. Subclasses show their selection in <see cref="OnSelect"/> and <see cref="Unselect"/>.
/// </summary>
public class TabBehaviour : ButtonBehaviour
{
    /// <summary>The group's controller, found at wake on the object or its active parents; not owned.</summary>
    [NonSerialized] protected TabController? controller;

    /// <summary>Creation step, once: the button's step, then the controller is looked up.</summary>
    protected override void Awake()
    {
        if (EngineObject.Alive(m_transform)) return;
        base.Awake();
        controller = GetComponentInParent<TabController>();
    }

    /// <summary>Asks the controller to select this tab; answers true also without a controller.</summary>
    public override bool OnPush()
    {
        if (EngineObject.Alive(controller)) controller!.Select(this);
        return true;
    }

    /// <summary>Called when the tab becomes (or stays) selected; wakes the tab first when it has not woken.</summary>
    public virtual void OnSelect()
    {
        if (!EngineObject.Alive(m_transform)) Awake();
    }

    /// <summary>Called when another tab of the group becomes selected.</summary>
    public virtual void Unselect() { }
}
