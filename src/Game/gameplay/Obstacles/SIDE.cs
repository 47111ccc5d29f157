namespace Game.Gameplay.Obstacles;

/// <summary>Which screen edge a side wall takes.</summary>
public enum SIDE
{
    NOTHING = 0,
    LEFT = 1,
    RIGHT = 2,
    END = 3,
}
