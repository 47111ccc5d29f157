using Engine.Core;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Preferences;
using Game.Core.Behaviours;
using Game.Core.Pointers;
using Game.Core.Scenes;
using Game.Core.Startup;
using Game.Screens.Platform;
using Game.Screens.Rewards.Offline;
using Game.Screens.Toolbox;

namespace Game.Core.Progress;

/// <summary>
/// The game object: game-wide progress in static fields and every change of stage. A load runs under the scene
/// changer: cover, unload the current stage scene, load the new one additively, make it active, input on, uncover.
/// The stage index counts on past the last stage scene; the scene to load wraps over the stage scenes.
/// </summary>
public class GameBehaviour : FrameworkBehaviour
{
    public const string RewardInitializePath = "RewardInitialize";

    /// <summary>0-based stage to play; -1 until the loader has read it from the stored settings.</summary>
    public static int stageIndex = -1;

    /// <summary>0-based challenge counter; -1 until the loader has read it.</summary>
    public static int challengeIndex = -1;

    private static Scene? currentStageScene;

    /// <summary>The mode as last set; <see cref="CGame.IsPreChallenge"/> reads it.</summary>
    public static GameMode nPreMode = GameMode.NOTHING;

    /// <summary>The play mode as last set; the start of play reads it.</summary>
    public static GameMode nMode = GameMode.NOTHING;

    /// <summary>The number of stage scenes: the build's scene count minus the three fixed scenes.</summary>
    public static int GetEndStageIndex() => SceneManager.sceneCountInBuildSettings - 3;

    public static int GetEndLevelIndex() => GetEndStageIndex();

    public static int GetEndStageNumber() => GetEndStageIndex() + 1;

    public static int GetEndLevelNumber() => GetEndLevelIndex() + 1;

    public static int GetEndChallengeIndex() => 1;

    /// <summary>The stage index; with <paramref name="loop"/> wrapped over the stage scenes (truncating remainder,
    /// so -1 stays -1). A build without stage scenes leaves it unwrapped.</summary>
    public static int GetStageIndex(bool loop) => loop ? Wrap(stageIndex, GetEndStageIndex()) : stageIndex;

    /// <summary>The stage number shown to the player: the index (wrapped with <paramref name="loop"/>) plus 1.</summary>
    public static int GetStageNumber(bool loop) => GetStageIndex(loop) + 1;

    public static int GetLevelIndex(bool loop) => GetStageIndex(loop);

    public static int GetLevelNumber(bool loop) => GetStageNumber(loop);

    public static int GetCombineLevelIndex(bool loop) => GetStageIndex(loop);

    public static int GetCombineLevelNumber(bool loop) => GetCombineLevelIndex(loop) + 1;

    /// <summary>The level number shown to the player, counting on past the last stage like
    /// <see cref="GetCombineLevelNumber"/> (false), but wide, so the largest index shows as 2147483648.</summary>
    public static long GetShownLevelNumber() => (long)stageIndex + 1;

    public static int GetChallengeIndex(bool loop) => loop ? Wrap(challengeIndex, GetEndLevelIndex()) : challengeIndex;

    public static int GetChallengeNumber(bool loop) => GetChallengeIndex(loop) + 1;

    public static bool IsTutorial(Scene? scene) => false;

    public static bool IsTutorial() => false;

    public static bool IsClearTutorial() => true;

    /// <summary>Left Control held in a development run.</summary>
    public static bool IsCheat() => Input.GetKey(KeyCode.LeftControl) && PlatformUtility.IsEditor();

    private static int Wrap(int index, int count) => count > 0 ? index % count : index;

    /// <summary>The stage scene loaded now (or the challenge scene); null before the first load.</summary>
    public static Scene? GetCurrentStageScene() => currentStageScene;

    public static void SetCurrentScene(Scene? scene) => currentStageScene = scene;

    public static void SetMode(GameMode mode)
    {
        nPreMode = mode;
        nMode = mode;
    }

    /// <summary>The stage's offset among the stage scenes: with <paramref name="loop"/> wrapped over them; never negative.</summary>
    public int GetStageSceneIndex(bool loop)
    {
        var index = loop ? Wrap(stageIndex, GetEndStageIndex()) : stageIndex;
        return Math.Max(index, 0);
    }

    /// <summary>The challenge's offset: 0 with <paramref name="loop"/>, else the counter, never negative.</summary>
    public int GetChallengeSceneIndex(bool loop) => loop ? 0 : Math.Max(challengeIndex, 0);

    /// <summary>Loads the stage scene of the current stage index under the scene changer.</summary>
    public void StageLoad() => Load((SceneIndex)((int)SceneIndex.Stage + GetStageSceneIndex(true)));

    /// <summary>Loads the challenge scene under the scene changer (position 4 for any index).</summary>
    public void ChallengeLoad(int index) =>
        Load(index < 0 ? (SceneIndex)((int)SceneIndex.Challenge + GetChallengeSceneIndex(true)) : SceneIndex.Challenge);

    /// <summary>
    /// Moves on to the next stage: input off; when a stage scene is loaded the index goes up by one and is stored;
    /// then the load starts, unless <paramref name="deferLoad"/> is set and the new stage number is above 2 — then
    /// nothing loads and input stays off until the caller starts a load.
    /// </summary>
    public void NextStage(bool deferLoad)
    {
        InputSwitch.isInputOn = false;
        if (currentStageScene is { isLoaded: true })
        {
            stageIndex = Next(stageIndex);
            PlayerPrefs.SetInt(LoaderBase.StageIndexKey, stageIndex);
            PlayerPrefs.Save();
        }
        if (!deferLoad || GetStageNumber(false) <= 2) StageLoad();
    }

