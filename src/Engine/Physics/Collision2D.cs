namespace Engine.Physics;

// Placeholder so the behaviour callbacks compile; the physics module replaces this file.
public sealed class Collision2D
{
}
