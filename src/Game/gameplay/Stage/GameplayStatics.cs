using Game.Gameplay.Line;
using Game.Gameplay.Obstacles;
using Game.Gameplay.Pieces;
namespace Game.Gameplay.Stage;

/// <summary>Resets the gameplay's static state (tests, with the rest of the game's statics).</summary>
public static class GameplayStatics
{
    public static void Reset()
    {
        StageBehaviourBase.ResetStatics();
        BallBehaviour.ResetStatics();
        PinBehaviour.ResetStatics();
        DrawlineBase.ResetCurrent();
        DrawlineBehaviour.ResetInstance();
        ScoreBlockBehaviour.ResetStatics();
        ObstacleBehaviour.ResetStatics();
        StageResultSeam.ResetStatics();
        TabToStartSeam.ResetStatics();
    }
}
