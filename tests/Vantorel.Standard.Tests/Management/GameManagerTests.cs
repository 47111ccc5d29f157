/*
 * Drives the game manager and its common dialogs the way a player does, through key presses, taps
 * and passing frames. The constructor registers the resources, builds the manager with the
 * interface beneath it, hides the logo and installs a back action that counts its calls. Tests
 * open dialogs through static CommonUI methods and look at the same screens through _ui. Input and
 * coroutines take effect only when the host runs frames.
 */
using System.Collections;
using Engine.Core;
using Engine.Input;
using Engine.Testing;
using Engine.Testing.UI;
using Vantorel.Standard.Management;
using Vantorel.Standard.Publishing;
using Vantorel.Standard.Screens;

namespace Vantorel.Standard.Tests.Management;

/// <summary>The game manager with the common interface among its children, as a game's start-up scene places them.</summary>
public class GameManagerTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly GameManager _manager;
    private readonly CommonUI _ui;
    private int _backActions;

    public GameManagerTests()
    {
        // Must come before Create, which loads the interface prefab from the registered resources.
        StandardSetup.Register();
        (_manager, _ui) = Create();
        _ui.logoScreen!.gameObject.SetActive(false);
        var publish = new GameObject("Publish");
        // Inactive until the package name is set, so that the component wakes with it.
        publish.SetActive(false);
        publish.AddComponent<PublishManager>().packageName = "com.vantorel.linedrop";
        publish.SetActive(true);
        GameManager.BackButtonAction = () => _backActions++;
        _host.RunFrames(1);
    }

    public void Dispose() => _host.Dispose();

    private static (GameManager, CommonUI) Create()
    {
        var root = new GameObject("GameManager");
        // The root stays inactive until the interface hangs below it, so the manager finds its
        // child when both wake.
        root.SetActive(false);
        var manager = root.AddComponent<GameManager>();
        var ui = EngineObject.Instantiate(Resources.Load<GameObject>(CommonUILayout.Path)!, root.transform).GetComponent<CommonUI>()!;
        root.SetActive(true);
        return (manager, ui);
    }

    private void Escape()
    {
        _host.Input.KeyPress(KeyCode.Escape);
        _host.RunFrames(2);
    }

    private static bool Open(Component screen) => screen.gameObject.activeInHierarchy;

    [Fact]
    public void EachEscapeGoesToTheTopMostCommonDialogAndOnlyThenToTheBackAction()
    {
        CommonUI.ShowCautionScreen("Head", "Body");
        CommonUI.ShowInternetCautionScreen();
        CommonUI.ShowRateAppScreen(null);
        _host.RunFrames(1);

        // The dialogs were opened as caution, internet, rate, but close as internet, caution,
        // rate. The order follows which one lies on top, not which was opened last.
        Escape();
        Assert.False(Open(_ui.internetCautionScreen!));
        Assert.True(Open(_ui.cautionScreen!) && Open(_ui.rateAppScreen!));
        Escape();
        Assert.False(Open(_ui.cautionScreen!));
        Assert.True(Open(_ui.rateAppScreen!));
        Escape();
        Assert.False(Open(_ui.rateAppScreen!));
        Assert.Equal(0, _backActions);

        // The exit question is not a common dialog's back press: it goes on to the game's back action.
        CommonUI.ShowExitScreen();
        // False means the press was not consumed, which lets the manager pass the following Escape
        // on to the back action.
        Assert.False(_ui.OnClickBackButton());
        Escape();
        Assert.Equal(1, _backActions);
    }

    [Fact]
    public void TheForcedUpdateCannotBeDismissedTheBackKeyOpensTheStoreAndLeavesItShown()
    {
        CommonUI.ShowForceUpdateScreen();
        Escape();
        Escape();
        Assert.True(Open(_ui.cautionScreen!));
        Assert.Equal(CommonUI.forceUpdateHead, _ui.cautionScreen!.head!.text);
        // One store request per Escape. The dialog consumes both presses, so the back action's
        // count stays 0.
        Assert.Equal(2, _host.Platform.UrlOpener.Requested.Count);
        Assert.Equal(0, _backActions);
    }

    [Fact]
    public void TheExitQuestionNamesTheProductAsItIsAndItsOkAsksToQuit()
    {
        // The braces would break or alter a text built by running the name through a format
        // string.
        Application.productName = "Drop {0} {}";
        CommonUI.ShowExitScreen();
        Assert.Equal("Quit Drop {0} {}?", _ui.exitScreen!.head!.text);
        Assert.True(_ui.exitScreen.noButton!.gameObject.activeSelf);

        _host.Input.Tap((RectTransform)_ui.exitScreen.okButton!.transform);
        _host.RunFrames(3);
        Assert.True(Application.isQuitRequested);
    }

    [Fact]
    public void TheMissingAdvertisementNoticeShowsOnlyOnline()
    {
        _host.Platform.Device.InternetReachable = false;
        CommonUI.ShowAdCautionScreen();
        // Offline, the call must stay silent and must not fall back to the internet notice either.
        Assert.False(Open(_ui.cautionScreen!) || Open(_ui.internetCautionScreen!));

        _host.Platform.Device.InternetReachable = true;
        CommonUI.ShowAdCautionScreen();
        Assert.True(Open(_ui.cautionScreen!));
        Assert.Equal(CommonUI.adCautionBody, _ui.cautionScreen!.body!.text);
    }

    [Fact]
    public void ASecondManagerSwitchesItselfOffAndTheFirstSurvivesASceneLoad()
    {
        var (second, _) = Create();
        Assert.False(second.gameObject.activeSelf);
        Assert.Same(_manager, GameManager.Instance);

        // An empty scene replaces the current one, so whatever is still alive was kept across the
        // load. The interface survives as a child of the manager's root.
        SceneManager.SetBuildList([new SceneDefinition(0, "Empty", _ => { })]);
        SceneManager.LoadScene(0);
        _host.RunFrames(2);
        Assert.True(EngineObject.Alive(_manager) && EngineObject.Alive(_ui));
    }

    [Fact]
    public void PauseStopsGameTimeWaitsButNotRealTimeOnes()
    {
        var gameTime = 0;
        var realTime = 0;
        IEnumerator Wait(YieldInstruction wait, Action done)
        {
            yield return wait;
            done();
        }
        GameManager.Pause = true;
        // Both waits last one second and start while paused. 90 frames are enough for the
        // real-time one, while the game-time one makes no progress until the pause ends.
        GameManager.StartStaticCoroutine(Wait(new WaitForSeconds(1f), () => gameTime++));
        GameManager.StartStaticCoroutine(Wait(new WaitForSecondsRealtime(1f), () => realTime++));
        _host.RunFrames(90);
        Assert.Equal((0, 1), (gameTime, realTime));

        GameManager.Pause = false;
        _host.RunFrames(90);
        Assert.Equal(1, gameTime);
    }

    [Fact]
    public void TheEndOfTheLogoCallsTheGamesActionOnce()
    {
        var ended = 0;
        GameManager.EndLogoScreenAction = () => ended++;
        // Set before activation, so that the screen starts with the short time; 60 frames then
        // outlast it.
        _ui.logoScreen!.showTime = 0.5f;
        _ui.logoScreen.gameObject.SetActive(true);
        _host.RunFrames(60);
        Assert.False(_ui.logoScreen.gameObject.activeSelf);
        Assert.Equal(1, ended);
    }
}
