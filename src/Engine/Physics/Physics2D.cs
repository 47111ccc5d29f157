using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// Project-wide 2D physics settings (gravity, default material, layer collision matrix) and queries against
/// the world of the running host. Layer masks are bit masks of layer numbers (see LayerMask.GetMask).
/// </summary>
public static class Physics2D
{
    public const int AllLayers = ~0;

    private static readonly Vector2 DefaultGravity = new(0f, -9.81f);
    private static Vector2 s_gravity = DefaultGravity;
    private static PhysicsMaterial2D s_defaultMaterial = new("Default");

    internal static readonly LayerCollisionMatrix Matrix = new();

    /// <summary>World gravity, (0, -9.81) unless a scene sets it; applies from the next step.</summary>
    public static Vector2 gravity
    {
        get => s_gravity;
        set
        {
            if (AetherConvert.IsFinite(value)) s_gravity = value;
        }
    }

    /// <summary>Material of colliders that have none: friction 0.4, bounciness 0.</summary>
    public static PhysicsMaterial2D defaultMaterial
    {
        get => s_defaultMaterial;
        set
        {
            s_defaultMaterial = value ?? new PhysicsMaterial2D("Default");
            MaterialChangeCount++;
        }
    }

    /// <summary>Grows whenever a material changes or a collider's material or the default one is replaced.</summary>
    internal static int MaterialChangeCount { get; set; }

    /// <summary>Stops (or, with <paramref name="ignore"/> false, restores) collisions between two layers; from the next step.</summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) => Matrix.SetIgnore(layer1, layer2, ignore);

    public static bool GetIgnoreLayerCollision(int layer1, int layer2) => Matrix.GetIgnore(layer1, layer2);

    /// <summary>Bit mask of the layers that <paramref name="layer"/> collides with.</summary>
    public static int GetLayerCollisionMask(int layer) => (int)Matrix.MaskFor(layer);

    /// <summary>The first collider whose shape contains <paramref name="point"/>, among the layers in the mask.</summary>
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = AllLayers) =>
        PhysicsSystem.Current?.Queries.OverlapPoint(point, layerMask);

    /// <summary>The first collider that overlaps the circle, among the layers in the mask.</summary>
    public static Collider2D? OverlapCircle(Vector2 point, float radius, int layerMask = AllLayers) =>
        PhysicsSystem.Current?.Queries.OverlapCircle(point, radius, layerMask);

    /// <summary>The first collider that overlaps the box (centre, size, rotation in degrees), among the layers in the mask.</summary>
    public static Collider2D? OverlapBox(Vector2 point, Vector2 size, float angle, int layerMask = AllLayers) =>
        PhysicsSystem.Current?.Queries.OverlapBox(point, size, angle, layerMask);

    /// <summary>
    /// The nearest collider along the ray, among the layers in the mask. A ray that starts inside a collider hits
    /// it at distance 0. An unlimited ray is cast over 100 000 units.
    /// </summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = AllLayers) =>
        PhysicsSystem.Current?.Queries.Raycast(origin, direction, distance, layerMask) ?? default;

    /// <summary>Restores the defaults (gravity, default material, collision matrix); part of the engine's static reset.</summary>
    public static void Reset()
    {
        s_gravity = DefaultGravity;
        s_defaultMaterial = new PhysicsMaterial2D("Default");
        Matrix.Reset();
    }
}
