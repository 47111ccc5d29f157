/*
 * Measures the clips that GameSounds registers by reading their raw samples: length, peak level,
 * quiet edges, a seamless background loop and equal data after a rebuild. Samples copies a clip
 * into an array, on which the tests then compute. GameSounds.Register has to run again whenever a
 * new GameTestHost replaces the old one, as the last test does.
 */
using Engine.Audio;
using Engine.Core;
using Game.Content.Sounds;
using Game.Tests.Fixtures;

namespace Game.Tests.Content;

public class GameSoundsTests : IDisposable
{
    /// <summary>
    /// Not readonly, since one test swaps the host midway; Dispose then releases whichever host is
    /// current.
    /// </summary>
    private GameTestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(GameSounds.ProgressSample, 30, 50)]
    [InlineData(GameSounds.Button, 45, 75)]
    [InlineData(GameSounds.Coin, 200, 300)]
    [InlineData(GameSounds.BlockBroken, 150, 250)]
    [InlineData(GameSounds.PinHit, 90, 150)]
    [InlineData(GameSounds.Clear, 550, 850)]
    [InlineData(GameSounds.Failed, 450, 750)]
    [InlineData(GameSounds.Draw, 35, 65)]
    public void EachSoundIsAShortMonoClipThatStartsAndEndsSilent(string path, int minMs, int maxMs)
    {
        GameSounds.Register();
        var clip = Resources.Load<AudioClip>(path);

        Assert.NotNull(clip);
        Assert.Same(clip, Resources.Load<AudioClip>(path));
        Assert.Equal((1, 44100), (clip.channels, clip.frequency));
        // The length is in seconds, so a clip of 0.06 s counts as 60 ms.
        Assert.InRange(clip.length * 1000f, minMs, maxMs);
        var samples = Samples(clip);
        var peak = samples.Max(MathF.Abs);
        Assert.InRange(peak, 0.7f, 0.85f);
        Assert.All(samples, s => Assert.True(float.IsFinite(s)));
        // No click: the first and last samples are silent and the first and last 0.25 ms stay quiet.
        Assert.InRange(MathF.Abs(samples[0]), 0f, 0.01f);
        Assert.InRange(MathF.Abs(samples[^1]), 0f, 0.01f);
        // 11 samples at 44100 per second last about 0.25 ms.
        const int edge = 11;
        Assert.InRange(samples.Take(edge).Max(MathF.Abs), 0f, 0.15f);
        Assert.InRange(samples.TakeLast(edge).Max(MathF.Abs), 0f, 0.15f);
    }

    [Fact]
    public void TheBackgroundLoopRunsFromItsEndIntoItsStartWithoutAClickOrADip()
    {
        GameSounds.Register();
        var clip = Resources.Load<AudioClip>(GameSounds.Background)!;
        var samples = Samples(clip);

        Assert.Equal((1, 44100), (clip.channels, clip.frequency));
        Assert.InRange(clip.length, 9.5f, 9.7f);
        Assert.InRange(samples.Max(MathF.Abs), 0.7f, 0.85f);
        var largestStep = 0f;
        for (var i = 1; i < samples.Length; i++) largestStep = MathF.Max(largestStep, MathF.Abs(samples[i] - samples[i - 1]));
        // Looping plays the first sample right after the last. That jump may be no larger than the
        // largest one between neighbours inside the clip, so it does not stand out as a click.
        Assert.InRange(MathF.Abs(samples[0] - samples[^1]), 0f, largestStep);
        // A faded seam would fall silent for a moment at every pass.
        const int window = 2205;
        // 2205 samples are 50 ms at 44100 per second, measured on both sides of the seam.
        Assert.True(Rms(samples.AsSpan(0, window)) > 0.05f && Rms(samples.AsSpan(samples.Length - window)) > 0.05f,
            "the loop fades out or in at its seam");
    }

    [Fact]
    public void SoundsAreTheSameOnEveryBuild()
    {
        GameSounds.Register();
        var first = GameSounds.Paths.Select(p => Samples(Resources.Load<AudioClip>(p)!)).ToArray();
        // The first samples are already copied to arrays, so they outlive this host and can be
        // compared with those loaded under the next one.
        _host.Dispose();
        _host = new GameTestHost();
        GameSounds.Register();
        var second = GameSounds.Paths.Select(p => Samples(Resources.Load<AudioClip>(p)!)).ToArray();

        // Adding a path to GameSounds.Paths means raising this count.
        Assert.Equal(9, first.Length);
        for (var i = 0; i < first.Length; i++) Assert.Equal(first[i], second[i]);
    }

    private static float Rms(ReadOnlySpan<float> samples)
    {
        var sum = 0f;
        foreach (var x in samples) sum += x * x;
        return MathF.Sqrt(sum / samples.Length);
    }

    private static float[] Samples(AudioClip clip)
    {
        // One value per sample position holds the whole clip only because the clips are mono.
        var data = new float[clip.samplesPerChannel];
        Assert.True(clip.GetData(data, 0));
        return data;
    }
}
