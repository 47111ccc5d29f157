using System.Numerics;
using Engine.Core;
using Game.Core.Messages;
using Game.Core.Pointers;
using Game.Core.Sound;
using Game.Core.Startup;
using Game.Core.Views;
using Game.Screens.Toolbox;
using Game.Screens.Views;
using Game.Toolkit.Buttons;
using Game.Toolkit.Canvases;
using EngineTime = Engine.Core.Time;

namespace Game.Screens.Rewards.Roulette;

/// <summary>
/// The reward roulette (layout "RouletteReward"). One roll is free every 300 seconds ("Roulette.Time" stamps the
/// last); the roll button spins the wheel, and after a spin, or while no free roll is due, the re-roll button
/// spins again. The wheel slows for two seconds, ticking as it slows, and the section under the pin pays its gold
/// or, with none, leads to the challenge stage.
/// </summary>
public class RouletteReward : ViewBehaviour
{
    public const string Path = "RouletteReward";
    public const string StampKey = "Roulette.Time";
    public const int needsTime = 300;
    private const float ChallengeDelay = 1f;
    private const float CloseDelay = 0.5f;

    public static RouletteReward? Instance;

    public Vector3 vRotation;
    public Transform? roulette;
    public float fLerp = 1f;
    public float fPower = 2f;
    [NonSerialized] private readonly List<RouletteRewardSection> m_sections = new();
    public RectTransform? m_pin;
    public bool bComplete;
    public ButtonBehaviour? m_roll;
    public ButtonBehaviour? m_ad;
    public float fTick;

    [NonSerialized] private MessageCallback? onChallenge;
    [NonSerialized] private MessageCallback? onClose;

    /// <summary>Opens a roulette view (also when one is open).</summary>
    public static void ON() => ViewUtility.Instantiate(Path);

    public static bool Is() => EngineObject.Alive(Instance);

    /// <summary>True when at least 300 whole seconds have passed since the last free roll, or no readable stamp is
    /// stored. A stamp ahead of the clock (the clock set back) gives no free roll.</summary>
    public static bool IsAllowRoulette() => SecondsSinceFreeRoll() >= needsTime;

    /// <summary>Whole seconds since "Roulette.Time", truncated; <see cref="needsTime"/> without a readable stamp.</summary>
    public static long SecondsSinceFreeRoll() =>
        RewardStamp.SecondsSince(StampKey) is { } seconds ? (long)Math.Clamp(Math.Truncate(seconds), long.MinValue / 2, long.MaxValue / 2) : needsTime;

    public bool IsSpin() => enabled;

    public IReadOnlyList<RouletteRewardSection> Sections() => m_sections;

    /// <summary>Starts a spin unless input is off, the wheel spins or a spin has ended; a due free roll is stamped and
    /// leaves only the re-roll button.</summary>
    public void Roll()
    {
        if (!InputSwitch.isInputOn || IsSpin() || bComplete) return;
        if (IsAllowRoulette())
        {
            RewardStamp.StoreNow(StampKey);
            EngineObject.FindObjectOfType<ButtonRoulette>()?.Restart();
            Utility.Inactive(m_roll is null ? null : m_roll.gameObject);
            Utility.Active(m_ad is null ? null : m_ad.gameObject);
        }
        if (EngineObject.Alive(roulette))
        {
            var euler = roulette!.localEulerAngles;
            roulette.localEulerAngles = new Vector3(euler.X, euler.Y, Utility.Random(0f, 360f));
        }
        fLerp = 1f;
        SetSpin(true);
    }

    public void Uncomplete() => bComplete = false;

    public void SetSpin(bool on)
    {
        if (enabled != on) enabled = on;
    }

    /// <summary>The spin: the wheel turns at <see cref="vRotation"/> times an easing of the falling power, ticking
    /// closer together at first; when the power is spent the section under the pin decides.</summary>
    protected override void Update()
    {
        var dt = EngineTime.deltaTime;
        if (fLerp > 0f)
        {
            var factor = MathF.Sin(MathF.Pow(fLerp, fPower) * MathF.PI / 2f);
            if (EngineObject.Alive(roulette)) roulette!.localEulerAngles += vRotation * dt * factor;
            fLerp -= dt * 0.5f;
            if (fTick <= 0f)
            {
                fTick = (1f - fLerp) * 0.15f;
                var coin = SoundController.Coin;
                if (EngineObject.Alive(coin)) coin!.ON(0f);
            }
            else
            {
                fTick -= dt;
            }
            return;
        }
        Decide();
    }

    private void Decide()
    {
        var pin = EngineObject.Alive(m_pin) ? m_pin!.position : Vector3.Zero;
        var screen = Utility.WorldToScreen(ViewUtility.UICanvas(), pin);
        var hit = CanvasBehaviour.Pick(screen.X, screen.Y);
        var section = hit is null ? null : hit.GetComponent<RouletteRewardSection>();
        if (section is not null)
        {
            if (section.nGold <= 0) MessageHelper.ON(onChallenge, ChallengeDelay, 0);
            else section.Take();
            section.Effect();
        }
        bComplete = true;
        SetSpin(false);
    }

    /// <summary>Loads the challenge stage and closes the view half a second later.</summary>
    public void OnChallenge(object? wParam, object? lParam)
    {
        var game = ApplicationBehaviourBase.This is { } app ? app.Game : null;
        if (EngineObject.Alive(game)) game!.ChallengeLoad(-1);
        MessageHelper.ON(onClose, CloseDelay, 0);
    }

    public void OnClose(object? wParam, object? lParam) => Release();

    /// <summary>Stays open while the wheel spins, so a close (its button or the back key) cannot drop a roll that
    /// is already stamped or shown before it pays.</summary>
    public override bool Release() => !IsSpin() && base.Release();

    protected override void Awake()
    {
        Instance = this;
        base.Awake();
        onChallenge ??= OnChallenge;
        onClose ??= OnClose;
        m_sections.Clear();
        GetComponentsInChildren(true, m_sections);
        var free = IsAllowRoulette();
        if (free)
        {
            Utility.Active(m_roll is null ? null : m_roll.gameObject);
            Utility.Inactive(m_ad is null ? null : m_ad.gameObject);
        }
        else
        {
            Utility.Inactive(m_roll is null ? null : m_roll.gameObject);
            Utility.Active(m_ad is null ? null : m_ad.gameObject);
        }
        SetSpin(false);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    internal static void ResetStatics() => Instance = null;
}
