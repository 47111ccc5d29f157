namespace Engine.Preferences;

/// <summary>
/// Static access to the current preference store. Until the host installs its store (the file store in the
/// desktop game) values go to an in-memory store.
/// </summary>
public static class PlayerPrefs
{
    private static IPreferenceStore _store = new MemoryPreferenceStore();
    private static int _holds;
    private static bool _saveHeld;

    /// <summary>The store every call goes to; the host sets it at start-up.</summary>
    public static IPreferenceStore Store
    {
        get => _store;
        set => _store = value ?? throw new ArgumentNullException(nameof(value), "Set a store, or call PlayerPrefs.Reset() for a fresh memory store.");
    }

    public static int GetInt(string key, int defaultValue = 0) => _store.GetInt(key, defaultValue);
    public static float GetFloat(string key, float defaultValue = 0f) => _store.GetFloat(key, defaultValue);
    public static string GetString(string key, string defaultValue = "") => _store.GetString(key, defaultValue);
    public static void SetInt(string key, int value) => _store.SetInt(key, value);
    public static void SetFloat(string key, float value) => _store.SetFloat(key, value);
    public static void SetString(string key, string value) => _store.SetString(key, value);
    public static bool HasKey(string key) => _store.HasKey(key);
    public static void DeleteKey(string key) => _store.DeleteKey(key);
    public static void DeleteAll() => _store.DeleteAll();
    /// <summary>Writes pending changes out; inside a <see cref="HoldSaves"/> block the write waits for its end.</summary>
    public static void Save()
    {
        if (_holds > 0)
        {
            _saveHeld = true;
            return;
        }
        _store.Save();
    }

    /// <summary>Starts a block (dispose it to end it) whose saves become one save at its end.</summary>
    public static SaveHold HoldSaves()
    {
        _holds++;
        return new SaveHold(true);
    }

    internal static void EndHold()
    {
        if (_holds == 0 || --_holds > 0 || !_saveHeld) return;
        _saveHeld = false;
        _store.Save();
    }

    /// <summary>Replaces the store with a fresh, empty memory store (tests call this between runs).</summary>
    public static void Reset()
    {
        _store = new MemoryPreferenceStore();
        _holds = 0;
        _saveHeld = false;
    }
}
