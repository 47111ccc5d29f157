using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Bench.Physics;

/// <summary>The benchmark scene built directly on the physics library, as the baseline.</summary>
public sealed class RawAetherScene
{
    private readonly World _world;

    public RawAetherScene()
    {
        // The engine's world steps without the library's time-of-impact pass (see PhysicsSystem): the same here.
        nkast.Aether.Physics2D.Settings.ContinuousPhysics = false;
        _world = new World(new AVector2(0f, -9.81f));
        AddStatic(StackLayout.FloorCenter, StackLayout.FloorSize);
        AddStatic(StackLayout.LeftWallCenter, StackLayout.WallSize);
        AddStatic(StackLayout.RightWallCenter, StackLayout.WallSize);
        for (int i = 0; i < StackLayout.BodyCount; i++)
        {
            var p = StackLayout.Position(i);
            var body = _world.CreateBody(new AVector2(p.X, p.Y), 0f, BodyType.Dynamic);
            var fixture = StackLayout.IsCircle(i)
                ? body.CreateCircle(StackLayout.Radius, 1f)
                : body.CreateRectangle(StackLayout.BoxSize, StackLayout.BoxSize, 1f, AVector2.Zero);
            fixture.Friction = StackLayout.Friction;
            // Mass 1 with the shape's inertia scaled to it, as the engine's bodies have by default.
            float scale = 1f / body.Mass;
            float inertia = body.Inertia * scale;
            body.Mass = 1f;
            body.Inertia = inertia;
        }
    }

    public World World => _world;

    public void Step() => _world.Step(StackLayout.Dt);

    private void AddStatic(System.Numerics.Vector2 center, System.Numerics.Vector2 size)
    {
        var body = _world.CreateBody(new AVector2(center.X, center.Y), 0f, BodyType.Static);
        body.CreateRectangle(size.X, size.Y, 1f, AVector2.Zero).Friction = StackLayout.Friction;
    }
}
