/*
 * Tests the preference store that keeps its values in a JSON file: exact round trips, atomic
 * saves, reporting of unwritable places, and recovery from damaged files. The usual path is to
 * prepare the file or set values, save, then open a second store on the same path and compare, so
 * that results come from disk and not from memory. Captured log lines show what was reported. Each
 * test has its own directory, and a fixed clock makes backup names predictable.
 */
using System.Text;
using Engine.Diagnostics;
using Engine.Preferences;
using Engine.Testing;
using Engine.Tests.Platform;

namespace Engine.Tests.Preferences;

[Collection(ProcessStateCollection.Name)]
public sealed class FilePreferenceStoreTests : IDisposable
{
    /// <summary>
    /// Backup names contain this time to the second, so it appears below as "20261230-063000".
    /// </summary>
    private static readonly DateTime Stamp = new(2026, 12, 30, 6, 30, 0, DateTimeKind.Utc);
    private readonly TempDirectory _dir = new("prefs");
    private readonly LogCapture _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _dir.Dispose();
    }

    private string PrefsPath => _dir.File(FilePreferenceStore.DefaultFileName);

    /// <summary>
    /// Each call loads the file afresh, so a second store sees only what the first one saved.
    /// </summary>
    private FilePreferenceStore Open() => new(PrefsPath, () => Stamp);

    /// <summary>
    /// Includes values that lose digits under short formatting, the limits of the type, negative
    /// zero, and the three values that JSON numbers cannot express.
    /// </summary>
    public static TheoryData<float> Floats => new()
    {
        0.1f, 1f / 3f, -2.5f, 1e-7f, 123456.79f, float.Epsilon, float.MaxValue, float.MinValue, -0f,
        float.NaN, float.PositiveInfinity, float.NegativeInfinity,
    };

    [Theory]
    [MemberData(nameof(Floats))]
    public void FloatsRoundTripBitForBitUnderACommaDecimalCulture(float value)
    {
        using (new CommaDecimalCulture())
        {
            var store = Open();
            store.SetFloat("f", value);
            store.Save();

            var reloaded = Open();
            // Compares bits because NaN is not equal to itself and -0 equals 0, so an ordinary
            // comparison would reject the one and miss a lost sign on the other. The default 42
            // would show up if the key were missing.
            Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(reloaded.GetFloat("f", 42f)));
            Assert.False(reloaded.IsDirty);
        }
        Assert.Empty(_log.Warnings);
    }

    [Fact]
    public void IntsAndStringsRoundTripAndTheFileUsesInvariantNumbers()
    {
        using (new CommaDecimalCulture())
        {
            var store = Open();
            store.SetInt("min", int.MinValue);
            store.SetInt("max", int.MaxValue);
            store.SetFloat("half", 0.5f);
            store.SetString("empty", "");
            // Covers characters that JSON must escape, text outside ASCII, and an emoji that takes
            // two UTF-16 units.
            store.SetString("tricky", "quote \" back\\slash\nnew line, tab\t, 이름, emoji \U0001F600");
            store.SetString("", "empty key");
            store.Save();

            var reloaded = Open();
            Assert.Equal(int.MinValue, reloaded.GetInt("min"));
            Assert.Equal(int.MaxValue, reloaded.GetInt("max"));
            Assert.Equal("", reloaded.GetString("empty", "default"));
            Assert.Equal(store.GetString("tricky"), reloaded.GetString("tricky"));
            Assert.Equal("empty key", reloaded.GetString(""));
            // Six counts the empty key as a key like the others.
            Assert.Equal(6, reloaded.Count);
        }
        var text = File.ReadAllText(PrefsPath);
        // The comma culture was active during the save, yet the file must use a point; "0,5" would
        // not be a valid JSON number.
        Assert.Contains("\"half\": 0.5", text);
        Assert.DoesNotContain("0,5", text);
    }

    [Fact]
    public void SavingRenamesItsTemporaryFileAndOnlyWritesWhenChanged()
    {
        // Stands for a save that was interrupted before its rename. Opening the store has to
        // delete it, and must not read it as preferences.
        File.WriteAllText(PrefsPath + ".tmp", "{\"int\": {\"half-written\": ");
        var store = Open();
        Assert.Empty(_dir.FileNames());

        store.SetInt("a", 1);
        store.Save();
        store.SetInt("a", 2);
        store.Save();
        Assert.Equal(new[] { "prefs.json" }, _dir.FileNames());
        Assert.False(store.IsDirty);

        var written = File.GetLastWriteTimeUtc(PrefsPath);
        // Moves the time back an hour so that a rewrite would show even if it came within the same
        // clock tick as the first save. Setting "a" to the 2 it already has leaves the store
        // clean, and Save then must not touch the file.
        File.SetLastWriteTimeUtc(PrefsPath, written.AddHours(-1));
        store.SetInt("a", 2);
        store.Save();
        Assert.Equal(written.AddHours(-1), File.GetLastWriteTimeUtc(PrefsPath));
        Assert.Equal(2, Open().GetInt("a"));
    }

    [Fact]
    public void ASaveThatCannotWriteIsLoggedAndStaysDirty()
    {
        File.WriteAllText(_dir.File("blocker"), "a file where the folder should be");
        var store = new FilePreferenceStore(Path.Combine(_dir.Path, "blocker", "prefs.json"));
        store.SetInt("a", 1);

        store.Save();

        // Staying dirty keeps the unsaved change pending, so a later Save can still write it.
        Assert.True(store.IsDirty);
        Assert.True(_log.Sink.Contains("could not save", LogLevel.Error));
        Assert.True(_log.Sink.Contains("blocker"));
    }

    [SkippableTheory]
    [InlineData("a file where the folder should be")]
    [InlineData("a folder where the file should be")]
    [InlineData("a folder under /proc")]
    public void AStoreThatCannotWriteSaysSoAtTheCheckAndLogsItOnceHoweverOftenItSaves(string place)
    {
        // Each obstacle is put in place before the store is built. The first blocks the parent
        // folder, the second occupies the file's own path, and the third lies in a file system
        // where folders cannot be created.
        var path = place switch
        {
            "a file where the folder should be" => Blocked(_dir.File("blocker"), () => File.WriteAllText(_dir.File("blocker"), "x")),
            "a folder where the file should be" => Blocked(PrefsPath, () => Directory.CreateDirectory(PrefsPath)),
            _ => "/proc/linedrop-test/prefs.json",
        };
        Skip.If(path.StartsWith("/proc/") && !Directory.Exists("/proc/self"), "no /proc on this system");
        var store = new FilePreferenceStore(path);

        // CheckWritable returns null when writing works and a description of the problem
        // otherwise.
        Assert.NotNull(store.CheckWritable());
        for (var i = 1; i <= 3; i++)
        {
            // A new value each round gives each Save something to write, so all three attempts
            // fail, but only the first may log an error.
            store.SetInt("a", i);
            store.Save();
        }

        Assert.True(store.IsDirty);
        Assert.NotNull(store.WriteProblem);
        Assert.Single(_log.Sink.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("could not save"));
    }

    [Fact]
    public void TheCheckWritesTheFileAtOnceAndASaveThatWorksAgainClearsTheProblem()
    {
        // The store is empty and unchanged here, so the file exists afterwards because of the
        // check and not because of a pending change.
        Assert.Null(Open().CheckWritable());
        Assert.True(File.Exists(PrefsPath));

        var blocker = _dir.File("blocker");
        File.WriteAllText(blocker, "x");
        var store = new FilePreferenceStore(Path.Combine(blocker, "prefs.json"));
        Assert.NotNull(store.CheckWritable());
        // With the blocker gone, the next Save can create a folder of that name and put the file
        // in it.
        File.Delete(blocker);
        store.SetInt("a", 1);
        store.Save();

        Assert.Null(store.WriteProblem);
        Assert.False(store.IsDirty);
        Assert.Equal(1, new FilePreferenceStore(Path.Combine(blocker, "prefs.json")).GetInt("a"));
    }

    // The preference file's path below a blocker that the action puts in place.
    private static string Blocked(string blocker, Action place)
    {
        place();
        // When the blocker is the preference file's own path, as in the folder case, that path is
        // returned. Otherwise the file is placed beneath the blocker, where it cannot be created.
        return blocker.EndsWith(FilePreferenceStore.DefaultFileName) ? blocker : Path.Combine(blocker, FilePreferenceStore.DefaultFileName);
    }

    // Files that are not the layout at all: moved aside, store starts empty.
    [Theory]
    [InlineData("", "empty")]
    [InlineData("   \n", "empty")]
    [InlineData("not json", "invalid JSON at line 1")]
    [InlineData("[1, 2]", "an array")]
    [InlineData("\"text\"", "a string")]
    [InlineData("{\"int\": ", "invalid JSON")]
    public void AnUnreadableFileIsMovedAsideAndTheStoreStartsEmpty(string content, string reason)
    {
        File.WriteAllText(PrefsPath, content);

        var store = Open();

        Assert.Equal(0, store.Count);
        Assert.False(store.IsDirty);
        // Follows from the fixed clock: 30 December 2026, 06:30:00.
        var backup = PrefsPath + ".corrupt-20261230-063000";
        Assert.Equal(backup, store.BackupPath);
        Assert.Equal(content, File.ReadAllText(backup));
        // The bad file is moved, not copied, so the next start finds no file and does not report
        // it again.
        Assert.False(File.Exists(PrefsPath));
        var warning = Assert.Single(_log.Warnings);
        Assert.Contains(PrefsPath, warning);
        Assert.Contains(reason, warning);
        Assert.Contains(backup, warning);
    }

    // Files that are partly readable: every readable value kept, the original copied aside, a clean rewrite pending.
    [Theory]
    [InlineData("{\"version\": 1, \"int\": {\"a\": 1, \"b\": 2}, \"string\": {\"c\": \"x", "a,b", "invalid JSON")]
    [InlineData("{\"int\": {\"a\": 1}, \"float\": {\"f\": 0.5}, \"string\": {\"c\": \"x\"}} trailing", "a,f,c", "invalid JSON")]
    [InlineData("{\"int\": {\"a\": \"5\", \"b\": 2, \"c\": 1.5, \"d\": {\"x\": 1}, \"e\": 99999999999}}", "b", "\"a\"|\"c\"|\"d\"|\"e\"")]
    [InlineData("{\"float\": {\"f\": \"abc\", \"g\": 0.5, \"h\": 1e40, \"i\": [1]}, \"string\": {\"s\": 3, \"t\": \"ok\", \"n\": null}}", "g,t", "\"f\"|\"h\"|\"i\"|\"s\"|\"n\"")]
    [InlineData("{\"int\": 5, \"float\": {\"g\": 0.5}, \"extra\": {\"a\": 1}}", "g", "section \"int\"|\"extra\"")]
    [InlineData("{\"int\": {\"Gold\": 5}, \"string\": {\"Gold\": \"x\", \"Name\": \"P\"}}", "Gold,Name", "\"Gold\" appears more than once")]
    [InlineData("\uFEFF{\"version\": 2, /* hand edit */ \"int\": {\"a\": 1,},}", "a", "version")]
    public void APartlyReadableFileKeepsEveryReadableValue(string content, string keptKeys, string namedInWarnings)
    {
        // Written without an added byte order mark, so the file holds exactly the row's text and
        // the byte comparison with the backup is fair. The last row brings its own mark.
        File.WriteAllText(PrefsPath, content, new UTF8Encoding(false));

        var store = Open();

        // In the third row "a" is a string, "c" a fraction, "d" an object and "e" = 99999999999 is
        // beyond int, so only "b" = 2 survives. In the first row the text breaks off inside "c",
        // and the complete "a" and "b" before it are kept.
        Assert.Equal(keptKeys.Split(',').Order(StringComparer.Ordinal), store.Keys.Order(StringComparer.Ordinal));
        // Dirty although nothing was set: the next Save has to replace the damaged file with a
        // clean one.
        Assert.True(store.IsDirty);
        Assert.Equal(File.ReadAllBytes(store.BackupPath!), new UTF8Encoding(false).GetBytes(content));
        Assert.All(_log.Warnings, w => Assert.Contains(PrefsPath, w));
        // The expected names are separated by "|", and each must occur in at least one warning, so
        // no dropped value goes unreported.
        foreach (var name in namedInWarnings.Split('|'))
            Assert.Contains(_log.Warnings, w => w.Contains(name, StringComparison.Ordinal));

        store.Save();
        // Clears the warnings of the first load, so the final check covers only the reload of the
        // rewritten file.
        _log.Sink.Clear();
        var reloaded = Open();
        Assert.Equal(store.Keys.Order(StringComparer.Ordinal), reloaded.Keys.Order(StringComparer.Ordinal));
        Assert.Null(reloaded.BackupPath);
        Assert.Empty(_log.Warnings);
    }

    [Fact]
    public void BackupsOfTheSameSecondGetDistinctNames()
    {
        File.WriteAllText(PrefsPath, "broken");
        // Both backups get the same time stamp from the fixed clock. Without distinct names the
        // second would collide with the first and one of the two contents would be lost.
        var first = Open().BackupPath;
        File.WriteAllText(PrefsPath, "broken again");
        var second = Open().BackupPath;

        Assert.NotEqual(first, second);
        Assert.Equal("broken", File.ReadAllText(first!));
        Assert.Equal("broken again", File.ReadAllText(second!));
    }
}
