using Game.Screens.Views;
namespace Game.Screens.Rewards.Roulette;

/// <summary>The roulette's free roll button.</summary>
public class ButtonRouletteRoll : ViewButton<RouletteReward>
{
    protected override void Act(RouletteReward view) => view.Roll();
}
