using System.Numerics;

namespace Game.Content.Stages;

/// <summary>One stage as read from its file, already checked.</summary>
public sealed record StageFile(
    string FileName,
    string Name,
    StageBall Ball,
    IReadOnlyList<StagePin> Pins,
    IReadOnlyList<StageBlock> Blocks,
    IReadOnlyList<StageObstacle> Obstacles,
    IReadOnlyList<Vector2> Solution);
