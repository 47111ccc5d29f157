namespace Engine.Preferences;

/// <summary>
/// Holds back <see cref="PlayerPrefs.Save"/> calls until it is disposed, then saves once when any came in, so
/// values that belong together (a reward's gold, its stamp and its count) reach the file in one write. Holds nest;
/// the outermost one saves.
/// </summary>
public readonly struct SaveHold : IDisposable
{
    private readonly bool _active;

    internal SaveHold(bool active) => _active = active;

    public void Dispose()
    {
        if (_active) PlayerPrefs.EndHold();
    }
}
