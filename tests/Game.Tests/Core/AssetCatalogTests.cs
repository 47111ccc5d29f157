/*
 * Covers the asset catalogue CAssets from parsing its XML to lookups by type, category and id, and
 * the selection kept in PlayerPrefs. Some tests start the whole application and let it read the
 * file, which happens off the main thread and must be waited for; the others pass small documents
 * built by Item and Doc straight to Parse. Problems in the data are expected as log lines, not
 * exceptions, so many checks look at the host's log sink.
 */
using Engine.Diagnostics;
using Engine.Platform;
using Engine.Preferences;
using Engine.Testing;
using Game.Core.Assets;
using Game.Tests.Fixtures;

namespace Game.Tests.Core;

public class AssetCatalogTests : IDisposable
{
    private readonly GameTestHost _host = new(rethrowExceptions: false);
    private readonly TempDirectory _data = new("catalog-test");

    public void Dispose()
    {
        _host.Dispose();
        _data.Dispose();
    }

    /// <summary>
    /// Parses directly, without file or waiting, so the result is ready on return. Each call builds
    /// its own component.
    /// </summary>
    private static CAssets Catalog(string xml)
    {
        var catalog = new Engine.Core.GameObject("assets").AddComponent<CAssets>();
        catalog.Parse(xml);
        return catalog;
    }

    /// <summary>
    /// The values go into the XML unescaped, so a test can only pass text that is valid there. The
    /// defaults for unlock and price are valid integers and raise no report.
    /// </summary>
    private static string Item(string type, string id, string category, string unlock = "1", string price = "0") =>
        $"<asset type=\"{type}\"><id>{id}</id><category>{category}</category><unlock>{unlock}</unlock><price>{price}</price></asset>";

    private static string Doc(params string[] items) => "<Assets>" + string.Concat(items) + "</Assets>";

    private CAssets LoadedAtStartUp()
    {
        var assets = _host.StartApplication().Assets!;
        // The file is read off the main thread while the manual clock runs frames at once: give it real time.
        _host.Test.RunUntil(() =>
        {
            // Either an item or a CAssets log line ends the wait, so a missing file stops it as
            // well and does not run into the limit.
            if (assets.Count(AssetType.NOTHING) > 0 || _host.Test.LogSink.Contains("CAssets:")) return true;
            Thread.Sleep(1);
            return false;
        }, 5000, "the catalog is read");
        return assets;
    }

    [Fact]
    public void TheShippedCatalogIsLoadedAtStartUpIntoListsByType()
    {
        var assets = LoadedAtStartUp();

        // NOTHING as a type counts all items: 3 + 2 + 2 = 7.
        Assert.Equal(7, assets.Count(AssetType.NOTHING));
        Assert.Equal((3, 2, 2), (assets.Count(AssetType.RIFLE), assets.Count(AssetType.SPECIAL), assets.Count(AssetType.SCOPE)));
        var rifle = assets.Get(1, AssetType.RIFLE)!;
        // The index is the place within the item's own type, from 0, and matches the one passed to
        // Get.
        Assert.Equal(("scout", AssetCategory.RIFLE, 5, 500, 1), (rifle.id, rifle.category, rifle.unlock, rifle.price, rifle.index));
        Assert.Equal("Weapons/Rifles/scout", assets.GetPath(rifle));
        Assert.Equal("Weapons/Scopes/zoom_4x", assets.GetPath(assets.Find("zoom_4x")));
        Assert.Equal("scout (tagAsset)", rifle.ToString());
        Assert.DoesNotContain(_host.Test.LogSink.Lines, l => l.Level >= LogLevel.Warning);
    }

