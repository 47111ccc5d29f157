using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics.Physics3D;

/// <summary>A collider's shape in its body's frame, carrying the collider it was built for.</summary>
internal sealed class ColliderShape : TransformedShape
{
    public ColliderShape(Collider owner, RigidBodyShape shape, JVector translation, JMatrix rotation)
        : base(shape, in translation, in rotation)
    {
        Owner = owner;
    }

    public Collider Owner { get; }
}
