using Game.Screens.Views;
namespace Game.Screens.Rewards.Offline;

/// <summary>The offline reward's double-reward button.</summary>
public class ButtonOfflineAd : ViewButton<OfflineReward>
{
    protected override void Act(OfflineReward view) => view.Ad();
}
