/*
 * Loads text, images and videos through DataManager's coroutines and checks the result, the files
 * left in the cache folder and the number of requests the server saw. The constructor puts a real
 * desktop web client into the platform services and then creates the manager that runs the
 * routines. Since requests finish in real time while routines advance by frames, the tests pump
 * frames until a routine ends. The tests of parsing replace the client with a fake, so that
 * retries and waiting can be counted without a network.
 */
using System.Collections;
using System.Diagnostics;
using System.Text;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Platform;
using Engine.Rendering;
using Engine.Testing;
using Engine.UI;
using Engine.Video;
using Vantorel.Standard.Data;

namespace Vantorel.Standard.Tests.Data;

/// <summary>The web cache against a real HTTP server on the loopback address.</summary>
public sealed class DataManagerWebTests : IDisposable
{
    /// <summary>
    /// Upper limit in bytes for one response. Bodies meant to succeed must stay below it, such as
    /// the 3000 byte video, while the "large" case sends 4097 bytes to exceed it.
    /// </summary>
    private const int Cap = 4096;
    private readonly TestHost _host = new();
    private readonly LoopbackHttpServer _server = new();
    /// <summary>
    /// The short timeout lets the stalled request fail well inside the 20 seconds that RunToEnd
    /// allows.
    /// </summary>
    private readonly DesktopWebClient _web = new(new WebClientOptions { Timeout = TimeSpan.FromSeconds(1), MaxResponseBytes = Cap });
    private readonly DataManager _manager;

    public DataManagerWebTests()
    {
        // Only the web client is exchanged; the other services remain the fakes of the host, which
        // must therefore exist first.
        PlatformServices.Current = _host.Platform.Services with { Web = _web };
        _manager = new GameObject("Data").AddComponent<DataManager>();
    }

    public void Dispose()
    {
        // Disposal goes from user to used: the host's routines call the client, and the client
        // calls the server.
        _host.Dispose();
        _web.Dispose();
        _server.Dispose();
    }

    private string CachePath(string name) => Path.Combine(DataManager.CacheFolder!, "ads", name);

    /// <summary>
    /// Searching all levels also reveals partial or temporary files a download might leave behind.
    /// The folder may not exist before the first store, and GetFiles would throw then.
    /// </summary>
    private string[] CacheFiles() => Directory.Exists(DataManager.CacheFolder)
        ? Directory.GetFiles(DataManager.CacheFolder!, "*", SearchOption.AllDirectories)
        : [];

