/*
 * Starts the whole game and checks that the shared interface, publishing and device objects are
 * the same live instances after a stage restart, and that the offline notice can still be tapped
 * away over a stage.
 */
using Engine.Core;
using Engine.Platform;
using Engine.Testing.UI;
using Game.Content.Scenes;
using Game.Core.Progress;
using Game.Core.Scenes;
using Game.Core.Startup;
using Game.Tests.Fixtures;
using Vantorel.Standard.Device;
using Vantorel.Standard.Publishing;
using Vantorel.Standard.Screens;

namespace Game.Tests.Startup;

public class StudioStartupTests : IDisposable
{
    private readonly GameTestHost _host = new();

    public StudioStartupTests() => GameSetup.Register(EditorSwitch.Off);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Also requires that no scene change is running, so the stage is uncovered and can take taps
    /// when the wait ends.
    /// </summary>
    private static bool StageActive() =>
        GameBehaviour.GetCurrentStageScene() is { isLoaded: true } stage && SceneManager.GetActiveScene() == stage &&
        SceneChanger.Current is null;

    [Fact]
    public void TheStudioObjectsOutliveStageLoadsAndTheInternetNoticeIsTappableOverAStage()
    {
        SceneManager.LoadScene((int)SceneIndex.Startup);
        _host.Test.RunUntil(StageActive, 60, "the first stage is playing");
        var ui = CommonUI.Instance!;
        var publish = PublishManager.Instance!;
        var device = DeviceManager.Instance!;

        ApplicationBehaviourBase.This!.Game!.StageRestart();
        // The old stage still satisfies StageActive right after the restart call. Waiting for the
        // scene change to appear first keeps the next wait from returning at once on the old
        // stage.
        _host.Test.RunUntil(() => SceneChanger.Current is not null, 10, "the restart begins");
        _host.Test.RunUntil(StageActive, 120, "the stage is loaded again");

        Assert.Same(ui, CommonUI.Instance);
        Assert.True(EngineObject.Alive(ui) && EngineObject.Alive(publish) && EngineObject.Alive(device));
        Assert.Same(publish, PublishManager.Instance);
        Assert.True(DeviceManager.StandardScreen);

        // With the network unreachable, asking for the policy page must bring up the notice
        // instead; the last assertion confirms that no address was requested, even after the
        // notice was accepted.
        _host.Test.Platform.Device.InternetReachable = false;
        PublishManager.OpenPolicyPage();
        _host.RunFrames(1);
        var notice = ui.internetCautionScreen!;
        Assert.True(notice.gameObject.activeInHierarchy);

        _host.Input.Tap((RectTransform)notice.okButton!.transform);
        _host.RunFrames(3);
        Assert.False(notice.gameObject.activeSelf);
        Assert.Empty(_host.Test.Platform.UrlOpener.Requested);
    }
}
