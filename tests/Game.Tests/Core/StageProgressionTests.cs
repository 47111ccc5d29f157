/*
 * Checks how the stage and challenge indices move, which scene they select and what is written to
 * PlayerPrefs. Most tests start the application, set GameBehaviour.stageIndex, call a method of
 * app.Game and run frames until Settled holds. The index changes during the call itself, while the
 * scene follows some frames later, so index and scene position are checked separately. Positions
 * are build indices counted from SceneIndex.Stage.
 */
using Engine.Core;
using Engine.Preferences;
using Game.Content.Scenes;
using Game.Content.Stages;
using Game.Core.Pointers;
using Game.Core.Progress;
using Game.Core.Scenes;
using Game.Core.Startup;
using Game.Tests.Fixtures;

namespace Game.Tests.Core;

public class StageProgressionTests : IDisposable
{
    private readonly GameTestHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Input is part of the condition here, so a wait placed right after a request that switches
    /// input off cannot end before the change does.
    /// </summary>
    private static bool Settled() => InputSwitch.isInputOn && SceneChanger.Current is null
        && EngineObject.FindObjectOfType<SceneChangerBehaviour>() is null;

    /// <summary>
    /// Answers -1 when there is no current stage scene or it is not loaded, a value that matches no
    /// build index.
    /// </summary>
    private static int CurrentPosition() => GameBehaviour.GetCurrentStageScene() is { isLoaded: true } s ? s.buildIndex : -1;

    /// <summary>
    /// Replaces the entries from SceneIndex.Stage upward with the given number of empty scenes at
    /// consecutive indices. The wrap-around can then be tested with other counts than the real
    /// catalogue has.
    /// </summary>
    private static void BuildWithStageScenes(int stageScenes)
    {
        var list = GameScenes.BuildList();
        list.RemoveAll(d => d.Index >= (int)SceneIndex.Stage);
        for (var i = 0; i < stageScenes; i++)
            list.Add(new SceneDefinition((int)SceneIndex.Stage + i, $"Stage {i + 1}", _ => { }));
        SceneManager.SetBuildList(list);
    }

    private ApplicationBehaviour StartWithStage(int stageIndex)
    {
        var app = ChangerStage.Start(_host);
        // The index has to be set before StageLoad, which picks the scene from it.
        GameBehaviour.stageIndex = stageIndex;
        app.Game!.StageLoad();
        _host.Test.RunUntil(Settled, 60, "the first load ends");
        return app;
    }

    /// <summary>
    /// With 3 scenes and index 7, 7 % 3 = 1 selects the second stage scene at position 4 and the
    /// wrapped number 2, while the plain number is 7 + 1 = 8. The index -1 falls back to the first
    /// scene and gives the number 0.
    /// </summary>
    [Theory]
    // stage scenes, stage index -> scene position, wrapped number, plain number, combined level number
    [InlineData(3, 0, 3, 1, 1, 1)]
    [InlineData(3, 2, 5, 3, 3, 3)]
    [InlineData(3, 3, 3, 1, 4, 4)]
    [InlineData(3, 7, 4, 2, 8, 8)]
    [InlineData(1, 5, 3, 1, 6, 6)]
    [InlineData(4, -1, 3, 0, 0, 0)]
    public void TheStageIndexChoosesTheSceneAndNumbersAndWrapsOverTheStageScenes(
        int stageScenes, int index, int position, int wrappedNumber, int number, int combined)
    {
        BuildWithStageScenes(stageScenes);
        var game = new GameObject("Game").AddComponent<CGame>();
        GameBehaviour.stageIndex = index;

        Assert.Equal(stageScenes, GameBehaviour.GetEndStageIndex());
        Assert.Equal(position, (int)SceneIndex.Stage + game.GetStageSceneIndex(true));
        Assert.Equal(wrappedNumber, GameBehaviour.GetStageNumber(true));
        Assert.Equal(number, GameBehaviour.GetStageNumber(false));
        Assert.Equal(combined, GameBehaviour.GetCombineLevelNumber(false));
    }

    [Fact]
    public void NextStageSwitchesInputOffUntilTheNextStageSceneIsActiveAndStoresTheIndex()
    {
        var app = StartWithStage(0);
        var first = GameBehaviour.GetCurrentStageScene()!;

        app.Game!.NextStage(false);
        // These checks run before any frame: input is off and the new index is both set and stored
        // as soon as NextStage returns.
        Assert.False(InputSwitch.isInputOn);
        Assert.Equal(1, GameBehaviour.stageIndex);
        Assert.Equal(1, PlayerPrefs.GetInt(LoaderBase.StageIndexKey, -1));

        // Stepping frame by frame, instead of using RunUntil, lets the test check between frames
        // that the new scene is not current while input is still off. The limit keeps a stuck
        // change from looping forever.
        for (var frame = 0; !InputSwitch.isInputOn; frame++)
        {
            Assert.True(frame < 60, "input comes back on");
            Assert.NotEqual((int)SceneIndex.Stage + 1, CurrentPosition());
            _host.RunFrames(1);
        }
        Assert.Equal((int)SceneIndex.Stage + 1, CurrentPosition());
        Assert.Same(GameBehaviour.GetCurrentStageScene(), SceneManager.GetActiveScene());
        Assert.False(first.isLoaded);
    }

