using Engine.Core;

namespace Game.Toolkit.Tabs;

/// <summary>Keeps a group's one selected tab; selects <see cref="m_default"/> when the scene starts.</summary>
public class TabController : Behaviour
{
    /// <summary>The selected tab, or null before any is selected.</summary>
    public TabBehaviour? current;

    /// <summary>The tab selected when the scene starts, or null for none.</summary>
    public TabBehaviour? m_default;

    protected override void Start()
    {
        if (EngineObject.Alive(m_default)) Select(m_default);
    }

    /// <summary>Makes <paramref name="tab"/> the selected tab: the one before hears <see cref="TabBehaviour.Unselect"/>,
    /// the new one <see cref="TabBehaviour.OnSelect"/> (also when it was selected already). Null changes nothing.</summary>
    public void Select(TabBehaviour? tab)
    {
        if (tab is null) return;
        if (EngineObject.Alive(current) && !ReferenceEquals(current, tab)) current!.Unselect();
        current = tab;
        tab.OnSelect();
    }
}
