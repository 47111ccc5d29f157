using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Engine.Physics.Physics3D;

/// <summary>
/// Box, sphere and ray queries against the 3D world: candidates from the library's bounding-box tree, then an
/// exact test per shape. The candidate list and the ray callbacks are made once, so a query allocates nothing.
/// </summary>
internal sealed class PhysicsQueries3D
{
    private readonly PhysicsSystem3D _system;
    private readonly List<IDynamicTreeProxy> _candidates = new(64);
    private readonly DynamicTree.RayCastFilterPre _rayPre;
    private readonly DynamicTree.RayCastFilterPost _rayPost;

    private int _mask;
    private RaycastHit[] _rayResults = [];
    private int _rayCount;
    private Vector3 _rayOrigin;
    private Vector3 _rayDirection;

    public PhysicsQueries3D(PhysicsSystem3D system)
    {
        _system = system;
        _rayPre = RayPre;
        _rayPost = RayPost;
    }

    public int OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, Collider?[] results, int mask)
    {
        if (results.Length == 0 || mask == 0 || !JitterConvert.IsFinite(center) || !JitterConvert.IsFinite(halfExtents) ||
            !JitterConvert.IsFinite(orientation))
            return 0;
        var half = Vector3.Abs(halfExtents);
        orientation = orientation.LengthSquared() > 1e-12f ? Quaternion.Normalize(orientation) : Quaternion.Identity;
        // The world box around the turned box: each world axis takes the absolute projections of the three half axes.
        var m = Matrix4x4.CreateFromQuaternion(orientation);
        var reach = new Vector3(
            MathF.Abs(m.M11) * half.X + MathF.Abs(m.M21) * half.Y + MathF.Abs(m.M31) * half.Z,
            MathF.Abs(m.M12) * half.X + MathF.Abs(m.M22) * half.Y + MathF.Abs(m.M32) * half.Z,
            MathF.Abs(m.M13) * half.X + MathF.Abs(m.M23) * half.Y + MathF.Abs(m.M33) * half.Z);
        var probe = SupportPrimitives.CreateBox(half.ToJitter());
        return Overlap(ref probe, center, orientation, reach, results, mask);
    }

    public int OverlapSphere(Vector3 center, float radius, Collider?[] results, int mask)
    {
        if (results.Length == 0 || mask == 0 || !JitterConvert.IsFinite(center) || !float.IsFinite(radius)) return 0;
        radius = MathF.Max(0f, radius);
        var probe = SupportPrimitives.CreateSphere(radius);
        return Overlap(ref probe, center, Quaternion.Identity, new Vector3(radius), results, mask);
    }

    public int Raycast(Vector3 origin, Vector3 direction, RaycastHit[] results, float maxDistance, int mask)
    {
        if (results.Length == 0 || mask == 0 || !JitterConvert.IsFinite(origin) || !JitterConvert.IsFinite(direction) ||
            direction.LengthSquared() < 1e-12f || float.IsNaN(maxDistance) || maxDistance <= 0f)
            return 0;
        _system.Sync();
        if (!_system.HasWorld) return 0;
        var length = maxDistance > Physics3D.UnlimitedRayLength ? Physics3D.UnlimitedRayLength : maxDistance;
        _rayOrigin = origin;
        _rayDirection = Vector3.Normalize(direction);
        _rayResults = results;
        _rayCount = 0;
        _mask = mask;
        try
        {
            // Every accepted hit is recorded and then turned down, so the tree goes on to the next one.
            _system.World.DynamicTree.RayCast(_rayOrigin.ToJitter(), _rayDirection.ToJitter(), length, _rayPre, _rayPost,
                out _, out _, out _);
            return _rayCount;
        }
        finally
        {
            _rayResults = [];
        }
    }

    private int Overlap<T>(ref T probe, Vector3 center, Quaternion orientation, Vector3 reach, Collider?[] results, int mask)
        where T : struct, ISupportMappable
    {
        _system.Sync();
        if (!_system.HasWorld) return 0;
        var box = new JBoundingBox((center - reach).ToJitter(), (center + reach).ToJitter());
        var sink = new ProxySink(_candidates);
        _candidates.Clear();
        _system.World.DynamicTree.Query(ref sink, in box);
        var position = center.ToJitter();
        var rotation = orientation.ToJitter();
        var count = 0;
        try
        {
            for (int i = 0; i < _candidates.Count && count < results.Length; i++)
            {
                if (_candidates[i] is not ColliderShape shape || !InMask(shape, mask)) continue;
                var body = shape.RigidBody;
                if (body is null) continue;
                var bodyRotation = body.Orientation;
                var bodyPosition = body.Position;
                if (NarrowPhase.Overlap(in probe, in shape, in rotation, in bodyRotation, in position, in bodyPosition))
                    results[count++] = shape.Owner;
            }
        }
        finally
        {
            _candidates.Clear();
        }
        return count;
    }

    // A collider whose removal is pending (destroyed this frame) is no longer found.
    private static bool InMask(ColliderShape shape, int mask) =>
        (mask & (1 << shape.Owner.gameObject.layer)) != 0 && !shape.Owner._destroyPending;

    private bool RayPre(IDynamicTreeProxy proxy) => proxy is ColliderShape shape && InMask(shape, _mask);

    private bool RayPost(DynamicTree.RayCastResult result)
    {
        // A zero normal marks a ray that starts inside the shape: that collider is not met.
        if (result.Entity is not ColliderShape shape || result.Normal.LengthSquared() < 1e-12f) return false;
        var results = _rayResults;
        var distance = result.Lambda;
        if (_rayCount == results.Length && distance >= results[_rayCount - 1].distance) return false;
        // Keep the slots sorted by distance: shift farther hits back, dropping the last when full.
        var i = _rayCount < results.Length ? _rayCount++ : results.Length - 1;
        while (i > 0 && results[i - 1].distance > distance)
        {
            results[i] = results[i - 1];
            i--;
        }
        results[i] = new RaycastHit
        {
            point = _rayOrigin + _rayDirection * distance,
            normal = result.Normal.ToNumerics(),
            distance = distance,
            collider = shape.Owner,
        };
        return false;
    }
}
