/*
 * Checks the CSound service of a started application: immediate plays, plays deferred through the
 * message queue, and the cases that must stay silent. The constructor starts the application,
 * which the Sound and Waiting shortcuts rely on. Tests call ON or funcPlay, then compare the
 * volumes recorded in _audio with the number of messages still waiting.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Preferences;
using Game.Core.Progress;
using Game.Core.Sound;
using Game.Core.Startup;
using Game.Tests.Fixtures;

namespace Game.Tests.Core;

public class SoundServiceTests : IDisposable
{
    private readonly RecordingAudio _audio = new();
    private readonly GameTestHost _host;
    private readonly AudioClip _clip = AudioClip.Create("blip", new float[4410], 1, 44100);

    public SoundServiceTests()
    {
        _host = new GameTestHost(configure: o => o.Audio = _audio);
        _host.StartApplication();
    }

    public void Dispose() => _host.Dispose();

    private static CSound Sound => ApplicationBehaviourBase.This!.Sound!;

    private static int Waiting => ApplicationBehaviourBase.This!.MessageQueue!.Messages.Count;

    /// <summary>
    /// The recorded loudness is volume times 0.5, so 2 gives 1. Volume 0 still counts as a play,
    /// and a delay of -1 is treated like 0 instead of being queued.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0.5f)]
    [InlineData(2f, 0f, 1f)]
    [InlineData(0f, 0f, 0f)]
    [InlineData(1f, -1f, 0.5f)]
    public void AnImmediatePlayIsOneOneShotAtHalfTheVolume(float volume, float delay, float loudness)
    {
        Sound.ON(_clip, volume, delay);

        Assert.Equal([loudness], _audio.Played);
        Assert.Equal(0, Waiting);
    }

    [Fact]
    public void OverlappingPlaysMixOnTheOneSource()
    {
        Sound.ON(_clip, 1f, 0f);
        Sound.ON(_clip, 1f, 0f);

        Assert.Equal(2, Sound.GetComponent<AudioSource>()!.oneShotCount);
    }

    [Fact]
    public void ADeferredPlayWaitsInTheQueueAndPlaysWhenDue()
    {
        Sound.ON(_clip, 1f, 0.01f);
        Assert.Empty(_audio.Played);
        Assert.Equal(1, Waiting);

        // The delay of 0.01 s is shorter than one frame of 1/60 s, so two frames are enough for
        // the message to fall due.
        _host.RunFrames(2);

        Assert.Equal([0.5f], _audio.Played);
    }

    [Fact]
    public void SoundSwitchedOffPlaysAndPostsNothingAndStopsAPlayAlreadyWaiting()
    {
        Sound.ON(_clip, 1f, 1f);
        PlayerPrefs.SetInt(OptionKeys.NotSound, 1);
        Sound.ON(_clip, 1f, 0f);
        Sound.ON(_clip, 1f, 0.5f);
        Assert.Equal(1, Waiting);

        // Seventy frames are about 1.17 s, past the one-second delay of the first call. That
        // message leaves the queue without a sound because the option is consulted again when it
        // falls due.
        _host.RunFrames(70);

        Assert.Empty(_audio.Played);
        Assert.Equal(0, Waiting);
    }

    [Fact]
    public void AMissingClipPostsNothingAndADueCallWithoutAFloatPlaysAtFullVolume()
    {
        Sound.ON(null, 1f, 1f);
        var destroyed = AudioClip.Create("gone", new float[10], 1, 44100);
        EngineObject.Destroy(destroyed);
        // Destruction takes effect with the next frame; without it the clip would still count as
        // alive in the following call.
        _host.RunFrames(1);
        Sound.ON(destroyed, 1f, 1f);
        Assert.Equal(0, Waiting);

        // A second argument that is no float falls back to volume 1, recorded as 0.5. A first
        // argument that is no clip plays nothing, hence the single entry.
        Sound.funcPlay(_clip, "loud");
        Sound.funcPlay("not a clip", 1f);

        Assert.Equal([0.5f], _audio.Played);
    }

    [Fact]
    public void WithoutAnAudioSourceAPlayIsSilentAndSaysSoOnce()
    {
        var service = new GameObject("Bare").AddComponent<CSound>();

        service.ON(_clip, 1f, 0f);
        service.ON(_clip, 1f, 0f);

        Assert.Empty(_audio.Played);
        Assert.Single(_host.Test.LogSink.Lines, l => l.Message.Contains("no audio source"));
    }
}
