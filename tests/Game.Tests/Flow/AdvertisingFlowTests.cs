/*
 * Plays the interstitial, rewarded and banner advertisements inside the running game and checks
 * what the screen shows and which callbacks run. Each test starts a PlayedGame on a preference
 * file in the temporary folder, shows an advertisement through the static AdManager, then advances
 * frames and taps buttons with the scripted mouse. The results are read from the LocalAdManager
 * behind AdManager.Instance, so a game has to be running before Ads is used. The banner test also
 * plays two stages and reads back the analytics file they leave.
 */
using System.Text.Json;
using Engine.Core;
using Engine.Testing;
using Engine.UI;
using Game.Screens.Ads;
using Game.Screens.StageViews;
using Vantorel.Standard.Ads;
using Vantorel.Standard.Analytics;

namespace Game.Tests.Flow;

/// <summary>The local advertisements and analytics inside the running game, played by scripted mouse input.</summary>
public class AdvertisingFlowTests : IDisposable
{
    private readonly TempDirectory _folder = new("ads-flow-test");

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The cast gives access to the countdown, buttons and banner of the local implementation; with
    /// another ad manager installed it would throw.
    /// </summary>
    private static LocalAdManager Ads => (LocalAdManager)AdManager.Instance!;

    private static RectTransform Rect(Component c) => (RectTransform)c.transform;

    [Fact]
    public void AnInterstitialCountsDownBeforeItsCloseButtonAndTheButtonCallsTheCloseActionOnce()
    {
        using var game = new PlayedGame(_folder.File("prefs.json"));
        var closed = 0;
        AdManager.ShowInterstitialAd(() => closed++);
        Assert.True(Ads.IsInterstitialShowing);
        Assert.False(AdManager.Instance!.IsInterstitialAdLoaded());
        Assert.Equal("3", Ads.interstitialCountdown!.text);
        Assert.False(Ads.interstitialClose!.gameObject.activeSelf);

        // Taps during the countdown land on the advertisement's screen and do nothing.
        game.Tap(Rect(Ads.interstitialCountdown));
        // 60 frames are one second, so the countdown goes from 3 to 2. The 121 frames below make
        // 181 in all, one more than three seconds, besides the few the tap takes.
        game.Host.RunFrames(60);
        Assert.Equal("2", Ads.interstitialCountdown.text);
        game.Host.RunFrames(121);
        Assert.True(Ads.interstitialClose.gameObject.activeInHierarchy);
        // The end of the countdown alone must not run the close action; only the tap on the button
        // does.
        Assert.Equal(0, closed);

        game.Tap(Rect(Ads.interstitialClose));
        game.Host.RunFrames(2);
        Assert.Equal(1, closed);
        Assert.False(Ads.IsInterstitialShowing);
        Assert.True(AdManager.Instance.IsInterstitialAdLoaded());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARewardedAdvertisementPaysOnlyWhenWatchedToTheEndAndAlwaysClosesFirst(bool watch)
    {
        using var game = new PlayedGame(_folder.File("prefs.json"));
        var calls = new List<string>();
        AdManager.ShowRewardedAd(() => calls.Add("finish"), () => calls.Add("close"));
        Assert.True(Ads.IsRewardedShowing);
        Assert.True(Ads.rewardedSkip!.gameObject.activeInHierarchy);
        Assert.False(Ads.rewardedFinish!.gameObject.activeSelf);
        if (watch)
        {
            // 301 frames, one more than five seconds at 60 frames a second, after which the finish
            // button has replaced the skip button.
            game.Host.RunFrames(60 * 5 + 1);
            Assert.False(Ads.rewardedSkip.gameObject.activeSelf);
            game.Tap(Rect(Ads.rewardedFinish));
        }
        else
        {
            game.Host.RunFrames(60);
            game.Tap(Rect(Ads.rewardedSkip));
        }
        game.Host.RunFrames(2);
        // The list keeps the order of the calls, so one comparison shows both that close comes
        // before finish and that skipping leaves finish uncalled.
        Assert.Equal(watch ? ["close", "finish"] : ["close"], calls);
        Assert.False(Ads.IsRewardedShowing);
    }

    [Fact]
    public void TheBannerStaysOffTheStageButtonsAndAPlayedStageLeavesOneJsonObjectPerLineInTheAnalyticsFile()
    {
        using var game = new PlayedGame(_folder.File("prefs.json"));
        AdManager.ShowBannerAd();
        game.Host.RunFrames(2);
        Assert.True(Ads.banner!.activeInHierarchy);

        game.Draw(PlayedGame.CurrentStageFile().Solution);
        game.Host.Test.RunUntil(() => ViewClear.Get() is not null, 60 * 20, "the clear view opens");
        game.Host.RunFrames(60);
        var next = PlayedGame.ButtonOf<ButtonNextStage>(ViewClear.Get()!);
        Assert.False(RectTransformUtility.GetScreenRect((RectTransform)Ads.banner.transform).Overlaps(RectTransformUtility.GetScreenRect(next)));
        // Taken before the tap, so that the wait below cannot be satisfied by the old stage, which
        // may still be loaded when the tap has been played.
        var first = GameBehaviour();
        game.Tap(next);
        game.WaitForStage("the next stage loads through the button beside the banner", not: first);
        Assert.True(Ads.banner.activeInHierarchy);

        game.DrawMiss();
        game.Host.Test.RunUntil(() => ViewFailed.Get() is not null, 60 * 20, "the failure view opens");

        var path = Path.Combine(game.Host.Test.Platform.DataFolder.Path, JsonLinesAnalytics.FileName);
        var events = File.ReadAllLines(path).Select(line =>
        {
            // Each line is parsed by itself: an object spread over several lines, or two objects
            // on one line, would throw here.
            using var json = JsonDocument.Parse(line);
            var root = json.RootElement;
            Assert.EndsWith("Z", root.GetProperty("time").GetString());
            return $"{root.GetProperty("name").GetString()} {root.GetProperty("parameters").GetProperty("level").GetInt32()}";
        }).ToList();
        // The level parameter counts from 1, unlike the zero-based stage index. The exact list
        // also rules out repeated events.
        Assert.Equal(["level_start 1", "level_complete 1", "level_start 2", "level_fail 2"], events);
    }

    /// <summary>
    /// Returns the loaded stage scene. Inside this class the simple name means this method, hence
    /// the qualified path to the type of the same name.
    /// </summary>
    private static Engine.Core.Scene GameBehaviour() => Game.Core.Progress.GameBehaviour.GetCurrentStageScene()!;
}
