/*
 * Checks how 2D colliders turn their settings into shapes: polygon paths with and without area,
 * paths changed at run time, and the effect of scale and offset. Each test builds its objects
 * after the host exists, steps frames through it and then reads shape counts, bounds or overlap
 * queries. The test framework makes a new instance for each case, so no scene carries over.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Physics;
using Engine.Testing;

namespace Engine.Tests.Physics;

public class ColliderTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Each row holds a label for the failure message, the paths, and the number of shapes
    /// expected. In the sliver row the first path lies on one line and gives nothing, while the
    /// second has an area of 0.05 and gives the one shape.
    /// </summary>
    public static TheoryData<string, Vector2[][], int> Bands => new()
    {
        // A drawn line's band of one point: both triangles have no area.
        { "one-point band", [[new(1, 1), new(1, 1), new(1, 1)], [new(1, 1), new(1, 1), new(1, 1)]], 0 },
        { "two-point path", [[new(0, 0), new(1, 0)]], 0 },
        { "repeated points", [[new(0, 0), new(0, 0), new(0.5f, 0.5f), new(0.5f, 0.5f)]], 0 },
        { "sliver and a good triangle", [[new(0, 0), new(1, 0), new(2, 0)], [new(0, 0), new(1, 0), new(0, 0.1f)]], 1 },
        { "empty path", [[]], 0 },
    };

    [Theory]
    [MemberData(nameof(Bands))]
    public void A_polygon_collider_set_from_a_degenerate_band_builds_and_its_body_still_falls(string band, Vector2[][] paths, int shapes)
    {
        var line = new GameObject("line");
        var drawn = new GameObject("drawn");
        // The collider sits on a child and the body is added to the parent later, so the polygon
        // has to join a body that appears after its paths were set.
        drawn.transform.SetParent(line.transform, false);
        var polygon = drawn.AddComponent<PolygonCollider2D>();
        polygon.pathCount = paths.Length;
        var buffer = new Vector2[3];
        for (int i = 0; i < paths.Length; i++)
        {
            if (paths[i].Length == 3)
            {
                paths[i].CopyTo(buffer, 0); // one buffer serves every path, as the drawn line does
                polygon.SetPath(i, buffer);
            }
            else polygon.SetPath(i, paths[i]);
        }
        var body = line.AddComponent<Rigidbody2D>();
        body.mass = 3f;

        _host.RunFrames(30);
        Assert.Equal(shapes, polygon.shapeCount);
        Assert.True(line.transform.position.Y < -0.5f, $"{band}: the body falls");
        // The mass set by hand must survive even when the collider ends up with no shape to weigh.
        Assert.Equal(3f, body.mass);
        Assert.False(_host.LogSink.Contains("", LogLevel.Error));
    }

    [Fact]
    public void Polygon_paths_set_at_run_time_rebuild_the_shape_and_keep_their_copy()
    {
        var go = new GameObject("poly");
        var polygon = go.AddComponent<PolygonCollider2D>();
        var points = new[] { new Vector2(0, 0), new Vector2(2, 0), new Vector2(2, 2), new Vector2(1, 1), new Vector2(0, 2) };
        polygon.SetPath(0, points);
        points[2] = new Vector2(50, 50); // the collider took a copy
        _host.RunFrames(1);
        Assert.Equal(3, polygon.shapeCount); // concave: three triangles
        // The right spike is bounded by the line y = x from (1,1) to (2,2), and 1.5 lies below
        // 1.8, so the point is inside.
        Assert.True(polygon.OverlapPoint(new Vector2(1.8f, 1.5f)));
        Assert.False(polygon.OverlapPoint(new Vector2(1f, 1.5f)), "the notch is outside");

        polygon.pathCount = 2;
        polygon.SetPath(1, [new Vector2(5, 5), new Vector2(6, 5), new Vector2(6, 6)]);
        // No frame runs after the second path is set, so the query itself has to see the new
        // triangle.
        Assert.Same(polygon, Physics2D.OverlapPoint(new Vector2(5.9f, 5.2f)));
        Assert.Equal(2, polygon.pathCount);
        Assert.Equal(new Vector2(2, 2), polygon.GetPath(0)[2]);
        Assert.Throws<ArgumentOutOfRangeException>(() => polygon.SetPath(2, points));
    }

    [Fact]
    public void Scale_and_offset_shape_every_collider_kind()
    {
        var go = new GameObject("scaled");
        go.transform.position = new Vector3(10f, 0f, 0f);
        go.transform.localScale = new Vector3(2f, 3f, 1f);
        var circle = go.AddComponent<CircleCollider2D>();
        circle.radius = 0.5f;
        circle.offset = new Vector2(0f, 2f);
        var box = go.AddComponent<BoxCollider2D>();
        box.size = new Vector2(1f, 1f);
        box.offset = new Vector2(2f, 0f);
        var edge = go.AddComponent<EdgeCollider2D>();
        edge.points = [new Vector2(-1f, -1f), new Vector2(1f, -1f)];
        _host.RunFrames(1);

        var cb = circle.bounds; // radius grows with the larger scale: 1.5
        Assert.Equal(new Vector3(10f, 6f, 0f), cb.center);
        Assert.Equal(3f, cb.size.X, 3);
        var bb = box.bounds;
        // The offset is scaled too: 10 + 2 * 2 = 14.
        Assert.Equal(14f, bb.center.X, 3);
        Assert.InRange(bb.size.X, 2f, 2.05f); // plus the library's thin polygon skin
        Assert.InRange(bb.size.Y, 3f, 3.05f);
        // The edge's y of -1 times the scale of 3 gives -3, and its x range becomes 8 to 12.
        Assert.Equal(-3f, edge.bounds.center.Y, 3);
        Assert.InRange(edge.bounds.size.X, 4f, 4.05f);
        // Half a unit below the edge, and clear of the circle and the box.
        Assert.Null(Physics2D.OverlapPoint(new Vector2(10f, -3.5f)));
    }
}
