namespace Vantorel.Standard.Collision;

/// <summary>The shape a <see cref="CollisionDetector"/> tests.</summary>
public enum CollisionDetectorShape
{
    Box = 0,
    Sphere = 1,
}
