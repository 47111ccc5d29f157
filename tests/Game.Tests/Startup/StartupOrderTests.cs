/*
 * Runs the start-up sequence on a test host, from a scene with a loader to an active stage scene.
 * The constructor registers the game's setup before a test loads anything. Tests first arrange
 * stored preferences, the build list or the game mode, then step frames until StageActive holds.
 * They check static state that start-up leaves behind, such as the current scene, the application
 * object and the canvases.
 */
using Engine.Core;
using Engine.Platform;
using Engine.Preferences;
using Game.Content.Scenes;
using Game.Content.Stages;
using Game.Core.Pointers;
using Game.Core.Progress;
using Game.Core.Scenes;
using Game.Core.Startup;
using Game.Core.Views;
using Game.Tests.Fixtures;
using Vantorel.Standard.Screens;

namespace Game.Tests.Startup;

public class StartupOrderTests : IDisposable
{
    private readonly GameTestHost _host = new();

    public StartupOrderTests() => GameSetup.Register(EditorSwitch.Off);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Asks for more than a loaded stage: it must also be the active scene, so a wait on this does
    /// not end between loading and activation.
    /// </summary>
    private static bool StageActive() =>
        GameBehaviour.GetCurrentStageScene() is { isLoaded: true } stage && SceneManager.GetActiveScene() == stage;

    [Fact]
    public void FromTheFirstSceneToAPlayableStage()
    {
        SceneManager.LoadScene((int)SceneIndex.Startup);

        // Frame 1 loads the first scene at its scene stage; its objects run from frame 2 on.
        _host.RunFrames(1);
        Assert.NotNull(LogoScreen.Instance);
        // Far more than the three frames run here, so the logo does not go away on the third by
        // waiting out this time.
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

        // An active stage may still be covered, so the end of the cover is awaited separately:
        // neither a running scene change nor a capture object may remain.
        _host.Test.RunUntil(() => SceneChanger.Current is null && EngineObject.FindObjectOfType<CaptureSceneChanger>() is null,
            40, "the cover fades away");
        Assert.NotNull(SceneManager.GetSceneByBuildIndex((int)SceneIndex.Main));
    }

    private static void ReplaceScene(int index, string name, Action<Scene> builder)
    {
        // Swaps the entry with this build index; the new one is added at the end, so the sort puts
        // the list back in index order. Call it before loading the scene.
        var list = GameScenes.BuildList();
        list.RemoveAll(d => d.Index == index);
        list.Add(new SceneDefinition(index, name, builder));
        list.Sort((a, b) => a.Index.CompareTo(b.Index));
        SceneManager.SetBuildList(list);
    }

    [Fact]
    public void StoredProgressIsReadOnceAndALaterLoaderLeavesItAndRemovesItself()
    {
        PlayerPrefs.SetInt(LoaderBase.StageIndexKey, 2);
        PlayerPrefs.SetInt(LoaderBase.ChallengeIndexKey, 1);
        SceneManager.LoadScene((int)SceneIndex.Startup);
        _host.Test.RunUntil(StageActive, 40, "start-up reaches the stage");
        Assert.Equal((2, 1), (GameBehaviour.stageIndex, GameBehaviour.challengeIndex));
        // The modulo binds first: with an end index of 5 the stored 2 gives Stage + 2, with an end
        // index of 2 it would wrap to Stage + 0.
        Assert.Equal((int)SceneIndex.Stage + 2 % GameBehaviour.GetEndStageIndex(), GameBehaviour.GetCurrentStageScene()!.buildIndex);

        // Both changes expose a second initialisation: reading progress again would make
        // stageIndex 7, and writing the end stage again would bring the deleted key back.
        PlayerPrefs.SetInt(LoaderBase.StageIndexKey, 7);
        PlayerPrefs.DeleteKey(LoaderBase.EndStageKey);
        var late = new GameObject("Late loader").AddComponent<Loader>();
        _host.RunFrames(1);

        Assert.True(late.IsDestroyed);
        Assert.Equal(2, GameBehaviour.stageIndex);
        Assert.False(PlayerPrefs.HasKey(LoaderBase.EndStageKey));
        Assert.Single(EngineObject.FindObjectsOfType<ApplicationBehaviour>());
    }

