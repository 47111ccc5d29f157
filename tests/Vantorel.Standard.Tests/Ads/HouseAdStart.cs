using System.Diagnostics;
using Engine.Core;
using Engine.Platform;
using Engine.Preferences;
using Engine.Testing;
using Engine.UI;
using Vantorel.Standard.Ads;
using Vantorel.Standard.Content;
using Vantorel.Standard.Publishing;

namespace Vantorel.Standard.Tests.Ads;

/// <summary>
/// One start of a game with house advertising: a fresh host whose preferences and cache folder are the ones of
/// every other start in the same <see cref="Machine"/>, a publish manager pointing at the loopback server, the
/// house-advertisement manager and a panel on a canvas.
/// </summary>
public sealed class HouseAdStart : IDisposable
{
    public const string Controller = "studio";
    public const string VersionFile = "version.txt";
    public const string DataFile = "house.txt";

    public HouseAdStart(Machine machine, int port, Action<FakePlatform>? setUp = null)
    {
        Host = new TestHost();
        setUp?.Invoke(Host.Platform);
        PlayerPrefs.Store = machine.Preferences;
        PlatformServices.Current = Host.Platform.Services with
        {
            Web = machine.Web,
            WebCache = new WebCache(machine.CacheFolder),
            Preferences = machine.Preferences,
        };
        var publishing = new GameObject("Publish");
        publishing.SetActive(false);
        var publish = publishing.AddComponent<PublishManager>();
        publish.domain = $"http://127.0.0.1:{port}";
        publish.controllerFolder = Controller;
        publishing.SetActive(true);

        StandardSetup.Register();
        var canvas = new GameObject("Canvas", typeof(RectTransform)) { layer = StandardElements.UILayer };
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        canvas.AddComponent<GraphicRaycaster>();
        Panel = EngineObject.Instantiate(Resources.Load<GameObject>(HouseAdNativeLayout.Path)!, canvas.transform).GetComponent<HouseAdNative>()!;

        var holder = new GameObject("HouseAd");
        holder.SetActive(false);
        Manager = holder.AddComponent<HouseAdManager>();
        Manager.nativeVersionTextFile = VersionFile;
        Manager.nativeDataTextFile = DataFile;
        holder.SetActive(true);
    }

    public TestHost Host { get; }
    public HouseAdManager Manager { get; }
    public HouseAdNative Panel { get; }

    /// <summary>Runs frames, pausing between them so requests can complete, until the condition holds.</summary>
    public void RunUntil(Func<bool> condition, string because, double seconds = 20)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(seconds),
                $"timed out: {because}; log:\n{string.Join("\n", Host.LogSink.Lines.Select(l => l.Message))}");
            Host.RunFrames(1);
            Thread.Sleep(2);
        }
    }

    /// <summary>Runs until the loading routine has ended: data parsed, or the routine gave up.</summary>
    public void Load() => RunUntil(() => HouseAdManager.LoadedNativeData || Host.LogSink.Contains("the cached data is used"),
        "the house-advertisement data loads");

    public void Dispose() => Host.Dispose();

    /// <summary>What survives between starts: the stored settings, the cache folder and the web client.</summary>
    public sealed class Machine : IDisposable
    {
        private readonly TempDirectory _folder = new("house-ad-test");

        public MemoryPreferenceStore Preferences { get; } = new();
        public DesktopWebClient Web { get; } = new(new WebClientOptions { Timeout = TimeSpan.FromSeconds(2) });
        public string CacheFolder => _folder.File("cache");

        public void Dispose()
        {
            Web.Dispose();
            _folder.Dispose();
        }
    }
}
