/*
 * Plays the whole game from a temporary preferences file and checks the settings view, the common
 * dialogs, the back key and the privacy link. The constructor brings the game to the waiting first
 * stage, and the tests then act through taps, key presses and strokes, running frames so that the
 * game can respond. Small helpers open views, find switches and list what stands open.
 * AssertStageWaits is the shared check that none of this reaches the stage beneath.
 */
using Engine.Core;
using Engine.Input;
using Engine.Platform;
using Engine.Preferences;
using Engine.Rendering;
using Engine.Testing;
using Game.Core.Progress;
using Game.Core.Sound;
using Game.Core.Startup;
using Game.Gameplay.Stage;
using Game.Screens.Settings;
using Game.Screens.StageViews;
using Game.Tests.Flow;
using Vantorel.Standard.Device;
using Vantorel.Standard.Screens;

namespace Game.Tests.Screens;

/// <summary>The settings view and the back key in the whole game, on the first stage waiting for its first touch.</summary>
public class SettingsViewTests : IDisposable
{
    /// <summary>
    /// The stored flags are negative: 0 means the option is on and 1 means it is off, the reverse
    /// of what the switches show.
    /// </summary>
    private static readonly string[] Keys = [OptionKeys.NotSound, OptionKeys.NotBgsound, OptionKeys.NotVibration];

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each gets its own folder and
    /// starts without another test's saved options.
    /// </summary>
    private readonly TempDirectory _folder = new("settings-test");
    private readonly PlayedGame _game;
    private readonly StageBehaviour _stage;

    public SettingsViewTests()
    {
        _game = new PlayedGame(_folder.File("prefs.json"));
        _stage = _game.WaitForStage("the first stage waits");
    }

    public void Dispose()
    {
        // The game goes first because its preferences file lives in the folder deleted next.
        _game.Dispose();
        _folder.Dispose();
    }

    private static CommonUI UI => CommonUI.Instance!;

    /// <summary>
    /// Keeps the order of the application's view list, whose last entry the two-view test takes as
    /// the upper one. Destroyed views are filtered out, so a closed one does not count even if it
    /// is still listed.
    /// </summary>
    private static List<ViewConfig> Views()
    {
        var views = new List<ViewConfig>();
        foreach (var view in ApplicationBehaviourBase.This!.View!.viewList)
            if (view is ViewConfig config && EngineObject.Alive(config)) views.Add(config);
        return views;
    }

    /// <summary>
    /// Usable only while no settings view is open, since it asserts that exactly one stands
    /// afterwards; a second one has to be opened with ViewConfig.ON.
    /// </summary>
    private ViewConfig OpenByButton()
    {
        _game.Tap(EngineObject.FindObjectOfType<ButtonConfig>()!.Transform!);
        _game.Host.RunFrames(1);
        return Assert.Single(Views());
    }

    /// <summary>
    /// Single throws if the key is missing or appears twice, so a wrong set of options fails here.
    /// </summary>
    private static ConfigOption Option(ViewConfig view, string key) => view.options.Single(o => o.ID() == key);

    private void Tap(Component element) => _game.Tap((RectTransform)element.transform);

    private void Escape()
    {
        _game.Host.Input.KeyPress(KeyCode.Escape);
        _game.Host.RunFrames(3);
    }

    /// <summary>
    /// Three signs together: the stage is not playing, the tap-to-start view is visible and no
    /// stroke has left a line.
    /// </summary>
    private void AssertStageWaits()
    {
        Assert.False(_stage.IsPlay());
        Assert.True(ViewTabToStart.Get()!.gameObject.activeInHierarchy);
        Assert.Empty(EngineObject.FindObjectsOfType<LineRenderer>());
    }

    /// <summary>
    /// Compares the option's state, its "on" graphic and the knob position, so a switch that
    /// changes its value without redrawing fails.
    /// </summary>
    private static void AssertShows(ConfigOption option, bool on)
    {
        Assert.Equal(on, option.InverseIs());
        Assert.Equal(on, option.m_on!.activeSelf);
        Assert.Equal(on ? ConfigOption.KnobOn : ConfigOption.KnobOff, option.m_switch!.anchoredPosition.X);
    }

    [Fact]
    public void TheSettingsButtonOpensTheViewWhoseSwitchesShowStoreAndTakeEffectAtOnce()
    {
        var view = OpenByButton();
        AssertStageWaits();
        Assert.Equal(3, view.options.Count);
        foreach (var key in Keys)
        {
            AssertShows(Option(view, key), on: true);
            // The fallback of -1 tells a stored 0 from a missing key: opening the view must
            // already have written the value.
            Assert.Equal(0, PlayerPrefs.GetInt(key, -1));
        }
        // Looked up once, before the switches are tapped, so that the same audio source is seen to
        // stop and later to start again.
        var loop = EngineObject.FindObjectOfType<BgsoundBehaviour>()!.GetComponentInChildren<Engine.Audio.AudioSource>()!;
        Assert.True(loop.isPlaying);

        foreach (var key in Keys)
        {
            Tap(Option(view, key));
            AssertShows(Option(view, key), on: false);
            Assert.Equal(1, PlayerPrefs.GetInt(key, 0));
        }
        // Joined with "or", so a single flag still on fails the check.
        Assert.False(ConfigFlags.IsSound() || ConfigFlags.IsBgsound() || ConfigFlags.IsVibration());
        Assert.False(DeviceManager.UseVibrate);
        Assert.False(loop.isPlaying);

        Tap(view.Close()!);
        _game.Host.RunFrames(1);
        Assert.Empty(Views());
        AssertStageWaits();

        // A new view has to read the options back from the store, as the first one is gone.
        view = OpenByButton();
        foreach (var key in Keys) AssertShows(Option(view, key), on: false);
        Tap(Option(view, OptionKeys.NotBgsound));
        Assert.True(loop.isPlaying);
    }

