namespace Engine.Rendering;

/// <summary>Shapes a <see cref="ShapeRenderer"/> can draw.</summary>
public enum ShapeKind
{
    Circle,
    Box,
    RoundedBox,
    Capsule,
    Polygon,
}
