using System.Numerics;

namespace Game.Content.Stages;

/// <summary>The ball of a stage file: its centre and radius (world units).</summary>
public sealed record StageBall(Vector2 Position, float Radius);
