namespace Game.Core.Scenes;

/// <summary>Positions in the build's list of scenes; stage positions past <see cref="End"/> are stored in it too.</summary>
public enum SceneIndex
{
    Startup = 0,
    MainUI = 1,
    Main = 2,
    Stage = 3,
    Challenge = 4,
    ChallengeEnd = 5,
    End = 6,
}
