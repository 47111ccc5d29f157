/*
 * Turns one shape setting into a backend fill call each time Draw runs. A circle and an unrotated
 * box go straight to the backend as a disc and a screen rectangle; other boxes and capsules are
 * built as a convex loop by ShapeOutline, shifted by the offset and filled as a local polygon. A
 * polygon may be concave, so DrawPolygon cuts it into triangles with Triangulator and keeps the
 * indices until the points setter marks them stale.
 */
using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Draws a filled shape centred on its object: circle (<see cref="radius"/>), box, rounded box or capsule
/// (<see cref="size"/>), or a polygon (<see cref="points"/>, convex or not), all in local units.
/// </summary>
public class ShapeRenderer : Renderer
{
    private const int CornerSegments = 6;
    private const int CircleSegments = 40;

    private Vector2[] _points = [];
    private readonly List<int> _triangles = new();
    /// <summary>
    /// Starts true and is set again by the points setter, because the cached triangles are indices
    /// into _points and mean nothing for another array. Offset and transform changes need no new
    /// triangles, as they are applied to the points on each draw.
    /// </summary>
    private bool _trianglesDirty = true;

    public ShapeKind shape { get; set; } = ShapeKind.Box;
    public float radius { get; set; } = 0.5f;
    public Vector2 size { get; set; } = Vector2.One;
    public float cornerRadius { get; set; } = 0.1f;

    /// <summary>Local offset of the shape's centre from the object.</summary>
    public Vector2 offset { get; set; }

    /// <summary>Outline of a polygon in local units; the array is copied.</summary>
    public Vector2[] points
    {
        get => (Vector2[])_points.Clone();
        set
        {
            _points = value is null ? [] : (Vector2[])value.Clone();
            _trianglesDirty = true;
        }
    }

    internal override void Draw(RenderContext context)
    {
        var t = transform;
        var c = ShadedColor;
        if (c.a <= 0f) return;
        var world = t.localToWorldMatrix;
        var rotated = t.rotation != Quaternion.Identity;
        switch (shape)
        {
            case ShapeKind.Circle:
            {
                var centre = Vector3.Transform(new Vector3(offset, 0f), world);
                if (!context.InClipRange(centre)) return;
                var scale = t.lossyScale;
                // A disc cannot become an ellipse, so the larger of the two scales wins: radius
                // 0.5 at scale (2, 3) gives 1.5. Abs keeps a mirrored object's radius positive.
                var worldRadius = radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
                context.Backend.FillCircle(context.Project(centre), worldRadius * context.PixelsPerUnitAt(centre), c);
                return;
            }
            // Two opposite corners describe the box only while its sides stay parallel to the
            // screen axes, so a rotated object or view falls through to the outline case below.
            case ShapeKind.Box when !rotated && context.Overlay is false && context.Projection.Rotation == Quaternion.Identity:
            {
                var min = context.Project(Vector3.Transform(new Vector3(offset - size * 0.5f, 0f), world));
                var max = context.Project(Vector3.Transform(new Vector3(offset + size * 0.5f, 0f), world));
                // Projection or a negative scale can swap which corner is smaller on an axis, so
                // the bounds are sorted again here.
                context.Backend.FillRoundedRect(Rect.MinMaxRect(MathF.Min(min.X, max.X), MathF.Min(min.Y, max.Y),
                    MathF.Max(min.X, max.X), MathF.Max(min.Y, max.Y)), 0f, c);
                return;
            }
            case ShapeKind.Box:
            case ShapeKind.RoundedBox:
            case ShapeKind.Capsule:
            {
                if (!context.InClipRange(t.position)) return;
                // Passing 1 as the radius asks for the rounded count, 4 * (6 + 1) = 28 points,
                // which is enough for the plain box's 4 too; n then says how many were written.
                var outline = context.Outline(ShapeOutline.RoundedBoxCount(1f, CornerSegments));
                var n = shape switch
                {
                    ShapeKind.Box => ShapeOutline.RoundedBox(size, 0f, CornerSegments, outline),
                    ShapeKind.RoundedBox => ShapeOutline.RoundedBox(size, cornerRadius, CornerSegments, outline),
                    _ => ShapeOutline.Capsule(size, CornerSegments, outline),
                };
                Offset(outline[..n]);
                context.FillLocalPolygon(world, outline[..n], 0f, c);
                return;
            }
            case ShapeKind.Polygon:
                DrawPolygon(context, world, c);
                return;
        }
    }

    private void Offset(Span<Vector2> outline)
    {
        // Runs before the world matrix is applied, so the offset scales and turns with the object.
        if (offset == Vector2.Zero) return;
        for (var i = 0; i < outline.Length; i++) outline[i] += offset;
    }

    private void DrawPolygon(RenderContext context, Matrix4x4 world, Color c)
    {
        if (_points.Length < 3 || !context.InClipRange(transform.position)) return;
        if (_trianglesDirty)
        {
            _triangles.Clear();
            Triangulator.Triangulate(_points, _triangles);
            _trianglesDirty = false;
        }
        var screen = context.Points(_points.Length);
        for (var i = 0; i < _points.Length; i++)
            screen[i] = context.Project(Vector3.Transform(new Vector3(_points[i] + offset, 0f), world));
        // The span looks directly into the list's storage, so _triangles must not grow or shrink
        // while the backend reads it.
        context.Backend.FillTriangles(screen, System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_triangles), c);
    }

    /// <summary>A circle outline used when a circle must be drawn as a polygon (kept for subclasses).</summary>
    protected static int CircleOutline(float r, Span<Vector2> output) => ShapeOutline.Circle(r, CircleSegments, output);
}
