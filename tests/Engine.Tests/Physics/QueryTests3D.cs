/*
 * Checks the 3D overlap and ray queries against a unit cube at the origin, a unit crate at x = 3
 * and a ball of radius 0.5 at z = 3, each on its own layer. Queries write into an array owned by
 * the caller and return the number of slots filled, so the tests read just that many entries. No
 * test steps the host, so changes to the scene must show in the very next query.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics.Physics3D;
using Engine.Testing;

namespace Engine.Tests.Physics;

public class QueryTests3D : IDisposable
{
    private readonly TestHost _host = new();
    /// <summary>
    /// Reused by several queries within a test; slots past the returned count may still hold older
    /// results.
    /// </summary>
    private readonly Collider?[] _found = new Collider?[8];
    private readonly RaycastHit[] _hits = new RaycastHit[8];

    public QueryTests3D()
    {
        Build3D.Box("cube", new Vector3(0f, 0f, 0f), Vector3.One, layer: 0);
        Build3D.Box("crate", new Vector3(3f, 0f, 0f), Vector3.One, layer: 8);
        Build3D.Sphere("ball", new Vector3(0f, 0f, 3f), 0.5f, layer: 9);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The query takes half extents: at x = 1.5 a half of 1.2 spans 0.3 to 2.7 and meets both the
    /// cube, which ends at 0.5, and the crate, which starts at 2.5. A mask of 0 matches no layer.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0.1f, Physics3D.AllLayers, "cube")]
    [InlineData(0.65f, 0f, 0f, 0.1f, Physics3D.AllLayers, "")]
    [InlineData(0.55f, 0f, 0f, 0.1f, Physics3D.AllLayers, "cube")]
    [InlineData(1.5f, 0f, 0f, 1.2f, Physics3D.AllLayers, "crate,cube")]
    [InlineData(1.5f, 0f, 0f, 1.2f, 1 << 8, "crate")]
    [InlineData(0f, 0f, 1.5f, 2f, (1 << 0) | (1 << 9), "ball,cube")]
    [InlineData(0f, 0f, 0f, 10f, 0, "")]
    public void A_box_query_finds_the_colliders_it_overlaps_on_the_masked_layers(float x, float y, float z, float half, int mask, string expected)
    {
        var n = Physics3D.OverlapBoxNonAlloc(new Vector3(x, y, z), new Vector3(half, 0.1f, half), _found, Quaternion.Identity, mask);
        Assert.Equal(expected, Build3D.Names(_found, n));
    }

    [Fact]
    public void A_turned_query_box_reaches_along_its_own_axes()
    {
        // A long thin box along x reaches the crate; turned a quarter about z it points up and misses it.
        var half = new Vector3(3f, 0.1f, 0.1f);
        var along = Physics3D.OverlapBoxNonAlloc(new Vector3(1f, 0f, 0f), half, _found, Quaternion.Identity);
        Assert.Equal("crate,cube", Build3D.Names(_found, along));
        // Turned, the box stands at x = 3 and spans y = -1 to 5, so it passes through the crate.
        // Unturned it would lie at y = 2, above everything.
        var turned = Physics3D.OverlapBoxNonAlloc(new Vector3(3f, 2f, 0f), half, _found, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f));
        Assert.Equal("crate", Build3D.Names(_found, turned));
    }

    /// <summary>
    /// Between cube and ball the gap runs from z = 0.5 to 2.5, so from its middle a radius of 1.05
    /// touches both and 0.95 neither. In the last case the cube's edge is about 0.57 away, more
    /// than the radius of 0.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1.5f, 1.05f, "ball,cube")]
    [InlineData(0f, 0f, 1.5f, 0.95f, "")]
    [InlineData(0f, 1.2f, 0f, 0.75f, "cube")]
    [InlineData(0.9f, 0.9f, 0f, 0.5f, "")]
    public void A_sphere_query_tests_the_round_shape(float x, float y, float z, float radius, string expected)
    {
        // The last case sits by the cube's edge: inside the query's bounding box but outside the sphere.
        var n = Physics3D.OverlapSphereNonAlloc(new Vector3(x, y, z), radius, _found);
        Assert.Equal(expected, Build3D.Names(_found, n));
    }

    [Fact]
    public void Results_stop_at_the_slots_given()
    {
        for (var i = 0; i < 6; i++) Build3D.Box($"b{i}", new Vector3(10f + i * 0.2f, 0f, 0f), new Vector3(0.1f), layer: 3);
        var slots = new Collider?[5];
        // All six boxes lie within the query, so the count is limited by the array and not by the
        // scene.
        Assert.Equal(5, Physics3D.OverlapBoxNonAlloc(new Vector3(10.5f, 0f, 0f), new Vector3(2f), slots, Quaternion.Identity, 1 << 3));
    }

    [Fact]
    public void A_ray_reports_every_collider_it_meets_nearest_first_with_surface_normals()
    {
        // The direction has length 2, yet distances come out in world units: the cube's face is at
        // -0.5, which is 4.5 from the start.
        var n = Physics3D.RaycastNonAlloc(new Vector3(-5f, 0f, 0f), new Vector3(2f, 0f, 0f), _hits, 20f);

        Assert.Equal(2, n);
        Assert.Equal("cube", _hits[0].collider!.gameObject.name);
        Assert.Equal(4.5f, _hits[0].distance, 3);
        Assert.Equal(new Vector3(-0.5f, 0f, 0f), _hits[0].point);
        Assert.Equal(-1f, _hits[0].normal.X, 3);
        Assert.Equal("crate", _hits[1].collider!.gameObject.name);
        Assert.Equal(7.5f, _hits[1].distance, 3);
    }

    /// <summary>
    /// A length of 4 ends at x = -1 before the cube, and 5 ends inside it. The ball's layer gives
    /// nothing because the ball is off the ray's line.
    /// </summary>
    [Theory]
    [InlineData(4f, Physics3D.AllLayers, 0, "")]
    [InlineData(5f, Physics3D.AllLayers, 1, "cube")]
    [InlineData(20f, 1 << 8, 1, "crate")]
    [InlineData(20f, 1 << 9, 0, "")]
    public void A_ray_stops_at_its_length_and_honours_the_mask(float length, int mask, int expected, string first)
    {
        var n = Physics3D.RaycastNonAlloc(new Vector3(-5f, 0f, 0f), Vector3.UnitX, _hits, length, mask);
        Assert.Equal(expected, n);
        if (n > 0) Assert.Equal(first, _hits[0].collider!.gameObject.name);
    }

    [Fact]
    public void A_full_hit_list_keeps_the_nearest_hits_and_a_collider_the_ray_starts_in_is_not_met()
    {
        var one = new RaycastHit[1];
        // Coming from x = 10 the ray meets the crate before the cube, and the single slot must
        // hold the crate.
        Assert.Equal(1, Physics3D.RaycastNonAlloc(new Vector3(10f, 0f, 0f), -Vector3.UnitX, one, 50f));
        Assert.Equal("crate", one[0].collider!.gameObject.name);

        // Starts at the cube's centre, so only the crate is reported.
        Assert.Equal(1, Physics3D.RaycastNonAlloc(Vector3.Zero, Vector3.UnitX, _hits, 50f));
        Assert.Equal("crate", _hits[0].collider!.gameObject.name);
    }

    [Fact]
    public void Queries_see_moves_scale_changes_and_removals_made_in_the_same_frame()
    {
        var crate = FindCollider("crate");
        crate.transform.position = new Vector3(0f, 5f, 0f);
        Assert.Equal("crate", Build3D.Names(_found, Physics3D.OverlapSphereNonAlloc(new Vector3(0f, 5f, 0f), 0.1f, _found)));

        crate.transform.localScale = new Vector3(4f, 1f, 1f);
        // Scaled by 4, the crate reaches x = 2; at its old width it would end at 0.5 and the small
        // sphere at 1.9 would miss it.
        Assert.Equal("crate", Build3D.Names(_found, Physics3D.OverlapSphereNonAlloc(new Vector3(1.9f, 5f, 0f), 0.05f, _found)));

        crate.enabled = false;
        Assert.Equal(0, Physics3D.OverlapSphereNonAlloc(new Vector3(0f, 5f, 0f), 0.1f, _found));
        crate.enabled = true;
        Assert.Equal(1, Physics3D.OverlapSphereNonAlloc(new Vector3(0f, 5f, 0f), 0.1f, _found));
        // Destroys the collider component alone. The query must miss it at once, without waiting
        // for the end of the frame.
        EngineObject.Destroy(crate);
        Assert.Equal(0, Physics3D.OverlapSphereNonAlloc(new Vector3(0f, 5f, 0f), 0.1f, _found));
        EngineObject.Destroy(FindCollider("ball").gameObject);
        // The ray ends at z = 2, before the cube, so the ball was the one thing it could have met.
        Assert.Equal(0, Physics3D.RaycastNonAlloc(new Vector3(0f, 0f, 10f), -Vector3.UnitZ, _hits, 8f));
    }

    /// <summary>
    /// Returns the first collider whose object has this name, and throws with the name if there is
    /// none, so that a wrong name fails at the lookup.
    /// </summary>
    private static Collider FindCollider(string name)
    {
        foreach (var c in EngineObject.FindObjectsOfType<Collider>())
        {
            if (c.gameObject.name == name) return c;
        }
        throw new InvalidOperationException(name);
    }
}
