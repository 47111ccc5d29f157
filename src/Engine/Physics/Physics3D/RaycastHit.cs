using System.Numerics;
using Engine.Core;

namespace Engine.Physics.Physics3D;

/// <summary>One hit of a 3D ray query: where, the surface normal there, how far along the ray and which collider.</summary>
public struct RaycastHit
{
    public Vector3 point { get; set; }

    public Vector3 normal { get; set; }

    public float distance { get; set; }

    public Collider? collider { get; set; }

    public readonly Transform? transform => collider is { IsAlive: true } c ? c.transform : null;

    public readonly Rigidbody? rigidbody => collider?.attachedRigidbody;
}
