namespace Engine.Preferences;

/// <summary>Preference store that lives in memory only (tests, and the default before the host sets a store).</summary>
public sealed class MemoryPreferenceStore : PreferenceStoreBase
{
    /// <summary>Number of times <see cref="Save"/> was called.</summary>
    public int SaveCount { get; private set; }

    public override void Save()
    {
        SaveCount++;
        IsDirty = false;
    }
}
