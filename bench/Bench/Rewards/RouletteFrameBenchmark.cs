using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Platform;
using Engine.Preferences;
using Engine.Testing;
using Game.Content.Scenes;
using Game.Gameplay.Stage;
using Game.Screens.Gold;
using Game.Screens.Rewards;
using Game.Screens.Rewards.Roulette;

namespace Bench.Rewards;

/// <summary>
/// Frames of the whole game, headless, with the roulette pop-up open over the first stage and its wheel spinning
/// (held at half power, ticking every 0.075 s, so it never stops), the roulette button counting down and the gold counter: unchanged
/// (<see cref="SpinningWheel"/>) or credited one gold every frame (<see cref="SpinningWheelWhileGoldCounts"/>).
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 10, invocationCount: 600)]
public class RouletteFrameBenchmark
{
    private GameHost? _host;
    private RouletteReward? _view;

    [GlobalSetup]
    public void Start()
    {
        _host = HeadlessBench.Start(rethrow: true);
        PlatformServices.Current = new FakePlatform().Services;
        PlayerPrefs.Store = new MemoryPreferenceStore();
        GameSetup.Register(EditorSwitch.Off);
        SceneManager.LoadScene((int)Game.Core.Scenes.SceneIndex.Startup);
        for (var i = 0; i < 600 && StageBehaviourBase.Get() is null; i++) _host.RunFrame();
        for (var i = 0; i < 30; i++) _host.RunFrame();
        // A free roll was stamped 100 s ago, so the button counts down while the wheel spins.
        RewardStamp.Store(RouletteReward.StampKey, RewardStamp.Now().AddSeconds(-100));
        RouletteReward.ON();
        _host.RunFrame();
        _view = RouletteReward.Instance ?? throw new InvalidOperationException("The roulette did not open");
        _view.Roll();
        for (var i = 0; i < 120; i++) Frame(false);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        HeadlessBench.Stop(_host);
    }

    [Benchmark(Baseline = true)]
    public void SpinningWheel() => Frame(false);

    [Benchmark]
    public void SpinningWheelWhileGoldCounts() => Frame(true);

    private void Frame(bool credit)
    {
        _view!.fLerp = 0.5f;
        if (credit) GoldAccount.Add(1);
        _host!.RunFrame();
    }
}
