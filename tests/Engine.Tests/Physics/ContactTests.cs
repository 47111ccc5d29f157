/*
 * Runs small 2D scenes and checks which contact and trigger callbacks arrive, how often, and what
 * they report. Receivers such as ContactLog, PinProbe and DestroyOnContact are attached to the
 * objects, the host steps frames until something happens, and the test then reads what they
 * recorded. Several tests count callbacks exactly, so the number of frames run between two reads
 * is part of what they check.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Testing;

namespace Engine.Tests.Physics;

public class ContactTests : IDisposable
{
    private const int BallLayer = 8;
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The ball's layer decides the case: layer 8 matches the probe's UnfreezeLayer and frees the
    /// pin, layer 0 leaves it frozen.
    /// </summary>
    [Theory]
    [InlineData(BallLayer, true)]
    [InlineData(0, false)]
    public void A_frozen_pin_does_not_move_when_hit_and_tumbles_once_its_constraints_are_lifted(int ballLayer, bool lifted)
    {
        Build.Floor();
        var pin = Build.Box("pin", new Vector2(0f, 0.75f), new Vector2(0.3f, 1.5f), layer: 9, body: true);
        var pinBody = pin.GetComponent<Rigidbody2D>()!;
        pinBody.constraints = RigidbodyConstraints2D.FreezeAll;
        var probe = pin.AddComponent<PinProbe>();
        probe.UnfreezeLayer = BallLayer;
        // At a height of 1.2 the ball strikes above the pin's centre at 0.75, so a freed pin tips
        // clockwise, which is a negative rotation.
        var ball = Build.Ball("ball", new Vector2(-2f, 1.2f), layer: ballLayer);
        var ballBody = ball.GetComponent<Rigidbody2D>()!;
        // Without gravity the ball keeps its height until it hits.
        ballBody.gravityScale = 0f;
        ballBody.velocity = new Vector2(8f, 0f);
        // The push goes on after the impact has stopped the ball, so there is still a force to
        // move the pin once it is freed.
        ball.AddComponent<ConstantPush>().Force = new Vector2(30f, 0f);

        _host.RunUntil(() => probe.ContactStep >= 0, 120, "the ball reaches the pin");
        Assert.Equal(ballLayer, probe.OtherLayer);
        // The pin must not have moved in the step of the impact itself, even in the case where the
        // callback has just lifted its constraints.
        Assert.Equal(new Vector2(0f, 0.75f), Build.Position(pin));
        Assert.True(ballBody.velocity.X < 1f, "the ball was stopped as by a wall");

        _host.RunFrames(1);
        if (lifted)
        {
            Assert.Equal(RigidbodyConstraints2D.None, pinBody.constraints);
            Assert.True(pinBody.velocity.X > 0f || pinBody.angularVelocity < 0f, "pushed from the next step on");
            _host.RunFrames(60);
            Assert.True(pinBody.rotation < -10f, "the pin tumbles");
        }
        else
        {
            _host.RunFrames(60);
            Assert.Equal(RigidbodyConstraints2D.FreezeAll, pinBody.constraints);
            Assert.Equal(new Vector2(0f, 0.75f), Build.Position(pin));
            Assert.Equal(0f, pinBody.rotation);
        }
        Assert.Single(probe.Touched, "ball"); // no second Enter when the pin's body changes type
    }

    [Fact]
    public void Callbacks_reach_the_collider_and_body_objects_of_both_sides_with_the_contact_seen_from_each()
    {
        var floor = Build.Floor(layer: 3);
        var floorLog = floor.AddComponent<ContactLog>();
        var ball = new GameObject("ball") { layer = BallLayer };
        ball.transform.position = new Vector3(0f, 1f, 0f);
        ball.AddComponent<Rigidbody2D>();
        var bodyLog = ball.AddComponent<ContactLog>();
        // The collider sits on a child without a body of its own, so the collider's object and the
        // body's object differ and each can be checked as a receiver.
        var shell = new GameObject("shell");
        shell.transform.SetParent(ball.transform, false);
        shell.AddComponent<CircleCollider2D>().radius = 0.3f;
        var shellLog = shell.AddComponent<ContactLog>();

        _host.RunUntil(() => floorLog.Count("Enter") > 0, 120, "the ball lands");
        // Further frames are needed because Stay follows only after the step that reported Enter.
        _host.RunFrames(2);

        foreach (var log in new[] { bodyLog, shellLog })
        {
            var enter = log.Entries.First(e => e.Kind == "Enter");
            // Own is "shell" in both logs: the body's object is also told which child collider was
            // touched.
            Assert.Equal(("floor", 3, "shell"), (enter.Other, enter.OtherLayer, enter.Own));
            Assert.True(enter.Points > 0);
            Assert.Equal(1f, enter.Normal.Y, 3); // from the floor towards the ball
            Assert.Equal(1, log.Count("Enter"));
            Assert.True(log.Count("Stay") >= 1);
        }
        var seenByFloor = floorLog.Entries.First(e => e.Kind == "Enter");
        // The floor is given the body's object, "ball" on layer 8, and not the child that holds
        // the collider.
        Assert.Equal(("ball", BallLayer), (seenByFloor.Other, seenByFloor.OtherLayer));
        Assert.Equal(-1f, seenByFloor.Normal.Y, 3);

        // Taking the body out of the simulation ends the contact, and both sides must hear of it
        // although neither object moved away.
        ball.GetComponent<Rigidbody2D>()!.simulated = false;
        _host.RunFrames(1);
        Assert.Equal(1, floorLog.Count("Exit"));
        Assert.Equal(1, shellLog.Count("Exit"));
    }

    [Fact]
    public void An_object_destroyed_inside_a_contact_callback_neither_throws_nor_collides_again()
    {
        var floor = Build.Floor();
        var killer = floor.AddComponent<DestroyOnContact>();
        var floorLog = floor.AddComponent<ContactLog>();
        var ball = Build.Ball("ball", new Vector2(0f, 0.5f));
        // The second ball starts 0.9 higher, so it is still in the air when the first one lands
        // and Calls is 1.
        var second = Build.Ball("second", new Vector2(0f, 1.4f));

        _host.RunUntil(() => killer.Calls > 0, 120, "the first ball lands");
        // The destroyed ball must already be gone from queries, before any further frame runs.
        Assert.Null(Physics2D.OverlapPoint(Build.Position(ball)));
        Assert.Equal(1, killer.Calls);

        _host.RunFrames(60);
        Assert.True(ball.IsDestroyed);
        Assert.Equal(2, killer.Calls); // the second ball falls onto the floor and meets the same fate
        // A Stay entry would mean that a destroyed ball was still touching the floor in a later
        // step.
        Assert.DoesNotContain(floorLog.Entries, e => e.Kind == "Stay");
        Assert.True(second.IsDestroyed);
    }

    [Fact]
    public void A_contact_at_rest_reports_no_stay_while_asleep_and_resumes_without_enter_when_woken()
    {
        var floor = Build.Floor();
        var log = floor.AddComponent<ContactLog>();
        var ball = Build.Ball("ball", new Vector2(0f, 0.35f));
        var body = ball.GetComponent<Rigidbody2D>()!;
        // Waits for real sleep instead of a fixed number of frames, because the count taken next
        // must be final for as long as the body rests.
        _host.RunUntil(body.IsSleeping, 600, "the ball falls asleep on the floor");

        int stays = log.Count("Stay");
        _host.RunFrames(30);
        Assert.Equal(stays, log.Count("Stay"));

        body.velocity = new Vector2(2f, 0f);
        _host.RunFrames(3);
        // Setting the velocity wakes the body, and each of the three frames then adds one Stay.
        // The contact never ended while asleep, so there is no second Enter and no Exit.
        Assert.Equal(stays + 3, log.Count("Stay"));
        Assert.Equal(1, log.Count("Enter"));
        Assert.Equal(0, log.Count("Exit"));
    }

    [Fact]
    public void A_receiver_added_while_in_contact_gets_the_stay_callbacks()
    {
        var floor = Build.Floor();
        var ball = Build.Ball("ball", new Vector2(0f, 0.35f));
        // Lets the ball drop the last 0.05 and touch the floor before there is a log, so the Enter
        // has passed unrecorded.
        _host.RunFrames(10);
        ball.GetComponent<Rigidbody2D>()!.velocity = new Vector2(3f, 0f); // rolls, stays awake
        var log = floor.AddComponent<ContactLog>();
        _host.RunFrames(5);
        Assert.Equal(5, log.Count("Stay"));
        Assert.Equal(0, log.Count("Enter"));
    }

    [Fact]
    public void A_collider_destroyed_as_a_component_stops_colliding_in_the_frame_s_next_step()
    {
        var floor = Build.Floor();
        var ball = Build.Ball("ball", new Vector2(0f, 0.31f));
        _host.RunFrames(30);
        EngineObject.Destroy(floor.GetComponent<Collider2D>());
        // A ball that has fallen asleep in the 30 frames would otherwise hang in place with its
        // floor gone.
        ball.GetComponent<Rigidbody2D>()!.WakeUp();
        // Four extra steps of time plus the frame's own make the five, so the fall must begin
        // before the component's destruction at the frame's end.
        _host.Clock.Advance(4 / 60.0); // the next frame runs five fixed steps before its end-of-frame destroys
        _host.RunFrames(1);
        Assert.True(ball.transform.position.Y < 0.29f, "falls within the frame");
        // Only the ball's collider is left in the system.
        Assert.Equal(1, _host.Host.GetSystem<PhysicsSystem>()!.colliderCount);
    }

    [Fact]
    public void A_ball_rolling_along_a_band_of_many_triangles_enters_it_once()
    {
        var band = new GameObject("band");
        var polygon = band.AddComponent<PolygonCollider2D>();
        polygon.pathCount = 40;
        var triangle = new Vector2[3];
        // Builds 20 cells of 0.4 from x = -4 to 4, each cut along its diagonal: path 2i is the
        // lower right triangle and path 2i + 1 the upper left one. One buffer is refilled for each
        // path, which relies on SetPath taking a copy.
        for (int i = 0; i < 20; i++)
        {
            float x0 = -4f + i * 0.4f, x1 = x0 + 0.4f;
            triangle[0] = new Vector2(x0, -0.05f); triangle[1] = new Vector2(x1, -0.05f); triangle[2] = new Vector2(x1, 0.05f);
            polygon.SetPath(2 * i, triangle);
            triangle[0] = new Vector2(x0, -0.05f); triangle[1] = new Vector2(x1, 0.05f); triangle[2] = new Vector2(x0, 0.05f);
            polygon.SetPath(2 * i + 1, triangle);
        }
        var bandLog = band.AddComponent<ContactLog>();
        // The cell with i = 5 starts at x = -2. The ball's lowest point is at 0.06, just over the
        // band's top at 0.05.
        var ball = Build.Ball("ball", new Vector2(-2f, 0.36f)); // just above a seam
        var ballLog = ball.AddComponent<ContactLog>();
        _host.RunFrames(20);
        ball.GetComponent<Rigidbody2D>()!.velocity = new Vector2(1f, 0f);

        _host.RunUntil(() => ball.transform.position.X > 0f, 300, "the ball rolls over several seams");
        Assert.Equal(40, polygon.shapeCount);
        // Contacts with single triangles come and go while the ball rolls, but both sides must see
        // one unbroken contact between the two colliders.
        Assert.Equal((1, 0), (bandLog.Count("Enter"), bandLog.Count("Exit")));
        Assert.Equal((1, 0), (ballLog.Count("Enter"), ballLog.Count("Exit")));
        Assert.Contains(ballLog.Entries, e => e.Kind == "Stay" && e.Points > 1); // touching two pieces at once
    }

    [Fact]
    public void Triggers_report_enter_stay_and_exit_and_do_not_push()
    {
        var zone = Build.Box("zone", new Vector2(0f, 0f), new Vector2(4f, 1f));
        zone.GetComponent<Collider2D>()!.isTrigger = true;
        var log = zone.AddComponent<ContactLog>();
        var ball = Build.Ball("ball", new Vector2(0f, 1.5f));

        // At y = -2 the ball's top is at -1.7, well below the zone's lower side at -0.5, so the
        // Exit has to be in the log by then.
        _host.RunUntil(() => ball.transform.position.Y < -2f, 120, "the ball falls through the trigger");
        Assert.Equal(1, log.Count("TriggerEnter"));
        Assert.True(log.Count("TriggerStay") >= 1);
        Assert.Equal(1, log.Count("TriggerExit"));
        // A trigger must not raise the collision callbacks as well.
        Assert.Equal(0, log.Count("Enter"));
        Assert.All(log.Entries, e => Assert.Equal("ball", e.Other));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_layer_matrix_keeps_two_layers_apart(bool ignore)
    {
        Physics2D.IgnoreLayerCollision(8, 9, ignore);
        Build.Floor(layer: 9);
        var ball = Build.Ball("ball", new Vector2(0f, 1f), layer: 8);

        _host.RunFrames(90);
        if (ignore) Assert.True(ball.transform.position.Y < -1f, "falls through the floor");
        else Assert.Equal(0.3f, ball.transform.position.Y, 1);

        ball.layer = ignore ? 0 : 8; // a changed layer counts from the next step
        // In the ignored case the ball is already below the floor, so it is lifted back to show
        // that it lands from layer 0.
        if (ignore) ball.transform.position = new Vector3(0f, 1f, 0f);
        _host.RunFrames(90);
        Assert.Equal(0.3f, ball.transform.position.Y, 1);
    }
}
