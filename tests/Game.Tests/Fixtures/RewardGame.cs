using Engine.Core;
using Engine.Platform;
using Engine.Preferences;
using Engine.Testing;
using Engine.Testing.UI;
using Engine.UI;
using Game.Content.Scenes;
using Game.Core.Scenes;
using Game.Core.Startup;
using Game.Gameplay.Stage;
using Game.Screens.Gold;
using Game.Tests.Flow;

namespace Game.Tests.Fixtures;

/// <summary>
/// The whole game on a headless host from the start-up scene, with a wall clock the test moves and stored settings
/// the test prepares, played by scripted mouse input only.
/// </summary>
public sealed class RewardGame : IDisposable
{
    public RewardGame(IPreferenceStore? store = null, FakeLocalClock? clock = null, Action<IPreferenceStore>? before = null,
        RecordingAudio? audio = null)
    {
        Host = audio is null ? new GameTestHost() : new GameTestHost(configure: o => o.Audio = audio);
        Clock = clock ?? Host.Test.Platform.Clock;
        PlatformServices.Current = Host.Test.Platform.Services with { Clock = Clock };
        GameSetup.Register(EditorSwitch.Off);
        Store = store ?? new MemoryPreferenceStore();
        PlayerPrefs.Store = Store;
        before?.Invoke(Store);
        SceneManager.LoadScene((int)SceneIndex.Startup);
        Host.Test.RunUntil(() => StageBehaviourBase.Get() is not null && PlayedGame.Settled(), 240, "start-up reaches the first stage");
        Host.RunFrames(2);
    }

    public GameTestHost Host { get; }

    public FakeLocalClock Clock { get; }

    public IPreferenceStore Store { get; }

    /// <summary>Taps the centre of the element as the screen shows it and runs until the tap is played.</summary>
    public void Tap(RectTransform element)
    {
        Host.Input.Tap(element);
        Host.Test.RunUntil(() => Host.Input.Pending == 0, 10, "the tap is played");
        Host.RunFrames(1);
    }

    public void Tap<TButton>(Component view) where TButton : Component =>
        Tap((RectTransform)view.GetComponentInChildren<TButton>()!.transform);

    /// <summary>Runs frames for <paramref name="seconds"/> of game time (the clock of the frames, not the wall clock).</summary>
    public void Run(float seconds) => Host.RunFrames((int)MathF.Ceiling(seconds * 60f));

    /// <summary>Stored settings for a player who has reached <paramref name="stage"/> (1-based).</summary>
    public static void ReachedStage(IPreferenceStore store, int stage) => store.SetInt(LoaderBase.StageIndexKey, stage - 1);

    public static void Stamp(IPreferenceStore store, string key, DateTime utc) =>
        store.SetString(key, new DateTimeOffset(utc).ToString("O", System.Globalization.CultureInfo.InvariantCulture));

    public static int Gold => GoldAccount.Get();

    /// <summary>What the gold counter shows once its count-up has reached the amount.</summary>
    public string? GoldShown()
    {
        Run(GoldCountUp.Seconds + 0.05f);
        return uiGold.Instance?.GetTextTransform()?.GetComponent<Text>()?.text;
    }

    public void Dispose()
    {
        Host.Dispose();
    }
}
