/*
 * Plays the first stage the way a player reaches it, from the start-up scene through the scene
 * change to a cleared result. The test records results through the static callbacks, waits until
 * the stage takes input, and then drags the catalog's solution stroke across the screen with Draw.
 */
using Engine.Core;
using Engine.Platform;
using Game.Content.Scenes;
using Game.Content.Stages;
using Game.Core.Pointers;
using Game.Core.Progress;
using Game.Core.Scenes;
using Game.Gameplay.Stage;
using Game.Tests.Fixtures;

namespace Game.Tests.Gameplay;

public class StartToClearTests : IDisposable
{
    private readonly GameTestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void FromTheFirstSceneTheFirstStageIsPlayedWithItsSolutionStrokeAndCleared()
    {
        var results = new List<string>();
        GameSetup.Register(EditorSwitch.Off);
        // Set after Register, so that nothing it installs can replace these recorders.
        StageResultSeam.openClear = d => results.Add($"clear {d}");
        StageResultSeam.openFailed = d => results.Add($"failed {d}");
        SceneManager.LoadScene((int)SceneIndex.Startup);
        // A loaded scene is not enough: the drag starts only when the scene change is over, input
        // is on and the cover is gone.
        _host.Test.RunUntil(() => GameBehaviour.GetCurrentStageScene() is { isLoaded: true } && SceneChanger.Current is null && InputSwitch.isInputOn
            && EngineObject.FindObjectOfType<SceneChangerBehaviour>() is null, 120, "start-up reaches the first stage with the cover gone");
        Assert.Equal((int)SceneIndex.Stage, GameBehaviour.GetCurrentStageScene()!.buildIndex);
        Assert.NotNull(PlayBehaviourBase.This!.mainCamera);

        var stage = StageCatalog.Stages[0];
        Draw(stage.Solution);
        _host.Test.RunUntil(() => results.Count > 0, 60 * 15, "the stage ends");

        Assert.Equal(["clear 2"], results);
        Assert.True(_host.Test.LogSink.Contains("Stage cleared: Stage 1"));
    }

    // One move per twentieth of each stroke segment, as a mouse would report it.
    private void Draw(IReadOnlyList<System.Numerics.Vector2> stroke)
    {
        var points = new List<System.Numerics.Vector2>();
        // k stops at 19 because the next segment begins with this one's end point; only the last
        // point of the stroke is added separately. A two-point stroke gives 21 points.
        for (var i = 1; i < stroke.Count; i++)
            for (var k = 0; k < 20; k++) points.Add(StageRun.ToScreen(System.Numerics.Vector2.Lerp(stroke[i - 1], stroke[i], k / 20f)));
        points.Add(StageRun.ToScreen(stroke[^1]));
        _host.Input.Drag(points);
    }
}