    [Fact]
    public void AfterTheLastStageTheFirstStageSceneComesAgainWhileTheIndexCountsOn()
    {
        // Starting on the last index makes the next one equal to the number of stages, whose
        // remainder is 0. The first scene returns, but the index itself is not reset.
        var app = StartWithStage(StageCatalog.Stages.Count - 1);
        app.Game!.NextStage(false);
        _host.Test.RunUntil(Settled, 60, "the load ends");

        Assert.Equal(GameBehaviour.GetEndStageIndex(), GameBehaviour.stageIndex);
        Assert.Equal((int)SceneIndex.Stage, CurrentPosition());
    }

    /// <summary>
    /// Without a loaded stage there is nothing to advance from, so NextStage acts as a plain load:
    /// index 1 stays and no value is stored.
    /// </summary>
    [Fact]
    public void NextStageWithNoStageSceneLoadedKeepsTheIndexAndLoadsThatStage()
    {
        var app = ChangerStage.Start(_host);
        GameBehaviour.stageIndex = 1;
        app.Game!.NextStage(false);
        _host.Test.RunUntil(Settled, 60, "the load ends");

        Assert.Equal(1, GameBehaviour.stageIndex);
        Assert.False(PlayerPrefs.HasKey(LoaderBase.StageIndexKey));
        Assert.Equal((int)SceneIndex.Stage + 1, CurrentPosition());
    }

