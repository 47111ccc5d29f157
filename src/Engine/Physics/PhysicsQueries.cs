/*
 * Answers overlap and ray queries by giving the world a small box or a segment and letting report
 * callbacks judge the fixtures it proposes. The callbacks are cached delegates with fixed
 * signatures, so a query's inputs and its result pass through fields, and only one query can run
 * at a time. Pending collider rebuilds are flushed before the world is searched, so a query sees
 * changes made since the last step.
 */
using System.Numerics;
using Vector2 = System.Numerics.Vector2;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Transform = nkast.Aether.Physics2D.Common.Transform;

namespace Engine.Physics;

/// <summary>
/// Point, circle, box and ray queries against the world. The callbacks and probe shapes are created once, so a
/// query allocates nothing. Triggers are found too; colliders of bodies that are not simulated are not.
/// </summary>
internal sealed class PhysicsQueries
{
    /// <summary>Length used for a ray without a limit.</summary>
    public const float UnlimitedRayLength = 100_000f;

    private readonly PhysicsSystem _system;
    private readonly QueryReportFixtureDelegate _pointReport;
    private readonly QueryReportFixtureDelegate _shapeReport;
    private readonly RayCastReportFixtureDelegate _rayReport;
    private readonly CircleShape _circle = new(1f, 0f);
    private PolygonShape? _box;
    /// <summary>
    /// Full size _box was built for; OverlapBox keeps the polygon while the requested size stays
    /// equal to it.
    /// </summary>
    private Vector2 _boxSize;

    private AVector2 _point;
    private int _mask;
    private Shape? _probe;
    private Transform _probeTransform;
    private Collider2D? _found;
    private Fixture? _rayFixture;
    private AVector2 _rayPoint;
    private AVector2 _rayNormal;
    private float _rayFraction;

    public PhysicsQueries(PhysicsSystem system)
    {
        _system = system;
        _pointReport = PointReport;
        _shapeReport = ShapeReport;
        _rayReport = RayReport;
    }

    /// <summary>
    /// Returns the first matching collider reported, so with several under the point the world's
    /// search order decides which.
    /// </summary>
    public Collider2D? OverlapPoint(Vector2 point, int layerMask)
    {
        if (!AetherConvert.IsFinite(point)) return null;
        _system.Flush();
        _point = point.ToAether();
        _mask = layerMask;
        _found = null;
        // The search box is widened by epsilon on each side to give the point an area; TestPoint
        // then makes the exact decision.
        var eps = new AVector2(Settings.Epsilon);
        var box = new AABB(_point - eps, _point + eps);
        _system.World.QueryAABB(_pointReport, ref box);
        var found = _found;
        _found = null;
        return found;
    }

    public Collider2D? OverlapCircle(Vector2 point, float radius, int layerMask)
    {
        if (!AetherConvert.IsFinite(point) || !float.IsFinite(radius) || radius < 0f) return null;
        if (radius == 0f) return OverlapPoint(point, layerMask);
        _circle.Radius = radius;
        var p = point.ToAether();
        // The AABB takes full width and height, so radius 2 searches a 4 by 4 box around the
        // centre.
        return OverlapShape(_circle, new Transform(p, 0f), new AABB(p, 2f * radius, 2f * radius), layerMask);
    }