    [Fact]
    public void ALoaderInAStageSceneLoadsTheFirstSceneAloneWhichThenStartsTheGame()
    {
        ReplaceScene((int)SceneIndex.Stage, "Stage", scene =>
        {
            StageSceneBuilder.Build(StageCatalog.Stages[0]);
            new GameObject("Stray loader").AddComponent<Loader>();
        });
        SceneManager.LoadScene((int)SceneIndex.Stage);
        _host.RunFrames(2);
        Assert.Equal(LoaderBase.StartupSceneName, SceneManager.GetActiveScene().name);
        // A count of one shows that the stage scene was replaced and not kept beside the first
        // scene.
        Assert.Equal(1, SceneManager.sceneCount);

        _host.Test.RunUntil(StageActive, 40, "the first scene's loader starts the game");
        Assert.Single(EngineObject.FindObjectsOfType<ApplicationBehaviour>());
        Assert.Null(EngineObject.FindObjectOfType<Loader>(includeInactive: true));
    }

    [Fact]
    public void ALoaderInASceneOutsideTheBuildStartsTheGameFromThere()
    {
        // There is no LoadScene call, so the loader lands in the host's initial scene, whose build
        // index is -1.
        new GameObject("Loader").AddComponent<Loader>();

        _host.Test.RunUntil(StageActive, 40, "a scene outside the build counts as the first scene");
        Assert.Equal(-1, ApplicationBehaviourBase.This!.gameObject.scene.buildIndex);
    }

    [Fact]
    public void TheLaterOfTwoInterfaceCanvasesWinsAndMissingThirdpartsDoesNotStopTheStart()
    {
        // Two canvases share the depth UI and the later must win; the FORWARD canvas fits neither
        // checked slot, and the object without a canvas must not disturb the search.
        ReplaceScene((int)SceneIndex.MainUI, "MainUI", _ =>
        {
            new GameObject("No canvas");
            UIBuilder.GameCanvas("First", CanvasDepth.UI);
            UIBuilder.GameCanvas("Other depth", CanvasDepth.FORWARD);
            UIBuilder.GameCanvas("Fore", CanvasDepth.FORE);
            UIBuilder.GameCanvas("Second", CanvasDepth.UI);
        });
        // The path is registered, but its factory yields null, which stands for the missing
        // prefab.
        Resources.Register<GameObject>(LoaderBase.ThirdpartsPath, () => null!);
        SceneManager.LoadScene((int)SceneIndex.Startup);

        _host.Test.RunUntil(StageActive, 40, "start-up reaches the stage");
        Assert.Equal("Second", PlayBehaviourBase.This!.uiCanvas!.name);
        Assert.Equal("Fore", PlayBehaviourBase.This.foreCanvas!.name);
    }

    [Fact]
    public void InChallengeModeTheFirstLoadIsTheChallengeScene()
    {
        var list = GameScenes.BuildList();
        list.Add(new SceneDefinition((int)SceneIndex.Challenge, "Challenge", _ => StageSceneBuilder.Build(StageCatalog.Stages[0])));
        SceneManager.SetBuildList(list);
        // The mode must be set before the load because it decides which scene start-up opens. The
        // challenge scene reuses the first stage's content, so the build index is what tells them
        // apart.
        GameBehaviour.SetMode(GameMode.CHALLENGE);
        Assert.True(CGame.IsPreChallenge());
        SceneManager.LoadScene((int)SceneIndex.Startup);

        _host.Test.RunUntil(StageActive, 40, "start-up reaches the challenge scene");
        Assert.Equal((int)SceneIndex.Challenge, GameBehaviour.GetCurrentStageScene()!.buildIndex);
    }

    [Fact]
    public void APlayerObjectDestroyedWhileAnotherIsRegisteredLeavesTheRegistrationAlone()
    {
        var first = new GameObject("First player").AddComponent<PlayerBehaviour>();
        var second = new GameObject("Second player").AddComponent<PlayerBehaviour>();
        // The second player holds the registration by now, so the first must not clear it on its
        // way out. The frame lets the destruction take effect before the check.
        EngineObject.Destroy(first.gameObject);
        _host.RunFrames(1);
        Assert.Same(second, PlayerBehaviourBase.Get());

        EngineObject.Destroy(second.gameObject);
        _host.RunFrames(1);
        Assert.Null(PlayerBehaviourBase.Get());
    }
}
