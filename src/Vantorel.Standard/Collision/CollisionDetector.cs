using System.Numerics;
using Engine.Core;
using Engine.Physics.Physics3D;
using Engine.UI;

namespace Vantorel.Standard.Collision;

/// <summary>
/// Tests a box or a sphere placed relative to its object for overlapping 3D colliders once per frame, and raises
/// <see cref="OnDetectCollision"/> for each collider found (up to <see cref="resultLength"/>) or
/// <see cref="OnDetectNothing"/> when none is, every frame for as long as the situation lasts. With the default
/// layer mask (no layer) it finds nothing.
/// </summary>
public class CollisionDetector : Behaviour
{
    public DetectEvent OnDetectCollision = new();
    public UIEvent OnDetectNothing = new();
    public CollisionDetectorShape shape = CollisionDetectorShape.Box;

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector3 centerOffset;

    /// <summary>Full size of the box in local units.</summary>
    public Vector3 size;

    /// <summary>Layers the test sees.</summary>
    public int layerMask;

    /// <summary>Sphere radius in local units.</summary>
    public float radius;

    /// <summary>Slots for colliders found; more are not reported. Read once at creation.</summary>
    public int resultLength = 5;

    /// <summary>Whether the last test found something.</summary>
    [NonSerialized] public bool detectPlayer;

    [NonSerialized] private Collider?[] collisionResults = [];
    [NonSerialized] private bool detectedCollision;
    [NonSerialized] private Transform? cachedTransform;

    /// <summary>Whether the last test found something.</summary>
    public bool DetectedCollision => detectedCollision;

    /// <summary>The colliders of the last test; empty slots are null.</summary>
    public Collider?[] CollisionResults => collisionResults;

    public Vector3 Size
    {
        get => size;
        set => size = value;
    }

    public float Radius
    {
        get => radius;
        set => radius = value;
    }

    protected override void Awake()
    {
        cachedTransform = transform;
        collisionResults = new Collider?[Math.Max(0, resultLength)];
        detectPlayer = false;
    }

    protected override void Update()
    {
        Array.Clear(collisionResults);
        detectedCollision = DetectCollision();
        if (!detectedCollision)
        {
            OnDetectNothing.Invoke();
            detectPlayer = false;
            return;
        }
        foreach (var found in collisionResults)
        {
            if (found is null) continue;
            OnDetectCollision.Invoke(found.gameObject);
            detectPlayer = true;
        }
    }

    public bool DetectCollision() => shape switch
    {
        CollisionDetectorShape.Box => DetectCollisionByBox() > 0,
        CollisionDetectorShape.Sphere => DetectCollisionBySphere() > 0,
        _ => false,
    };

    /// <summary>Box overlap: centre offset carried to world space, half extents scaled by the world scale, turned with the object.</summary>
    public int DetectCollisionByBox()
    {
        var t = Placement;
        var halfExtents = t.lossyScale * size * 0.5f;
        return Physics3D.OverlapBoxNonAlloc(t.TransformPoint(centerOffset), halfExtents, collisionResults, t.rotation, layerMask);
    }

    /// <summary>Sphere overlap: centre as for the box, radius scaled by the world scale's x.</summary>
    public int DetectCollisionBySphere()
    {
        var t = Placement;
        return Physics3D.OverlapSphereNonAlloc(t.TransformPoint(centerOffset), radius * t.lossyScale.X, collisionResults, layerMask);
    }

    public void Clear()
    {
        detectedCollision = false;
        Array.Clear(collisionResults);
    }

    /// <summary>
    /// An axis-aligned test in world space around the object's position plus the unturned, unscaled centre offset,
    /// with half sizes scaled by the world scale; the object's rotation is not applied. A point on the boundary
    /// is inside; axes not tested never put it outside.
    /// </summary>
    public bool CheckInsideDetector(Vector3 point, bool checkX, bool checkY, bool checkZ)
    {
        var t = Placement;
        var centre = t.position + centerOffset;
        var half = t.lossyScale * size * 0.5f;
        return (!checkX || Within(point.X, centre.X, half.X)) &&
               (!checkY || Within(point.Y, centre.Y, half.Y)) &&
               (!checkZ || Within(point.Z, centre.Z, half.Z));
    }

    /// <summary>Whether the point lies strictly inside the box collider's turned, scaled box (the boundary is outside).</summary>
    public bool PointInOABB(Vector3 point, BoxCollider box)
    {
        var d = box.transform.InverseTransformPoint(point) - box.center;
        var half = box.size * 0.5f;
        return MathF.Abs(d.X) < half.X && MathF.Abs(d.Y) < half.Y && MathF.Abs(d.Z) < half.Z;
    }

    /// <summary>Whether the point lies inside this detector's box in its own (turned, scaled) space on the tested axes; the boundary is inside.</summary>
    public bool PointInOABB(Vector3 point, bool checkX, bool checkY, bool checkZ)
    {
        var d = Placement.InverseTransformPoint(point) - centerOffset;
        var half = size * 0.5f;
        return (!checkX || Within(d.X, 0f, half.X)) && (!checkY || Within(d.Y, 0f, half.Y)) && (!checkZ || Within(d.Z, 0f, half.Z));
    }

    /// <summary>The number of listeners registered on the event now.</summary>
    public int GetListenerNumber<TListener>(UIEventBase<TListener> e) where TListener : Delegate => e.listenerCount;

    private Transform Placement => cachedTransform ??= transform;

    private static bool Within(float value, float centre, float half) => !(value < centre - half) && !(value > centre + half);
}
