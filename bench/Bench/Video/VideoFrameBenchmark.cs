using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Testing;
using Engine.UI;
using Engine.Video;

namespace Bench.Video;

/// <summary>
/// One headless frame of a playing video whose decoder always has the next frame ready (the largest decoded size,
/// 512 x 288), against an empty frame: the cost of taking a frame into the player's texture. It should allocate
/// nothing.
/// </summary>
[MemoryDiagnoser]
public class VideoFrameBenchmark
{
    private GameHost _host = null!;

    [Params(false, true)]
    public bool Playing { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        GameHost.ResetStaticState();
        Log.Reset();
        Log.Level = LogLevel.Warning;
        _host = new GameHost(HeadlessPlatform.CreateOptions(new ManualClock(), new ScriptedInput()));
        if (Playing)
        {
            VideoPlayer.DecoderFactory = (_, _) => new EndlessDecoder(FfmpegVideoDecoder.MaxSide, 288);
            var go = new GameObject("Video", typeof(RectTransform));
            go.AddComponent<Image>();
            var player = go.AddComponent<VideoPlayer>();
            player.url = "clip.mp4";
            player.Play();
        }
        for (var i = 0; i < 3; i++) _host.RunFrame();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        GameHost.ResetStaticState();
    }

    [Benchmark]
    public void Frame() => _host.RunFrame();
}
