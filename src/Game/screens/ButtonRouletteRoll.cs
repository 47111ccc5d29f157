namespace Game.Screens;

/// <summary>The roulette's free roll button.</summary>
public class ButtonRouletteRoll : ViewButton<RouletteReward>
{
    protected override void Act(RouletteReward view) => view.Roll();
}
