using Engine.Preferences;

namespace Game.Tests.Fixtures;

/// <summary>
/// A preference store whose "file" is a dictionary written on each save, with a save that goes wrong on purpose:
/// from save number <see cref="CutAt"/> on, either that one save fails (the values stay pending, a later save
/// writes them) or the process is taken to be killed there (that save and every later one never reach the file).
/// </summary>
public sealed class CutOffStore : PreferenceStoreBase
{
    private readonly Dictionary<string, PreferenceValue> _file = new();

    /// <param name="file">What the file holds at the start.</param>
    public CutOffStore(IEnumerable<KeyValuePair<string, PreferenceValue>>? file = null)
    {
        foreach (var (key, value) in file ?? [])
        {
            _file[key] = value;
            Load(key, value);
        }
    }

    /// <summary>The save (1-based, counted from the start) that goes wrong; 0 for none.</summary>
    public int CutAt { get; set; }

    /// <summary>True: the process dies at that save; false: only that save fails.</summary>
    public bool Killed { get; set; }

    public int Saves { get; private set; }

    /// <summary>What the file holds now: what a restart would read.</summary>
    public IReadOnlyDictionary<string, PreferenceValue> File => _file;

    public override void Save()
    {
        Saves++;
        if (CutAt > 0 && (Saves == CutAt || (Killed && Saves > CutAt))) return;
        _file.Clear();
        foreach (var (key, value) in Snapshot()) _file[key] = value;
        IsDirty = false;
    }
}
