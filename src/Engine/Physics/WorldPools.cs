using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine.Physics;

/// <summary>
/// Fills a new world's reusable stores before the game adds anything: the physics library keeps destroyed
/// contacts for reuse and grows its island, solver and broad-phase arrays to the largest step it has seen, but
/// starts with none. A throw-away row of touching balls far from the play area (one island of many bodies and
/// contacts) is stepped once and removed, so the first contacts of a stage (a drawn line landing, a row of pins let
/// loose) reuse what is there instead of allocating in the frame.
/// </summary>
internal static class WorldPools
{
    /// <summary>Contacts made ready for reuse; the island and solver arrays fit one more body than this.</summary>
    public const int Contacts = 512;

    private const float Radius = 0.1f;
    private static readonly AVector2 Far = new(-5000f, -5000f);

    public static void Prime(World world)
    {
        for (var i = 0; i <= Contacts; i++)
        {
            var body = world.CreateBody(Far + new AVector2(i * Radius * 1.5f, 0f), 0f, BodyType.Dynamic);
            body.IgnoreGravity = true;
            body.CreateCircle(Radius, 1f);
        }
        // One solver pass is enough to size the solver's arrays.
        var iterations = new SolverIterations { VelocityIterations = 1, PositionIterations = 1, TOIVelocityIterations = 1, TOIPositionIterations = 1 };
        world.Step(1f / 60f, ref iterations);
        world.Clear();
    }
}
