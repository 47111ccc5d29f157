/*
 * Puts a ball to sleep on a floor, changes one thing about that floor from game code, and checks
 * that a single further fixed step picks the change up. Each name from Changes goes through two
 * switches in the same test: the first applies the change, the second checks its effect. The host
 * is used to bring the ball to rest; from then on the steps are called straight on the
 * PhysicsSystem, with no host frame in between.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Testing;

namespace Engine.Tests.Physics;

/// <summary>
/// A world whose bodies all sleep skips its walk over the components between steps; whatever game code changes
/// meanwhile must still reach the next step.
/// </summary>
public class RestingWorldTests : IDisposable
{
    private const float Dt = 1f / 60f;
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Each name must have a case in both switches below; a name without one would step the world
    /// and check nothing.
    /// </summary>
    public static TheoryData<string> Changes => new() { "floor moved", "floor layer", "floor material", "material edited", "floor destroyed" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_made_while_every_body_sleeps_reaches_the_next_step(string change)
    {
        var floor = Build.Floor();
        var ball = Build.Ball("ball", new Vector2(0f, 0.3f));
        var body = ball.GetComponent<Rigidbody2D>()!;
        // The loop gives up after 600 frames, so a ball that never sleeps fails the assert instead
        // of hanging the run.
        for (int i = 0; i < 600 && !body.IsSleeping(); i++) _host.RunFrames(1);
        Assert.True(body.IsSleeping(), "the ball comes to rest");
        var system = _host.Host.GetSystem<PhysicsSystem>()!;
        // Steps twice with the ball already asleep, so the change is made to a world that has been
        // resting, not to one that fell asleep in its last step.
        system.OnFixedStep(Dt);
        system.OnFixedStep(Dt);
        var collider = floor.GetComponent<BoxCollider2D>()!;
        var material = new PhysicsMaterial2D("edited", friction: 0.9f);

        switch (change)
        {
            case "floor moved":
                floor.transform.position = new Vector3(0f, -5.5f, 0f);
                break;
            case "floor layer":
                floor.layer = 8;
                break;
            case "floor material":
                collider.sharedMaterial = material;
                break;
            case "material edited":
                // The collider keeps the same material reference here; only the value inside the
                // shared material changes.
                Physics2D.defaultMaterial.friction = 0.05f;
                break;
            case "floor destroyed":
                EngineObject.Destroy(collider);
                break;
        }
        system.OnFixedStep(Dt);

        switch (change)
        {
            case "floor moved":
                Assert.True(body.IsAwake(), "the ball wakes when its floor goes");
                // Thirty steps of 1/60 s give half a second of falling.
                for (int i = 0; i < 30; i++) system.OnFixedStep(Dt);
                Assert.True(body.position.Y < -1f, "the ball falls after its floor");
                break;
            case "floor layer":
                Assert.Equal(8, collider._layer);
                break;
            case "floor material":
                Assert.Equal(0.9f, collider._fixtures[0].Friction);
                break;
            case "material edited":
                Assert.Equal(0.05f, collider._fixtures[0].Friction);
                break;
            case "floor destroyed":
                // The ball's own collider is the one left.
                Assert.Equal(1, system.colliderCount);
                break;
        }
    }
}
