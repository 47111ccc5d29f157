using Game.Screens.Views;
namespace Game.Screens.Rewards.Weekly;

/// <summary>The weekly reward's claim button.</summary>
public class ButtonWeeklyClaim : ViewButton<WeeklyReward>
{
    protected override void Act(WeeklyReward view) => view.Claim();
}
