using System.Globalization;
using Engine.Diagnostics;
using Engine.Preferences;
using Vantorel.Standard.Data;

namespace Vantorel.Standard.Names;

/// <summary>
/// Which positions of one name list were handed out, kept under a stored key as decimal indices joined by ",",
/// in the order of use, and the list of positions not handed out yet, in ascending order. The unused list is
/// built from the stored record on first use; a record that cannot be read is reset to "" with one warning.
/// </summary>
internal sealed class UsedNameRecord(string key)
{
    private List<int>? _unused;

    public string Key { get; } = key;

    /// <summary>The stored record; "" before any name was handed out.</summary>
    public string Stored
    {
        get => PlayerPrefs.GetString(Key, "");
        set => PlayerPrefs.SetString(Key, value);
    }

    /// <summary>The unused positions of a list of <paramref name="count"/> names: built on first use, refilled with
    /// every position (and the record cleared) whenever it is empty, also right after a build from a record that
    /// lists every position, so a draw always has a position to take.</summary>
    public List<int> Unused(int count)
    {
        _unused ??= Build(count);
        if (_unused.Count == 0) Refill(count);
        return _unused;
    }

    /// <summary>Strikes <paramref name="num"/> from the unused list and appends it to the stored record.</summary>
    public void Add(int num)
    {
        _unused?.Remove(num);
        var text = num.ToString(CultureInfo.InvariantCulture);
        var stored = Stored;
        Stored = stored.Length == 0 ? text : stored + "," + text;
    }

    /// <summary>Forgets the unused list (a new process builds it again from the record).</summary>
    public void Forget() => _unused = null;

    private List<int> Build(int count)
    {
        List<int> used;
        try
        {
            used = DataManager.StringToIntList(Stored);
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            Log.Warning($"IoGameManager: the stored \"{Key}\" is not a comma list of integers ({e.Message}); it is reset and every name counts as unused");
            Stored = "";
            used = new List<int>();
        }
        var unused = new List<int>(count);
        for (var i = 0; i < count; i++)
        {
            if (!used.Remove(i)) unused.Add(i);
        }
        return unused;
    }

    private void Refill(int count)
    {
        Stored = "";
        for (var i = 0; i < count; i++) _unused!.Add(i);
    }
}
