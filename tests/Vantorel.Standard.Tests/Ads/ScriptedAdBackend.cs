using Vantorel.Standard.Ads;

namespace Vantorel.Standard.Tests.Ads;

/// <summary>An advertisement back-end whose readiness the test sets and whose calls it counts.</summary>
public sealed class ScriptedAdBackend : AdManager
{
    public bool InterstitialLoaded = true;
    public bool RewardedLoaded = true;
    public bool BannerLoaded;
    public int InterstitialShows;
    public int RewardedShows;
    public int BannerShows;
    public int BannerHides;

    /// <summary>Sets the close flag inside the show call, as a back-end that closes at once would.</summary>
    public bool CloseInsideShow;

    public override bool IsInterstitialAdLoaded() => InterstitialLoaded;

    public override void ShowInterstitialAd()
    {
        InterstitialShows++;
        if (CloseInsideShow) CloseInterstitialAd = true;
    }

    public override bool IsRewardedAdLoaded() => RewardedLoaded;

    public override void ShowRewardedAd() => RewardedShows++;

    public override bool LoadBannerAdDetail() => true;

    public override bool IsBannerAdLoaded() => BannerLoaded;

    public override void ShowBannerAdDetail() => BannerShows++;

    public override void HideBannerAdDetail() => BannerHides++;
}
