/*
 * Checks that loading a stage ends in a usable state, even when the cover shown during the change
 * cannot be built. Tests start the application through ChangerStage, request a load and run frames
 * until Settled holds. They then look at the current stage scene, the scene list and the input
 * switch.
 */
using Engine.Core;
using Game.Core.Pointers;
using Game.Core.Progress;
using Game.Core.Scenes;
using Game.Tests.Fixtures;

namespace Game.Tests.Core;

public class StageLoadTests : IDisposable
{
    private readonly GameTestHost _host = new(rethrowExceptions: false);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Both the static current changer and its component must be gone, since either one left over
    /// would mean the cover is still in place.
    /// </summary>
    private static bool Settled() => SceneChanger.Current is null && EngineObject.FindObjectOfType<SceneChangerBehaviour>() is null;

    [Theory]
    [InlineData("cover", true)]
    [InlineData("no canvas", true)]
    [InlineData("no image", true)]
    [InlineData("no such scene", false)]
    public void AStageChangeAlwaysEndsWithInputOnAndNoCoverLeft(string setup, bool stageLoads)
    {
        var app = ChangerStage.Start(_host, canvases: setup != "no canvas");
        if (setup == "no image")
        {
            var template = Resources.Load<GameObject>(SceneChanger.TemplatePath)!;
            // Taking the image out of the loaded template makes later covers lack it; the frame
            // that follows lets the destruction take effect before the load starts.
            EngineObject.Destroy(template.GetComponentInChildren<Engine.UI.Image>(true)!.gameObject);
            _host.RunFrames(1);
        }
        // Input starts off, so finding it on later proves that the change itself switched it on.
        InputSwitch.isInputOn = false;

        if (setup == "no such scene") app.Game!.ChallengeLoad(3);
        else app.Game!.StageLoad();
        _host.Test.RunUntil(() => InputSwitch.isInputOn && Settled(), 40, "the change ends");

        var stage = GameBehaviour.GetCurrentStageScene();
        // The pattern is false for a null scene, an unloaded one and one at another build index,
        // so the failing setup passes with any of these.
        Assert.Equal(stageLoads, stage is { isLoaded: true, buildIndex: (int)SceneIndex.Stage });
        if (stageLoads) Assert.Same(stage, SceneManager.GetActiveScene());
    }

    [Fact]
    public void ALaterLoadUnloadsTheCurrentStageSceneFirst()
    {
        var app = ChangerStage.Start(_host);
        app.Game!.StageLoad();
        _host.Test.RunUntil(Settled, 40, "the first load ends");
        var first = GameBehaviour.GetCurrentStageScene()!;

        app.Game.StageLoad();
        _host.Test.RunUntil(() => GameBehaviour.GetCurrentStageScene() != first && Settled(), 40, "the second load ends");

        Assert.False(first.isLoaded);
        Assert.True(GameBehaviour.GetCurrentStageScene()!.isLoaded);
        // Counting over the scene list catches a second copy of the stage scene that a lookup of
        // the current one would miss.
        var stages = 0;
        for (var i = 0; i < SceneManager.sceneCount; i++)
            if (SceneManager.GetSceneAt(i).buildIndex == (int)SceneIndex.Stage) stages++;
        Assert.Equal(1, stages);
    }

    [Fact]
    public void ChainStepsIgnoreArgumentsOfTheWrongKind()
    {
        var app = ChangerStage.Start(_host);
        InputSwitch.isInputOn = false;

        // The chain steps receive a string and a bare build index here. Both must return without
        // going on, so input stays off and no stage scene appears.
        app.Game!.funcStageLoad_UncurrentstageEnd("3", null);
        app.Game.funcStageLoadEnd((int)SceneIndex.Stage, null);
        _host.RunFrames(3);

        Assert.False(InputSwitch.isInputOn);
        Assert.Null(GameBehaviour.GetCurrentStageScene());
        Assert.Null(SceneManager.GetSceneByBuildIndex((int)SceneIndex.Stage));
    }
}