    [Fact]
    public void WithTwoViewsOpenEachWritesBackOnlyWhatChangedInIt()
    {
        var lower = OpenByButton();
        // A second tap on the settings button, which now lies under the first view's dimmer.
        ViewConfig.ON();
        _game.Host.RunFrames(1);
        var upper = Views()[^1];
        Assert.NotSame(lower, upper);

        // The lower view was opened while this key was 0. If closing it wrote back all it had
        // read, the 1 stored here would be lost, which the last look at the key would show.
        Tap(Option(upper, OptionKeys.NotSound));
        Assert.Equal(1, PlayerPrefs.GetInt(OptionKeys.NotSound, 0));
        Escape();
        Assert.Equal([lower], Views());
        Escape();
        Assert.Empty(Views());
        Assert.Equal(1, PlayerPrefs.GetInt(OptionKeys.NotSound, 0));
        // Both presses were used up by the views, so neither went on to open the exit question.
        Assert.False(CommonUI.IsExitScreenOpen);
    }

    /// <summary>What stands open, top-most first.</summary>
    private static string Open()
    {
        // The names come in the fixed order of these checks, not from the drawing order. A theory
        // row must list them the same way: "caution,internet" could never match.
        var open = new List<string>();
        if (UI.internetCautionScreen!.gameObject.activeInHierarchy) open.Add("internet");
        if (UI.cautionScreen!.gameObject.activeInHierarchy) open.Add("caution");
        if (UI.rateAppScreen!.gameObject.activeInHierarchy) open.Add("rating");
        if (CommonUI.IsExitScreenOpen) open.Add("exit");
        // Adds one entry per open view, so two views give "settings,settings".
        foreach (var _ in Views()) open.Add("settings");
        return string.Join(",", open);
    }

    [Theory]
    [InlineData("", "exit")]
    [InlineData("exit", "")]
    [InlineData("settings", "")]
    [InlineData("settings,settings", "settings")]
    [InlineData("internet,settings", "settings")]
    [InlineData("caution,settings", "settings")]
    [InlineData("internet,caution", "caution")]
    [InlineData("rating,settings", "settings")]
    public void OneEscapeClosesTheTopMostThingOnly(string before, string after)
    {
        // Dropping empty entries turns "" into no parts, which means that nothing is opened.
        var parts = before.Split(',', StringSplitOptions.RemoveEmptyEntries);
        // Rows name the top-most thing first, so opening runs from the end: for
        // "internet,settings" the settings view opens and then the notice above it.
        for (var i = parts.Length - 1; i >= 0; i--)
        {
            switch (parts[i])
            {
                // The first view opens by its button; with one already open the next case calls ON
                // directly, because OpenByButton would fail on two views.
                case "settings" when Views().Count == 0: OpenByButton(); break;
                case "settings": ViewConfig.ON(); break;
                case "exit": CommonUI.ShowExitScreen(); break;
                case "internet": CommonUI.ShowInternetCautionScreen(); break;
                case "caution": CommonUI.ShowCautionScreen("Head", "Body"); break;
                case "rating": CommonUI.ShowRateAppScreen(null); break;
            }
        }
        _game.Host.RunFrames(1);
        // Confirms the starting state, so that a dialog that failed to open is not mistaken for
        // one that Escape closed.
        Assert.Equal(before, Open());

        Escape();

        Assert.Equal(after, Open());
        Assert.False(Application.isQuitRequested);
        AssertStageWaits();
    }

    [Fact]
    public void TheExitQuestionsOkAsksToQuitAndItsNoOnlyClosesIt()
    {
        Escape();
        Tap(UI.exitScreen!.noButton!);
        Assert.Equal("", Open());
        Assert.False(Application.isQuitRequested);
        AssertStageWaits();

        // No closed the question, so it has to be brought up again before OK can be tapped.
        Escape();
        Tap(UI.exitScreen.okButton!);
        Assert.True(Application.isQuitRequested);
    }

