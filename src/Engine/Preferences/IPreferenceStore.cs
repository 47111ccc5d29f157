namespace Engine.Preferences;

/// <summary>
/// Named int, float and string values kept between runs. A key holds one value of one kind; setting a value of
/// another kind replaces it. A getter asked for a key that is missing, or that holds a value of another kind,
/// answers its default. Main thread only.
/// </summary>
public interface IPreferenceStore
{
    /// <summary>True when a value was changed since the last load or save.</summary>
    bool IsDirty { get; }

    /// <summary>Goes up by one with every change of a value; the host saves after a frame that changed it.</summary>
    int Version { get; }

    int GetInt(string key, int defaultValue = 0);
    float GetFloat(string key, float defaultValue = 0f);
    string GetString(string key, string defaultValue = "");

    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);

    /// <summary>True when the key holds a value of any kind.</summary>
    bool HasKey(string key);

    void DeleteKey(string key);
    void DeleteAll();

    /// <summary>Writes pending changes out (a no-op for stores that keep nothing). Failures are logged, never thrown.</summary>
    void Save();
}
