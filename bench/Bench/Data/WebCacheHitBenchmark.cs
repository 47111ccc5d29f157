using System.Collections;
using System.Text;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Platform;
using Engine.Rendering;
using Engine.Testing;
using Vantorel.Standard.Data;

namespace Bench.Data;

/// <summary>
/// A cache hit of the studio's web loads (a 16 KB text, a 256 x 256 picture) against reading the same file
/// directly (and decoding the picture). The hit should cost within 1.5x of the direct read.
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkDotNet.Configs.BenchmarkLogicalGroupRule.ByCategory)]
public class WebCacheHitBenchmark
{
    private FakePlatform _platform = null!;
    private string _textPath = null!;
    private string _imagePath = null!;
    private readonly StringBuilder _result = new();

    [GlobalSetup]
    public void Setup()
    {
        GameHost.ResetStaticState();
        _platform = new FakePlatform();
        PlatformServices.Current = _platform.Services;
        var folder = Path.Combine(_platform.Services.WebCache.Folder, "ads");
        Directory.CreateDirectory(folder);
        _textPath = Path.Combine(folder, "data.tsv");
        var text = new StringBuilder();
        for (var i = 0; text.Length < 16 * 1024; i++) text.Append($"24.01.15\tgame{i}\thttps://ads.example/{i}.mp4\n");
        File.WriteAllText(_textPath, text.ToString());
        _imagePath = Path.Combine(folder, "icon.png");
        var pixels = new Color32[256 * 256];
        for (var i = 0; i < pixels.Length; i++) pixels[i] = new Color32((byte)i, (byte)(i >> 8), (byte)(i * 7), 255);
        PngFile.Write(_imagePath, 256, 256, pixels);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        PlatformServices.Current = null;
        _platform.Dispose();
    }

    [Benchmark(Baseline = true), BenchmarkCategory("Text")]
    public int TextDirect() => File.ReadAllText(_textPath).Length;

    [Benchmark, BenchmarkCategory("Text")]
    public int TextCacheHit()
    {
        Drain(DataManager.LoadCachedWebTextRoutine(_result, _textPath, "https://ads.example/data.tsv"));
        return _result.Length;
    }

    [Benchmark(Baseline = true), BenchmarkCategory("Image")]
    public int ImageDirect()
    {
        var texture = new Texture2D(1, 1);
        texture.LoadImage(File.ReadAllBytes(_imagePath));
        return texture.width;
    }

    [Benchmark, BenchmarkCategory("Image")]
    public int ImageCacheHit()
    {
        var calls = 0;
        Drain(DataManager.LoadCachedWebImageRoutine(_imagePath, "https://ads.example/icon.png", null, () => calls++));
        return calls;
    }

    /// <summary>A hit ends without waiting, so the routine runs to its end in one go.</summary>
    private static void Drain(IEnumerator routine)
    {
        while (routine.MoveNext()) { }
    }
}
