namespace Game.Core.Progress;

/// <summary>The play mode.</summary>
public enum GameMode
{
    NOTHING = 0,
    CHALLENGE = 1,
    END = 2,
}
