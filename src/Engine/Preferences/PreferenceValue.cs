namespace Engine.Preferences;

/// <summary>One stored value with its kind; only the field of that kind is meaningful.</summary>
public readonly record struct PreferenceValue(PreferenceKind Kind, int Int, float Float, string? String)
{
    public static PreferenceValue FromInt(int value) => new(PreferenceKind.Int, value, 0f, null);
    public static PreferenceValue FromFloat(float value) => new(PreferenceKind.Float, 0, value, null);
    public static PreferenceValue FromString(string value) => new(PreferenceKind.String, 0, 0f, value);

    /// <summary>Same kind and same value; floats compare by bit pattern so NaN and -0 count as themselves.</summary>
    public bool SameAs(PreferenceValue other) => Kind == other.Kind && Kind switch
    {
        PreferenceKind.Int => Int == other.Int,
        PreferenceKind.Float => BitConverter.SingleToInt32Bits(Float) == BitConverter.SingleToInt32Bits(other.Float),
        _ => string.Equals(String, other.String, StringComparison.Ordinal),
    };
}
