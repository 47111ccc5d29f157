/*
 * Checks the drawing of player names, countries and flags, including the record of used names kept
 * in PlayerPrefs. Create registers small lists as text resources and wakes a manager that reads
 * them, so preferences must be set before it is called. Source and DrawUntil turn the random draws
 * back into list entries, which lets tests count rounds per list. Seeded SharedRandom values keep
 * the statistical checks repeatable.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Platform;
using Engine.Preferences;
using Engine.Rendering;
using Engine.Testing;
using Vantorel.Standard.Device;
using Vantorel.Standard.Names;

namespace Vantorel.Standard.Tests.Names;

public class IoGameManagerTests : IDisposable
{
    /// <summary>
    /// The two lists share no entry, and no name begins with Player or ends in a digit or
    /// underscore; Source relies on this to trace a drawn name back.
    /// </summary>
    private static readonly string[] Made = ["Alda", "Brin", "Cato"];
    private static readonly string[] Generated = ["Dova", "Eiko", "Fenn", "Gale"];

    /// <summary>
    /// Not readonly, because the restart test disposes the host and puts a new one in its place.
    /// </summary>
    private TestHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>A manager over small name and country lists registered as local texts.</summary>
    private static IoGameManager Create(string made, string generated, string countries = "Chad\nPeru\nFiji",
        string common = "Peru", params Sprite[] flags)
    {
        // Registered below Data/, while the manager's fields hold the path without that prefix.
        Resources.Register("Data/T/Made", () => new TextAsset(made));
        Resources.Register("Data/T/Generated", () => new TextAsset(generated));
        Resources.Register("Data/T/Countries", () => new TextAsset(countries));
        Resources.Register("Data/T/Common", () => new TextAsset(common));
        var go = new GameObject("Io");
        // The lists are read on waking, so the file fields and the atlas must be set while the
        // object is inactive.
        go.SetActive(false);
        var manager = go.AddComponent<IoGameManager>();
        (manager.EnglishNamesMakeFile, manager.EnglishNamesGeneratedFile) = ("T/Made", "T/Generated");
        (manager.CountryNamesFile, manager.CountryNamesHighFile) = ("T/Countries", "T/Common");
        if (flags.Length > 0) manager.flagAtlas = new SpriteAtlas("Flags", flags);
        go.SetActive(true);
        return manager;
    }

    /// <summary>
    /// The first list carries a tabbed extra column and Windows line ends, of which only the name
    /// may remain. The blank line ends the list, so AfterTheEnd must never be drawn.
    /// </summary>
    private static IoGameManager CreateSmall() =>
        Create(string.Join("\t1\r\n", Made) + "\n\nAfterTheEnd", string.Join("\n", Generated));

    /// <summary>The list a drawn name came from and the name without its digits; none for a handle.</summary>
    private static (string List, string Name)? Source(string drawn)
    {
        if (drawn.StartsWith("Player", StringComparison.Ordinal)) return null;
        // Digits go first and then the underscore, so both Dova_12 and Dova1234 become Dova. A
        // result of ? marks a name from neither list.
        var name = drawn.TrimEnd('0', '1', '2', '3', '4', '5', '6', '7', '8', '9').TrimEnd('_');
        return (Made.Contains(name) ? "made" : Generated.Contains(name) ? "generated" : "?", name);
    }

    private static List<(string List, string Name)> DrawUntil(Func<List<(string List, string Name)>, bool> done)
    {
        var drawn = new List<(string, string)>();
        // The condition is checked before each draw, so no draw happens once it holds. The cap
        // ends the loop if it never does; handles use up a turn but are not recorded.
        for (var i = 0; i < 10_000 && !done(drawn); i++)
            if (Source(IoGameManager.GetRandomName()) is { } source) drawn.Add(source);
        return drawn;
    }

    private static int Count(List<(string List, string Name)> drawn, string list) => drawn.Count(d => d.List == list);

    [Fact]
    public void NamesDrawnAcrossARestartNeverRepeatUntilTheirListIsUsedUp()
    {
        using var folder = new TempDirectory("io-names");
        var prefs = folder.File("prefs.json");
        PlayerPrefs.Store = new FilePreferenceStore(prefs);
        SharedRandom.InitState(7);
        CreateSmall();
        var first = DrawUntil(d => Count(d, "made") >= 1 && Count(d, "generated") >= 1);
        // The restart falls in the middle of both rounds.
        Assert.True(Count(first, "made") < 3 && Count(first, "generated") < 4);
        // Writes the record to the file, from which the second store must read it back after the
        // restart.
        PlayerPrefs.Save();

        _host.Dispose();
        _host = new TestHost();
        PlayerPrefs.Store = new FilePreferenceStore(prefs);
        CreateSmall();
        var all = new List<(string List, string Name)>(first);
        // The list all still holds only the first run's draws while the condition is evaluated, so
        // adding Count(d) to it does not count a name twice.
        all.AddRange(DrawUntil(d => Count(all, "made") + Count(d, "made") >= 3 && Count(all, "generated") + Count(d, "generated") >= 4));

        Assert.DoesNotContain(all, d => d.List == "?");
        // The first full round of each list hands out every name once; only then may a name come again.
        Assert.Equal(Made.Order(), all.Where(d => d.List == "made").Take(3).Select(d => d.Name).Order());
        Assert.Equal(Generated.Order(), all.Where(d => d.List == "generated").Take(4).Select(d => d.Name).Order());
    }

    /// <summary>
    /// Columns are the stored record, the unused indices, the record afterwards and whether a
    /// warning is due. A repeated index is tolerated, but one unreadable entry discards the whole
    /// record: 0,x frees index 0 too. An empty entry and a number too large for an int count as
    /// unreadable.
    /// </summary>
    [Theory]
    [InlineData("0,2", new[] { 1 }, "0,2", false)]
    [InlineData("2,2", new[] { 0, 1 }, "2,2", false)]
    [InlineData("", new[] { 0, 1, 2 }, "", false)]
    [InlineData("0,2,1", new[] { 0, 1, 2 }, "", false)] // every name used: refilled at once, so a draw has one to take
    [InlineData("0,x", new[] { 0, 1, 2 }, "", true)]
    [InlineData("1,,2", new[] { 0, 1, 2 }, "", true)]
    [InlineData("99999999999", new[] { 0, 1, 2 }, "", true)]
    public void TheUnusedListIsBuiltFromTheStoredRecordAndACorruptRecordIsResetWithOneWarning(string stored, int[] unused,
        string storedAfter, bool warned)
    {
        PlayerPrefs.SetString(IoGameManager.UsedNameMakeKey, stored);
        CreateSmall();

        Assert.Equal(unused, IoGameManager.UnusedNameMake);
        Assert.Equal(storedAfter, IoGameManager.UsedNameMake);
        Assert.Equal(warned ? 1 : 0, _host.LogSink.Lines.Count(l => l.Level == LogLevel.Warning && l.Message.Contains(IoGameManager.UsedNameMakeKey)));
    }

    [Fact]
    public void TheLastUnusedNameIsHandedOutThenTheRecordIsClearedAndTheListRefilled()
    {
        // Indices 0 and 2 are used, which leaves only index 1, Brin, for the next draw from this
        // list.
        PlayerPrefs.SetString(IoGameManager.UsedNameMakeKey, "0,2");
        CreateSmall();
        Assert.Equal(Made, IoGameManager.EnglishNamesMake);

        var drawn = DrawUntil(d => Count(d, "made") == 1);
        Assert.Equal("Brin", drawn.Single(d => d.List == "made").Name);
        Assert.Equal("0,2,1", IoGameManager.UsedNameMake);

        // The order of these checks matters: the record still read 0,2,1 just above, and reading
        // the unused list is what clears it and refills all three indices.
        Assert.Equal([0, 1, 2], IoGameManager.UnusedNameMake);
        Assert.Equal("", IoGameManager.UsedNameMake);
        IoGameManager.AddUsedNameMake(2);
        Assert.Equal([0, 1], IoGameManager.UnusedNameMake);
        Assert.Equal("2", IoGameManager.UsedNameMake);
    }

    [Fact]
    public void HalfTheNamesAreHandlesAndEveryNameFitsElevenCharacters()
    {
        // One name per list: ten letters leave room for a single extra character, while two
        // letters leave room for every suffix.
        Create("Abcdefghij", "Kl");
        SharedRandom.InitState(3);
        var names = Enumerable.Range(0, 4000).Select(_ => IoGameManager.GetRandomName()).ToList();

        var handles = names.Where(n => n.StartsWith("Player", StringComparison.Ordinal)).ToList();
        Assert.InRange(handles.Count / 4000.0, 0.46, 0.54);
        // Six letters and five characters make exactly eleven. The random part has no 9.
        Assert.All(handles, h => Assert.Matches("^Player[a-z0-8]{5}$", h));
        Assert.All(names, n => Assert.True(n.Length <= 11, n));
        // The ten-letter name keeps only the first of four appended digits; "_" and two digits are cut after "_".
        var made = names.Where(n => n.StartsWith("Abcdefghij", StringComparison.Ordinal)).Distinct().ToList();
        Assert.All(made, n => Assert.Matches("^Abcdefghij([0-9_])?$", n));
        Assert.Contains(names, n => n.Length == 11 && n.StartsWith("Abcdefghij", StringComparison.Ordinal) && char.IsAsciiDigit(n[^1]));
        var generated = names.Where(n => n.StartsWith("Kl", StringComparison.Ordinal)).ToList();
        Assert.All(generated, n => Assert.Matches("^Kl(_[0-9]{2}|[0-9]{4})?$", n));
        // About 0.6 of the list names carry no suffix; the range allows for chance in roughly 2000
        // draws.
        Assert.InRange(generated.Count(n => n == "Kl") / (double)generated.Count, 0.52, 0.68);
        // Appended digits do include 9, unlike the random part of a handle.
        Assert.Contains(names, n => n.Contains('9') && !n.StartsWith("Player", StringComparison.Ordinal));
    }

    [Fact]
    public void CountriesAreTheDevicesACommonOneOrARareOne()
    {
        PlayerPrefs.SetString(DeviceManager.CountryNameKey, "Korea");
        // Peru is in both lists and counts as common, so only Chad and Fiji are rare. Mali is
        // missing from the full list but can still be drawn as a common one.
        Create("A", "B", countries: "Chad\nPeru\nFiji\nPeru", common: "Peru\nMali");
        SharedRandom.InitState(11);
        var drawn = Enumerable.Range(0, 3000).Select(_ => IoGameManager.GetRandomCountryName()).ToList();

        // The expected shares are 0.3 for the device's country, 0.6 for common ones and 0.1 for
        // rare ones.
        Assert.InRange(drawn.Count(c => c == "Korea") / 3000.0, 0.27, 0.33);
        Assert.InRange(drawn.Count(c => c is "Peru" or "Mali") / 3000.0, 0.56, 0.64);
        Assert.InRange(drawn.Count(c => c is "Chad" or "Fiji") / 3000.0, 0.08, 0.12);
        Assert.Equal(["Chad", "Fiji", "Korea", "Mali", "Peru"], drawn.Distinct().Order());
    }

    [Fact]
    public void ARareDrawWithoutARareCountryEndsOnTheFirstCountry()
    {
        PlayerPrefs.SetString(DeviceManager.CountryNameKey, "Korea");
        // Every country is also common, so a search for a rare one can never succeed. It must
        // still end, and falls back to Peru, the first entry.
        Create("A", "B", countries: "Peru\nMali", common: "Mali\nPeru");
        SharedRandom.InitState(5);

        var drawn = Enumerable.Range(0, 200).Select(_ => IoGameManager.GetRandomCountryName()).ToList();

        Assert.Equal(["Korea", "Mali", "Peru"], drawn.Distinct().Order());
    }

    /// <summary>
    /// Accents are dropped whether stored as one character or as a letter plus combining mark.
    /// Letter case and the kind of apostrophe must match, so reunion and the straight-quoted
    /// spelling find nothing.
    /// </summary>
    [Theory]
    [InlineData("R\u00E9union", "Reunion")]
    [InlineData("Re\u0301union", "Reunion")]
    [InlineData("C\u00F4te d\u2019Ivoire", "Cote d\u2019Ivoire")]
    [InlineData("France", "France")]
    [InlineData("reunion", null)]
    [InlineData("Cote d'Ivoire", null)]
    [InlineData("Atlantis", null)]
    public void FlagsAreFoundByCountryAndAccentedSpellingsFindTheFlagsNamedWithout(string country, string? flag)
    {
        // The (Clone) suffix on one sprite must not keep France from matching.
        Create("A", "B", flags: [Flag("Reunion"), Flag("Cote d\u2019Ivoire"), Flag("France(Clone)")]);

        Assert.Equal(flag, IoGameManager.GetCountryFlag(country)?.name.Replace("(Clone)", ""));
    }

    private static Sprite Flag(string name)
    {
        var sprite = Sprite.Create(Texture2D.FromPixels(1, 1, [new Color32(255, 0, 0, 255)], name));
        sprite.name = name;
        return sprite;
    }

    [Fact]
    public void TheShippedListsAreReadAndASecondManagerStandsAside()
    {
        // Registers the real lists, which the managers then read through their default file
        // fields.
        StandardSetup.Register();
        var first = new GameObject("Io").AddComponent<IoGameManager>();
        var second = new GameObject("Io 2").AddComponent<IoGameManager>();

        Assert.Same(first, IoGameManager.Instance);
        Assert.False(second.gameObject.activeSelf);
        Assert.True(IoGameManager.EnglishNamesMake.Count >= 50);
        Assert.True(IoGameManager.EnglishNamesGenerated.Count >= 50);
        Assert.All(IoGameManager.CountryNames, c => Assert.NotEqual("", c.Trim()));
        // Common countries must come from the full list, and the check two lines on needs at least
        // one that is not common, so that a rare draw has something to find.
        Assert.All(IoGameManager.CountryNamesHigh, c => Assert.Contains(c, IoGameManager.CountryNames));
        Assert.Contains(RegionNames.EnglishNames.First(), IoGameManager.CountryNames);
        Assert.Contains(IoGameManager.CountryNames, c => !IoGameManager.CountryNamesHigh.Contains(c));
        Assert.DoesNotContain(_host.LogSink.Lines, l => l.Level >= LogLevel.Warning);
    }
}
