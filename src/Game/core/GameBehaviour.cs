namespace Game.Core;

/// <summary>
/// The game object: game-wide progress and the changes of stage. For now it only carries what the start of play
/// calls; the stage load chain arrives with the scene changer and until then <see cref="StageLoad"/>,
/// <see cref="ChallengeLoad"/> and <see cref="Startup"/> do nothing.
/// </summary>
public class GameBehaviour : FrameworkBehaviour
{
    /// <summary>The play mode as last set; the start of play reads it.</summary>
    public static GameMode nMode = GameMode.NOTHING;

    /// <summary>Loads the stage scene of the current stage index (does nothing yet).</summary>
    public void StageLoad() { }

    /// <summary>Loads the challenge scene (does nothing yet).</summary>
    public void ChallengeLoad(int index) { }

    /// <summary>Start-up step run once by the start of play, after the first stage load was asked for (does nothing yet).</summary>
    public virtual void Startup() { }

    internal static void ResetStatics() => nMode = GameMode.NOTHING;
}
