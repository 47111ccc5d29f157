/*
 * Checks the downward ray of Raycaster: what it hits, which way it points and which normal it
 * reports. Helpers place a ray and solid blocks on one shared layer, and tests cast by calling
 * Cast or by running a frame. GetNormal then works from the stored Results, so a cast has to come
 * first.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics.Physics3D;
using Engine.Testing;
using Vantorel.Standard.Collision;

namespace Vantorel.Standard.Tests.Collision;

public class RaycasterTests : IDisposable
{
    private const int Ground = 7;
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    private static Raycaster Ray(Vector3 at, float length = 0.5f, int mask = 1 << Ground, Quaternion? rotation = null, float scale = 1f)
    {
        var go = new GameObject("ray");
        // Position, turn, length and mask are in place before the component wakes.
        go.SetActive(false);
        go.transform.position = at;
        go.transform.rotation = rotation ?? Quaternion.Identity;
        go.transform.localScale = new Vector3(scale);
        var ray = go.AddComponent<Raycaster>();
        ray.length = length;
        ray.mask = mask;
        go.SetActive(true);
        return ray;
    }

    private static void Block(Vector3 at, Vector3 size, Quaternion? rotation = null)
    {
        var go = new GameObject("block") { layer = Ground };
        go.transform.position = at;
        go.transform.rotation = rotation ?? Quaternion.Identity;
        go.AddComponent<BoxCollider>().size = size;
    }

    [Fact]
    public void A_cast_down_finds_the_ground_and_gives_its_normal_each_frame()
    {
        // A slope turned 30 degrees about z under the ray.
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 6f);
        Block(new Vector3(5f, 0f, 0f), new Vector3(4f, 0.2f, 4f), turn);
        var ray = Ray(new Vector3(5f, 0.4f, 0f));

        // Running one frame is enough to fill Results; the explicit Cast comes only at the end.
        _host.RunFrames(1);

        Assert.True(ray.Results[0].collider is not null);
        var normal = ray.GetNormal();
        Assert.True(Vector3.Distance(Vector3.Transform(Vector3.UnitY, turn), normal) < 1e-3f, $"normal {normal}");
        Assert.True(ray.Cast());
    }

    /// <summary>
    /// The length of 0.5 stops short of the wall at 0.7, while 0.75 reaches it. At scale 3 a scaled
    /// length would be 1.5 and hit, so the last miss shows that scale is ignored. The unturned ray
    /// points down, where there is no block.
    /// </summary>
    [Fact]
    public void The_direction_turns_with_the_object_and_the_length_stays_in_world_units()
    {
        Block(new Vector3(0.8f, 0f, 0f), new Vector3(0.2f, 2f, 2f));
        // Turned a quarter about z, "down" points along +x; the wall's face is 0.7 away.
        var quarter = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);

        Assert.False(Ray(Vector3.Zero).Cast());
        Assert.False(Ray(Vector3.Zero, rotation: quarter).Cast());
        Assert.True(Ray(Vector3.Zero, length: 0.75f, rotation: quarter).Cast());
        Assert.False(Ray(Vector3.Zero, rotation: quarter, scale: 3f).Cast());
    }

    /// <summary>
    /// The floor's centre at -0.1 plus half its height of 0.2 puts the top at 0. That hit is stored
    /// first with a valid normal, yet GetNormal skips a hit whose point is the zero vector and
    /// answers with the tilted block's normal. Both blocks reach only 0.5 along x, so at x = 3 the
    /// ray misses both and old hits must not linger.
    /// </summary>
    [Fact]
    public void A_hit_at_the_world_origin_is_passed_over_by_the_normal_and_a_miss_answers_up()
    {
        // The ray runs down onto a floor whose top face is exactly at the origin, then on to a tilted one below.
        Block(new Vector3(0f, -0.1f, 0f), new Vector3(1f, 0.2f, 1f));
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 4f);
        Block(new Vector3(0f, -2f, 0f), new Vector3(1f, 0.2f, 1f), tilt);
        var ray = Ray(new Vector3(0f, 1f, 0f), length: 5f);

        Assert.True(ray.Cast());
        Assert.Equal(Vector3.Zero, ray.Results[0].point);
        Assert.Equal(1f, ray.Results[0].normal.Y, 3);
        var normal = ray.GetNormal();
        Assert.True(Vector3.Distance(Vector3.Transform(Vector3.UnitY, tilt), normal) < 1e-3f, $"normal {normal}");

        ray.transform.position = new Vector3(3f, 1f, 0f);
        Assert.False(ray.Cast());
        Assert.Equal(Vector3.UnitY, ray.GetNormal());
    }
}
