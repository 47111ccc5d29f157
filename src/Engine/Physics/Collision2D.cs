using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// A contact as seen by one side, passed to OnCollisionEnter2D/Stay2D/Exit2D. <see cref="collider"/> is the other
/// collider, <see cref="otherCollider"/> the receiver's own. The physics system reuses these objects: read them
/// during the callback, do not keep them.
/// </summary>
public sealed class Collision2D
{
    private ContactBuffer? _points;
    private int _start;
    private int _count;
    private Vector2 _normal;
    private Vector2 _relativeVelocity;

    internal Collision2D() { }

    /// <summary>The other collider.</summary>
    public Collider2D collider { get; private set; } = null!;

    /// <summary>The receiver's own collider.</summary>
    public Collider2D otherCollider { get; private set; } = null!;

    /// <summary>The other collider's body (none for a collider without one).</summary>
    public Rigidbody2D? rigidbody => collider.attachedRigidbody;

    public Rigidbody2D? otherRigidbody => otherCollider.attachedRigidbody;

    /// <summary>The other side's object: its body's object, or the collider's when it has no body. Its layer tells what was touched.</summary>
    public GameObject gameObject => rigidbody is { } rb ? rb.gameObject : collider.gameObject;

    public Transform transform => gameObject.transform;

    /// <summary>Velocity of the other side relative to the receiver's side when the contact was measured.</summary>
    public Vector2 relativeVelocity => _relativeVelocity;

    /// <summary>Number of contact points (0 in OnCollisionExit2D).</summary>
    public int contactCount => _count;

    public ContactPoint2D GetContact(int index)
    {
        if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index));
        var raw = _points!.Point(_start + index);
        return new ContactPoint2D(raw, _normal, _relativeVelocity, collider, otherCollider);
    }

    /// <summary>Fills <paramref name="results"/> with the contact points; returns their number.</summary>
    public int GetContacts(List<ContactPoint2D> results)
    {
        results.Clear();
        for (int i = 0; i < _count; i++) results.Add(GetContact(i));
        return _count;
    }

    /// <summary>A new array of the contact points (allocates; prefer <see cref="GetContact"/>).</summary>
    public ContactPoint2D[] contacts
    {
        get
        {
            var result = new ContactPoint2D[_count];
            for (int i = 0; i < _count; i++) result[i] = GetContact(i);
            return result;
        }
    }

    /// <summary>Points this record at one side of a buffered contact event.</summary>
    internal void Set(in ContactEvent e, bool sideB, ContactBuffer points)
    {
        collider = sideB ? e.A : e.B;
        otherCollider = sideB ? e.B : e.A;
        // The stored normal points from A to B; each side sees it pointing from the other towards itself.
        _normal = sideB ? e.Normal : -e.Normal;
        _relativeVelocity = sideB ? -e.RelativeVelocity : e.RelativeVelocity;
        _points = points;
        _start = e.PointStart;
        _count = e.PointCount;
    }
}
