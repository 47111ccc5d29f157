using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// A buffered contact or trigger event between two colliders, stored once for both sides. <see cref="Normal"/>
/// points from <see cref="A"/> to <see cref="B"/>; <see cref="RelativeVelocity"/> is B's velocity minus A's.
/// Points live in the <see cref="ContactBuffer"/> from <see cref="PointStart"/>.
/// </summary>
internal struct ContactEvent
{
    public ContactEventKind Kind;
    public bool IsTrigger;
    public Collider2D A;
    public Collider2D B;
    public Vector2 Normal;
    public Vector2 RelativeVelocity;
    public int PointStart;
    public int PointCount;
}
