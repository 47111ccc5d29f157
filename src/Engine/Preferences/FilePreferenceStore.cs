using System.Globalization;
using Engine.Diagnostics;
using Engine.Platform;

namespace Engine.Preferences;

/// <summary>
/// Preference store kept in one JSON file. The file is read once at construction; <see cref="Save"/> writes a
/// temporary file beside it, flushes it to disk and renames it over the old one, so a crash leaves either the
/// old file or the new one. A file that cannot be read is moved aside as a backup and the store starts empty;
/// a file that is only partly readable is copied aside and the readable values are kept. Something other than a
/// regular file at the path (a FIFO, a device) is neither read nor replaced: the store starts empty and every save
/// fails as for a file that cannot be written. Main thread only.
/// </summary>
public sealed class FilePreferenceStore : PreferenceStoreBase
{
    public const string DefaultFileName = "prefs.json";

    private readonly Func<DateTime> _utcNow;
    private string? _notAFile;

    /// <param name="filePath">The preference file; its folder is created on the first save.</param>
    /// <param name="utcNow">Clock for backup names; the system clock when null.</param>
    public FilePreferenceStore(string filePath, Func<DateTime>? utcNow = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        FilePath = Path.GetFullPath(filePath);
        _utcNow = utcNow ?? (() => DateTime.UtcNow);
        LoadFile();
    }

    /// <summary>The store kept as <see cref="DefaultFileName"/> in the user's data folder.</summary>
    public static FilePreferenceStore InFolder(UserDataFolder folder) => new(Path.Combine(folder.Path, DefaultFileName));

    public string FilePath { get; }

    /// <summary>The temporary file a save writes before it renames it over <see cref="FilePath"/>.</summary>
    public string TempPath => FilePath + ".tmp";

    /// <summary>Where a damaged file was kept at load, or null when the file loaded cleanly.</summary>
    public string? BackupPath { get; private set; }

    /// <summary>Why the last save or check could not write the file, or null after one that worked.</summary>
    public string? WriteProblem { get; private set; }

    /// <summary>Writes the values out when anything changed. A failure leaves the store dirty and is logged once,
    /// until a save works again.</summary>
    public override void Save()
    {
        if (IsDirty) Write();
    }

    /// <summary>
    /// Writes the file now, changed or not, the way every save does (folder, temporary file, rename over the
    /// file), so a folder or file that cannot be written is found at start rather than at quit. Answers why it
    /// failed, or null.
    /// </summary>
    public string? CheckWritable()
    {
        Write();
        return WriteProblem;
    }

    private void Write()
    {
        try
        {
            if (_notAFile is not null) throw new IOException(_notAFile);
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                PreferenceFileWriter.Write(stream, Snapshot());
                stream.Flush(flushToDisk: true);
            }
            File.Move(TempPath, FilePath, overwrite: true);
            IsDirty = false;
            WriteProblem = null;
            if (Log.IsEnabled(LogLevel.Debug)) Log.Debug($"Preferences saved to '{FilePath}'");
        }
        catch (Exception e)
        {
            if (WriteProblem is null) Log.Error($"Preferences: could not save '{FilePath}': {e.Message}; progress and settings are not kept");
            WriteProblem = e.Message;
            TryDelete(TempPath);
        }
    }

    private void LoadFile()
    {
        // A temporary file left by a save that was cut off is never the current data.
        TryDelete(TempPath);
        if (FileKind.NotRegular(FilePath) is { } kind)
        {
            // Reading a FIFO would block until something writes to it; it is left as it stands.
            _notAFile = $"it is {kind}, not a regular file";
            Log.Warning($"Preferences: '{FilePath}' is {kind}, not a regular file; it is neither read nor replaced; starting with defaults");
            return;
        }
        if (!File.Exists(FilePath)) return;

        byte[] data;
        try
        {
            data = File.ReadAllBytes(FilePath);
        }
        catch (Exception e)
        {
            // Moved aside, so the first save (the start-up check) cannot replace what may still be good data.
            BackupPath = MoveAside();
            Log.Warning($"Preferences: cannot read '{FilePath}': {e.Message}; " +
                        $"{(BackupPath is null ? "no backup could be made" : $"kept at '{BackupPath}'")}; starting with defaults");
            return;
        }

        var content = PreferenceFileReader.Read(data);
        foreach (var (key, value) in content.Entries) Load(key, value);
        foreach (var problem in content.Problems) Log.Warning($"Preferences: '{FilePath}': {problem}");

        if (content.Damage is not null && Count == 0)
        {
            BackupPath = MoveAside();
            Log.Warning($"Preferences: '{FilePath}' is unreadable ({content.Damage}); " +
                        $"{Kept()}; started with defaults");
        }
        else if (content.Damage is not null || content.Problems.Count > 0)
        {
            // Keep what was read; the next save writes a clean file, the copy keeps the original.
            BackupPath = CopyAside();
            IsDirty = true;
            var what = content.Damage is null ? $"{content.Problems.Count} part(s) skipped" : $"{content.Damage}; kept the {Count} value(s) before it";
            Log.Warning($"Preferences: '{FilePath}' is damaged ({what}); {Kept()}");
        }

        string Kept() => BackupPath is null ? "no backup could be made" : $"backup at '{BackupPath}'";
    }

    private string? MoveAside() => Aside(File.Move);

    private string? CopyAside() => Aside(File.Copy);

    private string? Aside(Action<string, string> transfer)
    {
        try
        {
            var stamp = _utcNow().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
            var backup = $"{FilePath}.corrupt-{stamp}";
            for (var n = 1; File.Exists(backup); n++) backup = $"{FilePath}.corrupt-{stamp}-{n}";
            transfer(FilePath, backup);
            return backup;
        }
        catch (Exception e)
        {
            Log.Warning($"Preferences: could not back up '{FilePath}': {e.Message}");
            return null;
        }
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch { /* nothing left to do; the next save overwrites it */ }
    }
}
