namespace Engine.Physics;

// Placeholder so the behaviour callbacks compile; the physics module replaces this file.
public class Collider2D : Engine.Core.Behaviour
{
}
