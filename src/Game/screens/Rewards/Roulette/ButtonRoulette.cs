using Engine.Core;
using Engine.UI;
using Game.Screens.Platform;
using Game.Screens.Toolbox;
using Game.Toolkit.Buttons;

namespace Game.Screens.Rewards.Roulette;

/// <summary>
/// The roulette button on the stage screen: counts down to the next free roll ("04:59"), shows "SPIN!" and pulses
/// when one is due, and opens the roulette when tapped. It stays enabled while it shows "SPIN!" (the countdown
/// stops by its own flag), so a tap always reaches it; a free roll starts the countdown again.
/// </summary>
public class ButtonRoulette : ButtonBehaviour
{
    public const string Due = "SPIN!";
    public const string PulseState = "Pulse";
    public const string IdleState = "Idle";

    [NonSerialized] private Text? m_text;
    [NonSerialized] private Animator? m_animation;
    [NonSerialized] private bool counting = true;
    [NonSerialized] private long shownRemaining = long.MinValue;

    protected override void Awake()
    {
        base.Awake();
        m_text = GetComponentInChildren<Text>();
        m_animation = GetComponentInChildren<Animator>();
    }

    /// <summary>Without a readable stamp (or in a development run) a free roll is made due at once.</summary>
    protected override void Start()
    {
        base.Start();
        if (!RewardStamp.TryRead(RouletteReward.StampKey, out _) || PlatformUtility.IsEditor())
            RewardStamp.Store(RouletteReward.StampKey, RewardStamp.Now().AddSeconds(-RouletteReward.needsTime));
    }

    protected override void OnEnable() => Animate(false);

    protected override void Update()
    {
        if (!counting) return;
        var remaining = RouletteReward.needsTime - RouletteReward.SecondsSinceFreeRoll();
        if (remaining <= 0)
        {
            Show(Due);
            Animate(true);
            counting = false;
            return;
        }
        if (remaining == shownRemaining) return;
        shownRemaining = remaining;
        Show(Utility.ZeroPad((int)Math.Min(remaining / 60, int.MaxValue), 2) + ":" + Utility.ZeroPad((int)(remaining % 60), 2));
    }

    /// <summary>Starts the countdown again (after a free roll).</summary>
    public void Restart()
    {
        counting = true;
        shownRemaining = long.MinValue;
        Animate(false);
        if (!enabled) enabled = true;
    }

    public bool IsCounting() => counting;

    public string? Label() => EngineObject.Alive(m_text) ? m_text!.text : null;

    public override bool OnPush()
    {
        RouletteReward.ON();
        return true;
    }

    private void Show(string text)
    {
        if (EngineObject.Alive(m_text)) m_text!.text = text;
    }

    private void Animate(bool on)
    {
        if (!EngineObject.Alive(m_animation)) return;
        m_animation!.Play(on ? PulseState : IdleState);
    }
}
