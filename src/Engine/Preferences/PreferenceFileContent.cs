namespace Engine.Preferences;

/// <summary>What could be read from a preference file.</summary>
internal sealed class PreferenceFileContent
{
    /// <summary>Entries read, in file order (a later duplicate replaces an earlier one when applied).</summary>
    public List<KeyValuePair<string, PreferenceValue>> Entries { get; } = new();

    /// <summary>Keys met so far, to notice one given twice.</summary>
    public HashSet<string> SeenKeys { get; } = new(StringComparer.Ordinal);

    /// <summary>Parts of the file that were skipped (a malformed entry, an unknown field), one text each.</summary>
    public List<string> Problems { get; } = new();

    /// <summary>Why reading stopped before the end (not JSON, cut short), or null when the whole file was read.</summary>
    public string? Damage { get; set; }
}
