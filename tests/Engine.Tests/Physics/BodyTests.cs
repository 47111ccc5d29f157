/*
 * Checks the 2D physics components by running whole frames on a TestHost and reading back
 * transforms, Rigidbody2D values and Physics2D queries. Objects come from the Build helpers, and
 * 60 frames make one simulated second, from which the distances and turns below follow. Exact
 * comparisons are used where a body must not have moved at all; a precision or the Approx comparer
 * is used where the solver may leave a small error.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Testing;

namespace Engine.Tests.Physics;

public class BodyTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(90)]
    [InlineData(900)]
    public void A_ball_laid_out_unsimulated_stays_put_until_switched_on(int frames)
    {
        Build.Floor();
        var ball = Build.Ball("ball", new Vector2(0f, 3f), simulated: false);
        var body = ball.GetComponent<Rigidbody2D>()!;

        _host.RunFrames(frames);
        Assert.Equal(new Vector2(0f, 3f), Build.Position(ball));
        Assert.Equal(Vector2.Zero, body.velocity);
        // Queries skip an unsimulated body too, so nothing is found at the ball's own centre.
        Assert.Null(Physics2D.OverlapPoint(new Vector2(0f, 3f)));

        body.simulated = true;
        _host.RunFrames(1);
        Assert.True(ball.transform.position.Y < 3f, "falls from the first step on");
        Assert.True(body.velocity.Y < 0f);
    }

    /// <summary>Bodies collide discretely; at the game's speeds a ball still lands on a thin ledge instead of passing it.</summary>
    [Theory]
    [InlineData(0.1f, 8f)]
    [InlineData(0.1f, 15f)]
    [InlineData(0.4f, 25f)]
    public void A_fast_ball_lands_on_a_thin_ledge(float thickness, float speed)
    {
        // The box is centred half its thickness below zero, which puts the top of the ledge at y 0
        // whatever the thickness.
        Build.Box("ledge", new Vector2(0f, -thickness / 2f), new Vector2(4f, thickness));
        var ball = Build.Ball("ball", new Vector2(0f, 1.5f));
        ball.GetComponent<Rigidbody2D>()!.velocity = new Vector2(0f, -speed);

        _host.RunFrames(1);
        // One step at speed 15 covers 15 / 60 = 0.25, and half of that is asked for. Without this
        // check a lost velocity would go unnoticed, since a ball that merely drops lands as well.
        Assert.True(ball.transform.position.Y < 1.5f - speed / 120f, "the throw took");
        _host.RunFrames(59);
        // A ball that passed through would have its centre below the ledge's top at 0. At speed 15
        // a step of 0.25 is longer than the 0.1 ledge is thick.
        Assert.True(ball.transform.position.Y > 0f, $"ball at {ball.transform.position.Y}");
    }

    [Fact]
    public void A_ball_dropped_on_an_edge_comes_to_rest_and_falls_asleep()
    {
        Build.Edge("edge", new Vector2(-5f, 0f), new Vector2(5f, 0f));
        var ball = Build.Ball("ball", new Vector2(0.5f, 2f));
        var body = ball.GetComponent<Rigidbody2D>()!;

        _host.RunUntil(body.IsSleeping, 600, "the ball falls asleep on the edge");
        // The rest height is the ball's radius of 0.3, compared to one decimal because the solver
        // lets shapes settle slightly apart or into each other.
        Assert.Equal(0.3f, ball.transform.position.Y, 1);
        Assert.Equal(0f, body.velocity.Length(), 3);
        var resting = Build.Position(ball);
        _host.RunFrames(30);
        // Compared exactly: a sleeping body must not drift at all.
        Assert.Equal(resting, Build.Position(ball));
        Assert.True(body.IsSleeping());
    }

    [Fact]
    public void A_body_added_after_its_child_colliders_owns_them_and_moves_them_as_one()
    {
        var root = new GameObject("cart");
        // The z of 2 plays no part in 2D physics and is checked at the end, as writing the body's
        // pose back must leave it alone.
        root.transform.position = new Vector3(0f, 4f, 2f);
        var wheel = new GameObject("wheel");
        wheel.transform.SetParent(root.transform, false);
        wheel.transform.localPosition = new Vector3(1f, 0f, 0f);
        var collider = wheel.AddComponent<CircleCollider2D>();
        collider.radius = 0.25f;
        _host.RunFrames(2);
        // Without a body above it the collider is static, so the wheel is still at y 4 after two
        // frames.
        Assert.Null(collider.attachedRigidbody);
        Assert.Equal(4f, wheel.transform.position.Y);

        var body = root.AddComponent<Rigidbody2D>();
        Assert.Same(body, collider.attachedRigidbody);
        Assert.Equal(1, body.attachedColliderCount);
        // The only shape sits at the wheel, so the centre of mass is one unit to the side of the
        // root, in the body's local space.
        Assert.Equal(new Vector2(1f, 0f), body.centerOfMass);

        _host.RunFrames(30);
        Assert.True(root.transform.position.Y < 3f, "the body falls");
        Assert.Equal(2f, root.transform.position.Z);
        Assert.True(collider.OverlapPoint(Build.Position(wheel)), "the shape moved with the body");
        // The wheel's old place is empty: the body fell by more than 1, well over the radius of
        // 0.25.
        Assert.False(collider.OverlapPoint(new Vector2(1f, 4f)));
    }

    [Fact]
    public void Transforms_moved_by_game_code_move_their_bodies_and_static_colliders()
    {
        var wall = Build.Box("wall", new Vector2(0f, 0f), Vector2.One);
        var crate = Build.Box("crate", new Vector2(5f, 5f), Vector2.One, body: true);
        // With no gravity, whatever the crate does comes from its transform being moved.
        crate.GetComponent<Rigidbody2D>()!.gravityScale = 0f;
        _host.RunFrames(1);

        wall.transform.position = new Vector3(10f, 0f, 0f);
        wall.transform.localScale = new Vector3(2f, 2f, 1f);
        crate.transform.position = new Vector3(-5f, 5f, 0f);
        crate.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        _host.RunFrames(1);

        // At scale 2 the wall spans 9 to 11 in x and -1 to 1 in y. The point (10.9, 0.9) is inside
        // only if both the move and the scale reached the shape; unscaled it would end at 10.5.
        Assert.Same(wall.GetComponent<Collider2D>(), Physics2D.OverlapPoint(new Vector2(10.9f, 0.9f)));
        Assert.Null(Physics2D.OverlapPoint(Vector2.Zero));
        var body = crate.GetComponent<Rigidbody2D>()!;
        Assert.Equal(-5f, body.position.X, 4);
        // Body rotation is in degrees, while the quaternion above was built from radians.
        Assert.Equal(90f, body.rotation, 3);
        Assert.Equal(-5f, crate.transform.position.X, 4);
    }

    [Fact]
    public void Constraints_hold_their_axes_and_can_be_lifted()
    {
        Build.Floor();
        var slider = Build.Box("slider", new Vector2(0f, 3f), Vector2.One, body: true);
        var body = slider.GetComponent<Rigidbody2D>()!;
        body.constraints = RigidbodyConstraints2D.FreezePositionY | RigidbodyConstraints2D.FreezeRotation;
        // The upward speed of 5 and the torque below both push against held axes and must have no
        // effect; only the x speed of 2 may show.
        body.velocity = new Vector2(2f, 5f);
        body.AddTorque(50f, ForceMode2D.Impulse);
        _host.RunFrames(30);
        Assert.Equal(3f, slider.transform.position.Y, 4);
        Assert.True(slider.transform.position.X > 0.5f, "x stays free");
        Assert.Equal(0f, body.rotation);

        body.constraints = RigidbodyConstraints2D.None;
        _host.RunFrames(30);
        // Half a second of free fall is about 1.2 units, which would bring the slider from 3 to
        // about 1.8.
        Assert.True(slider.transform.position.Y < 2.5f, "falls once y is free");
    }

    [Theory]
    [InlineData(RigidbodyConstraints2D.None, 0.5f)]
    [InlineData(RigidbodyConstraints2D.FreezePositionY, 0.6f)] // held in the air
    public void A_sleeping_body_woken_by_a_hit_moves_with_its_transform_and_keeps_its_held_axes(RigidbodyConstraints2D constraints, float y)
    {
        Build.Floor();
        var box = Build.Box("box", new Vector2(0f, y), Vector2.One, body: true);
        var body = box.GetComponent<Rigidbody2D>()!;
        body.constraints = constraints;
        // The box at 0.5 rests on the floor with its half height; the one at 0.6 hangs 0.1 above
        // it and sleeps there because y is frozen.
        _host.RunUntil(body.IsSleeping, 600, "the box falls asleep");
        float restY = box.transform.position.Y;

        // The ball reaches to x -0.75 + 0.3 = -0.45, past the box's left side at -0.5, so they
        // touch from the first step.
        var ball = Build.Ball("ball", new Vector2(-0.75f, restY)); // overlapping: the box wakes and moves in one step
        var ballBody = ball.GetComponent<Rigidbody2D>()!;
        ballBody.gravityScale = 0f;
        ballBody.velocity = new Vector2(10f, 0f);
        int lagging = 0;
        _host.RunUntil(() =>
        {
            // The condition is evaluated while the frames run, so it also serves to count the
            // times body and transform disagree.
            if (body.position != Build.Position(box)) lagging++;
            return box.transform.position.X > 0.2f;
        }, 120, "the hit pushes the box");
        Assert.Equal(0, lagging); // the transform follows from the step the body wakes in
        if (constraints != RigidbodyConstraints2D.None) Assert.Equal(restY, box.transform.position.Y);
    }

    [Fact]
    public void A_body_frozen_in_all_axes_stays_put_and_falls_asleep()
    {
        var pin = Build.Box("pin", new Vector2(0f, 2f), new Vector2(0.3f, 1.5f), body: true);
        var body = pin.GetComponent<Rigidbody2D>()!;
        body.constraints = RigidbodyConstraints2D.FreezeAll;
        _host.RunUntil(body.IsSleeping, 60, "a frozen body at rest falls asleep");
        Assert.Equal(new Vector2(0f, 2f), Build.Position(pin));
        // Freezing all axes must not show up as another mass or body type.
        Assert.Equal(1f, body.mass);
        Assert.Equal(RigidbodyType2D.Dynamic, body.bodyType);
    }

    [Fact]
    public void A_mirrored_object_keeps_its_mirroring_and_its_shape_mirrored()
    {
        var go = new GameObject("mirrored");
        // Half a turn about y sends local +x to world -x, so the box at offset 2 is found at x -2.
        go.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        var box = go.AddComponent<BoxCollider2D>();
        box.offset = new Vector2(2f, 0f);
        var body = go.AddComponent<Rigidbody2D>();
        body.gravityScale = 0f;
        // Drag would slow the spin and spoil the exact quarter turn: 90 degrees per second for 60
        // frames.
        body.angularDrag = 0f;
        body.angularVelocity = 90f;
        Assert.Same(box, Physics2D.OverlapPoint(new Vector2(-2f, 0f)));

        _host.RunFrames(60); // a quarter turn
        Assert.Equal(-1f, go.transform.forward.Z, 3); // still mirrored
        Assert.Equal(-1f, go.transform.up.X, 3); // and turned by 90 degrees about world z
        // It turns about its centre of mass, the box's centre, so the origin swings round it.
        Assert.Same(box, Physics2D.OverlapPoint(new Vector2(-2f, 0f)));
        // The centre of mass is at (-2, 0) and the origin starts 2 to its right; a quarter turn
        // puts the origin 2 above it, at (-2, 2).
        Assert.Equal(new Vector2(-2f, 2f), Build.Position(go), new Approx());
    }

    [Fact]
    public void Gravity_is_a_project_setting_that_the_static_reset_restores()
    {
        var ball = Build.Ball("ball", Vector2.Zero);
        Physics2D.gravity = new Vector2(0f, 9.81f);
        Physics2D.IgnoreLayerCollision(1, 2);
        _host.RunFrames(10);
        Assert.True(ball.transform.position.Y > 0.1f, "rises");

        // Gravity, the layer pairs and the default material are static, so without this reset one
        // test's settings would reach the next.
        GameHost.ResetStaticState();
        Assert.Equal(new Vector2(0f, -9.81f), Physics2D.gravity);
        Assert.False(Physics2D.GetIgnoreLayerCollision(1, 2));
        Assert.Equal(0.4f, Physics2D.defaultMaterial.friction);
    }

    [Fact]
    public void Mass_comes_from_the_setting_with_inertia_from_the_shapes_or_from_density()
    {
        var box = Build.Box("box", Vector2.Zero, new Vector2(2f, 1f), body: true);
        var body = box.GetComponent<Rigidbody2D>()!;
        Assert.Equal(1f, body.mass);
        // A box has inertia m(w² + h²) / 12, here 1 * (4 + 1) / 12; tripling the mass below
        // triples it.
        Assert.Equal((4f + 1f) / 12f, body.inertia, 4);

        body.mass = 3f;
        Assert.Equal(3f, body.mass);
        Assert.Equal(3f * 5f / 12f, body.inertia, 4);

        box.GetComponent<BoxCollider2D>()!.density = 2f;
        body.useAutoMass = true;
        // Auto mass replaces the 3 set by hand with density times area: 2 * (2 * 1) = 4.
        Assert.Equal(4f, body.mass, 4);
    }

    [Fact]
    public void A_copy_of_a_body_is_a_body_of_its_own()
    {
        Resources.Register("Ball", () => Build.Ball("ball", new Vector2(0f, 2f)));
        var template = Resources.Load<GameObject>("Ball")!;
        var system = _host.Host.GetSystem<PhysicsSystem>()!;
        Assert.Equal(0, system.bodyCount); // templates stay out of the world

        var a = EngineObject.Instantiate(template);
        // This copies a live object rather than the template, so the source already has a body in
        // the world that the copy must not share.
        var b = EngineObject.Instantiate(a);
        b.transform.position = new Vector3(3f, 2f, 0f);
        _host.RunFrames(20);

        Assert.Equal(2, system.bodyCount);
        Assert.Same(b.GetComponent<Rigidbody2D>(), b.GetComponent<Collider2D>()!.attachedRigidbody);
        // Both fall freely from y 2, three units apart, so equal heights show that each is
        // simulated once and on its own.
        Assert.Equal(a.transform.position.Y, b.transform.position.Y, 4);
        Assert.True(a.transform.position.Y < 1.5f);
        Assert.Equal(3f, b.transform.position.X, 4);
        Assert.Equal(new Vector3(0f, 2f, 0f), template.transform.position);
    }

    [Fact]
    public void A_kinematic_body_moved_with_MovePosition_pushes_and_arrives()
    {
        var paddle = Build.Box("paddle", new Vector2(-2f, 0.5f), new Vector2(0.5f, 1f), body: true);
        var body = paddle.GetComponent<Rigidbody2D>()!;
        body.bodyType = RigidbodyType2D.Kinematic;
        var ball = Build.Ball("ball", new Vector2(0f, 0.5f));
        ball.GetComponent<Rigidbody2D>()!.gravityScale = 0f;

        for (int i = 1; i <= 30; i++)
        {
            // The target moves 0.1 per frame, from -2 to 1 over the 30 steps.
            body.MovePosition(new Vector2(-2f + i * 0.1f, 0.5f));
            _host.RunFrames(1);
        }
        Assert.Equal(new Vector2(1f, 0.5f), Build.Position(paddle), new Approx());
        // The paddle's right side ends at 1 + 0.25 = 1.25, so a pushed ball has its centre beyond
        // that by about its radius.
        Assert.True(ball.transform.position.X > 1.3f, "the ball was pushed ahead");
        // MovePosition must leave no speed behind once the target is reached.
        Assert.Equal(Vector2.Zero, body.velocity);
    }

    [Theory]
    [InlineData("collider off")]
    [InlineData("object inactive")]
    public void A_disabled_collider_takes_no_part(string how)
    {
        var floor = Build.Floor();
        var ball = Build.Ball("ball", new Vector2(0f, 1f));
        _host.RunFrames(60);
        Assert.Equal(0.3f, ball.transform.position.Y, 1);

        if (how == "collider off") floor.GetComponent<Collider2D>()!.enabled = false;
        else floor.SetActive(false);
        // The ball may have fallen asleep on the floor, and a sleeping body would not start to
        // fall by itself.
        ball.GetComponent<Rigidbody2D>()!.WakeUp();
        _host.RunFrames(30);
        Assert.True(ball.transform.position.Y < -0.5f, "falls through");
        // The point is inside the disabled floor. The ball has dropped to about -0.95 by now, too
        // far below to be what the query finds.
        Assert.Null(Physics2D.OverlapPoint(new Vector2(0f, -0.5f)));
    }

    private sealed class Approx : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 2e-3f;
        /// <summary>
        /// Closeness within a tolerance is not transitive, so no useful hash fits it; a constant
        /// keeps the rule that equal values have equal hashes.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }

    [Fact]
    public void The_same_inputs_give_the_same_positions_on_two_runs()
    {
        var first = RunPile();
        // The first host goes before the second is made, because Build takes no host and works on
        // shared static state. xUnit calls Dispose once more after the test.
        _host.Dispose();
        using var second = new TestHost();
        // Positions are compared without tolerance: the same steps must give the same floats.
        Assert.Equal(first, RunPile(second));
    }

    private List<Vector3> RunPile(TestHost? host = null)
    {
        host ??= _host;
        Build.Floor();
        var objects = new List<GameObject>();
        for (int i = 0; i < 12; i++)
        {
            // Three rows of four, 0.7 apart, each row 0.8 higher and shifted by 0.15 so that the
            // pile topples unevenly. For i = 5 this gives (-0.65, 1.3).
            var at = new Vector2(-1.5f + (i % 4) * 0.7f + (i / 4) * 0.15f, 0.5f + (i / 4) * 0.8f);
            objects.Add(i % 2 == 0 ? Build.Ball($"b{i}", at) : Build.Box($"x{i}", at, new Vector2(0.6f, 0.6f), body: true));
        }
        host.RunFrames(240);
        return objects.Select(o => o.transform.position).ToList();
    }
}
