namespace Engine.Preferences;

/// <summary>Kind of a stored preference value.</summary>
public enum PreferenceKind
{
    Int,
    Float,
    String,
}
