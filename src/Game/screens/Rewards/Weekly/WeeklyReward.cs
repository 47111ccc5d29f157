using Engine.Core;
using Engine.Preferences;
using Game.Core.Messages;
using Game.Core.Progress;
using Game.Core.Views;
using Game.Screens.Platform;
using Game.Screens.Views;

namespace Game.Screens.Rewards.Weekly;

/// <summary>
/// The seven-day login reward (layout "WeeklyReward"): one day may be claimed per calendar day, in order, seven
/// times in all, once the player has reached stage 3. "Weekly.Reward.Daily" counts the claimed days and
/// "Weekly.Reward" stamps the last claim (or the first run).
/// </summary>
public class WeeklyReward : ViewBehaviour
{
    public const string Path = "WeeklyReward";
    public const string DailyKey = "Weekly.Reward.Daily";
    public const string StampKey = "Weekly.Reward";
    public const int Days = 7;
    public const int FirstStage = 3;
    private const float CloseDelay = 2f;

    public static WeeklyReward? Instance;

    [NonSerialized] private readonly List<WeeklyRewardDaily> m_dailies = new();
    public RectTransform? m_buttonClaim;
    [NonSerialized] private WeeklyRewardDaily? m_today;

    [NonSerialized] private MessageCallback? onClose;

    /// <summary>
    /// Whether a day can be claimed now: never before stage 3; always before the first claim; afterwards on
    /// another day of the year than the last stamp (any day in a development run) while fewer than seven days are
    /// claimed. A missing or unreadable stamp is written now and allows nothing.
    /// </summary>
    public static bool IsAllowReward()
    {
        if (GameBehaviour.GetStageNumber(false) < FirstStage) return false;
        var claimed = PlayerPrefs.GetInt(DailyKey, 0);
        if (claimed < 1) return true;
        if (RewardStamp.TryRead(StampKey, out var stamp))
            return (RewardStamp.Now().DayOfYear != stamp.DayOfYear || PlatformUtility.IsEditor()) && claimed < Days;
        Refresh();
        return false;
    }

    public static void Refresh() => RewardStamp.StoreNow(StampKey);

    public static bool Is() => EngineObject.Alive(Instance);

    /// <summary>Opens the view unless one is open.</summary>
    public static void ON()
    {
        if (!Is()) ViewUtility.Instantiate(Path);
    }

    public WeeklyRewardDaily? Today() => m_today;

    protected override void Awake()
    {
        Instance = this;
        base.Awake();
        onClose ??= OnClose;
        m_dailies.Clear();
        GetComponentsInChildren(true, m_dailies);
    }

    /// <summary>Marks the claimed days and highlights the one that can be claimed now.</summary>
    protected override void Start()
    {
        if (!IsAllowReward()) return;
        var claimed = PlayerPrefs.GetInt(DailyKey, 0);
        foreach (var daily in m_dailies)
        {
            if (daily.nDaily > claimed)
            {
                m_today = daily;
                daily.Active();
                return;
            }
            daily.Check();
        }
    }

    /// <summary>Claims the current day and closes two seconds later; with nothing to claim it closes at once.</summary>
    public void Claim()
    {
        if (!EngineObject.Alive(m_today) || m_today!.Is())
        {
            Release();
            return;
        }
        var from = EngineObject.Alive(m_buttonClaim) ? m_buttonClaim!.position : transform.position;
        if (m_today.Take(from)) MessageHelper.ON(onClose, CloseDelay, 0);
        Refresh();
        PlayerPrefs.SetInt(DailyKey, PlayerPrefs.GetInt(DailyKey, 0) + 1);
        PlayerPrefs.Save();
        m_today.Check();
    }

    public void OnClose(object? wParam, object? lParam) => Release();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    internal static void ResetStatics() => Instance = null;
}
