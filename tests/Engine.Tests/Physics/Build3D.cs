/*
 * Assembles named objects with one 3D collider each, and turns query results into text. Box and
 * Sphere return the collider, whose gameObject leads back to the object.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics.Physics3D;

namespace Engine.Tests.Physics;

/// <summary>Small 3D physics scenes for the tests.</summary>
internal static class Build3D
{
    public static BoxCollider Box(string name, Vector3 at, Vector3 size, int layer = 0, bool body = false, bool kinematic = false)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = at;
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        if (body) go.AddComponent<Rigidbody>().isKinematic = kinematic;
        return box;
    }

    public static SphereCollider Sphere(string name, Vector3 at, float radius, int layer = 0)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = at;
        var sphere = go.AddComponent<SphereCollider>();
        sphere.radius = radius;
        return sphere;
    }

    /// <summary>
    /// Reads just the first count slots, since a reused buffer can hold results of an earlier query
    /// behind them. Ordinal sorting makes the text independent of the order found: crate and cube
    /// give "crate,cube" either way.
    /// </summary>
    public static string Names(Collider?[] results, int count)
    {
        var names = new List<string>();
        for (var i = 0; i < count; i++) names.Add(results[i]!.gameObject.name);
        names.Sort(StringComparer.Ordinal);
        return string.Join(",", names);
    }
}
