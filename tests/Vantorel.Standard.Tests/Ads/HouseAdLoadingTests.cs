/*
 * Runs the whole path of house advertising, from the version text through the data table and its
 * cached copy to the panel, over real HTTP requests. Serve sets what the server answers, Start
 * builds a game run, and Load runs frames until the data is parsed or the cache is used; a few
 * more frames let the panel show its game. Runs in a test share the machine's preferences and
 * cache folder, so earlier runs decide what later ones show. A run is disposed before the next
 * begins. The server's hit counts tell whether a text was fetched or taken from the cache.
 */
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Testing;
using Engine.Testing.UI;
using Vantorel.Standard.Ads;
using Vantorel.Standard.Data;
using static Vantorel.Standard.Tests.Ads.HouseAdTable;

namespace Vantorel.Standard.Tests.Ads;

/// <summary>House advertising against a real HTTP server on the loopback address, over several starts.</summary>
public sealed class HouseAdLoadingTests : IDisposable
{
    private readonly HouseAdStart.Machine _machine = new();
    private readonly LoopbackHttpServer _server = new();

    /// <summary>
    /// Lets a test stop the server early without Dispose stopping it a second time.
    /// </summary>
    private bool _serverStopped;

    public void Dispose()
    {
        StopServer();
        _machine.Dispose();
    }

    private void StopServer()
    {
        if (_serverStopped) return;
        _serverStopped = true;
        _server.Dispose();
    }

    private static string ServerPath(string file) => HouseAdStart.Controller + "/" + file;

    private string VideoFolder => _server.Url(ServerPath("videos"));

    private void Serve(string version, string data)
    {
        _server.Respond(ServerPath(HouseAdStart.VersionFile), version);
        _server.Respond(ServerPath(HouseAdStart.DataFile), data);
    }

    /// <summary>
    /// A test passes the port itself once the server is stopped; otherwise the running server's
    /// port is used.
    /// </summary>
    private HouseAdStart Start(int? port = null) => new(_machine, port ?? _server.Port);

    private string ThreeGames => Text(VideoFolder, [], [Row("alpha", "Alpha"), Row("beta", "Beta"), Row("gamma", "Gamma")]);

    [Fact]
    public void GamesRotateAcrossStartsAndTheCachedCopyServesAStartWithTheServerDown()
    {
        // The version text begins with year, month and day; what follows the tab is not part of
        // the date.
        Serve("26.01.10\tversion", ThreeGames);
        var shown = new List<string>();
        for (var run = 0; run < 4; run++)
        {
            // Disposed at the end of each pass, so the next run starts from stored state alone.
            using var start = Start();
            start.Load();
            Assert.True(HouseAdManager.LoadedNativeData);
            start.Host.RunFrames(2);
            shown.Add(start.Panel.gameName!.text);
            Assert.True(start.Panel.ad!.activeSelf);
            Assert.Equal(new DateTime(2026, 1, 10), HouseAdManager.LastUpdateHouseAdNative);
        }
        // A game is shown three times before the next one takes its turn, and the count carries
        // over from run to run through the preferences.
        Assert.Equal(["Alpha", "Alpha", "Alpha", "Beta"], shown);
        Assert.Equal(4, _server.Hits(ServerPath(HouseAdStart.VersionFile)));
        // The version is asked for in all four runs, but its date does not change, so the table is
        // downloaded once and then read from the cache.
        Assert.Equal(1, _server.Hits(ServerPath(HouseAdStart.DataFile)));

        // Nothing listens on the port of a stopped server.
        var port = _server.Port;
        StopServer();
        using (var offline = Start(port))
        {
            offline.Load();
            offline.Host.RunFrames(2);
            Assert.True(offline.Host.LogSink.Contains("the version text did not arrive; the cached data is used"));
            // The fifth start gives Beta its second showing, so the rotation goes on while
            // offline.
            Assert.Equal("Beta", offline.Panel.gameName!.text);
        }
    }

