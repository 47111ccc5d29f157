namespace Engine.Preferences;

/// <summary>
/// Writes the preference store out at the end of every frame that changed it, so a value set in a frame is on disk
/// when that frame ends and a game killed right after it loses nothing. A save that failed is tried again after
/// the next change, not every frame.
/// </summary>
internal sealed class PreferenceAutosave
{
    private IPreferenceStore? _store;
    private int _version;

    /// <summary>Runs last in the frame, after the end-of-frame waits.</summary>
    public void EndOfFrame()
    {
        var store = PlayerPrefs.Store;
        if (ReferenceEquals(store, _store) && store.Version == _version) return;
        _store = store;
        _version = store.Version;
        if (store.IsDirty) store.Save();
    }
}
