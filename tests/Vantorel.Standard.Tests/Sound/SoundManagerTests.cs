/*
 * Covers the sound manager's static interface: volumes and mutes kept in the preferences, looping
 * and one-shot playback, timed and delayed loops, and the single-instance rule. MakeManager
 * registers two clips as resources and wakes a manager with one channel of each kind. Volumes and
 * mutes work without a manager, while playback and the Loops list need a live one. Time-based
 * tests count frames at about 60 a second. Settings are static, so they are checked against the
 * fresh host each test starts with.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Platform;
using Engine.Preferences;
using Engine.Testing;
using Vantorel.Standard.Sound;

namespace Vantorel.Standard.Tests.Sound;

public class SoundManagerTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>A manager with a one-shot and a loop channel on child objects and the clips "music" and "click"
    /// (registered as resources), after its first frames.</summary>
    private SoundManager MakeManager(bool disabled = false, int buttonClipIndex = -1)
    {
        // 4410 mono samples at 44100 Hz last 0.1 s and the click 0.01 s, so a source still playing
        // after many frames must be looping.
        Resources.Register("Sounds/music", () => AudioClip.Create("music", new float[4410], 1, 44100));
        Resources.Register("Sounds/click", () => AudioClip.Create("click", new float[441], 1, 44100));
        var root = new GameObject("Sound");
        // Waking is held back until the flags, channels and clips are set; a manager that woke at
        // AddComponent would see none of them.
        root.SetActive(false);
        var manager = root.AddComponent<SoundManager>();
        manager.disabled = disabled;
        manager.buttonClipIndex = buttonClipIndex;
        manager.oneShotAudioSource = Channel(root, "OneShot");
        manager.loopAudioSource = Channel(root, "Loop");
        manager.clipInfos.Add(new AudioClipInfo { Name = "music", Path = "Sounds/music", Type = AudioType.Wav });
        manager.clipInfos.Add(new AudioClipInfo { Name = "click", Path = "Sounds/click", Type = AudioType.Wav });
        root.SetActive(true);
        _host.RunFrames(3);
        return manager;
    }

    private static AudioSource Channel(GameObject root, string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(root.transform, false);
        var source = go.AddComponent<AudioSource>();
        // Without this a source could start by itself, and the isPlaying checks would no longer
        // show what the manager did.
        source.playOnAwake = false;
        return source;
    }

    /// <summary>
    /// Sources is null until a manager is live, so MakeManager must come first.
    /// </summary>
    private static List<AudioSource> Loops => SoundManager.Sources!.LoopList;

    [Fact]
    public void AFirstRunHasHalfVolumesAndNoMutes()
    {
        Assert.Equal((0.5f, 0.5f), (SoundManager.VolumeLoop, SoundManager.VolumeOneShot));
        Assert.False(SoundManager.MuteLoop || SoundManager.MuteOneShot);
        Assert.Equal((0.5f, 0.5f), (SoundManager.PreVolumeLoop, SoundManager.PreVolumeOneShot));
    }

    /// <summary>
    /// A mute saves the current volume as the previous one and sets 0; an unmute swaps the two.
    /// From 0.8, one mute gives volume 0 and previous 0.8, and unmuting gives 0.8 and 0. A second
    /// mute saves the 0 over the 0.8, so unmuting then brings back 0.
    /// </summary>
    [Theory]
    [InlineData(true, 1, 0.8f, 0f)]
    [InlineData(true, 2, 0f, 0f)]
    [InlineData(false, 1, 0.8f, 0f)]
    [InlineData(false, 2, 0f, 0f)]
    public void UnmutingBringsBackTheVolumeBeforeTheLastChange(bool loop, int mutes, float volumeAfter, float previousAfter)
    {
        Func<float> volume = loop ? () => SoundManager.VolumeLoop : () => SoundManager.VolumeOneShot;
        Func<float> previous = loop ? () => SoundManager.PreVolumeLoop : () => SoundManager.PreVolumeOneShot;
        Action<bool> mute = loop ? m => SoundManager.MuteLoop = m : m => SoundManager.MuteOneShot = m;
        if (loop) SoundManager.VolumeLoop = 0.8f;
        else SoundManager.VolumeOneShot = 0.8f;

        for (var i = 0; i < mutes; i++) mute(true);
        Assert.Equal(0f, volume());
        Assert.True(loop ? SoundManager.MuteLoop : SoundManager.MuteOneShot);
        mute(false);

        Assert.Equal(volumeAfter, volume());
        Assert.Equal(previousAfter, previous());
        Assert.False(loop ? SoundManager.MuteLoop : SoundManager.MuteOneShot);
    }

    [Fact]
    public void VolumesAndMutesAreStoredAndRestoredAfterARestart()
    {
        using var folder = new TempDirectory("sound-prefs");
        var data = new UserDataFolder(folder.Path);
        PlayerPrefs.Store = FilePreferenceStore.InFolder(data);
        SoundManager.VolumeLoop = 0.3f;
        SoundManager.VolumeOneShot = 0.9f;
        SoundManager.MuteOneShot = true;
        PlayerPrefs.Save();

        // A second store over the same folder plays the part of a restart: the values now come
        // from what was saved on disk.
        PlayerPrefs.Store = FilePreferenceStore.InFolder(data);
        Assert.Equal((0.3f, 0f, 0.9f), (SoundManager.VolumeLoop, SoundManager.VolumeOneShot, SoundManager.PreVolumeOneShot));
        Assert.True(SoundManager.MuteOneShot);
        Assert.False(SoundManager.MuteLoop);
        MakeManager();
        // A new manager starts its loop channel silent; the stored 0.3 reaches it when
        // RestoreSoundState is called.
        Assert.Equal(0f, Loops[0].volume);

        SoundManager.RestoreSoundState();
        Assert.Equal(0.3f, Loops[0].volume);
        // Pausing the application silences the channel and resuming brings the stored volume back,
        // without a change to the stored value.
        _host.Host.NotifyPause(true);
        Assert.Equal(0f, Loops[0].volume);
        _host.Host.NotifyPause(false);
        Assert.Equal(0.3f, Loops[0].volume);
        // The volume from before the mute was stored too, so unmuting after the restart still
        // finds 0.9.
        SoundManager.MuteOneShot = false;
        Assert.Equal(0.9f, SoundManager.VolumeOneShot);
    }

    [Fact]
    public void ALoopPlayWithEveryChannelBusyAddsAChannelThatLaterVolumeChangesReach()
    {
        var manager = MakeManager();
        // The first call takes the ready channel. The second names the same clip by its index,
        // finds that channel busy and adds another under the manager.
        SoundManager.PlayLoop("music", 0f);
        SoundManager.PlayLoop(0, 0f);

        Assert.Equal(2, Loops.Count);
        Assert.All(Loops, s => Assert.True(s.isPlaying && s.loop));
        Assert.Same(manager.transform, Loops[1].transform.parent);
        SoundManager.SetVolumeLoop(0.7f);
        Assert.All(Loops, s => Assert.Equal(0.7f, s.volume));
        SoundManager.VolumeLoop = 0.2f;
        Assert.All(Loops, s => Assert.Equal(0.2f, s.volume));

        // An unknown name and an index beyond the two clips are ignored: no exception and no extra
        // channel.
        SoundManager.PlayLoop("missing", 0f);
        SoundManager.PlayLoop(7, 0f);
        Assert.Equal(2, Loops.Count);
    }

    [Fact]
    public void ATimedLoopStopsEveryLoopWhenItsRealTimeEnds()
    {
        MakeManager();
        Time.timeScale = 0f;
        SoundManager.PlayLoop("music", 3f);
        _host.RunFrames(60);
        // A time of 0 sets no end of its own, yet this loop stops with the timed one. The 3 s
        // started 60 frames earlier, so the 125 frames below reach 185, just past the 180 needed,
        // with game time stopped throughout.
        SoundManager.PlayLoop("music", 0f);
        Assert.All(Loops, s => Assert.True(s.isPlaying));

        _host.RunFrames(125);
        Assert.All(Loops, s => Assert.False(s.isPlaying));
    }

    [Fact]
    public void ADelayedLoopStartIsReplacedByTheNextAndCancelledByAStop()
    {
        MakeManager();
        // The arguments are delay, playing time and clip. This start is due at frame 60, but the
        // call at frame 30 replaces it and is due at frame 90. Silence at frame 70 proves the
        // first was dropped, and sound at frame 95 that the second came.
        SoundManager.PlayLoop(1f, 0f, "music");
        _host.RunFrames(30);
        SoundManager.PlayLoop(1f, 0f, "music");
        _host.RunFrames(40);
        Assert.False(Loops[0].isPlaying);
        _host.RunFrames(25);
        Assert.True(Loops[0].isPlaying);
        Assert.Single(Loops);

        // This start is still waiting when StopLoop runs. The 60 frames go beyond its 0.5 s, so a
        // start that was not cancelled would show up.
        SoundManager.PlayLoop(0.5f, 0f, "music");
        SoundManager.StopLoop();
        _host.RunFrames(60);
        Assert.All(Loops, s => Assert.False(s.isPlaying));
    }

    /// <summary>
    /// Index -1 means no button sound; 1 is "click", the second clip in the list.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(1, 1)]
    public void TheButtonSoundPlaysOnlyWhenAClipIsNamed(int buttonClipIndex, int oneShots)
    {
        var manager = MakeManager(buttonClipIndex: buttonClipIndex);
        SoundManager.PlayButtonSound();
        Assert.Equal(oneShots, manager.oneShotAudioSource!.oneShotCount);
        Assert.Same(SoundManager.GetClip("click"), Resources.Load<AudioClip>("Sounds/click"));
    }

    [Fact]
    public void AWithdrawnManagerPlaysNothingButVolumesAreStillStored()
    {
        var manager = MakeManager(disabled: true);
        // A disabled manager never becomes the instance, so the static play calls below find
        // nobody to play and must return quietly.
        Assert.Null(SoundManager.Instance);

        SoundManager.PlayLoop("music", 0f);
        SoundManager.PlayOneShot("click");
        SoundManager.VolumeLoop = 0.4f;

        Assert.False(manager.loopAudioSource!.isPlaying);
        Assert.Equal(0, manager.oneShotAudioSource!.oneShotCount);
        Assert.Equal(0.4f, PlayerPrefs.GetFloat(SoundManager.VolumeLoopKey));
    }

    [Fact]
    public void ASecondManagerSwitchesItselfOff()
    {
        var first = MakeManager();
        // This object is active, so the manager wakes inside AddComponent and has already switched
        // itself off when the checks run, with no frame in between.
        var second = new GameObject("Sound 2").AddComponent<SoundManager>();

        Assert.Same(first, SoundManager.Instance);
        Assert.False(second.gameObject.activeSelf);
    }
}
