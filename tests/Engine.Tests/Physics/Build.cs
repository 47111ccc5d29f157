/*
 * Assembles named game objects for the 2D physics tests. Ball and Box create an object, place it
 * in the z = 0 plane, attach a collider and return it, so that a test can add receivers or fetch
 * the body. Ball comes with a Rigidbody2D, Box gets one only on request, and Floor is a Box
 * without one.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>Small physics scenes for the tests.</summary>
internal static class Build
{
    public static GameObject Ball(string name, Vector2 at, float radius = 0.3f, int layer = 0, bool simulated = true)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = new Vector3(at, 0f);
        go.AddComponent<CircleCollider2D>().radius = radius;
        go.AddComponent<Rigidbody2D>().simulated = simulated;
        return go;
    }

    public static GameObject Box(string name, Vector2 at, Vector2 size, int layer = 0, bool body = false)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = new Vector3(at, 0f);
        go.AddComponent<BoxCollider2D>().size = size;
        if (body) go.AddComponent<Rigidbody2D>();
        return go;
    }

    /// <summary>A static floor whose top is at y = 0.</summary>
    public static GameObject Floor(int layer = 0, string name = "floor") => Box(name, new Vector2(0f, -0.5f), new Vector2(40f, 1f), layer);

    public static GameObject Edge(string name, Vector2 from, Vector2 to)
    {
        var go = new GameObject(name);
        // The object stays where the constructor put it, so from and to alone decide where the
        // edge lies.
        go.AddComponent<EdgeCollider2D>().points = [from, to];
        return go;
    }

    public static Vector2 Position(GameObject go) => new(go.transform.position.X, go.transform.position.Y);
}