    /// <summary>
    /// A deferred move from index 0 to 1 loads the scene. From 1 to 2 just the index moves: the old
    /// scene stays and input remains off.
    /// </summary>
    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(1, 2, false)]
    public void ADeferredNextStageLoadsOnlyUpToTheSecondStage(int from, int to, bool loads)
    {
        var app = StartWithStage(from);
        app.Game!.NextStage(true);
        // A fixed number of frames is used because the case that loads nothing has no end state to
        // wait for.
        _host.RunFrames(40);

        Assert.Equal(to, GameBehaviour.stageIndex);
        Assert.Equal(loads, InputSwitch.isInputOn);
        Assert.Equal(loads ? (int)SceneIndex.Stage + to : (int)SceneIndex.Stage + from, CurrentPosition());
    }

    [Theory]
    // message argument -> whether the next stage loads (from the second stage a deferred move loads nothing)
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(1, true)]
    [InlineData("true", true)]
    [InlineData(null, true)]
    public void TheMessageFormOfNextStageDefersOnlyForABooleanTrue(object? wParam, bool loads)
    {
        // Starting at the second stage makes the two forms distinguishable: a deferred move leaves
        // the old scene, an immediate one loads the next. The integer 1 and the string "true" are
        // not converted, so they count as immediate.
        var app = StartWithStage(1);
        app.Game!.funcNextStage(wParam, null);
        _host.RunFrames(40);

        Assert.Equal(2, GameBehaviour.stageIndex);
        Assert.Equal(loads, InputSwitch.isInputOn);
        Assert.Equal((int)SceneIndex.Stage + (loads ? 2 : 1), CurrentPosition());
    }

    /// <summary>
    /// The challenge index goes from 4 to 5 through the message form and to 6 through the direct
    /// call, and is stored both times. The scene still comes from stageIndex 2, which is neither
    /// changed nor stored.
    /// </summary>
    [Fact]
    public void ChallengeNextStageCountsTheChallengeStoresItAndLoadsTheStageOfTheStageIndex()
    {
        var app = StartWithStage(2);
        GameBehaviour.challengeIndex = 4;
        app.Game!.funcChallengeNextStage(null, null);
        Assert.Equal(5, PlayerPrefs.GetInt(LoaderBase.ChallengeIndexKey, -1));
        _host.Test.RunUntil(() => CurrentPosition() == (int)SceneIndex.Stage + 2 && Settled(), 60, "the stage reloads");

        app.Game.ChallengeNextStage();
        Assert.Equal((6, 6), (GameBehaviour.challengeIndex, PlayerPrefs.GetInt(LoaderBase.ChallengeIndexKey, -1)));
        Assert.Equal(2, GameBehaviour.stageIndex);
        Assert.False(PlayerPrefs.HasKey(LoaderBase.StageIndexKey));
    }

    /// <summary>
    /// Adding 1 to int.MaxValue would overflow to a negative index. The index is reduced by the
    /// scene count first: with 3 scenes, 2147483647 % 3 = 1, so the next index is 2 and the order
    /// of the scenes is kept.
    /// </summary>
    [Fact]
    public void AtTheLargestIndexTheNextStageGoesOnAmongTheStageScenesInsteadOfTurningNegative()
    {
        var app = StartWithStage(int.MaxValue);
        var count = GameBehaviour.GetEndStageIndex();
        app.Game!.NextStage(false);
        _host.Test.RunUntil(Settled, 60, "the load ends");

        var next = int.MaxValue % count + 1;
        Assert.Equal(next, GameBehaviour.stageIndex);
        Assert.Equal(next, PlayerPrefs.GetInt(LoaderBase.StageIndexKey, -1));
        // The second remainder matters when the reduced index equals the count, which stands for
        // the first scene again.
        Assert.Equal((int)SceneIndex.Stage + next % count, CurrentPosition());
    }

    /// <summary>
    /// Neither condition is enough alone: the key is ignored outside a development run, and a
    /// development run without the key is no cheat.
    /// </summary>
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void TheCheatIsLeftControlHeldInADevelopmentRun(bool development, bool control, bool cheat)
    {
        Game.Screens.Platform.PlatformUtility.Configure(new Engine.Platform.EditorSwitch(development));
        if (control) _host.Input.KeyDown(Engine.Input.KeyCode.LeftControl);
        _host.RunFrames(2);

        Assert.Equal(cheat, GameBehaviour.IsCheat());
    }

    /// <summary>
    /// Index 0 has no predecessor, so it is kept instead of becoming -1. The stage is still
    /// reloaded, which shows in the scene being a new object at the same position.
    /// </summary>
    [Fact]
    public void PreStageAtTheFirstStageReloadsItAndStoresNothing()
    {
        var app = StartWithStage(0);
        var first = GameBehaviour.GetCurrentStageScene()!;
        app.Game!.PreStage();
        Assert.False(InputSwitch.isInputOn);
        _host.Test.RunUntil(Settled, 60, "the reload ends");

        Assert.Equal(0, GameBehaviour.stageIndex);
        Assert.False(PlayerPrefs.HasKey(LoaderBase.StageIndexKey));
        Assert.NotSame(first, GameBehaviour.GetCurrentStageScene());
        Assert.Equal((int)SceneIndex.Stage, CurrentPosition());
    }

    [Fact]
    public void StageRestartReloadsTheSameStageSceneAndKeepsTheIndex()
    {
        var app = StartWithStage(1);
        var first = GameBehaviour.GetCurrentStageScene()!;
        app.Game!.StageRestart();
        // Position and index are the same before and after a restart, so a different scene object
        // is the sign that the reload took place.
        _host.Test.RunUntil(() => GameBehaviour.GetCurrentStageScene() is { isLoaded: true } s && s != first && Settled(),
            60, "the restart ends");

        Assert.False(first.isLoaded);
        Assert.Equal((int)SceneIndex.Stage + 1, CurrentPosition());
        Assert.Equal(1, GameBehaviour.stageIndex);
        Assert.False(PlayerPrefs.HasKey(LoaderBase.StageIndexKey));
        Assert.Same(GameBehaviour.GetCurrentStageScene(), SceneManager.GetActiveScene());
    }

    /// <summary>
    /// A challenge load makes the challenge scene current. The restart does not reload that one: it
    /// unloads it and goes by stageIndex 2.
    /// </summary>
    [Fact]
    public void StageRestartAfterAChallengeLoadLoadsTheStageOfTheStageIndex()
    {
        var app = ChangerStage.Start(_host);
        GameBehaviour.stageIndex = 2;
        app.Game!.ChallengeLoad(7);
        _host.Test.RunUntil(Settled, 60, "the challenge load ends");
        Assert.Equal((int)SceneIndex.Challenge, CurrentPosition());

        app.Game.StageRestart();
        _host.Test.RunUntil(() => CurrentPosition() == (int)SceneIndex.Stage + 2 && Settled(), 60, "the restart ends");
        Assert.Null(SceneManager.GetSceneByBuildIndex((int)SceneIndex.Challenge));
    }

    [Fact]
    public void ARestartWhoseLoadCompletesAtOnceKeepsTheLoadedScene()
    {
        // No current stage scene, but the stage scene is loaded already: unload and load both call back at once.
        var app = ChangerStage.Start(_host);
        GameBehaviour.stageIndex = 0;
        SceneManager.LoadSceneAsync((int)SceneIndex.Stage, LoadSceneMode.Additive);
        // Gives the asynchronous load time to finish, so that StageRestart finds the scene loaded.
        _host.RunFrames(2);

        app.Game!.StageRestart();
        _host.Test.RunUntil(Settled, 60, "the restart ends");

        Assert.Equal((int)SceneIndex.Stage, CurrentPosition());
    }

    [Fact]
    public void ARequestDuringAChangeIsDroppedButTheChangeUnderWaySwitchesInputOn()
    {
        var app = StartWithStage(0);
        app.Game!.NextStage(false);
        app.Game.NextStage(false);
        // The dropped request has still advanced the index, to 2, while the running change goes on
        // to the scene for index 1. Index and scene therefore differ by one at the end.
        Assert.Equal(2, GameBehaviour.stageIndex);
        _host.Test.RunUntil(Settled, 60, "the first change ends");

        Assert.Equal((int)SceneIndex.Stage + 1, CurrentPosition());
    }
}
