/*
 * Maps NaN and the two infinities to fixed words and back, so preference files can hold them as
 * JSON strings.
 */
namespace Engine.Preferences;

/// <summary>Text forms of the floats JSON numbers cannot hold.</summary>
internal static class FloatLiterals
{
    public const string NaN = "NaN";
    public const string PositiveInfinity = "Infinity";
    public const string NegativeInfinity = "-Infinity";

    /// <summary>
    /// Expects a non-finite value; a finite 0 would come out as "-Infinity".
    /// </summary>
    public static string Format(float value) =>
        float.IsNaN(value) ? NaN : value > 0 ? PositiveInfinity : NegativeInfinity;

    /// <summary>
    /// Matching is exact and case-sensitive: "nan", "1.5" and null answer false with 0.
    /// </summary>
    public static bool TryParse(string? text, out float value)
    {
        switch (text)
        {
            case NaN: value = float.NaN; return true;
            case PositiveInfinity: value = float.PositiveInfinity; return true;
            case NegativeInfinity: value = float.NegativeInfinity; return true;
            default: value = 0f; return false;
        }
    }
}
