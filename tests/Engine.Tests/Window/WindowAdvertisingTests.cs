/*
 * Runs the game inside the test process and answers its placeholder advertisements with mouse
 * events sent by the external xdotool program. Each test calls StartGame first, which opens the
 * window, runs the game up to a playable stage and places the pointer. The game advances only
 * while RunFrames or RunUntil steps the host on the test's thread, so after each mouse command
 * frames must run before the game can react. Screenshots are requested through a flag that the
 * renderer's hook picks up just before a frame is presented. Dispose then clears the static state
 * for the next test.
 */
using System.Diagnostics;
using System.Numerics;
using Engine.Core;
using Engine.Platform;
using Engine.Raylib;
using Engine.Rendering;
using Engine.UI;
using Game.Content.Art;
using Game.Content.Scenes;
using Game.Core.Pointers;
using Game.Core.Progress;
using Game.Core.Scenes;
using Game.Gameplay.Stage;
using Game.Screens.Ads;
using Game.Screens.StageViews;
using Vantorel.Standard.Ads;
using EColor = Engine.Rendering.Color;

namespace Engine.Tests.Window;

/// <summary>
/// The local placeholder advertisements in the built game's real window, requested through the advertising front and
/// answered by real mouse clicks (XTEST through xdotool), checked on screenshots.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class WindowAdvertisingTests : IDisposable
{
    /// <summary>
    /// Also the name xdotool searches for, so the window must be opened with exactly this title.
    /// </summary>
    private const string Title = "advertising test";
    private string _xdotool = "";
    private RaylibPlatform? _platform;
    private GameHost? _host;
    private Color32[]? _shot;
    private int _shotWidth;
    /// <summary>
    /// One-shot request: Shot sets it, and the BeforePresent hook clears it and fills _shot from
    /// the frame just drawn.
    /// </summary>
    private bool _capture;
    private int _shots;
    /// <summary>
    /// Collects what xdotool writes to standard error, so a failed wait can show that the tool was
    /// the cause.
    /// </summary>
    private string _toolErrors = "";

    /// <summary>Starts the game in a real window and waits for the first stage; skips without a display or xdotool.</summary>
    private void StartGame()
    {
        VirtualDisplay.Require();
        _xdotool = VirtualDisplay.RequireTool("xdotool", "apt-get install xdotool");
        GameHost.ResetStaticState();
        Game.GameStatics.Reset();
        _platform = RaylibPlatform.Open(Title, out var error) ?? throw new InvalidOperationException(error);
        _host = new GameHost(_platform.CreateOptions());
        _platform.Renderer.BeforePresent = r =>
        {
            if (!_capture) return;
            _capture = false;
            _shot = r.ReadScreenPixels(out _shotWidth, out _);
            // Optional PNG copies for viewing: with ADS_PNG set to "out" the first shot is written
            // to out-1.png, the second to out-2.png.
            if (Environment.GetEnvironmentVariable("ADS_PNG") is { Length: > 0 } png) r.SaveScreenPng(png + $"-{++_shots}.png");
        };
        GameSetup.Register(EditorSwitch.Off);
        SceneManager.LoadScene((int)SceneIndex.Startup);
        // Waits until input is on and no scene change is running, since clicks sent earlier would
        // not reach a playable stage.
        RunUntil(() => StageBehaviourBase.Get() is not null && InputSwitch.isInputOn && SceneChanger.Current is null
            && EngineObject.FindObjectOfType<SceneChangerBehaviour>() is null, 1200, "the first stage is up");
        // One chained xdotool call: search waits for the window to exist, and %1 stands for the
        // first window it found.
        Run("search", "--sync", "--name", Title, "mousemove", "--window", "%1", "10", "10");
        RunFrames(10);
    }

    /// <summary>
    /// The fields are null when the test was skipped before the window opened. The host goes before
    /// the platform whose options it was built from.
    /// </summary>
    public void Dispose()
    {
        _host?.Dispose();
        _platform?.Dispose();
        GameHost.ResetStaticState();
        Game.GameStatics.Reset();
    }

    private static LocalAdManager Ads => (LocalAdManager)AdManager.Instance!;

    [SkippableFact]
    public void AnInterstitialCountsDownAndItsCloseButtonClickedByMouseCallsTheCloseAction()
    {
        StartGame();
        var closed = 0;
        AdManager.ShowInterstitialAd(() => closed++);
        RunFrames(5);
        var card = Centre(Ads.interstitial!.transform.Find("Card")!);
        var counting = Shot();
        Assert.Equal("3", Ads.interstitialCountdown!.text);
        // Checks the panel colour 250 pixels below the card's centre; screen Y grows upwards, so
        // down is negative.
        RaylibBackendWindowTests.AssertNear(GameArt.Panel, At(counting, card + new Vector2(0f, -250f)), 0.06f);

        // A click where the close button will be does nothing while the countdown runs.
        var close = Centre(Ads.interstitialClose!.transform);
        Click(close);
        Assert.Equal(0, closed);
        RunUntil(() => Ads.interstitialClose.gameObject.activeInHierarchy, 60 * 10, "the countdown ends");
        RunFrames(3);
        RaylibBackendWindowTests.AssertNear(GameArt.ButtonSecondary, At(Shot(), close + new Vector2(100f, 0f)));

        Click(close);
        // Runs frames until the callback has fired; five more follow, so a second call would make
        // the count differ from 1.
        RunUntil(() => closed > 0, 120, "the close action runs: " + _toolErrors);
        RunFrames(5);
        Assert.Equal(1, closed);
        Assert.False(Ads.IsInterstitialShowing);
    }

    [SkippableFact]
    public void ARewardedAdvertisementWatchedToTheEndCallsFinishOnceAndASkippedOneDoesNot()
    {
        StartGame();
        var calls = new List<string>();
        AdManager.ShowRewardedAd(() => calls.Add("finish"), () => calls.Add("close"));
        RunUntil(() => Ads.rewardedFinish!.gameObject.activeInHierarchy, 60 * 12, "the rewarded countdown ends");
        RunFrames(3);
        Click(Centre(Ads.rewardedFinish!.transform));
        RunUntil(() => calls.Count >= 2, 120, "the finish button is clicked: " + _toolErrors);
        RunFrames(5);
        // Both callbacks run for a watched advertisement, and the order matters: close comes
        // before finish.
        Assert.Equal(["close", "finish"], calls);

        calls.Clear();
        AdManager.ShowRewardedAd(() => calls.Add("finish"), () => calls.Add("close"));
        RunFrames(10);
        Click(Centre(Ads.rewardedSkip!.transform));
        RunUntil(() => calls.Count >= 1, 120, "the skip button is clicked: " + _toolErrors);
        // Runs 360 more frames after the skip, so that a finish callback arriving late would still
        // be caught.
        RunFrames(60 * 6);
        Assert.Equal(["close"], calls);
    }

    [SkippableFact]
    public void TheBannerShowsAlongTheBottomAndLeavesTheStagesButtonsClickable()
    {
        StartGame();
        AdManager.ShowBannerAd();
        RunFrames(5);
        var banner = RectTransformUtility.GetScreenRect((RectTransform)Ads.banner!.transform);
        // The banner's lower edge must lie on the window's bottom edge, to within half a pixel.
        Assert.Equal(0f, banner.yMin, 0.5f);

        // A short stroke in a free top corner misses: the stage fails and its restart button shows above the banner.
        Run("mousemove", "--window", WindowId(), "430", "120");
        RunFrames(5);
        Run("mousedown", "1");
        RunFrames(5);
        Run("mousemove", "--window", WindowId(), "470", "120");
        RunFrames(5);
        Run("mouseup", "1");
        RunUntil(() => ViewFailed.Get() is not null, 60 * 30, "the failure view opens: " + _toolErrors);
        RunFrames(90);
        // Remembered before the click, so the wait below can tell the reloaded scene from this
        // one.
        var stage = GameBehaviour.GetCurrentStageScene();
        var retry = (RectTransform)ViewFailed.Get()!.GetComponentInChildren<ButtonRestart>()!.transform;
        Assert.False(RectTransformUtility.GetScreenRect(retry).Overlaps(banner));
        var shot = Shot();
        // The offset scales with the banner's width: at 540 pixels wide, the sample lies 200
        // pixels left of its centre.
        RaylibBackendWindowTests.AssertNear(GameArt.Wall, At(shot, new Vector2(banner.center.X - 400f * banner.width / 1080f, banner.center.Y)));

        Click(Centre(retry));
        RunUntil(() => GameBehaviour.GetCurrentStageScene() is { isLoaded: true } s && s != stage && StageBehaviourBase.Get() is not null,
            60 * 10, "the restart button reloads the stage: " + _toolErrors);
        Assert.True(Ads.banner.activeInHierarchy);
    }

    private static Vector2 Centre(Transform element) => RectTransformUtility.GetScreenRect((RectTransform)element).center;

    /// <summary>
    /// Rows are stored bottom up, matching screen coordinates; fractions are cut off. The width is
    /// that of the latest shot.
    /// </summary>
    private EColor At(Color32[] shot, Vector2 p) => shot[(int)p.Y * _shotWidth + (int)p.X];

    /// <summary>
    /// Clearing _shot first makes the assertion fail if no new frame was captured, instead of
    /// passing on an older picture.
    /// </summary>
    private Color32[] Shot()
    {
        _capture = true;
        _shot = null;
        RunFrames(2);
        Assert.NotNull(_shot);
        return _shot!;
    }

    /// <summary>Moves onto the point (bottom-left origin) and clicks, holding the button a few frames, the way the
    /// window's input sees a real click.</summary>
    private void Click(Vector2 screen)
    {
        var x = (int)screen.X;
        // Flips to xdotool's top-left origin: with a height of 960, a screen Y of 200 becomes 760.
        var y = (int)(Screen.height - screen.Y);
        Run("mousemove", "--window", WindowId(), x.ToString(System.Globalization.CultureInfo.InvariantCulture), y.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // Moving and pressing come from another process, so frames run until the game's own input
        // reports each one before the next step.
        RunUntil(() => MathF.Abs(Input.Input.mousePosition.X - x) < 1.5f, 300, "the pointer reaches the window");
        Run("mousedown", "1");
        RunUntil(() => Input.Input.GetMouseButton(0), 300, "the press arrives");
        RunFrames(3);
        Run("mouseup", "1");
        RunFrames(5);
    }

    private string? _windowId;

    /// <summary>
    /// Looks the window up once and caches the id for later commands. The search prints one id per
    /// line and the first is taken; an empty result throws.
    /// </summary>
    private string WindowId()
    {
        if (_windowId is not null) return _windowId;
        var p = Process.Start(new ProcessStartInfo(_xdotool) { ArgumentList = { "search", "--sync", "--name", Title }, RedirectStandardOutput = true, UseShellExecute = false })!;
        p.WaitForExit(10_000);
        return _windowId = p.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];
    }

    /// <summary>
    /// Passes each argument separately, so none needs quoting. The exit code is not checked; a
    /// failed command shows up when a later wait runs out, with the collected error text in its
    /// message.
    /// </summary>
    private void Run(params string[] arguments)
    {
        var start = new ProcessStartInfo(_xdotool) { UseShellExecute = false, RedirectStandardError = true };
        foreach (var a in arguments) start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        p.WaitForExit(10_000);
        _toolErrors += p.StandardError.ReadToEnd();
    }

    private void RunFrames(int n)
    {
        for (var i = 0; i < n; i++) _host!.RunFrame();
    }

    /// <summary>
    /// The condition is tested before each frame and once more at the end, so it may run no frame
    /// at all and must be harmless to repeat. The limit counts frames, not time. The message is
    /// built before the call, so it holds only tool errors collected up to then.
    /// </summary>
    private void RunUntil(Func<bool> condition, int maxFrames, string because)
    {
        for (var i = 0; i < maxFrames && !condition(); i++) _host!.RunFrame();
        Assert.True(condition(), because);
    }
}
