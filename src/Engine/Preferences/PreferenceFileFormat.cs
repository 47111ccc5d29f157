namespace Engine.Preferences;

/// <summary>
/// Layout of the preference file: one JSON object with a format version and one section per kind, each section
/// an object from key to value. Floats that JSON cannot hold as numbers (NaN, infinities) are written as text.
/// <code>{ "version": 1, "int": { "Gold": 120 }, "float": { "VolumeLoop": 0.75 }, "string": { "Name": "Player" } }</code>
/// </summary>
internal static class PreferenceFileFormat
{
    public const int Version = 1;
    public const string VersionField = "version";
    public const string IntSection = "int";
    public const string FloatSection = "float";
    public const string StringSection = "string";

    public static string SectionName(PreferenceKind kind) => kind switch
    {
        PreferenceKind.Int => IntSection,
        PreferenceKind.Float => FloatSection,
        _ => StringSection,
    };
}
