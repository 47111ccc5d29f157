using Engine.Core;
using Engine.UI;
using Game.Core.Messages;
using Game.Core.Views;
using Game.Screens.Gold;
using Game.Screens.Rewards.Weekly;
using Game.Screens.Views;

namespace Game.Screens.Rewards.Offline;

/// <summary>
/// The pop-up that pays gold for the time away (layout "OfflineReward"): 0.05 gold a second, at most 500, offered
/// from 10 gold on. "OfflineTime" stamps the last visit: at the first run, when the view opens, on each pick and at
/// quit.
/// </summary>
public class OfflineReward : ViewBehaviour
{
    public const string Path = "OfflineReward";
    public const string StampKey = "OfflineTime";
    public const float Rate = 0.05f;
    public const int Cap = 500;
    public const int Least = 10;
    private const float LeaveDelay = 1f;

    public static OfflineReward? Instance;

    public Text? m_value;
    public RectTransform? m_buttonPick;
    public RectTransform? m_buttonAd;
    public int nPending;

    [NonSerialized] private MessageCallback? onClose;
    [NonSerialized] private MessageCallback? onWeekly;

    /// <summary>The gold earned by <paramref name="seconds"/> away: seconds × 0.05, truncated, between 0 and 500.</summary>
    public static int GoldPerSecond(double seconds)
    {
        var gold = Math.Truncate(seconds * (double)Rate);
        return (int)Math.Clamp(gold, 0d, Cap);
    }

    /// <summary>Stamps now under "OfflineTime".</summary>
    public static void Refresh() => RewardStamp.StoreNow(StampKey);

    /// <summary>Opens the view offering <paramref name="amount"/>.</summary>
    public static void ON(int amount)
    {
        var view = ViewUtility.Instantiate(Path);
        if (view is not null && view.GetComponent<OfflineReward>() is { } reward) reward.Initialize(amount);
    }

    public static bool Is() => EngineObject.Alive(Instance);

    public void Initialize(int amount)
    {
        if (EngineObject.Alive(m_value)) m_value!.text = amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        nPending = amount;
        Refresh();
    }

    /// <summary>Pays the pending gold from the pick button and leaves.</summary>
    public void Pick() => PayAndLeave(1);

    /// <summary>Pays twice the pending gold and leaves.</summary>
    public void Ad() => PayAndLeave(2);

    private void PayAndLeave(int times)
    {
        if (nPending <= 0) return;
        var from = EngineObject.Alive(m_buttonPick) ? m_buttonPick!.position : transform.position;
        GoldStore.DropReward(from, (int)Math.Min((long)nPending * times, int.MaxValue));
        nPending = 0;
        Refresh();
        Leave();
    }

    /// <summary>Closes the view in a second, and opens the weekly reward then when one is allowed now.</summary>
    public void Leave()
    {
        MessageHelper.ON(onClose, LeaveDelay, 0);
        if (WeeklyReward.IsAllowReward()) MessageHelper.ON(onWeekly, LeaveDelay, 0);
    }

    public void OnClose(object? wParam, object? lParam) => Release();

    public void OnWeekly(object? wParam, object? lParam) => WeeklyReward.ON();

    protected override void Awake()
    {
        Instance = this;
        base.Awake();
        onClose ??= OnClose;
        onWeekly ??= OnWeekly;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    internal static void ResetStatics() => Instance = null;
}
