namespace Game.Core;

/// <summary>The play mode.</summary>
public enum GameMode
{
    NOTHING = 0,
    CHALLENGE = 1,
    END = 2,
}
