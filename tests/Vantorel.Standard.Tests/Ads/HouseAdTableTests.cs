/*
 * Checks the reading of the advertising table and the choice of the next game directly on the
 * manager's static members. The constructor creates a manager on a fresh host, tests feed it text
 * through LoadNativeDatas and then look at the resulting lists, flags and log. Rotation tests go
 * further and call Show repeatedly, which picks a game and raises the showing count as a panel
 * would. Installed packages are registered on the fake device before the text is parsed, since the
 * rows record whether their game is installed.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Testing;
using Vantorel.Standard.Ads;
using Vantorel.Standard.Publishing;
using static Vantorel.Standard.Tests.Ads.HouseAdTable;

namespace Vantorel.Standard.Tests.Ads;

/// <summary>Parsing the data text and choosing the game to show, without a server.</summary>
public sealed class HouseAdTableTests : IDisposable
{
    private readonly TestHost _host = new();

    public HouseAdTableTests() => new GameObject("HouseAd").AddComponent<HouseAdManager>();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TheSectionsAreReadWithShortNamesCompletedAndMissingLinksBuiltFromThePackage()
    {
        _host.Platform.Device.InstalledPackages.Add("com.vantorel.owned");
        var text = Text("https://cdn.example/videos",
            [Row("owned", "Owned"), Row("org.other.game", "Other", link: "https://store.example/other")],
            [Row("com.vantorel.normal", "Normal")]);

        // Windows line ends must not leave a carriage return in a line's last cell.
        Assert.True(HouseAdManager.LoadNativeDatas(text.Replace("\n", "\r\n")));

        Assert.Equal("https://cdn.example/videos", HouseAdManager.NativeVideoFolderUrl);
        var boost = HouseAdManager.NativeBoostDatas!;
        // A package without dots gets the common prefix, while one that already has dots is kept
        // as it is.
        Assert.Equal(["com.vantorel.owned", "org.other.game"], boost.Select(d => d.androidPackageName));
        Assert.Equal([PublishManager.AndroidStorePrefix + "com.vantorel.owned", "https://store.example/other"], boost.Select(d => d.androidStoreLink));
        Assert.Equal([true, false], boost.Select(d => d.installed));
        Assert.Equal(("clip.mp4", "Other", "about Other"), (boost[1].videoFileName, boost[1].gameName, boost[1].contents));
        Assert.Equal(["Normal"], HouseAdManager.NativeNormalDatas!.Select(d => d.gameName));
        // The section still counts as worth showing because one of its two games is not installed.
        Assert.True(HouseAdManager.HaveToShowNativeBoost);
        Assert.True(HouseAdManager.HaveToShowNativeNormal);
    }

    /// <summary>
    /// Missing sections are allowed, but a head line without a tab is not. In the last two cases
    /// the row for One is complete, so it is kept although the line after it, with too few cells,
    /// ends the parse.
    /// </summary>
    [Theory]
    [InlineData("head\tfolder", true, 0)]
    [InlineData("head\tfolder\nboost\t", true, 0)]
    [InlineData("head", false, 0)]
    [InlineData("head\tf\nboost\t\n-\tone\t\tx\tx\tv\tOne\tc\n-\ttwo\tshort", false, 1)]
    [InlineData("head\tf\nboost\t\n-\tone\t\tx\tx\tv\tOne\tc\nalone", false, 1)]
    public void AMalformedLineStopsTheParseWithAnErrorAndKeepsTheRowsBeforeIt(string text, bool parsed, int rows)
    {
        Assert.Equal(parsed, HouseAdManager.LoadNativeDatas(text));
        // The list exists even when the very first line fails, so callers get an empty list and
        // not null.
        Assert.Equal(rows, HouseAdManager.NativeBoostDatas!.Count);
        Assert.Equal(!parsed, _host.LogSink.Contains("the data text is malformed at line", LogLevel.Error));
    }

    [Fact]
    public void HostileRowsAreRefusedWithALogLine()
    {
        var text = Text("https://cdn.example/videos", [],
        [
            Row("com.vantorel.a", "Script link", link: "javascript:alert('http')"),
            Row("com.vantorel.b", "Hostless", link: "http://"),
            Row("bad name!", "Bad package", link: "https://store.example/bad"),
            Row("com.vantorel.c", "Good", link: "https://store.example/good"),
        ]);
        Assert.True(HouseAdManager.LoadNativeDatas(text));

        var rows = HouseAdManager.NativeNormalDatas!;
        Assert.Equal(["Script link", "Hostless", "Good"], rows.Select(d => d.gameName));
        Assert.Equal([PublishManager.AndroidStorePrefix + "com.vantorel.a", PublishManager.AndroidStorePrefix + "com.vantorel.b",
            "https://store.example/good"], rows.Select(d => d.androidStoreLink));
        Assert.True(_host.LogSink.Contains("store link \"javascript", LogLevel.Warning));
        Assert.True(_host.LogSink.Contains("is no package name", LogLevel.Warning));
    }

    /// <summary>
    /// A plain name is joined to the video folder, and a full address is used as it stands. The
    /// cache name is the last path segment without query or fragment, so clip-2_x.mp4?token=1#t is
    /// stored as clip-2_x.mp4. Parent steps, escaped slashes, an empty last segment, a scheme that
    /// merely contains http and spaces are refused.
    /// </summary>
    [Theory]
    [InlineData("clip.mp4", true, "https://cdn.example/v/clip.mp4", "clip.mp4")]
    [InlineData("https://cdn.example/a/b/clip-2_x.mp4?token=1#t", true, "https://cdn.example/a/b/clip-2_x.mp4?token=1#t", "clip-2_x.mp4")]
    [InlineData("../../etc/passwd", false, "", "")]
    [InlineData("https://cdn.example/a/..%2F..%2Fsecret", false, "", "")]
    [InlineData("https://cdn.example/a/..", false, "", "")]
    [InlineData("https://cdn.example/a/", false, "", "")]
    [InlineData("ftp-http://cdn.example/clip.mp4", false, "", "")]
    [InlineData("my clip.mp4", false, "", "")]
    public void VideoAddressesAndCacheNamesFromTheWebAreChecked(string cell, bool ok, string url, string name)
    {
        Assert.Equal(ok, HouseAdAddresses.TryVideo(cell, "https://cdn.example/v", out var gotUrl, out var gotName));
        if (!ok)
        {
            Assert.True(_host.LogSink.Contains("the video is skipped", LogLevel.Warning));
            return;
        }
        Assert.Equal((url, name), (gotUrl, gotName));
    }

    /// <summary>One showing as the panel makes it: the choice, then the count.</summary>
    private static int Show(ref bool haveToLoad)
    {
        string link = "", name = "", contents = "";
        var index = HouseAdManager.LoadNativeData(null, null, ref link, ref name, ref contents, ref haveToLoad);
        // Choosing a game does not count it as shown; without this step the rotation would stay on
        // the same game.
        HouseAdManager.NativeShowNum++;
        return index;
    }

    /// <summary>
    /// B, at index 1, is installed and passed over, so the turns go 0, 2, 0 with three showings
    /// each. A tap after the first showing keeps that game for six showings in total. A stored
    /// index of 7 lies outside the three rows and starts again at 0.
    /// </summary>
    [Theory]
    [InlineData(0, -1, new[] { 0, 0, 0, 2, 2, 2, 0 })]
    [InlineData(0, 0, new[] { 0, 0, 0, 0, 0, 0, 2 })]
    [InlineData(2, -1, new[] { 2, 2, 2, 0 })]
    [InlineData(7, -1, new[] { 0, 0, 0, 2 })]
    public void GamesRotateAfterTheirShowingsSkippingInstalledOnesAndTheStoredIndexStaysInTheList(int storedIndex, int tapAt, int[] expected)
    {
        _host.Platform.Device.InstalledPackages.Add("com.vantorel.b");
        HouseAdManager.LoadNativeDatas(Text("f", [], [Row("a", "A"), Row("b", "B"), Row("c", "C")]));
        HouseAdManager.NativeIndex = storedIndex;
        // Kept outside the loop because the choice reads and updates it from one showing to the
        // next.
        var haveToLoad = true;
        var shown = new List<int>();
        for (var i = 0; i < expected.Length; i++)
        {
            shown.Add(Show(ref haveToLoad));
            if (i == tapAt) HouseAdManager.NativeClicked = true;
        }
        Assert.Equal(expected, shown);
    }

    [Fact]
    public void AFirstRunSkipsAnInstalledFirstGameAndEveryGameInstalledHidesBothSections()
    {
        _host.Platform.Device.InstalledPackages.UnionWith(["com.vantorel.a", "com.vantorel.b"]);
        HouseAdManager.LoadNativeDatas(Text("f", [Row("a", "A")], [Row("a", "A"), Row("b", "B"), Row("c", "C")]));
        Assert.False(HouseAdManager.HaveToShowNativeBoost);
        var haveToLoad = true;
        // A and B are installed, so the first choice already moves on to index 2.
        Assert.Equal(2, Show(ref haveToLoad));

        _host.Platform.Device.InstalledPackages.Add("com.vantorel.c");
        // The table is parsed again so that the new install is taken into account; now neither
        // section has a game left to offer.
        HouseAdManager.LoadNativeDatas(Text("f", [Row("a", "A")], [Row("c", "C")]));
        Assert.False(HouseAdManager.HaveToShowNativeBoost || HouseAdManager.HaveToShowNativeNormal);
    }
}
