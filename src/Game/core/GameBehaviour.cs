using Engine.Core;
using Engine.Diagnostics;
using Game.Screens;

namespace Game.Core;

/// <summary>
/// The game object: game-wide progress in static fields and the load of a stage scene under the scene changer.
/// For now it carries what start-up needs: the stored indices, the stage load chain (cover, unload the current
/// stage scene, load the new one additively, make it active, input on, uncover), the challenge load and the
/// start-up step. Advancing, going back and restarting come with the stage progression.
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
        var index = stageIndex;
        var count = GetEndStageIndex();
        if (loop && count > 0) index %= count;
        return Math.Max(index, 0);
    }

    /// <summary>The challenge's offset: 0 with <paramref name="loop"/>, else the counter, never negative.</summary>
    public int GetChallengeSceneIndex(bool loop) => loop ? 0 : Math.Max(challengeIndex, 0);

    /// <summary>Loads the stage scene of the current stage index under the scene changer.</summary>
    public void StageLoad() => Load((SceneIndex)((int)SceneIndex.Stage + GetStageSceneIndex(true)));

    /// <summary>Loads the challenge scene under the scene changer (position 4 for any index).</summary>
    public void ChallengeLoad(int index) =>
        Load(index < 0 ? (SceneIndex)((int)SceneIndex.Challenge + GetChallengeSceneIndex(true)) : SceneIndex.Challenge);

    /// <summary>Start-up step run once by the start of play, after the first stage load was asked for: copies the
    /// "RewardInitialize" template at the root of the scene.</summary>
    public virtual void Startup() => Utility.Instantiate(RewardInitializePath);

    /// <summary>Does nothing; a hook for subclasses.</summary>
    public virtual void ON() { }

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
