using Engine.Audio;
using Engine.Core;
using Game.Content.Sounds;
using Game.Tests.Fixtures;

namespace Game.Tests.Content;

public class GameSoundsTests : IDisposable
{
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
    [InlineData(GameSounds.Background, 9500, 9700)]
    public void EachSoundIsAShortMonoClipThatStartsAndEndsSilent(string path, int minMs, int maxMs)
    {
        GameSounds.Register();
        var clip = Resources.Load<AudioClip>(path);

        Assert.NotNull(clip);
        Assert.Same(clip, Resources.Load<AudioClip>(path));
        Assert.Equal((1, 44100), (clip.channels, clip.frequency));
        Assert.InRange(clip.length * 1000f, minMs, maxMs);
        var samples = Samples(clip);
        var peak = samples.Max(MathF.Abs);
        Assert.InRange(peak, 0.7f, 0.85f);
        Assert.All(samples, s => Assert.True(float.IsFinite(s)));
        // No click: the first and last samples are silent and the first and last 0.25 ms stay quiet.
        Assert.InRange(MathF.Abs(samples[0]), 0f, 0.01f);
        Assert.InRange(MathF.Abs(samples[^1]), 0f, 0.01f);
        const int edge = 11;
        Assert.InRange(samples.Take(edge).Max(MathF.Abs), 0f, 0.15f);
        Assert.InRange(samples.TakeLast(edge).Max(MathF.Abs), 0f, 0.15f);
    }

    [Fact]
    public void SoundsAreTheSameOnEveryBuild()
    {
        GameSounds.Register();
        var first = GameSounds.Paths.Select(p => Samples(Resources.Load<AudioClip>(p)!)).ToArray();
        _host.Dispose();
        _host = new GameTestHost();
        GameSounds.Register();
        var second = GameSounds.Paths.Select(p => Samples(Resources.Load<AudioClip>(p)!)).ToArray();

        Assert.Equal(9, first.Length);
        for (var i = 0; i < first.Length; i++) Assert.Equal(first[i], second[i]);
    }

    private static float[] Samples(AudioClip clip)
    {
        var data = new float[clip.samplesPerChannel];
        Assert.True(clip.GetData(data, 0));
        return data;
    }
}
