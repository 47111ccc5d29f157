/*
 * Builds the bodies of StackLayout as game objects in a test host, from the same constants as
 * RawAetherScene, so that the two can be compared. The constructor creates the host first and the
 * objects after it. Callers then advance the scene by Step, which runs the physics system alone,
 * or by Frame, which runs the whole host, until Dispose ends it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Testing;

namespace Bench.Physics;

/// <summary>The benchmark scene built from the engine's components in a headless host.</summary>
public sealed class EngineScene : IDisposable
{
    private readonly TestHost _host;

    public EngineScene()
    {
        _host = new TestHost(rethrowExceptions: true);
        // Friction goes on the shared default material, as no collider here is given its own.
        Physics2D.defaultMaterial.friction = StackLayout.Friction;
        AddStatic("floor", StackLayout.FloorCenter, StackLayout.FloorSize);
        AddStatic("left", StackLayout.LeftWallCenter, StackLayout.WallSize);
        AddStatic("right", StackLayout.RightWallCenter, StackLayout.WallSize);
        for (int i = 0; i < StackLayout.BodyCount; i++)
        {
            var go = new GameObject(i.ToString());
            var p = StackLayout.Position(i);
            go.transform.position = new Vector3(p, 0f);
            if (StackLayout.IsCircle(i)) go.AddComponent<CircleCollider2D>().radius = StackLayout.Radius;
            else go.AddComponent<BoxCollider2D>().size = new Vector2(StackLayout.BoxSize);
            // Zero drag matches the raw scene, which sets no damping on its bodies.
            go.AddComponent<Rigidbody2D>().angularDrag = 0f;
        }
        System = _host.Host.GetSystem<PhysicsSystem>()!;
        System.Flush();
    }

    public PhysicsSystem System { get; }

    /// <summary>One physics step as the host runs it in a fixed step.</summary>
    public void Step() => System.OnFixedStep(StackLayout.Dt);

    /// <summary>One whole headless frame (1/60 s: exactly one fixed step).</summary>
    public void Frame() => _host.RunFrames(1);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Adds no Rigidbody2D, unlike the falling bodies.
    /// </summary>
    private static void AddStatic(string name, Vector2 center, Vector2 size)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(center, 0f);
        go.AddComponent<BoxCollider2D>().size = size;
    }
}
