/*
 * Checks the 3D physics components through frames run on a TestHost: when the world is made, how
 * bodies fall, rest, are held and are pushed, and how colliders join a body. Build3D makes the
 * shapes, and a frame is one step of 1/60 s. Expected speeds and distances are worked out from
 * that step, with ranges or tolerances where the solver's rounding shows.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics.Physics3D;
using Engine.Testing;

namespace Engine.Tests.Physics;

public class BodyTests3D : IDisposable
{
    private readonly TestHost _host = new();
    /// <summary>
    /// Shared buffer for the overlap queries, which fill it and return how many entries they found;
    /// only entries below that count belong to the latest query.
    /// </summary>
    private readonly Collider?[] _found = new Collider?[4];

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_world_is_made_at_the_first_collider_and_queries_before_it_find_nothing()
    {
        var system = _host.Host.GetSystem<PhysicsSystem3D>()!;
        Physics3D.gravity = new Vector3(0f, -2f, 0f);
        _host.RunFrames(3);
        Assert.False(system.HasWorld);
        Assert.Equal(0, Physics3D.OverlapSphereNonAlloc(Vector3.Zero, 10f, _found));
        // The query itself must not have created the world either.
        Assert.False(system.HasWorld);

        // The gravity set before the world existed is the world's.
        var box = Build3D.Box("box", new Vector3(0f, 3f, 0f), Vector3.One, body: true);
        _host.RunFrames(60);
        Assert.True(system.HasWorld);
        Assert.Equal(1, Physics3D.OverlapSphereNonAlloc(box.transform.position, 0.2f, _found));
        // One second at gravity 2 is a fall of 2 / 2 = 1, and the range allows 0.2 either way for
        // stepping.
        Assert.InRange(box.transform.position.Y, 3f - 1.2f, 3f - 0.8f);
    }

    [Fact]
    public void A_box_falls_onto_a_static_floor_and_rests_on_it()
    {
        Build3D.Box("floor", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        var box = Build3D.Box("box", new Vector3(0f, 3f, 0f), Vector3.One, body: true);

        _host.RunFrames(2);
        Assert.True(box.transform.position.Y < 3f, "falls at once");
        // Together with the two frames above this makes 180, or three seconds to fall and settle.
        _host.RunFrames(178);
        // The floor's top is at y 0, so the unit box rests at its half height.
        Assert.Equal(0.5f, box.transform.position.Y, 1);
    }

    [Fact]
    public void A_kinematic_body_is_held_by_its_transform_until_released_and_stops_when_held_again()
    {
        var box = Build3D.Box("box", new Vector3(0f, 3f, 0f), Vector3.One, body: true, kinematic: true);
        var body = box.GetComponent<Rigidbody>()!;
        _host.RunFrames(30);
        Assert.Equal(new Vector3(0f, 3f, 0f), box.transform.position);

        box.transform.position = new Vector3(4f, 3f, 0f);
        _host.RunFrames(1);
        // While kinematic, the body follows the transform, and the new place has reached it after
        // one frame.
        Assert.Equal(new Vector3(4f, 3f, 0f), body.position);

        body.isKinematic = false;
        _host.RunFrames(30);
        Assert.True(box.transform.position.Y < 2.5f, $"falls once released, at {box.transform.position.Y}");

        body.isKinematic = true;
        // Read after the switch, so the check covers only movement while held; the speed from the
        // fall must be dropped as well.
        var held = box.transform.position;
        _host.RunFrames(10);
        Assert.Equal(held, box.transform.position);
        Assert.Equal(Vector3.Zero, body.velocity);
    }

    [Fact]
    public void An_explosion_pushes_bodies_away_with_a_strength_that_falls_to_zero_at_its_radius()
    {
        // Without gravity the velocities below come from the explosion alone.
        Physics3D.gravity = Vector3.Zero;
        var near = Body(new Vector3(2f, 0f, 0f));
        var far = Body(new Vector3(0f, 0f, -6f));
        // At distance 9 this one is beyond the radius of 8 and must get nothing, not a negative
        // push.
        var outside = Body(new Vector3(0f, 9f, 0f));
        var held = Body(new Vector3(-2f, 0f, 0f));
        held.isKinematic = true;

        foreach (var rb in new[] { near, far, outside, held }) rb.AddExplosionForce(200f, Vector3.Zero, 8f);
        _host.RunFrames(1);

        // A force over one step of 1/60 s on a mass of 1: 200 * (1 - d / 8) / 60.
        AssertVelocity(new Vector3(200f * 0.75f / 60f, 0f, 0f), near.velocity);
        AssertVelocity(new Vector3(0f, 0f, -200f * 0.25f / 60f), far.velocity);
        Assert.Equal(Vector3.Zero, outside.velocity);
        Assert.Equal(new Vector3(-2f, 0f, 0f), held.transform.position);

        // An impulse changes the velocity at once, by the impulse over the mass.
        far.mass = 2f;
        far.AddForce(new Vector3(0f, 4f, 0f), ForceMode.Impulse);
        AssertVelocity(new Vector3(0f, 2f, -200f * 0.25f / 60f), far.velocity);

        // A force lasts one step; the bodies then keep their speed.
        var speed = near.velocity;
        _host.RunFrames(5);
        AssertVelocity(speed, near.velocity);
        // At 2.5 units per second, six steps cover 0.25, from 2 to about 2.25.
        Assert.True(near.transform.position.X > 2.2f);
    }

    [Fact]
    public void Colliders_below_a_body_move_with_it_and_one_added_before_the_body_joins_it()
    {
        var root = new GameObject("root");
        root.transform.position = new Vector3(0f, 10f, 0f);
        root.AddComponent<BoxCollider>();
        var child = new GameObject("arm");
        child.transform.SetParent(root.transform, false);
        child.transform.localPosition = new Vector3(3f, 0f, 0f);
        // Added before the body exists, so the Rigidbody has to find the colliders already below
        // it.
        child.AddComponent<SphereCollider>().radius = 0.5f;
        var body = root.AddComponent<Rigidbody>();

        Assert.Same(body, child.GetComponent<SphereCollider>()!.attachedRigidbody);
        _host.RunFrames(30);
        var y = root.transform.position.Y;
        Assert.True(y < 9.5f);
        Assert.Equal("arm", Build3D.Names(_found, Physics3D.OverlapSphereNonAlloc(new Vector3(3f, y, 0f), 0.1f, _found)));
        // The arm's old place is empty only after a fall of more than 0.6, the sphere's radius of
        // 0.5 plus the query's 0.1.
        Assert.Equal(0, Physics3D.OverlapSphereNonAlloc(new Vector3(3f, 10f, 0f), 0.1f, _found));
    }

    private static Rigidbody Body(Vector3 at)
    {
        var sphere = Build3D.Sphere("piece", at, 0.25f);
        // The body is added after its collider, and tests rely on its default mass of 1.
        return sphere.gameObject.AddComponent<Rigidbody>();
    }

    private static void AssertVelocity(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }
}
