using System.Numerics;
using Engine.Core;
using Engine.Testing;
using Engine.UI;
using Game.Core;
using Game.Gameplay;
using Game.Screens;

namespace Game.Tests.Flow;

/// <summary>A double click on a result view's button: the second click lands on the stage that has just loaded
/// while the change's cover still fades, and must neither start it nor release its ball with a one-point line.</summary>
public class QuickTapAfterStageChangeTests : IDisposable
{
    private readonly TempDirectory _folder = new("quick-tap-test");

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void AClickWhileTheStageChangeStillCoversTheScreenDoesNotStartTheStageALaterOneDoes()
    {
        using var game = new PlayedGame(_folder.File("prefs.json"));
        var first = StageBehaviourBase.Get()!;
        game.DrawMiss();
        game.Host.Test.RunUntil(() => ViewFailed.Get() is not null, 60 * 20, "the failure view opens");
        game.Host.RunFrames(60);
        var retry = PlayedGame.ButtonOf<ButtonRestart>(ViewFailed.Get()!);
        var at = RectTransformUtility.GetScreenRect(retry).center;
        game.Tap(retry);

        game.Host.Test.RunUntil(() => StageBehaviourBase.Get() is { } s && !ReferenceEquals(s, first) && InputSwitch.isInputOn,
            120, "the stage reloads");
        var stage = StageBehaviourBase.Get()!;
        game.Host.Input.Click(at);
        game.Host.RunFrames(3);
        Assert.False(PlayedGame.Settled(), "the second click came while the change still covers the screen");
        Assert.False(stage.IsPlay());
        Assert.False(BallBehaviour.Get()!.enabled);

        game.Host.Test.RunUntil(PlayedGame.Settled, 120, "the cover is gone");
        game.Host.Input.Click(at);
        game.Host.RunFrames(3);
        Assert.True(stage.IsPlay());
    }
}