    /// <summary>Runs frames until the routine has ended, pausing between frames so the request can complete.</summary>
    private void RunToEnd(IEnumerator routine)
    {
        var handle = _manager.StartCoroutine(routine);
        var clock = Stopwatch.StartNew();
        while (!handle.isDone)
        {
            // The limit is real time, because the number of frames a request takes is not fixed.
            // It turns a routine that hangs into a failed test.
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(20), "the routine should end");
            _host.RunFrames(1);
            Thread.Sleep(2);
        }
    }

    private string LoadText(string localPath, string url)
    {
        // The old content shows that the routine replaces what the builder held, also when loading
        // fails and the result must be "".
        var result = new StringBuilder("stale");
        RunToEnd(DataManager.LoadCachedWebTextRoutine(result, localPath, url));
        return result.ToString();
    }

    [Fact]
    public void AMissDownloadsAndStoresTheTextAndAHitMakesNoRequest()
    {
        _server.Respond("data.txt", "24.01.15\t광고\n");
        var path = CachePath("data.txt");

        Assert.Equal("24.01.15\t광고\n", LoadText(path, _server.Url("data.txt")));
        Assert.Equal("24.01.15\t광고\n", File.ReadAllText(path, Encoding.UTF8));
        Assert.Equal([path], CacheFiles());

        // The server now offers another text, so getting the old one again proves that it came
        // from the file. The unchanged write time shows that a hit does not store the file anew.
        _server.Respond("data.txt", "changed");
        var written = File.GetLastWriteTimeUtc(path);
        Assert.Equal("24.01.15\t광고\n", LoadText(path, _server.Url("data.txt")));
        Assert.Equal(1, _server.Hits("data.txt"));
        Assert.Equal(written, File.GetLastWriteTimeUtc(path));
    }

    [Theory]
    [InlineData("404")]
    [InlineData("500")]
    [InlineData("large")]
    [InlineData("stall")]
    [InlineData("cut")]
    public void AFailedDownloadIsLoggedAndLeavesNoFile(string kind)
    {
        switch (kind)
        {
            // Nothing is registered under this address, so the server itself answers 404.
            case "404": break;
            case "500": _server.Respond(kind, 500, "oops"u8.ToArray()); break;
            case "large": _server.Respond(kind, 200, new byte[Cap + 1]); break;
            case "stall": _server.Stall(kind); break;
            // The connection ends after 400 of 1000 bytes, so an incomplete body must count as a
            // failure and not be stored.
            case "cut": _server.CutAfter(kind, new byte[1000], 400); break;
        }

        Assert.Equal("", LoadText(CachePath("x.txt"), _server.Url(kind)));

        Assert.Empty(CacheFiles());
        // A text load makes a single attempt, unlike the image and video loads, which repeat up to
        // DataManager.MaxWebAttempts.
        Assert.Equal(1, _server.Hits(kind));
        Assert.Contains(_host.LogSink.Lines, l => l.Message.StartsWith("LoadWebText " + _server.Url(kind)));
    }

    /// <summary>
    /// These paths go to the routine as they are, not through CachePath. They climb out directly or
    /// from a subfolder, are absolute, use a name reserved on Windows, or are empty.
    /// </summary>
    [Theory]
    [InlineData("../outside.txt")]
    [InlineData("ads/../../outside.txt")]
    [InlineData("/tmp/outside.txt")]
    [InlineData("ads/con.txt")]
    [InlineData("")]
    public void APathOutsideTheCacheFolderIsRefusedBeforeAnyRequest(string localPath)
    {
        _server.Respond("data.txt", "text");

        Assert.Equal("", LoadText(localPath, _server.Url("data.txt")));

        // The server would have answered, so zero hits prove that the path is checked before the
        // request is made.
        Assert.Equal(0, _server.Hits("data.txt"));
        Assert.True(_host.LogSink.Contains("Web cache: refused path", LogLevel.Warning));
        // Another program may own a file of that name, so the test fails only if the file holds
        // the served text.
        Assert.False(File.Exists("/tmp/outside.txt") && File.ReadAllText("/tmp/outside.txt") == "text");
        Assert.Empty(CacheFiles());
    }

    /// <summary>
    /// Goes through a temporary file because PngFile writes to a path. The bytes are read before
    /// the directory is disposed, giving the server a picture that can really be decoded.
    /// </summary>
    private static byte[] Png(int width, int height, Color32 colour)
    {
        using var dir = new TempDirectory("png");
        var file = dir.File("p.png");
        PngFile.Write(file, width, height, Enumerable.Repeat(colour, width * height).ToArray());
        return File.ReadAllBytes(file);
    }

    [Fact]
    public void AnImageIsDownloadedStoredAndShownThenReadFromTheCache()
    {
        var png = Png(3, 2, new Color32(10, 200, 30, 255));
        _server.Respond("ad.png", 200, png);
        var image = new GameObject("Ad").AddComponent<Image>();
        var calls = 0;

        RunToEnd(DataManager.LoadCachedWebImageRoutine(CachePath("ad.png"), _server.Url("ad.png"), image, () => calls++));
        // With a null image the picture is only cached, and the completion callback still runs.
        // This second load is served from the file, so the hit count stays at 1.
        RunToEnd(DataManager.LoadCachedWebImageRoutine(CachePath("ad.png"), _server.Url("ad.png"), null, () => calls++));

        Assert.Equal(2, calls);
        Assert.Equal(1, _server.Hits("ad.png"));
        Assert.Equal(png, File.ReadAllBytes(CachePath("ad.png")));
        Assert.Equal((3, 2), (image.texture!.width, image.texture.height));
        // All pixels share one colour, so the check does not depend on the row order of the
        // texture.
        Assert.Equal(new Color32(10, 200, 30, 255), image.texture.GetPixels32()[0]);
    }

    [Fact]
    public void ACutImageDownloadKeepsTheOldCopyAndGivesUpAfterItsLastAttempt()
    {
        // This copy does not start like a picture, so it is no cache hit and a download is tried.
        // It must still survive, because a failed download may not replace it.
        var old = "not a picture"u8.ToArray();
        Directory.CreateDirectory(Path.GetDirectoryName(CachePath("ad.png"))!);
        File.WriteAllBytes(CachePath("ad.png"), old);
        var png = Png(4, 4, new Color32(1, 2, 3, 255));
        _server.CutAfter("ad.png", png, png.Length / 2);
        var calls = 0;
        var failures = new List<string>();

        RunToEnd(DataManager.LoadCachedWebImageRoutine(CachePath("ad.png"), _server.Url("ad.png"), null, () => calls++, failures.Add));

        Assert.Equal(0, calls);
        // The failure callback comes once, after the last attempt, and not once for each of the 11
        // requests.
        Assert.StartsWith("nothing usable after 11 requests", Assert.Single(failures));
        Assert.Equal(DataManager.MaxWebAttempts, _server.Hits("ad.png"));
        Assert.Equal(old, File.ReadAllBytes(CachePath("ad.png")));
        Assert.Equal([CachePath("ad.png")], CacheFiles());
        Assert.True(_host.LogSink.Contains("giving up", LogLevel.Warning));
    }

    [Fact]
    public void ACachedVideoIsUsedWithoutARequestAndCallsBackOneFrameLaterUnlessThePlayerIsPrepared()
    {
        var path = CachePath("ad.mp4");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // Three arbitrary bytes are enough, which shows that a cached video is taken because it
        // exists, without a look at its content.
        File.WriteAllBytes(path, [1, 2, 3]);
        var player = new GameObject("Video").AddComponent<VideoPlayer>();
        var calls = 0;

        _manager.StartCoroutine(DataManager.LoadCachedWebVideoRoutine(path, _server.Url("ad.mp4"), player, () => calls++));
        // StartCoroutine runs the routine up to its first yield, so the address is set within the
        // call while the callback still waits for the next frame.
        Assert.Equal((path, 0), (player.url, calls));
        _host.RunFrames(1);
        Assert.Equal(1, calls);

        player.MarkPrepared();
        _manager.StartCoroutine(DataManager.LoadCachedWebVideoRoutine(path, _server.Url("ad.mp4"), player, () => calls++));
        // A player that is already prepared needs no waiting frame, so the callback runs inside
        // StartCoroutine.
        Assert.Equal(2, calls);
        Assert.Equal(0, _server.Hits("ad.mp4"));
    }

    [Fact]
    public void AMissingVideoIsDownloadedAndStoredBeforeThePlayerIsPointedAtIt()
    {
        // The cast wraps at 256, giving a repeating pattern in which lost or shifted bytes would
        // show.
        var body = Enumerable.Range(0, 3000).Select(i => (byte)i).ToArray();
        _server.Respond("ad.mp4", 200, body);
        var player = new GameObject("Video").AddComponent<VideoPlayer>();
        var calls = 0;

        RunToEnd(DataManager.LoadCachedWebVideoRoutine(CachePath("ad.mp4"), _server.Url("ad.mp4"), player, () => calls++));

        Assert.Equal(1, calls);
        Assert.Equal(CachePath("ad.mp4"), player.url);
        Assert.Equal(body, File.ReadAllBytes(CachePath("ad.mp4")));
    }

    /// <summary>
    /// The first row names a valid path but an address the server does not know, so all 11 attempts
    /// are used up. The second climbs out of the cache folder and is refused without a request.
    /// </summary>
    [Theory]
    [InlineData("ads/ad.mp4", "nothing usable after 11 requests (last: HTTP 404", 11)]
    [InlineData("../ad.mp4", "the cache path", 0)]
    public void AVideoThatCannotBeHadTellsItsCallerInsteadOfCallingBack(string localPath, string reason, int requests)
    {
        var player = new GameObject("Video").AddComponent<VideoPlayer>();
        var calls = 0;
        var failures = new List<string>();

        RunToEnd(DataManager.LoadCachedWebVideoRoutine(Path.Combine(DataManager.CacheFolder!, localPath), _server.Url("ad.mp4"), player,
            () => calls++, failures.Add));

        Assert.Equal(0, calls);
        Assert.StartsWith(reason, Assert.Single(failures));
        Assert.Equal(requests, _server.Hits("ad.mp4"));
        // The player keeps its empty address, so it is never pointed at a file that does not
        // exist.
        Assert.Equal("", player.url);
        Assert.Empty(CacheFiles());
    }

    [Fact]
    public void ParsingRetriesAFailingAddressElevenTimesThenEndsWithoutCallingBack()
    {
        var fake = new FakeWebClient();
        PlatformServices.Current = _host.Platform.Services with { Web = fake };
        fake.Fail("https://ads.example/data.tsv", "HTTP 500 Internal Server Error", 500);
        var parsed = 0;

        RunToEnd(DataManager.LoadWebTextAndParseRoutine("https://ads.example/data.tsv", _ => parsed++));

        Assert.Equal(0, parsed);
        Assert.Equal(11, fake.Requests.Count);
        // Each failed attempt writes its own log line at Info level, so the lines match the
        // requests one to one.
        Assert.Equal(11, _host.LogSink.Lines.Count(l => l.Level == LogLevel.Info && l.Message.Contains("HTTP 500")));

        fake.Respond("https://ads.example/ok.tsv", "a\tb");
        string? body = null;
        RunToEnd(DataManager.LoadWebTextAndParseRoutine("https://ads.example/ok.tsv", t => body = t));
        Assert.Equal("a\tb", body);
    }

    [Fact]
    public void ParsingWaitsForTheNetworkBeforeItsFirstRequest()
    {
        var fake = new FakeWebClient();
        PlatformServices.Current = _host.Platform.Services with { Web = fake };
        fake.Respond("https://ads.example/ok.tsv", "a\tb");
        _host.Platform.Device.InternetReachable = false;
        string? body = null;

        var handle = _manager.StartCoroutine(DataManager.LoadWebTextAndParseRoutine("https://ads.example/ok.tsv", t => body = t));
        // While the device reports no network, waiting uses up no attempts: not one request is
        // made in 300 frames.
        _host.RunFrames(300);
        Assert.Empty(fake.Requests);

        _host.Platform.Device.InternetReachable = true;
        // At about 60 frames a second this is a little over one second, so the routine must notice
        // the returned network within that time.
        _host.RunFrames(70);
        Assert.Single(fake.Requests);
        Assert.Equal("a\tb", body);
        Assert.True(handle.isDone);
    }

    [Fact]
    public void TheWrappersRunOnTheInstanceAndDoNothingWithoutOne()
    {
        _server.Respond("data.txt", "hello");
        var result = new StringBuilder();
        DataManager.LoadCachedWebText(result, CachePath("data.txt"), _server.Url("data.txt"));
        var clock = Stopwatch.StartNew();
        // The wrapper gives back no handle to wait on, so the loop watches the result itself and
        // stops after ten seconds at the latest.
        while (result.Length == 0 && clock.Elapsed < TimeSpan.FromSeconds(10))
        {
            _host.RunFrames(1);
            Thread.Sleep(2);
        }
        Assert.Equal("hello", result.ToString());

        EngineObject.Destroy(_manager.gameObject);
        // The frame lets the destruction take effect before the wrappers look for an instance.
        _host.RunFrames(1);
        var failures = new List<string>();
        DataManager.LoadCachedWebImage(CachePath("ad.png"), _server.Url("ad.png"), null, null, failures.Add);
        DataManager.LoadCachedWebVideo(CachePath("ad.mp4"), _server.Url("ad.mp4"), new GameObject("Video").AddComponent<VideoPlayer>(), null, failures.Add);
        Assert.True(_host.LogSink.Contains("LoadCachedWebImage: no DataManager", LogLevel.Warning));
        // Without a manager no coroutine can run, so each wrapper has to report through the
        // failure callback, or its caller would wait forever.
        Assert.Equal(["no DataManager to run the load", "no DataManager to run the load"], failures);
    }
}
