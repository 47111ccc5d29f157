/*
 * Opens the exit question or the settings view while the ball is running and checks that the run
 * freezes and then continues to a clear. One test body serves both dialogs and branches only where
 * they open and close. In between it records the ball's position and run time, lets five seconds
 * pass and compares them, then closes the dialog and plays the stage to its end.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Testing;
using Game.Gameplay.Pieces;
using Game.Gameplay.Stage;
using Game.Screens.Settings;
using Vantorel.Standard.Management;
using Vantorel.Standard.Screens;

namespace Game.Tests.Flow;

/// <summary>A stage in play stands still under the exit question and the settings view, and goes on where it was
/// when they close.</summary>
public class StagePauseTests : IDisposable
{
    private readonly TempDirectory _folder = new("stage-pause");

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("exit question")]
    [InlineData("settings view")]
    public void ADialogOpenedDuringARunHoldsTheBallAndTheClockAndTheStageClearsAfterItCloses(string dialog)
    {
        using var game = new PlayedGame(_folder.File("prefs.json"));
        var stage = game.WaitForStage("the first stage is up");
        game.Draw(PlayedGame.CurrentStageFile().Solution);
        var ball = BallBehaviour.Get()!;
        game.Host.Test.RunUntil(() => ball.enabled, 600, "the stroke releases the ball");
        // Lets the run get under way, so that the dialog interrupts a moving ball.
        game.Host.RunFrames(20);

        if (dialog == "exit question")
        {
            game.Host.Input.KeyPress(KeyCode.Escape);
            game.Host.Test.RunUntil(() => CommonUI.IsExitScreenOpen, 10, "Escape opens the exit question");
        }
        else
        {
            game.Tap(EngineObject.FindObjectOfType<ButtonConfig>()!.Transform!);
            game.Host.Test.RunUntil(() => EngineObject.FindObjectOfType<ViewConfig>() is not null, 10, "the gear opens the settings");
        }
        // One frame for the pause to take hold before the values are recorded; after that they
        // must stay exactly equal.
        game.Host.RunFrames(1);
        var (position, clock) = (ball.transform.position, ball.RunTime());
        Assert.True(GameManager.Pause);
        game.Host.RunFrames(60 * 5);
        Assert.Equal(position, ball.transform.position);
        Assert.Equal(clock, ball.RunTime());
        Assert.True(stage.IsPlay());

        // The question is closed with its No button, the settings with Escape, the same key that
        // opened the question in the other case.
        if (dialog == "exit question") game.Tap((RectTransform)CommonUI.Instance!.exitScreen!.noButton!.transform);
        else
        {
            game.Host.Input.KeyPress(KeyCode.Escape);
            game.Host.Test.RunUntil(() => EngineObject.FindObjectOfType<ViewConfig>() is null, 60, "Escape closes the settings");
        }
        game.Host.RunFrames(2);
        Assert.False(GameManager.Pause);
        Assert.NotEqual(position, ball.transform.position);
        // Neither Escape nor the No button may have asked the application to quit.
        Assert.False(Application.isQuitRequested);
        game.Host.Test.RunUntil(() => !stage.IsPlay(), 60 * 15, "the stage ends");
        Assert.True(stage.IsPinAllOut(), "the stage was cleared");
    }
}
