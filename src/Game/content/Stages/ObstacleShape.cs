namespace Game.Content.Stages;

/// <summary>Collision shape of an obstacle in a stage file.</summary>
public enum ObstacleShape
{
    Box,
    Circle,
}
