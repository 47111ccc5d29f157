namespace Game.Screens;

/// <summary>The weekly reward's claim button.</summary>
public class ButtonWeeklyClaim : ViewButton<WeeklyReward>
{
    protected override void Act(WeeklyReward view) => view.Claim();
}