    [Fact]
    public void ANewerVersionDateFetchesTheDataAgainAndAVersionThatIsNoDateFallsBackToTheCache()
    {
        Serve("26.01.10", Text(VideoFolder, [], [Row("alpha", "Alpha")]));
        using (var first = Start()) first.Load();

        // The fourth part is the hour, so this version means February 1 at 09:00 and is newer than
        // the stored January 10.
        Serve("26.02.01.09", Text(VideoFolder, [], [Row("delta", "Delta")]));
        using (var newer = Start())
        {
            newer.Load();
            newer.Host.RunFrames(2);
            Assert.Equal("Delta", newer.Panel.gameName!.text);
            Assert.Equal(new DateTime(2026, 2, 1, 9, 0, 0), HouseAdManager.LastUpdateHouseAdNative);
        }
        Assert.Equal(2, _server.Hits(ServerPath(HouseAdStart.DataFile)));

        // An error page delivered as a normal answer has no date to compare, so the table with
        // Omega must not be requested.
        Serve("<html>not found</html>", Text(VideoFolder, [], [Row("omega", "Omega")]));
        using (var broken = Start())
        {
            broken.Load();
            broken.Host.RunFrames(2);
            Assert.True(broken.Host.LogSink.Contains("does not begin with a date"));
            Assert.Equal("Delta", broken.Panel.gameName!.text);
        }
        Assert.Equal(2, _server.Hits(ServerPath(HouseAdStart.DataFile)));
    }

    [Fact]
    public void AMalformedCachedCopyIsLoggedAndTheOnlineLoadStillRuns()
    {
        Serve("26.01.10", "head\tf\nboost\t\n-\ttoo\tshort\n");
        using (var first = Start())
        {
            // Load is not used here because a malformed download neither sets LoadedNativeData nor
            // logs the use of the cache, so it would run into its timeout.
            first.RunUntil(() => first.Host.LogSink.Contains("the data text is malformed"), "the data is parsed");
            first.Host.RunFrames(2);
            Assert.False(HouseAdManager.LoadedNativeData);
            Assert.True(first.Host.LogSink.Contains("the data text is malformed", LogLevel.Error));
        }
        Serve("26.01.11", ThreeGames);
        using var second = Start();
        // Cutting the connection before the first frame means the error logged next can only come
        // from the malformed copy left in the cache by the first run.
        second.Host.Platform.Device.InternetReachable = false;
        second.Host.RunFrames(1);
        Assert.True(second.Host.LogSink.Contains("the data text is malformed", LogLevel.Error));
        // With the connection back, the newer version date makes the manager fetch the corrected
        // table over the malformed copy.
        second.Host.Platform.Device.InternetReachable = true;
        second.Load();
        second.Host.RunFrames(2);
        Assert.Equal("Alpha", second.Panel.gameName!.text);
    }

    [Fact]
    public void ATapOpensTheShownGamesStorePageAndATapBeforeAnyGameIsIgnored()
    {
        // An empty version text leaves the panel without a game, so the first tap meets it while
        // it still shows its loading picture.
        _server.Respond(ServerPath(HouseAdStart.VersionFile), 200, []);
        using var start = Start();
        start.Host.RunFrames(3);
        start.Host.Input.Tap((Engine.Core.RectTransform)start.Panel.transform);
        start.Host.RunFrames(3);
        Assert.True(start.Panel.loadingImage!.activeSelf);
        Assert.Empty(start.Host.Platform.UrlOpener.Opened);
        Assert.False(HouseAdManager.NativeClicked);
        var button = (Engine.Core.RectTransform)start.Panel.button!.transform;

        Serve("26.01.10", Text(VideoFolder, [], [Row("alpha", "Alpha", link: "https://store.example/alpha")]));
        // The table, the loaded flag and Init are driven by hand, in the order in which the panel
        // depends on them: rows first, then the flag, then the panel.
        HouseAdManager.LoadNativeDatas(Text(VideoFolder, [], [Row("alpha", "Alpha", link: "https://store.example/alpha")]));
        HouseAdManager.LoadedNativeData = true;
        start.Panel.Init();
        start.Host.RunFrames(2);
        start.Host.Input.Tap(button);
        start.Host.RunFrames(3);
        Assert.Equal(["https://store.example/alpha"], start.Host.Platform.UrlOpener.Opened);
        Assert.True(HouseAdManager.NativeClicked);
    }

    [Fact]
    public void APanelDestroyedBeforeTheDataArrivesIsLeftAloneAndAnotherStillShowsTheGame()
    {
        Serve("26.01.10", ThreeGames);
        using var start = Start();
        var other = Engine.Core.EngineObject.Instantiate(start.Panel.gameObject, start.Panel.transform.parent).GetComponent<HouseAdNative>()!;
        Engine.Core.EngineObject.Destroy(start.Panel.gameObject);
        start.Host.RunFrames(1);
        // The destroyed panel must have removed its handler; otherwise the finished load would
        // call into a dead object.
        Assert.Single(HouseAdManager.LoadNativeDataEndAction!.GetInvocationList());
        start.Load();
        start.Host.RunFrames(2);
        Assert.Equal("Alpha", other.gameName!.text);
        // One showing is counted, which confirms that the destroyed panel took no part in the
        // rotation.
        Assert.Equal(1, HouseAdManager.NativeShowNum);
    }

