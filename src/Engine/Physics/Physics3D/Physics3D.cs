using System.Numerics;

namespace Engine.Physics.Physics3D;

/// <summary>
/// Project-wide 3D physics settings and queries against the 3D world of the running host. Layer masks are bit
/// masks of layer numbers (see LayerMask.GetMask); a collider's layer is its object's. The queries write into
/// arrays the caller keeps and allocate nothing.
/// </summary>
public static class Physics3D
{
    public const int AllLayers = ~0;

    /// <summary>Length used for a ray without a limit.</summary>
    public const float UnlimitedRayLength = 100_000f;

    private static readonly Vector3 DefaultGravity = new(0f, -9.81f, 0f);
    private static Vector3 s_gravity = DefaultGravity;

    /// <summary>World gravity, (0, -9.81, 0) unless a scene sets it; applies from the next step.</summary>
    public static Vector3 gravity
    {
        get => s_gravity;
        set
        {
            if (JitterConvert.IsFinite(value)) s_gravity = value;
        }
    }

    /// <summary>
    /// The colliders that overlap the box (centre, half extents, orientation), among the layers in the mask, at
    /// most as many as <paramref name="results"/> holds. Returns how many were written from the first slot on.
    /// </summary>
    public static int OverlapBoxNonAlloc(Vector3 center, Vector3 halfExtents, Collider?[] results, Quaternion orientation, int layerMask = AllLayers) =>
        PhysicsSystem3D.Current?.Queries.OverlapBox(center, halfExtents, orientation, results, layerMask) ?? 0;

    /// <summary>The colliders that overlap the sphere, among the layers in the mask; as <see cref="OverlapBoxNonAlloc"/>.</summary>
    public static int OverlapSphereNonAlloc(Vector3 position, float radius, Collider?[] results, int layerMask = AllLayers) =>
        PhysicsSystem3D.Current?.Queries.OverlapSphere(position, radius, results, layerMask) ?? 0;

    /// <summary>
    /// The colliders the ray meets within <paramref name="maxDistance"/> (along the normalised direction), nearest
    /// first, at most as many as <paramref name="results"/> holds. A collider the ray starts inside is not met.
    /// Returns how many hits were written from the first slot on; later slots are left as they were.
    /// </summary>
    public static int RaycastNonAlloc(Vector3 origin, Vector3 direction, RaycastHit[] results, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers) =>
        PhysicsSystem3D.Current?.Queries.Raycast(origin, direction, results, maxDistance, layerMask) ?? 0;

    /// <summary>Restores the defaults; part of the engine's static reset.</summary>
    public static void Reset() => s_gravity = DefaultGravity;
}
