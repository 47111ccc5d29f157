using System.Numerics;

namespace Game.Content.Stages;

/// <summary>A pin of a stage file: its centre and tilt (degrees, counter-clockwise).</summary>
public sealed record StagePin(Vector2 Position, float Angle);
