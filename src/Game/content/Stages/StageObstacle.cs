using System.Numerics;

namespace Game.Content.Stages;

/// <summary>
/// An obstacle of a stage file: a box (size) or circle (radius) at a centre with a tilt; a spin other than 0 turns
/// it at that many degrees per second.
/// </summary>
public sealed record StageObstacle(ObstacleShape Shape, Vector2 Position, Vector2 Size, float Radius, float Angle, float Spin)
{
    /// <summary>Where the part travels to and back from, relative to its place; zero for a part that stays.</summary>
    public Vector2 Move { get; init; }

    /// <summary>Seconds for one way of <see cref="Move"/>.</summary>
    public float MoveTime { get; init; }

    /// <summary>Degrees the part turns to and back from, about its centre; zero for a part that keeps its tilt.</summary>
    public float Swing { get; init; }

    /// <summary>Seconds for one way of <see cref="Swing"/>.</summary>
    public float SwingTime { get; init; }

    /// <summary>The part's spin, swing and move wait until the ball is released instead of starting with the stage.</summary>
    public bool StartsOnRelease { get; init; }

    public bool Moves => Spin != 0f || Move != Vector2.Zero || Swing != 0f;
}