    [Fact]
    public void AVideoThatCannotBeDownloadedOrWhoseNameIsRefusedLeavesLoadingForTheStillPicture()
    {
        Serve("26.01.10", Text(VideoFolder, [], [Row("alpha", "Alpha", video: "missing.mp4"), Row("beta", "Beta", video: "bad name.mp4")]));

        using (var start = Start())
        {
            start.Load();
            start.Host.RunFrames(2);
            var panel = start.Panel;
            Assert.True(panel.loadingImage!.activeSelf, "LOADING... while the video is fetched");
            start.RunUntil(() => !panel.loadingImage.activeSelf, "the download gives up and the panel leaves LOADING...");
            // The download is tried up to the limit before the panel gives up, which is why
            // leaving the loading state takes a while.
            Assert.Equal(DataManager.MaxWebAttempts, _server.Hits(ServerPath("videos/missing.mp4")));
            AssertShowsTheStillPicture(panel);
            Assert.Equal("Alpha", panel.gameName!.text);
        }

        // Writing the stored index makes the next run begin with the second row, Beta, without
        // going through Alpha's showings.
        _machine.Preferences.SetInt(HouseAdManager.NativeIndexKey, 1);
        using (var refused = Start())
        {
            refused.Load();
            refused.Host.RunFrames(2);
            AssertShowsTheStillPicture(refused.Panel);
            Assert.Equal("Beta", refused.Panel.gameName!.text);
            // The space has been escaped by the time the name is checked, so the log quotes it as
            // %20.
            Assert.True(refused.Host.LogSink.Contains("video file name \"bad%20name.mp4\" refused", LogLevel.Warning));
        }
    }

    private static void AssertShowsTheStillPicture(HouseAdNative panel)
    {
        Assert.False(panel.loadingImage!.activeSelf);
        Assert.True(panel.image!.gameObject.activeInHierarchy);
        Assert.False(panel.video!.gameObject.activeSelf);
        // The video object is moved elsewhere while it loads; it has to be back under the ad even
        // when no video is shown.
        Assert.Same(panel.ad!.transform, panel.video.transform.parent);
    }

    [SkippableFact]
    public void ThePanelPlaysTheGamesVideoAsDecodedFramesAndAFileThatDoesNotDecodeShowsTheStillPicture()
    {
        var green = TestVideo.Solid("0x20C040");
        _server.Respond(ServerPath("videos/green.mp4"), 200, green);
        _server.Respond(ServerPath("videos/broken.mp4"), 200, "not a video at all"u8.ToArray());
        Serve("26.01.10", Text(VideoFolder, [], [Row("alpha", "Alpha", video: "green.mp4"), Row("beta", "Beta", video: "broken.mp4")]));

        using (var start = Start())
        {
            start.Load();
            var video = start.Panel.video!;
            // Both conditions matter: frames may exist before the video object has been moved back
            // to the panel.
            start.RunUntil(() => video.hasFrames && video.transform.parent == start.Panel.ad!.transform,
                "the video's frames are decoded and the video is back on the panel");
            start.Host.RunFrames(3);
            Assert.Same(video.texture, video.GetComponent<Engine.UI.Image>()!.texture);
            Assert.False(start.Panel.image!.gameObject.activeSelf);
            var pixel = video.texture!.GetPixel(video.texture.width / 2, video.texture.height / 2);
            // The clip's colour is 32, 192, 64 out of 255, or about 0.13, 0.75 and 0.25. The
            // ranges leave roughly 0.07 either way for the loss in video coding.
            Assert.InRange(pixel.r, 0.06f, 0.2f);
            Assert.InRange(pixel.g, 0.68f, 0.82f);
            Assert.InRange(pixel.b, 0.18f, 0.32f);
        }

        _machine.Preferences.SetInt(HouseAdManager.NativeIndexKey, 1);
        using (var broken = Start())
        {
            broken.Load();
            var video = broken.Panel.video!;
            // Being prepared is not enough to show the video: the file arrives and playback
            // starts, but without decoded frames the still picture has to take its place.
            broken.RunUntil(() => video.isPrepared && broken.Panel.image!.gameObject.activeSelf, "the still picture stands in");
            Assert.False(video.hasFrames);
            Assert.True(video.isPlaying);
            // The failure is logged once, not again with each frame.
            Assert.Single(broken.Host.LogSink.Lines, l => l.Message.Contains("does not decode"));
        }
    }
}
