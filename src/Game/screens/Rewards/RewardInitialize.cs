using Engine.Core;
using Engine.Diagnostics;
using Game.Screens.Rewards.Offline;
using Game.Screens.Rewards.Weekly;

namespace Game.Screens.Rewards;

/// <summary>
/// The start-up reward check, once when it starts: gold for the time away when 10 or more is due, else the weekly
/// reward when allowed; on the first run (no readable "OfflineTime") both stamps are written and nothing opens.
/// Then it removes its object.
/// </summary>
public class RewardInitialize : Behaviour
{
    public const string Path = "RewardInitialize";

    protected override void Start()
    {
        Log.Warning("RewardInitialize");
        var away = RewardStamp.SecondsSince(OfflineReward.StampKey);
        if (away is { } seconds)
        {
            var gold = Math.Truncate(seconds * (double)OfflineReward.Rate);
            if (gold >= OfflineReward.Least) OfflineReward.ON(OfflineReward.GoldPerSecond(seconds));
            else if (WeeklyReward.IsAllowReward()) WeeklyReward.ON();
        }
        else
        {
            OfflineReward.Refresh();
            WeeklyReward.Refresh();
        }
        EngineObject.Destroy(gameObject);
    }
}
