using System.Globalization;
using Engine.Core;
using Engine.UI;
using Vantorel.Standard.Ads;

namespace Game.Screens.Ads;

/// <summary>
/// The game's advertisement back-end on the desktop: placeholder advertisements drawn in the game's look, on the
/// "LocalAds" canvas above the game. An interstitial counts down <see cref="interstitialSeconds"/>, then offers a
/// close button; a rewarded one counts down <see cref="rewardedSeconds"/> with a skip button, then offers a finish
/// button that earns the reward; the banner is a strip along the bottom edge. An advertisement of a kind counts as
/// loaded whenever none of that kind is showing. The countdowns run in real time.
/// </summary>
public class LocalAdManager : AdManager
{
    public float interstitialSeconds = 3f;
    public float rewardedSeconds = 5f;

    public GameObject? interstitial;
    public Text? interstitialCountdown;
    public Button? interstitialClose;
    public GameObject? rewarded;
    public Text? rewardedCountdown;
    public Button? rewardedSkip;
    public Button? rewardedFinish;
    public GameObject? banner;

    [NonSerialized] private float _left;
    [NonSerialized] private int _shownSeconds = -1;
    [NonSerialized] private Text? _countdown;

    public bool IsInterstitialShowing => interstitial is not null && interstitial.activeSelf;
    public bool IsRewardedShowing => rewarded is not null && rewarded.activeSelf;

    protected override void Awake()
    {
        base.Awake();
        if (!ReferenceEquals(Instance, this)) return;
        interstitialClose?.onClick.AddListener(CloseInterstitial);
        rewardedSkip?.onClick.AddListener(() => CloseRewarded(finished: false));
        rewardedFinish?.onClick.AddListener(() => CloseRewarded(finished: true));
    }

    public override bool IsInterstitialAdLoaded() => interstitial is not null && !IsInterstitialShowing && !IsRewardedShowing;

    public override void ShowInterstitialAd()
    {
        if (interstitial is null) return;
        interstitial.SetActive(true);
        interstitialClose?.gameObject.SetActive(false);
        StartCountdown(interstitialSeconds, interstitialCountdown);
    }

    public override bool IsRewardedAdLoaded() => rewarded is not null && !IsRewardedShowing && !IsInterstitialShowing;

    public override void ShowRewardedAd()
    {
        if (rewarded is null) return;
        rewarded.SetActive(true);
        rewardedSkip?.gameObject.SetActive(true);
        rewardedFinish?.gameObject.SetActive(false);
        StartCountdown(rewardedSeconds, rewardedCountdown);
    }

    /// <summary>Nothing to load: the placeholder banner is always there.</summary>
    public override bool LoadBannerAdDetail() => banner is not null;

    public override bool IsBannerAdLoaded() => banner is not null;

    public override void ShowBannerAdDetail() => banner?.SetActive(true);

    public override void HideBannerAdDetail() => banner?.SetActive(false);

    protected override void Update()
    {
        if (_countdown is null) return;
        _left -= Time.unscaledDeltaTime;
        if (_left > 0f)
        {
            ShowSeconds((int)MathF.Ceiling(_left));
            return;
        }
        _countdown.text = "";
        _countdown = null;
        if (IsInterstitialShowing) interstitialClose?.gameObject.SetActive(true);
        if (IsRewardedShowing)
        {
            rewardedSkip?.gameObject.SetActive(false);
            rewardedFinish?.gameObject.SetActive(true);
        }
    }

    private void StartCountdown(float seconds, Text? label)
    {
        _left = seconds;
        _shownSeconds = -1;
        _countdown = label;
        ShowSeconds((int)MathF.Ceiling(seconds));
    }

    /// <summary>Rewrites the label only when the whole second changes.</summary>
    private void ShowSeconds(int seconds)
    {
        if (seconds == _shownSeconds || _countdown is null) return;
        _shownSeconds = seconds;
        _countdown.text = seconds.ToString(CultureInfo.InvariantCulture);
    }

    private void CloseInterstitial()
    {
        if (!IsInterstitialShowing) return;
        interstitial!.SetActive(false);
        CloseInterstitialAd = true;
    }

    private void CloseRewarded(bool finished)
    {
        if (!IsRewardedShowing) return;
        rewarded!.SetActive(false);
        _countdown = null;
        if (finished) FinishRewardedAd = true;
        CloseRewardedAd = true;
    }
}