    /// <summary>
    /// The three cases are a tag left open, a wrong root element and a document type that declares
    /// an entity.
    /// </summary>
    [Theory]
    [InlineData("<Assets><asset type=\"RIFLE\"><id>x</id></Assets>")]
    [InlineData("<Catalog>" + "<asset type=\"RIFLE\"><id>x</id></asset>" + "</Catalog>")]
    [InlineData("<!DOCTYPE Assets [<!ENTITY e \"x\">]><Assets><asset type=\"RIFLE\"><id>&e;</id></asset></Assets>")]
    public void AMalformedCatalogIsReportedWithTheFileAndLeavesTheListsAsTheyWere(string xml)
    {
        // One good item goes in first, so the test can tell lists left alone from lists that were
        // emptied.
        var catalog = Catalog(Doc(Item("RIFLE", "kept", "SNIPER")));

        catalog.Parse(xml);

        Assert.Equal(["kept"], catalog.GetList(AssetType.NOTHING).Select(a => a.id));
        Assert.Single(catalog.GetRifles());
        Assert.True(_host.Test.LogSink.Contains("\"Assets.xml\"", LogLevel.Error));
    }

    [Fact]
    public void AMalformedOrMissingFileIsReportedByTheLoadAndTheGameGoesOn()
    {
        // Has to be set before the application starts, because the load at start-up reads from
        // this folder, which is still empty.
        ReadOnlyData.Current = new ReadOnlyData(_data.Path);
        var missing = LoadedAtStartUp();
        Assert.Equal(0, missing.Count(AssetType.NOTHING));
        Assert.True(_host.Test.LogSink.Contains("cannot read \"Assets.xml\" (code 404)", LogLevel.Error));

        File.WriteAllText(_data.File("Assets.xml"), "<Assets><asset type=\"RIFLE\">");
        var broken = new Engine.Core.GameObject("again").AddComponent<CAssets>();
        // Steps the load by hand in place of the engine's coroutines; the pause gives the read
        // real time to finish.
        var load = broken.Load();
        while (load.MoveNext()) Thread.Sleep(1);
        Assert.Equal(0, broken.Count(AssetType.NOTHING));
        Assert.True(_host.Test.LogSink.Contains("\"Assets.xml\" is not well-formed XML", LogLevel.Error));
    }

    /// <summary>
    /// Besides unknown names, the text End gives NOTHING too, although the enum has an END member.
    /// </summary>
    [Theory]
    [InlineData("rifle", AssetType.RIFLE)]
    [InlineData("Rifle", AssetType.RIFLE)]
    [InlineData("SCOPE", AssetType.SCOPE)]
    [InlineData("special", AssetType.SPECIAL)]
    [InlineData("End", AssetType.NOTHING)]
    [InlineData("knife", AssetType.NOTHING)]
    [InlineData("", AssetType.NOTHING)]
    [InlineData(null, AssetType.NOTHING)]
    public void TypeNamesMatchInAnyCaseAndUnknownOnesAreNothing(string? name, AssetType type) =>
        Assert.Equal(type, CAssets.ParseType(name));

    [Fact]
    public void AnItemOfNoTypeIsListedOnlyAmongAllAndBadNumbersOrIdsAreReported()
    {
        // The first and last items have a bad number and stay, with 0 in its place. The two in the
        // middle have ids that are paths, and they are dropped.
        var catalog = Catalog(Doc(
            Item("knife", "blade", "NOTHING", unlock: "soon"),
            Item("RIFLE", "../escape", "RIFLE"),
            Item("RIFLE", "C:\\rifle", "RIFLE"),
            Item("SCOPE", "lens", "nothing", price: "12x")));

        var blade = catalog.Find("blade")!;
        Assert.Equal((AssetType.NOTHING, 0, 0), (blade.type, blade.index, blade.unlock));
        // The path's folder depends on the type, so an item without one has no path.
        Assert.Null(catalog.GetPath(blade));
        // END lists all items, just as NOTHING does.
        Assert.Equal(["blade", "lens"], catalog.GetList(AssetType.END).Select(a => a.id));
        Assert.Empty(catalog.GetRifles());
        Assert.Equal(0, catalog.Find("lens")!.price);
        Assert.True(_host.Test.LogSink.Contains("정수가 아닙니다. : soon"));
        Assert.True(_host.Test.LogSink.Contains("asset 1 ('blade'): <unlock> 'soon' is not an integer"));
        // Items are numbered from 1 in document order, and dropped ones count too.
        Assert.True(_host.Test.LogSink.Contains("asset 2: <id> '../escape' is not a logical resource name"));
        Assert.True(_host.Test.LogSink.Contains("asset 3: <id> 'C:\\rifle'"));
    }

