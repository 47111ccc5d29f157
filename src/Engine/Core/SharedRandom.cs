namespace Engine.Core;

/// <summary>
/// The engine's one shared random generator. Unseeded it is seeded by the system at start and after every static
/// reset; <see cref="InitState"/> makes its sequence repeatable. Main thread only.
/// </summary>
public static class SharedRandom
{
    private static System.Random s_random = new();

    static SharedRandom() => GameHost.RegisterStaticReset(() => s_random = new System.Random());

    /// <summary>A uniform integer with <paramref name="minInclusive"/> &lt;= n &lt; <paramref name="maxExclusive"/>;
    /// <paramref name="minInclusive"/> when the range is empty.</summary>
    public static int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : s_random.Next(minInclusive, maxExclusive);

    /// <summary>A uniform point inside the sphere of radius 1 about the origin.</summary>
    public static System.Numerics.Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var p = new System.Numerics.Vector3(
                s_random.NextSingle() * 2f - 1f, s_random.NextSingle() * 2f - 1f, s_random.NextSingle() * 2f - 1f);
            if (p.LengthSquared() <= 1f) return p;
        }
    }

    /// <summary>Restarts the sequence from <paramref name="seed"/>.</summary>
    public static void InitState(int seed) => s_random = new System.Random(seed);
}
