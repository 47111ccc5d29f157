using System.Numerics;
using Engine.Core;
using Engine.Physics.Physics3D;

namespace Vantorel.Standard.Collision;

/// <summary>
/// Casts a ray once per frame from its object along <see cref="direction"/> (in the object's own axes, turned and
/// scaled with it) up to <see cref="length"/>, and keeps the hits. Only the hit points of the slots are cleared
/// before a cast: a slot whose point is the origin of the world counts as empty.
/// </summary>
public class Raycaster : Behaviour
{
    // Vectors closer than this (squared) count as equal, as the engine's vector equality has it.
    private const float EqualitySquared = 9.9999994e-11f;

    public Vector3 direction = new(0f, -1f, 0f);
    public float length = 0.5f;

    /// <summary>Slots for hits; read once at creation.</summary>
    public int resultSize = 5;

    /// <summary>Layers the ray sees.</summary>
    public int mask;

    [NonSerialized] private RaycastHit[] results = [];
    [NonSerialized] private Transform? cachedTransform;

    /// <summary>The hits of the last cast, nearest first.</summary>
    public RaycastHit[] Results => results;

    public Vector3 Direction
    {
        get => direction;
        set => direction = value;
    }

    public float Length
    {
        get => length;
        set => length = value;
    }

    protected override void Awake()
    {
        cachedTransform = transform;
        results = new RaycastHit[Math.Max(0, resultSize)];
    }

    protected override void Update() => Cast();

    public bool Cast()
    {
        for (var i = 0; i < results.Length; i++) results[i].point = Vector3.Zero;
        var t = cachedTransform ??= transform;
        var worldDirection = Vector3.TransformNormal(direction, t.localToWorldMatrix);
        return Physics3D.RaycastNonAlloc(t.position, worldDirection, results, length, mask) > 0;
    }

    /// <summary>The surface normal of the first slot whose hit point is not the world's origin; (0, 1, 0) when there is none.</summary>
    public Vector3 GetNormal()
    {
        foreach (var hit in results)
        {
            if (hit.point.LengthSquared() >= EqualitySquared) return hit.normal;
        }
        return Vector3.UnitY;
    }
}
