using Engine.Core;
using Engine.Platform;
using Engine.Preferences;
using Game.Content;
using Game.Core;
using Game.Tests.Fixtures;
using Vantorel.Standard;

namespace Game.Tests.Startup;

public class StartupOrderTests : IDisposable
{
    private readonly GameTestHost _host = new();

    public StartupOrderTests() => GameSetup.Register(EditorSwitch.Off);

    public void Dispose() => _host.Dispose();

    private static bool StageActive() =>
        GameBehaviour.GetCurrentStageScene() is { isLoaded: true } stage && SceneManager.GetActiveScene() == stage;

    [Fact]
    public void FromTheFirstSceneToAPlayableStage()
    {
        SceneManager.LoadScene((int)SceneIndex.Startup);

        // Frame 1 loads the first scene at its scene stage; its objects run from frame 2 on.
        _host.RunFrames(1);
        Assert.NotNull(LogoScreen.Instance);
        Assert.Equal(9999f, LogoScreen.Instance!.showTime);
        Assert.False(ApplicationBehaviourBase.IsStartup());
        _host.RunFrames(1);
        Assert.True(ApplicationBehaviourBase.IsStartup());
        Assert.Null(EngineObject.FindObjectOfType<Loader>(includeInactive: true));
        Assert.True(LogoScreen.Active);
        _host.RunFrames(1);
        Assert.False(EngineObject.Alive(LogoScreen.Instance));

        _host.Test.RunUntil(StageActive, 30, "the first stage scene becomes the active scene");
        var play = PlayBehaviourBase.This!;
        Assert.Equal(CanvasDepth.UI, play.uiCanvas!.nDepth);
        Assert.Equal(CanvasDepth.FORE, play.foreCanvas!.nDepth);
        Assert.Equal(EmptyTemplates.Scene, play.layerScene!.name.Replace("(Clone)", ""));
        Assert.True(InputSwitch.isInputOn);
        Assert.Equal(1, PlayerPrefs.GetInt(LoaderBase.EndChallengeKey));
        Assert.Equal(SceneManager.sceneCountInBuildSettings - 3, PlayerPrefs.GetInt(LoaderBase.EndStageKey));

        _host.Test.RunUntil(() => SceneChanger.Current is null && EngineObject.FindObjectOfType<CaptureSceneChanger>() is null,
            40, "the cover fades away");
        Assert.NotNull(SceneManager.GetSceneByBuildIndex((int)SceneIndex.Main));
    }
}
