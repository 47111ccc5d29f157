namespace Game.Screens;

/// <summary>The offline reward's pick button.</summary>
public class ButtonOfflinePick : ViewButton<OfflineReward>
{
    protected override void Act(OfflineReward view) => view.Pick();
}