    [Fact]
    public void CategoriesCountAllForNothingButWalkOnlyTheirOwnItems()
    {
        var catalog = Catalog(Doc(
            Item("RIFLE", "a", "SNIPER"), Item("SCOPE", "s", "NOTHING"), Item("RIFLE", "b", "SNIPER"), Item("SPECIAL", "p", "PISTOL")));

        Assert.Equal((4, 2, 0), (catalog.Count(AssetCategory.NOTHING), catalog.Count(AssetCategory.SNIPER), catalog.Count(AssetCategory.SHOTGUN)));
        Assert.Equal("s", catalog.Get(0, AssetCategory.NOTHING)!.id);
        // Counting by NOTHING covers all four items, but Get by NOTHING walks only those of that
        // very category. Only s has it, so index 1 is already past the end; do not use this count
        // as the limit for such a loop.
        Assert.Null(catalog.Get(1, AssetCategory.NOTHING));
        Assert.Equal("b", catalog.Get(1, AssetCategory.SNIPER)!.id);
        // An index below 0 or past the last item gives null, not an exception.
        Assert.Null(catalog.Get(-1, AssetCategory.SNIPER));
        Assert.Null(catalog.Get(2, AssetType.RIFLE));
        Assert.Equal(1, catalog.GetIndex(catalog.Find("b")));
    }

    [Fact]
    public void ASecondParseAppendsCopiesAndEachRecordKnowsItsOwnPlace()
    {
        var xml = Doc(Item("RIFLE", "a", "SNIPER"), Item("RIFLE", "b", "SNIPER"));
        var catalog = Catalog(xml);
        catalog.Parse(xml);

        // After two parses the rifles are a, b, a, b, so index 3 is the second b.
        var copy = catalog.Get(3, AssetType.RIFLE)!;
        Assert.Equal("b", copy.id);
        Assert.Equal((3, 3), (copy.index, catalog.GetIndex(copy)));
        // Find returns the first match, the b at index 1; the copy can be reached by index only.
        Assert.Equal(1, catalog.GetIndex(catalog.Find("b")));
        // A record that is not in the catalogue gets 0, even though its id and category match b.
        // The lookup goes by the object itself, and 0 does not prove that the item was found.
        Assert.Equal(0, catalog.GetIndex(new tagAsset { id = "b", category = AssetCategory.SNIPER }));
    }

    [Fact]
    public void AStoredSelectionWhoseItemIsGoneFallsBackToTheFirstAndIsStoredAgain()
    {
        // The rifle retired is in no list, while lens2 is there as the second scope. One selection
        // has to fall back and the other has to survive.
        PlayerPrefs.SetString(CAssets.RifleKey, "retired");
        PlayerPrefs.SetString(CAssets.ScopeKey, "lens2");
        var catalog = Catalog(Doc(Item("RIFLE", "a", "SNIPER"), Item("RIFLE", "b", "SNIPER"),
            Item("SCOPE", "lens1", "NOTHING"), Item("SCOPE", "lens2", "NOTHING")));

        Assert.Equal("a", catalog.GetCurrentRifle()!.id);
        // Asking for the current rifle also writes: the fallback replaces the stale id in the
        // preferences.
        Assert.Equal("a", PlayerPrefs.GetString(CAssets.RifleKey, ""));
        Assert.Equal("lens2", catalog.GetCurrentScope()!.id);

        catalog.SetRifle(catalog.Find("b"));
        catalog.Purchase(catalog.Find("b"));
        catalog.Purchase(null);
        // A purchase is stored as 1 under a key ending in the item's id; the null purchase before
        // it is ignored.
        Assert.Equal(("b", 1), (PlayerPrefs.GetString(CAssets.RifleKey, ""), PlayerPrefs.GetInt("Assets.Purchase.b", 0)));
    }

    [Fact]
    public void AnEmptyCatalogSelectsNothingAndStoresNothing()
    {
        var catalog = Catalog("");

        Assert.Null(catalog.Get(0, AssetType.RIFLE));
        Assert.Null(catalog.GetCurrentRifle());
        // With no item to fall back on, asking for the selection must not write a key.
        Assert.False(PlayerPrefs.HasKey(CAssets.RifleKey));
        Assert.Null(catalog.Find(""));
    }
}
