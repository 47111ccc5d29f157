using System.Collections;
using Engine.Core;
using Engine.Diagnostics;
using Vantorel.Standard.Extensions;

namespace Vantorel.Standard.Ads;

/// <summary>
/// The front of an advertisement service: interstitial, rewarded and banner advertisements. Game code calls the
/// static operations with its callbacks; a back-end derives from this class, answers the abstract operations and
/// sets <see cref="CloseInterstitialAd"/>, <see cref="FinishRewardedAd"/> and <see cref="CloseRewardedAd"/> when the
/// user closes or finishes an advertisement. Routines on the manager, resumed once per frame, turn those flags into
/// the callbacks. The first manager created becomes <see cref="Instance"/>; a later one switches its object off.
/// </summary>
public abstract class AdManager : Behaviour
{
    static AdManager() => GameHost.RegisterStaticReset(ResetStatics);

    public static AdManager? Instance { get; set; }

    /// <summary>The interstitial now showing has been closed (reset by each interstitial request).</summary>
    public static bool CloseInterstitialAd { get; set; }

    /// <summary>The rewarded advertisement was watched to the end (reset by each rewarded request).</summary>
    public static bool FinishRewardedAd { get; set; }

    /// <summary>The rewarded advertisement has been closed (reset by each rewarded request).</summary>
    public static bool CloseRewardedAd { get; set; }

    private static Coroutine? checkRewardedAdCloseRoutine;

    /// <summary>Writes the front's progress lines to the log.</summary>
    public bool showFlow;

    protected override void Awake()
    {
        if (EngineObject.Alive(Instance))
        {
            gameObject.SetActive(false);
            return;
        }
        Instance = this;
    }

    public abstract bool IsInterstitialAdLoaded();

    /// <summary>Shows the loaded interstitial; the back-end sets <see cref="CloseInterstitialAd"/> once it is closed.</summary>
    public abstract void ShowInterstitialAd();

    public abstract bool IsRewardedAdLoaded();

    /// <summary>Shows the loaded rewarded advertisement; the back-end sets <see cref="FinishRewardedAd"/> when it was
    /// watched to the end, then <see cref="CloseRewardedAd"/> once it is closed.</summary>
    public abstract void ShowRewardedAd();

    /// <summary>Loads a banner; the front never calls it (loading is the back-end's business).</summary>
    public abstract bool LoadBannerAdDetail();

    public abstract bool IsBannerAdLoaded();

    public abstract void ShowBannerAdDetail();

    public abstract void HideBannerAdDetail();

    /// <summary>Shows an interstitial; <paramref name="closeAction"/> runs once it was closed, or at once when none
    /// can be shown.</summary>
    public static void ShowInterstitialAd(Action? closeAction)
    {
        PrintLog("ShowInterstitialAd A");
        var manager = Live();
        if (manager is not null && manager.IsInterstitialAdLoaded())
        {
            PrintLog("ShowInterstitialAd B");
            CloseInterstitialAd = false;
            manager.ShowInterstitialAd();
            // Earlier checks keep waiting too: every pending request is answered when the flag is set.
            manager.StartCoroutine(CheckInterstitialAdFinishRoutine(closeAction));
            return;
        }
        closeAction?.Invoke();
    }

    /// <summary>Shows a rewarded advertisement; when it closes <paramref name="closeAction"/> runs, then
    /// <paramref name="finishAction"/> when it was watched to the end. Without one, only the close action runs, at
    /// once. A newer request cancels a pending one, whose actions then never run.</summary>
    public static void ShowRewardedAd(Action? finishAction, Action? closeAction)
    {
        PrintLog("ShowRewardedAd A");
        var manager = Live();
        if (manager is not null && manager.IsRewardedAdLoaded())
        {
            PrintLog("ShowRewardedAd B");
            CloseRewardedAd = false;
            FinishRewardedAd = false;
            manager.ShowRewardedAd();
            manager.SafeStartCoroutine(ref checkRewardedAdCloseRoutine, CheckRewardedAdCloseRoutine(finishAction, closeAction));
            return;
        }
        closeAction?.Invoke();
    }

    /// <summary>Shows the banner as soon as the back-end reports it loaded (checked every second of game time).</summary>
    public static void ShowBannerAd()
    {
        if (Live() is not { } manager) return;
        PrintLog("ShowBannerAd");
        manager.StartCoroutine(ShowBannerAdRoutine());
    }

    /// <summary>Hides the banner; a show request still waiting for the banner to load is not cancelled.</summary>
    public static void HideBannerAd() => Live()?.HideBannerAdDetail();

    /// <summary>Does nothing: loading is the back-end's business.</summary>
    public static void LoadBannerAd() { }

    public static void PrintLog(string message)
    {
        if (Live() is { showFlow: true }) Log.Info(message);
    }

    private static IEnumerator CheckInterstitialAdFinishRoutine(Action? closeAction)
    {
        while (!CloseInterstitialAd) yield return null;
        PrintLog("CheckInterstitialAdFinishRoutine");
        closeAction?.Invoke();
    }

    private static IEnumerator CheckRewardedAdCloseRoutine(Action? finishAction, Action? closeAction)
    {
        while (!CloseRewardedAd) yield return null;
        PrintLog("CheckRewardedAdCloseRoutine A");
        checkRewardedAdCloseRoutine = null;
        closeAction?.Invoke();
        if (!FinishRewardedAd) yield break;
        PrintLog("CheckRewardedAdCloseRoutine B");
        finishAction?.Invoke();
    }

    private static IEnumerator ShowBannerAdRoutine()
    {
        while (Live() is { } manager && !manager.IsBannerAdLoaded()) yield return TimeExtensions.WaitForSeconds(1f);
        if (Live() is not { } live) yield break;
        PrintLog("ShowBannerAdRoutine");
        live.ShowBannerAdDetail();
    }

    private static AdManager? Live() => EngineObject.Alive(Instance) ? Instance : null;

    private static void ResetStatics()
    {
        Instance = null;
        CloseInterstitialAd = FinishRewardedAd = CloseRewardedAd = false;
        checkRewardedAdCloseRoutine = null;
    }
}
