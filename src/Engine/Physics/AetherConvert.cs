using System.Numerics;
using System.Runtime.CompilerServices;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine.Physics;

/// <summary>
/// The one place that converts between the physics library's types and the engine's: System.Numerics vectors,
/// degrees at the API and radians inside the simulation.
/// </summary>
internal static class AetherConvert
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static AVector2 ToAether(this Vector2 v) => new(v.X, v.Y);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static AVector2 ToAether2(this Vector3 v) => new(v.X, v.Y);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector2 ToNumerics(this AVector2 v) => new(v.X, v.Y);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float ToRadians(float degrees) => degrees * Deg2Rad;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float ToDegrees(float radians) => radians * Rad2Deg;

    /// <summary>Angle about z (radians) of a rotation; for a tilted rotation, the angle of its rotated x axis in the xy plane.</summary>
    public static float ZAngle(Quaternion q)
    {
        // Rotated unit x, projected onto the xy plane.
        float x = 1f - 2f * (q.Y * q.Y + q.Z * q.Z);
        float y = 2f * (q.X * q.Y + q.W * q.Z);
        return MathF.Atan2(y, x);
    }

    /// <summary>A rotation about z by the given angle in radians.</summary>
    public static Quaternion FromZAngle(float radians)
    {
        float h = radians * 0.5f;
        return new Quaternion(0f, 0f, MathF.Sin(h), MathF.Cos(h));
    }

    /// <summary>Whether a rotation turns about z only (no tilt or mirroring about x or y).</summary>
    public static bool IsFlat(Quaternion q) => MathF.Abs(q.X) < 1e-6f && MathF.Abs(q.Y) < 1e-6f;

    public static bool IsFinite(Vector2 v) => float.IsFinite(v.X) && float.IsFinite(v.Y);
}
