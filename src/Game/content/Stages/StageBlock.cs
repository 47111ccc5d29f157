using System.Numerics;

namespace Game.Content.Stages;

/// <summary>
/// A block of a stage file: centre, size, tilt, whether the ball or a pin breaks it, and for a score block its
/// phase and value (<see cref="IsScore"/>).
/// </summary>
public sealed record StageBlock(Vector2 Position, Vector2 Size, float Angle, bool Breakable, bool IsScore, int Phase, int Value);
