/*
 * Plays the game from start-up through clears, misses and restarts, and checks that the stage
 * index in memory, the loaded scene, the level caption and the preference file agree. Progress
 * passes from one PlayedGame to the next only through that file, so a test disposes the first game
 * before it opens another on the same path. Inside a game the usual path is to draw a stroke, run
 * until the stage stops playing, wait for the result view, tap its button and wait for a different
 * stage scene.
 */
using Engine.Core;
using Engine.Preferences;
using Engine.Testing;
using Engine.UI;
using Game.Core.Pointers;
using Game.Core.Progress;
using Game.Core.Scenes;
using Game.Core.Startup;
using Game.Gameplay.Pieces;
using Game.Gameplay.Stage;
using Game.Screens.StageViews;

namespace Game.Tests.Flow;

public class GameFlowTests : IDisposable
{
    private readonly TempDirectory _folder = new("flow-test");

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The games and the separately opened stores of one test share this path; the test runner
    /// creates a new instance, and so a new folder, for each test case.
    /// </summary>
    private string PreferenceFile => _folder.File("prefs.json");

    [Fact]
    public void AStageIsPlayedFromStartUpToTheNextStageAndAMissIsRestartedAndProgressSurvivesAQuit()
    {
        using (var game = new PlayedGame(PreferenceFile))
        {
            var stage = game.WaitForStage("the first stage is up");
            Assert.Equal(0, GameBehaviour.stageIndex);
            Assert.Equal("LEVEL 01", PlayedGame.LevelCaption());
            var tapToStart = ViewTabToStart.Get()!;
            Assert.True(tapToStart.gameObject.activeInHierarchy);
            Assert.False(stage.IsPlay());

            // The press that begins the stroke is the tap that starts the stage.
            game.Draw(PlayedGame.CurrentStageFile().Solution);
            game.Host.RunFrames(1);
            Assert.False(tapToStart.gameObject.activeSelf);
            Assert.True(stage.IsPlay());

            // The limit is in frames: 60 * 15 is 15 seconds, the time limit of a run.
            game.Host.Test.RunUntil(() => !stage.IsPlay(), 60 * 15, "the stage ends");
            var ended = Time.time;
            Assert.True(stage.IsPinAllOut());
            game.Host.Test.RunUntil(() => ViewClear.Get() is not null, 60 * 3, "the clear view opens");
            // The view opens two seconds after the stage ends; the 0.05 seconds either way are
            // three frames at 60 frames a second.
            Assert.InRange(Time.time - ended, 1.95f, 2.05f);
            // One more second, so that a second clear view or a late failure view would be caught
            // by the counts below.
            game.Host.RunFrames(60);
            Assert.Single(EngineObject.FindObjectsOfType<ViewClear>());
            Assert.Empty(EngineObject.FindObjectsOfType<ViewFailed>());

            var first = GameBehaviour.GetCurrentStageScene()!;
            game.Tap(PlayedGame.ButtonOf<ButtonNextStage>(ViewClear.Get()!));
            // The tap turns input off until the next stage is up. WaitForStage waits for it to
            // come back on, so later strokes are not lost.
            Assert.False(InputSwitch.isInputOn);
            stage = game.WaitForStage("the next stage loads", not: first);
            Assert.Equal(1, GameBehaviour.stageIndex);
            // A new store reads the file itself, so this checks the disk and not the running
            // game's memory. The default of -1 would show that the key is missing.
            Assert.Equal(1, new FilePreferenceStore(PreferenceFile).GetInt(LoaderBase.StageIndexKey, -1));
            Assert.Equal("LEVEL 02", PlayedGame.LevelCaption());
            // Three seconds is longer than the two-second delay of the clear view, so one left
            // over from the previous stage would have opened by now.
            game.Host.RunFrames(60 * 3);
            Assert.Null(ViewClear.Get());

            // A stroke that misses: the failure view; its restart button reloads the same stage.
            game.DrawMiss();
            game.Host.Test.RunUntil(() => ViewFailed.Get() is not null, 60 * 20, "the failure view opens");
            game.Host.RunFrames(60);
            Assert.Single(EngineObject.FindObjectsOfType<ViewFailed>());
            Assert.Null(ViewClear.Get());
            var failed = GameBehaviour.GetCurrentStageScene()!;
            game.Tap(PlayedGame.ButtonOf<ButtonRestart>(ViewFailed.Get()!));
            // A restart loads the same build index again, so the old scene object is what tells
            // the reloaded stage from the failed one.
            var restarted = game.WaitForStage("the stage restarts", not: failed);
            Assert.Equal(failed.buildIndex, GameBehaviour.GetCurrentStageScene()!.buildIndex);
            Assert.Equal(1, GameBehaviour.stageIndex);
            Assert.False(restarted.IsPlay());
            game.Host.RunFrames(60 * 3);
            Assert.Null(ViewFailed.Get());
            Assert.Null(ViewClear.Get());
        }

        using (var again = new PlayedGame(PreferenceFile))
        {
            again.WaitForStage("the game starts again");
            Assert.Equal(1, GameBehaviour.stageIndex);
            // The stored index 1 has to lead to the second stage scene: build index is the first
            // stage's plus the stage index.
            Assert.Equal(StageFirst + 1, GameBehaviour.GetCurrentStageScene()!.buildIndex);
            Assert.Equal("LEVEL 02", PlayedGame.LevelCaption());
        }
    }

