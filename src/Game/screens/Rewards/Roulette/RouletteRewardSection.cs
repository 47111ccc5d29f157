using Engine.Core;
using Engine.Rendering;
using Game.Core.Behaviours;
using Game.Screens.Gold;
using Game.Screens.Toolbox;

namespace Game.Screens.Rewards.Roulette;

/// <summary>One section of the roulette wheel: its gold (0 or less leads to the challenge stage) and its effect.</summary>
public class RouletteRewardSection : TransformBehaviour
{
    public int nGold;
    public ParticleEffect? m_particle;

    /// <summary>Pays the section's gold from where it stands.</summary>
    public void Take() => GoldStore.DropReward(Transform.position, nGold);

    /// <summary>Shows and plays the section's effect.</summary>
    public void Effect()
    {
        if (!EngineObject.Alive(m_particle)) return;
        Utility.Active(m_particle!.gameObject);
        m_particle.Play();
    }
}
