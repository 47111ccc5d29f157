using System.Numerics;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;

namespace Engine.Physics;

/// <summary>
/// Builds a collider's fixtures on its body: maps the collider's local points through its transform (scale
/// included) into the body's frame, splits polygons into convex pieces and attaches them with the collider's
/// material, trigger flag and layer filter. Reused for every rebuild.
/// </summary>
internal sealed class ShapeBuilder
{
    private readonly PolygonDecomposer _decomposer = new();
    private readonly List<Vector2> _mapped = new();
    private readonly List<Vector2> _pieces = new();
    private readonly List<int> _counts = new();
    private readonly Vertices _vertices = new(Settings.MaxPolygonVertices);
    private Collider2D _collider = null!;
    private Body _body = null!;
    private Matrix4x4 _toWorld;
    private Vector2 _bodyPosition;
    private float _cos;
    private float _sin;
    private float _radiusScale;
    private Vector2 _scale;
    private bool _sameFrame;
    private Category _category;
    private Category _collidesWith;

    /// <summary>
    /// Starts a collider. With <paramref name="sameFrame"/> the body's frame is the collider's own transform pose,
    /// so local points only need scaling (exact, no round trip through world space).
    /// </summary>
    public void Begin(Collider2D collider, Body body, bool sameFrame, Vector2 bodyPosition, float bodyAngle, Category category, Category collidesWith)
    {
        _collider = collider;
        _body = body;
        _sameFrame = sameFrame;
        var t = collider.transform;
        if (!sameFrame) _toWorld = t.localToWorldMatrix;
        var s = t.lossyScale;
        _scale = new Vector2(s.X, s.Y);
        _radiusScale = MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
        _bodyPosition = bodyPosition;
        _cos = MathF.Cos(-bodyAngle);
        _sin = MathF.Sin(-bodyAngle);
        _category = category;
        _collidesWith = collidesWith;
    }

    /// <summary>A point of the collider's local space in the body's frame.</summary>
    public Vector2 Map(Vector2 local)
    {
        if (_sameFrame) return local * _scale;
        var w = Vector3.Transform(new Vector3(local, 0f), _toWorld);
        float dx = w.X - _bodyPosition.X, dy = w.Y - _bodyPosition.Y;
        return new Vector2(dx * _cos - dy * _sin, dx * _sin + dy * _cos);
    }

    public void AddCircle(Vector2 center, float radius)
    {
        float r = radius * _radiusScale;
        if (!float.IsFinite(r) || r < PolygonDecomposer.WeldDistance) return;
        var c = Map(center);
        if (!AetherConvert.IsFinite(c)) return;
        var shape = new CircleShape(r, _collider.density) { Position = c.ToAether() };
        Attach(shape);
    }

    public void AddBox(Vector2 center, Vector2 size, float edgeRadius)
    {
        var h = size * 0.5f;
        Span<Vector2> corners =
        [
            center + new Vector2(-h.X, -h.Y), center + new Vector2(h.X, -h.Y),
            center + new Vector2(h.X, h.Y), center + new Vector2(-h.X, h.Y),
        ];
        AddPolygon(corners, Vector2.Zero, edgeRadius);
    }

    /// <summary>A polygon path (any winding, possibly concave) shifted by <paramref name="shift"/>; degenerate paths add nothing.</summary>
    public void AddPolygon(ReadOnlySpan<Vector2> localPoints, Vector2 shift, float edgeRadius = 0f)
    {
        _mapped.Clear();
        foreach (var p in localPoints) _mapped.Add(Map(p + shift));
        _pieces.Clear();
        _counts.Clear();
        _decomposer.Decompose(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_mapped), _pieces, _counts);
        float radius = MathF.Max(Settings.PolygonRadius, edgeRadius * _radiusScale);
        int start = 0;
        foreach (int count in _counts)
        {
            // The shape keeps a copy of the points, so one scratch list serves every piece.
            _vertices.Clear();
            for (int i = 0; i < count; i++) _vertices.Add(_pieces[start + i].ToAether());
            start += count;
            var shape = new PolygonShape(_vertices, _collider.density);
            if (radius > Settings.PolygonRadius) shape.Radius = radius;
            Attach(shape);
        }
    }

    /// <summary>An open chain of segments; fewer than two distinct points add nothing.</summary>
    public void AddChain(ReadOnlySpan<Vector2> localPoints, Vector2 shift)
    {
        const float weldSq = PolygonDecomposer.WeldDistance * PolygonDecomposer.WeldDistance;
        var vertices = new Vertices(localPoints.Length);
        foreach (var local in localPoints)
        {
            var p = Map(local + shift);
            if (!AetherConvert.IsFinite(p)) continue;
            var a = p.ToAether();
            if (vertices.Count > 0 && Vector2.DistanceSquared(vertices[^1].ToNumerics(), p) < weldSq) continue;
            vertices.Add(a);
        }
        if (vertices.Count < 2) return;
        Attach(new ChainShape(vertices, false));
    }

    private void Attach(Shape shape)
    {
        var material = _collider.EffectiveMaterial;
        var fixture = new Fixture(shape)
        {
            Tag = _collider,
            IsSensor = _collider.isTrigger,
            Friction = material.friction,
            Restitution = material.bounciness,
        };
        _body.Add(fixture);
        fixture.CollisionCategories = _category;
        fixture.CollidesWith = _collidesWith;
        _collider._fixtures.Add(fixture);
    }
}
