using System.Numerics;

namespace Engine.Physics;

/// <summary>One point of a contact, seen from the collider that receives the callback.</summary>
public readonly struct ContactPoint2D
{
    internal ContactPoint2D(Vector2 point, Vector2 normal, Vector2 relativeVelocity,
        Collider2D collider, Collider2D otherCollider)
    {
        this.point = point;
        this.normal = normal;
        this.relativeVelocity = relativeVelocity;
        this.collider = collider;
        this.otherCollider = otherCollider;
    }

    /// <summary>World position of the contact.</summary>
    public Vector2 point { get; }

    /// <summary>Unit normal pointing from the other collider towards this one.</summary>
    public Vector2 normal { get; }

    /// <summary>Velocity of the other collider relative to this one at the contact.</summary>
    public Vector2 relativeVelocity { get; }

    /// <summary>The other collider.</summary>
    public Collider2D collider { get; }

    /// <summary>This collider (the one that receives the callback).</summary>
    public Collider2D otherCollider { get; }

    public Rigidbody2D? rigidbody => collider.attachedRigidbody;
    public Rigidbody2D? otherRigidbody => otherCollider.attachedRigidbody;
}