    public Collider2D? OverlapBox(Vector2 point, Vector2 size, float angleDegrees, int layerMask)
    {
        if (!AetherConvert.IsFinite(point) || !AetherConvert.IsFinite(size) || !float.IsFinite(angleDegrees)) return null;
        size = Vector2.Abs(size);
        if (size.X < PolygonDecomposer.WeldDistance || size.Y < PolygonDecomposer.WeldDistance) return OverlapPoint(point, layerMask);
        if (_box is null || _boxSize != size)
        {
            var h = size * 0.5f;
            // Corners are centred on the origin, so size (2, 1) spans -1..1 by -0.5..0.5. Position
            // and angle come from the transform, which lets one polygon serve any placement.
            _box = new PolygonShape(new Vertices(4)
            {
                new AVector2(-h.X, -h.Y), new AVector2(h.X, -h.Y), new AVector2(h.X, h.Y), new AVector2(-h.X, h.Y),
            }, 0f);
            _boxSize = size;
        }
        var xf = new Transform(point.ToAether(), AetherConvert.ToRadians(angleDegrees));
        _box.ComputeAABB(out AABB aabb, ref xf, 0);
        return OverlapShape(_box, xf, aabb, layerMask);
    }

    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask)
    {
        // The limit is on the squared length: directions shorter than 1e-6 are refused, as
        // normalizing a zero vector gives NaN.
        if (!AetherConvert.IsFinite(origin) || !AetherConvert.IsFinite(direction) || direction.LengthSquared() < 1e-12f ||
            float.IsNaN(distance) || distance < 0f)
            return default;
        float length = float.IsPositiveInfinity(distance) || distance > UnlimitedRayLength ? UnlimitedRayLength : distance;
        var dir = Vector2.Normalize(direction);

        // A ray that starts inside a collider hits it at the start.
        var inside = OverlapPoint(origin, layerMask);
        if (inside is not null) return new RaycastHit2D(inside, origin, -dir, 0f, 0f);
        // A zero-length ray can only hit what contains its origin, which was just tested.
        if (length == 0f) return default;

        // No Flush is needed here because OverlapPoint above has already run it.
        _mask = layerMask;
        _rayFixture = null;
        _rayFraction = 1f;
        var p1 = origin.ToAether();
        var p2 = (origin + dir * length).ToAether();
        _system.World.RayCast(_rayReport, p1, p2);
        var fixture = _rayFixture;
        _rayFixture = null;
        if (fixture?.Tag is not Collider2D c) return default;
        // The fraction is relative to the capped length: 0.25 of a ray of 8 gives distance 2.
        return new RaycastHit2D(c, _rayPoint.ToNumerics(), _rayNormal.ToNumerics(), _rayFraction * length, _rayFraction);
    }

    private Collider2D? OverlapShape(Shape probe, Transform xf, AABB aabb, int layerMask)
    {
        _system.Flush();
        _probe = probe;
        _probeTransform = xf;
        _mask = layerMask;
        _found = null;
        _system.World.QueryAABB(_shapeReport, ref aabb);
        var found = _found;
        _found = null;
        _probe = null;
        return found;
    }

    /// <summary>
    /// Layer 3 tests bit 8 of the mask. On false the collider may be null despite its type, so use
    /// it only on true.
    /// </summary>
    private bool InMask(Fixture f, out Collider2D collider)
    {
        collider = (f.Tag as Collider2D)!;
        return collider is not null && (_mask & (1 << FixtureSync.LayerOf(collider))) != 0;
    }

    /// <summary>
    /// Returning true continues the search and false ends it.
    /// </summary>
    private bool PointReport(Fixture f)
    {
        if (!InMask(f, out var c) || !f.TestPoint(ref _point)) return true;
        _found = c;
        return false;
    }

    private bool ShapeReport(Fixture f)
    {
        if (!InMask(f, out var c)) return true;
        f.Body.GetTransform(out Transform xf);
        var shape = f.Shape;
        // A shape can have several children, such as the edges of a chain, and touching any one of
        // them counts.
        for (int child = 0; child < shape.ChildCount; child++)
        {
            if (Collision.TestOverlap(shape, child, _probe!, 0, ref xf, ref _probeTransform))
            {
                _found = c;
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// Returning -1 skips the fixture and lets the ray go on. Returning the fraction clips the ray
    /// there, so later reports can only be nearer and the last one stored is the closest: a hit at
    /// 0.6 is replaced by one at 0.3.
    /// </summary>
    private float RayReport(Fixture f, AVector2 point, AVector2 normal, float fraction)
    {
        if (!InMask(f, out _)) return -1f;
        _rayFixture = f;
        _rayPoint = point;
        _rayNormal = normal;
        _rayFraction = fraction;
        return fraction;
    }
}