    /// <summary>
    /// Keeps a clear at once: the stored "StageIndex" names the stage after the one just cleared, so a game ended
    /// before the next-stage tap starts there. The index in memory moves on only with <see cref="NextStage"/>, which
    /// stores the same value. Nothing is stored before the loader has read the progress.
    /// </summary>
    public static void RecordClear()
    {
        if (stageIndex < 0) return;
        PlayerPrefs.SetInt(LoaderBase.StageIndexKey, Next(stageIndex));
        PlayerPrefs.Save();
    }

    // One up; the largest index goes on from its place among the stage scenes rather than turning negative.
    private static int Next(int index) => index < int.MaxValue ? index + 1 : Wrap(index, GetEndStageIndex()) + 1;

    /// <summary>Goes back one stage (not below the first, not stored) and loads it.</summary>
    public void PreStage()
    {
        InputSwitch.isInputOn = false;
        stageIndex = Math.Max(stageIndex - 1, 0);
        StageLoad();
    }

    /// <summary>Counts the challenge on, stores it and loads the stage scene.</summary>
    public void ChallengeNextStage()
    {
        challengeIndex = Next(challengeIndex);
        PlayerPrefs.SetInt(LoaderBase.ChallengeIndexKey, challengeIndex);
        PlayerPrefs.Save();
        StageLoad();
    }

    /// <summary>Reloads the stage scene of the current stage index under the scene changer (also after a challenge).
    /// Input is not switched off here; the end of the load switches it on.</summary>
    public void StageRestart() => SceneChanger.ON(funcStageRestart_Uncurrentstage, null, null);

    /// <summary>Message form of <see cref="NextStage"/>: a boolean argument is the defer flag, anything else false.</summary>
    public void funcNextStage(object? wParam, object? lParam) => NextStage(wParam is bool defer && defer);

    public void funcChallengeNextStage(object? wParam, object? lParam) => ChallengeNextStage();

    public void funcSuccess(object? wParam, object? lParam) { }

    /// <summary>Under the cover: the current stage scene is forgotten as its unload starts, so a load that completes
    /// at once is never wiped by this step.</summary>
    public virtual void funcStageRestart_Uncurrentstage(object? wParam, object? lParam)
    {
        var scene = currentStageScene;
        currentStageScene = null;
        Utility.UnloadScene(scene, funcStageRestart_UncurrentstageEnd, null, null);
    }

    /// <summary>Loads the stage scene of the current index again.</summary>
    public virtual void funcStageRestart_UncurrentstageEnd(object? wParam, object? lParam) =>
        funcStageLoad_UncurrentstageEnd((SceneIndex)((int)SceneIndex.Stage + GetStageSceneIndex(true)), null);

    /// <summary>Start-up step run once by the start of play, after the first stage load was asked for: copies the
    /// "RewardInitialize" template at the root of the scene.</summary>
    public virtual void Startup() => Utility.Instantiate(RewardInitializePath);

    /// <summary>Does nothing; a hook for subclasses.</summary>
    public virtual void ON() { }

    /// <summary>Quit: stamps the moment for the offline reward.</summary>
    protected override void OnApplicationQuit() => OfflineReward.Refresh();

    private void Load(SceneIndex scene)
    {
        Log.Debug($"Stage load of scene #{(int)scene} requested");
        SceneChanger.ON(funcStageLoad_Uncurrentstage, scene, null);
    }

    /// <summary>Under the cover: unloads the current stage scene (at once when none is loaded), then goes on.</summary>
    public virtual void funcStageLoad_Uncurrentstage(object? wParam, object? lParam) =>
        Utility.UnloadScene(currentStageScene, funcStageLoad_UncurrentstageEnd, wParam, lParam);

    /// <summary>Loads the scene at the position in <paramref name="wParam"/> additively; other kinds do nothing. A
    /// position with no scene in the build ends the change with a log line instead of holding the cover.</summary>
    public virtual void funcStageLoad_UncurrentstageEnd(object? wParam, object? lParam)
    {
        int position;
        if (wParam is SceneIndex index) position = (int)index;
        else if (wParam is int number) position = number;
        else return;
        if (position < 0 || position >= SceneManager.sceneCountInBuildSettings)
        {
            Log.Error($"Stage load: no scene at build position {position}; the change ends without a new stage");
            InputSwitch.isInputOn = true;
            SceneChanger.OFF();
            return;
        }
        Utility.LoadScene(position, funcStageLoadEnd, null, lParam);
    }

    /// <summary>The loaded scene becomes the current stage scene and the active scene; input comes back on and the
    /// cover is let go. Anything but a scene does nothing.</summary>
    public virtual void funcStageLoadEnd(object? wParam, object? lParam)
    {
        if (wParam is not Scene scene) return;
        currentStageScene = scene;
        Utility.SetActiveScene(scene);
        InputSwitch.isInputOn = true;
        Log.Debug($"Stage scene '{scene.name}' (#{scene.buildIndex}) is active");
        SceneChanger.OFF();
    }

    internal static void ResetStatics()
    {
        stageIndex = -1;
        challengeIndex = -1;
        currentStageScene = null;
        nPreMode = GameMode.NOTHING;
        nMode = GameMode.NOTHING;
    }
}
