/*
 * Checks the static ad requests against a scripted backend that records what it is asked to show.
 * A request hands over callbacks, the test then raises the static close and finish flags as an ad
 * service would, and running frames lets the manager notice them and answer. Creating the backend
 * component also makes it the current manager, so a test that needs the state without a manager
 * makes its requests before calling Backend.
 */
using Engine.Core;
using Engine.Testing;
using Vantorel.Standard.Ads;

namespace Vantorel.Standard.Tests.Ads;

public sealed class AdManagerTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    private static ScriptedAdBackend Backend() => new GameObject("Ads").AddComponent<ScriptedAdBackend>();

    [Fact]
    public void WithoutAManagerOrAnAdTheCloseActionRunsWithinTheRequestAndTheRewardNever()
    {
        var calls = new List<string>();
        AdManager.ShowInterstitialAd(() => calls.Add("interstitial closed"));
        AdManager.ShowRewardedAd(() => calls.Add("reward"), () => calls.Add("rewarded closed"));
        // A null close action has to be accepted even though there is no manager to take the
        // request.
        AdManager.ShowInterstitialAd(null);
        AdManager.ShowBannerAd();
        AdManager.HideBannerAd();

        var backend = Backend();
        // From here a manager exists but has no ad loaded; the outcome must be the same as with no
        // manager at all.
        backend.InterstitialLoaded = backend.RewardedLoaded = false;
        AdManager.ShowInterstitialAd(() => calls.Add("interstitial closed"));
        AdManager.ShowRewardedAd(() => calls.Add("reward"), () => calls.Add("rewarded closed"));
        _host.RunFrames(3);
        Assert.Equal(["interstitial closed", "rewarded closed", "interstitial closed", "rewarded closed"], calls);
        Assert.Equal(0, backend.InterstitialShows + backend.RewardedShows);
    }

    [Fact]
    public void EveryPendingInterstitialRequestIsAnsweredOnceWhenTheBackendReportsItClosed()
    {
        var backend = Backend();
        var closes = new int[2];
        AdManager.ShowInterstitialAd(() => closes[0]++);
        AdManager.ShowInterstitialAd(() => closes[1]++);
        _host.RunFrames(5);
        Assert.Equal([0, 0], closes);
        // The second request is passed to the backend too, although the first is still open.
        Assert.Equal(2, backend.InterstitialShows);

        // One report of a closed ad answers both waiting requests; the further five frames show
        // that neither is answered twice.
        AdManager.CloseInterstitialAd = true;
        _host.RunFrames(1);
        _host.RunFrames(5);
        Assert.Equal([1, 1], closes);

        backend.CloseInsideShow = true;
        AdManager.ShowInterstitialAd(() => closes[0]++);
        // The backend closes the ad during the show call, so the callback has already run without
        // a frame in between.
        Assert.Equal(2, closes[0]);
    }

    [Theory]
    [InlineData(true, new[] { "close", "finish" })]
    [InlineData(false, new[] { "close" })]
    public void ARewardedRequestClosesFirstAndPaysOnlyWhenFinished(bool finished, string[] expected)
    {
        Backend();
        var calls = new List<string>();
        AdManager.ShowRewardedAd(() => calls.Add("finish"), () => calls.Add("close"));
        _host.RunFrames(3);
        Assert.Empty(calls);
        // The finish flag is set before the close flag and both before the next frame, yet the
        // close action must still run ahead of the reward.
        AdManager.FinishRewardedAd = finished;
        AdManager.CloseRewardedAd = true;
        _host.RunFrames(3);
        Assert.Equal(expected, calls);
    }

    [Fact]
    public void ANewerRewardedRequestCancelsThePendingOne()
    {
        Backend();
        var calls = new List<string>();
        AdManager.ShowRewardedAd(() => calls.Add("first finish"), () => calls.Add("first close"));
        AdManager.ShowRewardedAd(() => calls.Add("second finish"), () => calls.Add("second close"));
        AdManager.FinishRewardedAd = AdManager.CloseRewardedAd = true;
        _host.RunFrames(3);
        // Unlike interstitial requests, which are all answered, the replaced rewarded request gets
        // neither its close nor its reward call.
        Assert.Equal(["second close", "second finish"], calls);
    }

    [Fact]
    public void BannerRequestsWaitForTheBannerInGameTimeAndAHideDoesNotCancelThem()
    {
        var backend = Backend();
        for (var i = 0; i < 3; i++) AdManager.ShowBannerAd();
        AdManager.HideBannerAd();
        _host.RunFrames(120);
        Assert.Equal(0, backend.BannerShows);
        // The hide reaches the backend at once, but the three waiting requests stay alive, as the
        // count of 3 at the end shows.
        Assert.Equal(1, backend.BannerHides);

        // The banner is now available, but the requests wait in game time, so nothing is shown
        // until the time scale is back at 1.
        Time.timeScale = 0f;
        backend.BannerLoaded = true;
        _host.RunFrames(120);
        Assert.Equal(0, backend.BannerShows);
        Time.timeScale = 1f;
        _host.RunFrames(61);
        Assert.Equal(3, backend.BannerShows);
    }

    [Fact]
    public void TheFirstManagerWinsAndOnlyItsFlowSwitchWritesTheProgressLines()
    {
        var first = Backend();
        var second = Backend();
        Assert.Same(first, AdManager.Instance);
        // The later manager's object is switched off, so just one manager keeps answering
        // requests.
        Assert.False(second.gameObject.activeSelf);

        AdManager.ShowInterstitialAd(null);
        Assert.False(_host.LogSink.Contains("ShowInterstitialAd A"));
        first.showFlow = true;
        AdManager.ShowInterstitialAd(null);
        Assert.True(_host.LogSink.Contains("ShowInterstitialAd B"));
    }
}
