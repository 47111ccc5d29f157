using Game.Screens.Views;
namespace Game.Screens.Rewards.Offline;

/// <summary>The offline reward's pick button.</summary>
public class ButtonOfflinePick : ViewButton<OfflineReward>
{
    protected override void Act(OfflineReward view) => view.Pick();
}
