using System.Numerics;
using Engine.Core;
using Game.Screens.Gold;
using Game.Screens.Toolbox;

namespace Game.Screens.Rewards.Weekly;

/// <summary>One day of the weekly reward: its number in the week, its gold, the highlight shown for the current
/// and the claimed days and the check mark of a claimed day.</summary>
public class WeeklyRewardDaily : Behaviour
{
    public int nDaily;
    public GameObject? m_active;
    public GameObject? m_check;
    public int nGold;

    /// <summary>Pays the day's gold from <paramref name="world"/>; true.</summary>
    public virtual bool Take(Vector3 world)
    {
        GoldStore.DropReward(world, nGold);
        return true;
    }

    /// <summary>Marks the day claimed.</summary>
    public void Check()
    {
        Utility.Active(m_check);
        Utility.Active(m_active);
    }

    /// <summary>Highlights the day.</summary>
    public void Active() => Utility.Active(m_active);

    /// <summary>Whether the day is marked claimed.</summary>
    public bool Is() => EngineObject.Alive(m_check) && m_check!.activeSelf;
}