    [Fact]
    public void TapsThatCloseACommonDialogOverTheWaitingStageNeitherStartItNorDraw()
    {
        CommonUI.ShowInternetCautionScreen();
        _game.Host.RunFrames(1);
        // A stroke on the dimmer, then the OK.
        _game.Draw([new System.Numerics.Vector2(-1f, -2f), new System.Numerics.Vector2(1f, -2.5f)]);
        // The stroke is queued input. Waiting until none is pending makes sure the dialog has met
        // all of it before the stage is checked.
        _game.Host.Test.RunUntil(() => _game.Host.Input.Pending == 0, 120, "the stroke is played");
        AssertStageWaits();
        Tap(UI.internetCautionScreen!.okButton!);
        Assert.Equal("", Open());
        AssertStageWaits();

        // The bare stage takes the same stroke.
        _game.Draw([new System.Numerics.Vector2(-1f, -2f), new System.Numerics.Vector2(1f, -2.5f)]);
        // The same stroke now starts play and leaves a line, which proves that the dialog held it
        // back before.
        _game.Host.RunFrames(1);
        Assert.True(_stage.IsPlay());
        Assert.NotEmpty(EngineObject.FindObjectsOfType<LineRenderer>());
    }

    [Theory]
    [InlineData(null, true, true)]
    [InlineData(null, false, false)]
    [InlineData("javascript:alert(1)", true, false)]
    [InlineData("mailto:someone@example.com", true, false)]
    [InlineData("file:///etc/passwd", true, false)]
    [InlineData("ftp://vantorel.example/privacy", true, false)]
    public void ThePrivacyLinkOpensOnlyAWebAddressOfflineShowsTheInternetNoticeAndARefusedOneSaysItCannotOpen(string? url, bool online, bool opens)
    {
        var view = OpenByButton();
        var button = view.GetComponentInChildren<ButtonPrivacyPolicy>()!;
        // Null keeps the button's own address; the other rows put in one whose scheme is not a web
        // one.
        if (url is not null) button.url = url;
        _game.Host.Test.Platform.Device.InternetReachable = online;

        Tap(button);

        var requested = _game.Host.Test.Platform.UrlOpener.Requested;
        if (opens) Assert.Equal(["https://vantorel.example/privacy/privacypolicy.htm"], requested);
        else Assert.Empty(requested);
        // The notices exclude each other in these rows: being offline shows the internet one, a
        // refused address the caution, and a link that opens shows neither.
        Assert.Equal(!online, UI.internetCautionScreen!.gameObject.activeInHierarchy);
        Assert.Equal(url is not null, UI.cautionScreen!.gameObject.activeInHierarchy);
    }

    [Theory]
    [InlineData("fails")]
    [InlineData("fails later")]
    [InlineData("no xdg-open")]
    public void APrivacyLinkThatCannotOpenShowsTheCautionSayingSo(string opener)
    {
        var fake = _game.Host.Test.Platform.UrlOpener;
        fake.FailWith = "xdg-open exited with code 3";
        // Deferring holds the answer back until Settle is called, so the failure arrives some
        // frames after the tap.
        fake.Defer = opener == "fails later";
        using var emptyFolder = new TempDirectory("no-opener");
        // PATH belongs to the whole process, so the old value is kept and put back in the finally
        // block even if the tap throws; otherwise later tests would run without it.
        var path = Environment.GetEnvironmentVariable("PATH");
        if (opener == "no xdg-open")
        {
            // Swaps the fake for the real desktop opener, which then finds no xdg-open because
            // PATH names an empty folder.
            PlatformServices.Current = PlatformServices.Current! with { UrlOpener = new DesktopUrlOpener(new ProcessLauncher(), DesktopOs.Linux) };
            Environment.SetEnvironmentVariable("PATH", emptyFolder.Path);
        }
        var view = OpenByButton();
        var caution = UI.cautionScreen!;

        try
        {
            Tap(view.GetComponentInChildren<ButtonPrivacyPolicy>()!);
        }
        finally
        {
            Environment.SetEnvironmentVariable("PATH", path);
        }
        if (fake.Defer)
        {
            _game.Host.RunFrames(5);
            Assert.False(caution.gameObject.activeInHierarchy, "nothing shows while the opener has not answered");
            fake.Settle();
            _game.Host.Test.RunUntil(() => caution.gameObject.activeInHierarchy, 60, "the late failure shows the caution");
        }

        // With the real opener in place the fake sees no request, so the log line is the evidence
        // that an opening was tried.
        if (opener == "no xdg-open") Assert.Contains(_game.Host.Test.LogSink.Lines, l => l.Message.Contains("xdg-open could not open"));
        else Assert.Equal(["https://vantorel.example/privacy/privacypolicy.htm"], fake.Requested);
        Assert.True(caution.gameObject.activeInHierarchy);
        Assert.Equal((CommonUI.linkCautionHead, CommonUI.linkCautionBody), (caution.head!.text, caution.body!.text));
        // There is nothing to choose in this caution, so it offers OK alone.
        Assert.False(caution.noButton!.gameObject.activeSelf);
        Assert.False(UI.internetCautionScreen!.gameObject.activeInHierarchy);

        Tap(caution.okButton!);
        Assert.False(caution.gameObject.activeInHierarchy);
        // Closing the caution leaves the settings view beneath it open.
        Assert.Single(Views());
    }
}