    [Fact]
    public void EveryStoredValueIsOnDiskWhenItsFrameEndsSoAGameEndedRightAfterAClearStartsOnTheNextStage()
    {
        var checkedFrames = 0;
        // Runs after each frame and compares each key held in memory with a freshly read copy of
        // the file. Frames before the file store is installed return early and are not counted.
        void HeldValuesAreOnDisk()
        {
            if (PlayerPrefs.Store is not FilePreferenceStore held) return;
            var disk = new FilePreferenceStore(PreferenceFile);
            foreach (var key in held.Keys)
            {
                held.TryGetValue(key, out var value);
                Assert.True(disk.TryGetValue(key, out var stored) && stored.SameAs(value),
                    $"frame {Time.frameCount}: \"{key}\" = {value} is not on disk");
            }
            checkedFrames++;
        }

        // The check is handed to the constructor so that it already covers the frames of start-up,
        // when the first values are written.
        using (var game = new PlayedGame(PreferenceFile, HeldValuesAreOnDisk))
        {
            var stage = game.WaitForStage("the first stage is up");
            var disk = new FilePreferenceStore(PreferenceFile);
            // Both end markers must be on disk once the first stage is up; a -1 from either read
            // would mean its key was not written.
            Assert.Equal((SceneManager.sceneCountInBuildSettings - 3, 1),
                (disk.GetInt(LoaderBase.EndStageKey, -1), disk.GetInt(LoaderBase.EndChallengeKey, -1)));

            game.Draw(PlayedGame.CurrentStageFile().Solution);
            game.Host.Test.RunUntil(stage.IsPlay, 10, "the stroke starts the stage");
            game.Host.Test.RunUntil(() => !stage.IsPlay(), 60 * 15, "the stage ends");
            Assert.True(stage.IsPinAllOut());
            // Clearing the stage stores the next index at once, while the index in memory stays at
            // 0 as long as the cleared stage is loaded. That is why leaving before the button is
            // tapped loses no progress.
            Assert.Equal(0, GameBehaviour.stageIndex);
            Assert.Equal(1, new FilePreferenceStore(PreferenceFile).GetInt(LoaderBase.StageIndexKey, -1));
            // The game ends here, before the clear view's button, with no quit and no save.
        }
        // Guards against a check that passes because it was skipped: only frames that reached the
        // comparison count.
        Assert.True(checkedFrames > 30, $"{checkedFrames} frames checked");

        using var again = new PlayedGame(PreferenceFile);
        again.WaitForStage("the game starts again");
        Assert.Equal(1, GameBehaviour.stageIndex);
        Assert.Equal(StageFirst + 1, GameBehaviour.GetCurrentStageScene()!.buildIndex);
        Assert.Equal("LEVEL 02", PlayedGame.LevelCaption());
    }

    [Theory]
    [InlineData(-4)]
    [InlineData(int.MinValue)]
    public void ANegativeStoredStageIndexStartsTheFirstStageWithAWarning(int stored)
    {
        // The value has to be saved before the game is created, because the PlayedGame constructor
        // already runs start-up to the first stage.
        var store = new FilePreferenceStore(PreferenceFile);
        store.SetInt(LoaderBase.StageIndexKey, stored);
        store.Save();

        using var game = new PlayedGame(PreferenceFile);
        Assert.Equal(0, GameBehaviour.stageIndex);
        Assert.Equal(StageFirst, GameBehaviour.GetCurrentStageScene()!.buildIndex);
        Assert.Equal("LEVEL 01", PlayedGame.LevelCaption());
        // The warning must name the key in quotes, so that the log shows which stored value was
        // rejected.
        Assert.True(game.Host.Test.LogSink.Contains("\"StageIndex\""));
    }

    /// <summary>
    /// Build index of the first stage scene; adding the zero-based stage index gives the scene of
    /// any later stage, as in StageFirst + 1 for LEVEL 02.
    /// </summary>
    private const int StageFirst = (int)SceneIndex.Stage;

    /// <summary>A double click on a result view's button: the second click lands on the stage that has just loaded
    /// while the change's cover still fades, and must neither start it nor release its ball with a one-point line.</summary>
    [Fact]
    public void AClickWhileTheStageChangeStillCoversTheScreenDoesNotStartTheStageALaterOneDoes()
    {
        using var game = new PlayedGame(PreferenceFile);
        var first = StageBehaviourBase.Get()!;
        game.DrawMiss();
        game.Host.Test.RunUntil(() => ViewFailed.Get() is not null, 60 * 20, "the failure view opens");
        game.Host.RunFrames(60);
        var retry = PlayedGame.ButtonOf<ButtonRestart>(ViewFailed.Get()!);
        // The point is kept because the button goes away with the reload, and the later clicks
        // must land where it was.
        var at = RectTransformUtility.GetScreenRect(retry).center;
        game.Tap(retry);

        // Input comes back on before the cover has gone, and this wait stops in that gap. Waiting
        // for Settled instead would miss the moment under test.
        game.Host.Test.RunUntil(() => StageBehaviourBase.Get() is { } s && !ReferenceEquals(s, first) && InputSwitch.isInputOn,
            120, "the stage reloads");
        var stage = StageBehaviourBase.Get()!;
        game.Host.Input.Click(at);
        game.Host.RunFrames(3);
        // Makes sure the click was played while the cover was still there; otherwise the two
        // checks below would prove nothing.
        Assert.False(PlayedGame.Settled(), "the second click came while the change still covers the screen");
        Assert.False(stage.IsPlay());
        Assert.False(BallBehaviour.Get()!.enabled);

        game.Host.Test.RunUntil(PlayedGame.Settled, 120, "the cover is gone");
        // The same click at the same point now starts the stage, so the cover was what held back
        // the earlier one.
        game.Host.Input.Click(at);
        game.Host.RunFrames(3);
        Assert.True(stage.IsPlay());
    }
}
