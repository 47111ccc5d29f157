namespace Vantorel.Standard.Extensions;

public static partial class TimeExtensions
{
    /// <summary>
    /// Durations as table keys: equal only when their values are exactly equal, hashed as the runtime hashes a
    /// float (0 and -0 alike). NaN equals NaN, so a NaN duration is kept once instead of once per request.
    /// </summary>
    public sealed class FloatComparer : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => x.Equals(y);

        public int GetHashCode(float obj) => obj.GetHashCode();
    }
}
