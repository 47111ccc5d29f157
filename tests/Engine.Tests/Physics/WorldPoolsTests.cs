/*
 * Checks that a new physics world starts without bodies or contacts from its warm-up, whether it
 * is made with the host or ahead of it by MakeWorldAhead. A ball is then dropped far from the
 * origin, where the warm-up ran, and must meet nothing there.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Testing;

namespace Engine.Tests.Physics;

public class WorldPoolsTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_new_world_holds_nothing_of_its_warm_up_and_a_body_dropped_where_it_ran_falls_freely(bool madeAhead)
    {
        // Made ahead, the world is filled on a worker before the host exists and takes the scene's gravity then.
        if (madeAhead) PhysicsSystem.MakeWorldAhead();
        using var host = new TestHost();
        var physics = host.Host.GetSystem<PhysicsSystem>()!;
        Assert.Empty(physics.World.BodyList);
        Assert.Equal(0, physics.World.ContactCount);

        var ball = new GameObject("ball");
        ball.transform.position = new Vector3(-5000f, -4999.5f, 0f);
        ball.AddComponent<CircleCollider2D>().radius = 0.3f;
        var body = ball.AddComponent<Rigidbody2D>();
        host.RunFrames(30);

        // The ball starts at -4999.5, so it must fall more than one unit in 30 frames, past the
        // point queried below.
        Assert.True(body.position.Y < -5000.5f, $"the ball stopped at {body.position}");
        Assert.Equal(0, physics.contactPairCount);
        Assert.Null(Physics2D.OverlapPoint(new Vector2(-5000f, -5000f)));
    }
}
