/*
 * Checks the 2D overlap and ray queries against two boxes of side 2: an obstacle on layer 0
 * spanning x = -1 to 1, and a pin with a body on layer 9 spanning x = 4 to 6. The constructor
 * builds both for each case. No test runs a frame, so the queries have to find colliders that were
 * only just created.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Testing;

namespace Engine.Tests.Physics;

public class QueryTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly Collider2D _obstacle;
    private readonly Collider2D _pin;

    public QueryTests()
    {
        _obstacle = Build.Box("obstacle", new Vector2(0f, 0f), new Vector2(2f, 2f), layer: 0).GetComponent<Collider2D>()!;
        _pin = Build.Box("pin", new Vector2(5f, 0f), new Vector2(2f, 2f), layer: 9, body: true).GetComponent<Collider2D>()!;
        _pin.attachedRigidbody!.simulated = true;
        _pin.attachedRigidbody.gravityScale = 0f;
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(0f, 0f, 1 << 0, "obstacle")]
    [InlineData(0f, 0f, 1 << 9, null)]
    [InlineData(5f, 0.9f, 1 << 9, "pin")]
    [InlineData(5f, 0.9f, (1 << 0) | (1 << 4), null)]
    [InlineData(5f, 0.9f, Physics2D.AllLayers, "pin")]
    [InlineData(2.5f, 0f, Physics2D.AllLayers, null)]
    public void Overlap_point_honours_the_layer_mask(float x, float y, int mask, string? expected)
    {
        Assert.Equal(expected, Physics2D.OverlapPoint(new Vector2(x, y), mask)?.gameObject.name);
    }

    [Fact]
    public void Overlap_circle_and_box_find_touching_colliders_only()
    {
        // The circle reaches x = -0.9, inside the obstacle's side at -1; the next one reaches only
        // -1.1.
        Assert.Same(_obstacle, Physics2D.OverlapCircle(new Vector2(-1.4f, 0f), 0.5f));
        Assert.Null(Physics2D.OverlapCircle(new Vector2(-1.6f, 0f), 0.5f));
        // The query spans x = 0.9 to 4.1 and overlaps both boxes, so the mask alone selects the
        // pin.
        Assert.Same(_pin, Physics2D.OverlapBox(new Vector2(2.5f, 0f), new Vector2(3.2f, 0.2f), 0f, 1 << 9));
        // Spans x = 1.1 to 3.9, which fits in the gap.
        Assert.Null(Physics2D.OverlapBox(new Vector2(2.5f, 0f), new Vector2(2.8f, 0.2f), 0f));
        Assert.NotNull(Physics2D.OverlapBox(new Vector2(2.5f, 0f), new Vector2(0.2f, 3.2f), 90f)); // turned to lie across the gap
        Assert.Null(Physics2D.OverlapBox(new Vector2(2.5f, 2f), new Vector2(0.2f, 3.2f), 90f));
    }

    [Fact]
    public void Raycast_reports_the_nearest_hit_in_the_mask()
    {
        var hit = Physics2D.Raycast(new Vector2(-5f, 0f), Vector2.UnitX);
        Assert.True(hit);
        Assert.Same(_obstacle, hit.collider);
        Assert.Equal(new Vector2(-1f, 0f), hit.point, new Approx());
        Assert.Equal(new Vector2(-1f, 0f), hit.normal, new Approx());
        Assert.Equal(4f, hit.distance, 2);

        // The direction's length of 3 does not scale the result: the distance is 9 from x = -5 to
        // 4, and the fraction is 9 / 20.
        var masked = Physics2D.Raycast(new Vector2(-5f, 0f), new Vector2(3f, 0f), 20f, 1 << 9);
        Assert.Same(_pin, masked.collider);
        Assert.Equal(9f, masked.distance, 2);
        Assert.Equal(0.45f, masked.fraction, 2);
        Assert.Same(_pin.attachedRigidbody, masked.rigidbody);

        // The ray ends at x = -2, short of the obstacle.
        Assert.False(Physics2D.Raycast(new Vector2(-5f, 0f), Vector2.UnitX, 3f));
        Assert.False(Physics2D.Raycast(new Vector2(-5f, 0f), Vector2.Zero));
        // A ray that starts inside a collider reports that collider at distance 0.
        var inside = Physics2D.Raycast(new Vector2(0f, 0f), -Vector2.UnitY);
        Assert.Equal((0f, (Collider2D?)_obstacle), (inside.distance, inside.collider));
    }

    /// <summary>
    /// Allows for small deviations of the physics library. All values share one hash code, since
    /// vectors that count as equal must not differ in it.
    /// </summary>
    private sealed class Approx : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 0.02f;
        public int GetHashCode(Vector2 v) => 0;
    }
}
