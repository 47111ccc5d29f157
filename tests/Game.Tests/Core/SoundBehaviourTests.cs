/*
 * Checks sound playback by counting what a RecordingAudio device is asked to do, so no real audio
 * output is involved. The constructor hands that device to a new host for every test, and Dispose
 * tears the host down. Two tests drive a hand-built SoundBehaviour through Looping. Two others
 * load stages, wait with RunUntil for the scene change to settle, and then inspect the background
 * loop through BackgroundSources. The last one loads the main scene and reads the static slots of
 * SoundController.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Preferences;
using Game.Content.Stages;
using Game.Core.Progress;
using Game.Core.Scenes;
using Game.Core.Sound;
using Game.Tests.Fixtures;

namespace Game.Tests.Core;

public class SoundBehaviourTests : IDisposable
{
    private readonly RecordingAudio _audio = new();
    private readonly GameTestHost _host;
    /// <summary>
    /// 44100 zero samples on one channel at 44100 Hz make one second of silence, longer than the
    /// ten frames the play test runs.
    /// </summary>
    private readonly AudioClip _clip = AudioClip.Create("hum", new float[44100], 1, 44100);

    /// <summary>
    /// Field initialisers run before this body, so _audio already exists when the configure
    /// callback passes it to the host.
    /// </summary>
    public SoundBehaviourTests() => _host = new GameTestHost(rethrowExceptions: false, configure: o => o.Audio = _audio);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The source is attached before SoundBehaviour, so it can be found from the component's first
    /// moment. With onChild it sits on a child object, which makes the test depend on the search
    /// reaching below the component's own object.
    /// </summary>
    private (SoundBehaviour Sound, AudioSource Source) Looping(bool onChild = false)
    {
        var go = new GameObject("music");
        var holder = go;
        if (onChild)
        {
            holder = new GameObject("speaker");
            holder.transform.SetParent(go.transform, false);
        }
        var source = holder.AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.loop = true;
        source.clip = _clip;
        return (go.AddComponent<SoundBehaviour>(), source);
    }

    [Fact]
    public void PlayStartsOnlyASilentSourceAndStartsAgainAfterPause()
    {
        var (sound, source) = Looping(onChild: true);

        sound.Play();
        // Ten frames of 1/60 s put the clip at about 0.17 s. A restart by the second Play would
        // throw the time back below the 0.1 s checked afterwards.
        _host.RunFrames(10);
        sound.Play();
        Assert.Single(_audio.LoopVolumes);
        Assert.True(source.time > 0.1f, "the second play did not restart the clip");

        sound.Pause();
        Assert.False(source.isPlaying);
        sound.Play();
        Assert.True(source.isPlaying);
        // LoopVolumes gains an entry per loop start: one from the first Play, none from the
        // repeated one, and one from the Play after Pause.
        Assert.Equal(2, _audio.LoopVolumes.Count);
    }

    [Fact]
    public void WithoutASourcePlayAndPauseDoNothingAndSaySoOnce()
    {
        var go = new GameObject("mute");
        var off = new GameObject("switched off");
        off.transform.SetParent(go.transform, false);
        // The child does have a source with a clip, but it is inactive, so the result shows that
        // an inactive source counts as no source.
        off.SetActive(false);
        off.AddComponent<AudioSource>().clip = _clip;
        var sound = go.AddComponent<SoundBehaviour>();

        sound.Play();
        sound.Pause();
        sound.Play();

        Assert.Empty(_audio.LoopVolumes);
        Assert.Single(_host.Test.LogSink.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("no audio source"));
    }

    [Fact]
    public void TheBackgroundLoopStartsOnceOnTheKeptApplicationObjectAndPlaysOnAcrossStageChanges()
    {
        var app = ChangerStage.Start(_host);
        app.Game!.StageLoad();
        _host.Test.RunUntil(() => BackgroundSources().Length == 1 && _audio.LoopsSounding == 1 && Settled(), 60, "the first stage plays the loop");
        var loop = BackgroundSources()[0];
        Assert.NotNull(loop.GetComponent<Unduplication>());
        // Being a child of the application object is what keeps the loop alive when a stage scene
        // is unloaded.
        Assert.Same(app.gameObject, loop.transform.parent!.gameObject);

        for (var change = 1; change <= 2; change++)
        {
            var before = loop.time;
            var stage = GameBehaviour.GetCurrentStageScene();
            app.Game.StageLoad();
            // Comparing with the previous scene is needed because the old stage already satisfies
            // Settled if no changer has appeared yet.
            _host.Test.RunUntil(() => GameBehaviour.GetCurrentStageScene() != stage && Settled(), 120, "the next stage loads");
            _host.RunFrames(2);
            Assert.Equal([loop], BackgroundSources());
            Assert.True(loop.isPlaying && loop.time > before, $"stage change {change}: the loop plays on");
        }
        Assert.Equal(1, _audio.LoopsSounding);
        // A single recorded start after three stage loads proves that the loop was not stopped and
        // started again in between.
        Assert.Equal([StageBackgroundSound.Volume], _audio.LoopVolumes);
    }

    [Fact]
    public void TheStoredOptionKeepsTheBackgroundSilentUntilItIsSwitchedBackOn()
    {
        // The option is stored before the stage loads, so the loop meets it at its first chance to
        // start. A value of 1 means silent.
        PlayerPrefs.SetInt(OptionKeys.NotBgsound, 1);
        var app = ChangerStage.Start(_host);
        app.Game!.StageLoad();
        _host.Test.RunUntil(() => BackgroundSources().Length == 1, 60, "the stage loads");
        _host.RunFrames(5);
        Assert.Equal(0, _audio.LoopsSounding);
        Assert.True(_host.Test.LogSink.Contains("Background sound off"));

        PlayerPrefs.SetInt(OptionKeys.NotBgsound, 0);
        // Writing the preference is followed by this call, which applies the stored value to the
        // loops that already exist.
        BgsoundBehaviour.FollowOptionAll();
        Assert.Equal(1, _audio.LoopsSounding);

        PlayerPrefs.SetInt(OptionKeys.NotBgsound, 1);
        BgsoundBehaviour.FollowOptionAll();
        Assert.Equal(0, _audio.LoopsSounding);
    }

    [Fact]
    public void TheMainSceneFillsTheButtonAndCoinSlots()
    {
        ChangerStage.Start(_host);
        SceneManager.LoadScene((int)SceneIndex.Main, LoadSceneMode.Additive);
        _host.RunFrames(3);

        Assert.Equal(("Button", "Coin"), (SoundController.Button?.name, SoundController.Coin?.name));
        Assert.Null(SoundController.Fire);
    }

    /// <summary>
    /// A change counts as over when neither a current changer nor a changer component in the scenes
    /// remains; checking one alone could end the wait too early.
    /// </summary>
    private static bool Settled() => SceneChanger.Current is null && EngineObject.FindObjectOfType<SceneChangerBehaviour>() is null;

    private static AudioSource[] BackgroundSources() =>
        Array.ConvertAll(EngineObject.FindObjectsOfType<BgsoundBehaviour>(), b => b.GetComponent<AudioSource>()!);
}
