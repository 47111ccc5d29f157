/*
 * Checks sound playback on machines with no sound output. The first test plays a short generated
 * tone under TestHost, whose frames last 1/60 s, and compares frame counts with the clip's length;
 * the second drives the raylib backend directly and is skipped where a device exists.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Raylib;
using Engine.Testing;

namespace Engine.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// Makes a mono clip at 8000 samples a second, so 0.5 s gives 4000 samples.
    /// </summary>
    private static AudioClip Tone(float seconds) =>
        AudioClip.Create("tone", Enumerable.Range(0, (int)(8000 * seconds)).Select(i => MathF.Sin(i * 0.3f) * 0.5f).ToArray(), 1, 8000);

    [Fact]
    public void Playback_time_runs_without_a_device_and_one_shots_overlap()
    {
        using var t = new TestHost();
        var source = new GameObject("Speaker").AddComponent<AudioSource>();
        var clip = Tone(0.5f);
        Assert.Equal(0.5f, clip.length, 3);

        source.clip = clip;
        source.Play();
        t.RunFrames(20);
        Assert.True(source.isPlaying);
        source.Pause();
        t.RunFrames(30);
        Assert.False(source.isPlaying);
        source.UnPause();
        // The clip lasts 30 frames. 20 ran before the pause and 12 follow it, 32 in all, so
        // playback has just ended.
        t.RunFrames(12);
        Assert.False(source.isPlaying);

        source.PlayOneShot(clip, 0.5f);
        t.RunFrames(10);
        source.PlayOneShot(clip);
        Assert.Equal(2, source.oneShotCount);
        t.RunFrames(25);
        // The first one-shot has now run 35 frames and is over; the second has run 25 of its 30.
        Assert.Equal(1, source.oneShotCount);
        source.Stop();
        Assert.Equal(0, source.oneShotCount);

        source.loop = true;
        source.Play();
        t.RunFrames(90);
        Assert.True(source.isPlaying);
        source.gameObject.SetActive(false);
        Assert.False(source.isPlaying);
    }

    [SkippableFact]
    public void Raylib_audio_without_a_device_stays_silent_and_says_so_once()
    {
        var sink = new CapturingLogSink();
        Log.AddSink(sink);
        try
        {
            using var backend = new RaylibAudioBackend();
            Skip.If(backend.IsAvailable, "an audio device is present; this test needs a machine without one");
            var clip = backend.CreateClip([0f, 0.5f, -0.5f], 8000, 1);
            Assert.False(clip.IsValid);
            var voice = backend.Play(clip, 1f, true);
            backend.Update();
            backend.Stop(voice);
            Assert.False(backend.IsPlaying(voice));
            Assert.Single(sink.Lines, l => l.Message.Contains("no audio device", StringComparison.Ordinal));
        }
        finally
        {
            // The log is process-wide, so the sink must come off even when the test is skipped or
            // fails.
            Log.RemoveSink(sink);
        }
    }
}
