using System.Globalization;
using System.Numerics;
using Engine.Preferences;
using Engine.Testing;
using Game.Content.Art;
using Game.Screens.Gold;
using Game.Screens.Rewards.Offline;
using Game.Screens.Rewards.Roulette;
using EColor = Engine.Rendering.Color;
using static Engine.Tests.Window.WindowPoints;

namespace Engine.Tests.Window;

/// <summary>
/// The reward screens of the built game in its own process and window, played with the real mouse (XTEST through
/// xdotool) and checked on xwd screenshots and in the stored settings the game writes. The window is 540 x 960,
/// half a pixel per canvas unit, so a pop-up panel centred on the screen lands at (270, 480) plus half its offsets.
/// </summary>
[Collection(WindowCollection.Name)]
public class WindowRewardTests
{
    private static readonly TimeSpan StartBound = TimeSpan.FromSeconds(90);
    private static readonly TimeSpan StepBound = TimeSpan.FromSeconds(60);

    // Offline pop-up: panel 880 x 920, pick and double buttons 360 x 160 at (-200, -310) and (200, -310).
    private static readonly Vector2 OfflinePanel = new(65f, 480f);
    private static readonly Vector2 PickButtonEnd = new(100f, 635f);
    private static readonly Vector2 DoubleButtonEnd = new(440f, 635f);

    // Weekly pop-up: panel 980 x 1320, claim button 560 x 170 at (0, -460), day 1's tile 210 x 270 at (-345, 250).
    private static readonly Vector2 DayOneFrame = new(97f, 290f);

    public static string Shot(string name) => Path.Combine(AppContext.BaseDirectory, $"rewards-{name}.png");

    [SkippableFact]
    public void A_player_back_after_three_hours_picks_the_offline_gold_claims_the_weekly_reward_and_finds_the_gold_after_a_restart()
    {
        VirtualDisplay.Require();
        var xdotool = VirtualDisplay.RequireTool("xdotool", "apt-get install xdotool");
        var xwd = VirtualDisplay.RequireTool("xwd", "apt-get install x11-apps");
        using var data = new TempDirectory("rewards-window");
        var prefs = Path.Combine(data.Path, FilePreferenceStore.DefaultFileName);
        var store = new FilePreferenceStore(prefs);
        // A player on stage 3 with 1,000 gold who last played three hours ago.
        store.SetInt("StageIndex", 2);
        store.SetInt(GoldStore.Key, 1000);
        store.SetString(OfflineReward.StampKey, DateTimeOffset.UtcNow.AddHours(-3).ToString("O", CultureInfo.InvariantCulture));
        store.Save();

        using (var game = Start(data.Path))
        using (var window = new GameWindow(game, xdotool, xwd))
        {
            var id = window.Find(StartBound);
            var offline = window.WaitForScreen(OfflineShown, StartBound, "the offline reward pop-up");
            offline.SavePng(Shot("offline"));
            AssertNear(GameArt.ButtonSecondary, offline.At(DoubleButtonEnd), "the double button");
            Assert.True(LitWidth(offline) > 60, "the counter shows the stored 1,000 on its dark pill");

            Click(window, id, PickButton);
            WaitFor(() => Gold(prefs) == 1500, "the 500 offline gold is stored at once", game);
            var weekly = window.WaitForScreen(shot => WeeklyShown(shot) && Near(RewardArt.DayActive, shot.At(DayOneFrame), 0.1f),
                StepBound, "the weekly reward after the offline one closed, day 1 framed as today's");
            weekly.SavePng(Shot("weekly"));

            Click(window, id, ClaimButton);
            WaitFor(() => Gold(prefs) == 1600, "day 1's 100 gold is stored at once", game);
            window.WaitForScreen(shot => !WeeklyShown(shot), StepBound, "the weekly pop-up closes");
        }

        // Killed without a quit notice; the next start has nothing to offer and the counter still shows the gold.
        using (var game = Start(data.Path))
        using (var window = new GameWindow(game, xdotool, xwd))
        {
            window.Find(StartBound);
            // The pop-ups open at start-up, before the stage's cover goes (the start waits for that).
            var again = window.WaitForScreen(shot => !OfflineShown(shot) && !WeeklyShown(shot) && LitWidth(shot) > 60, StepBound,
                "the stage with the gold counter and no pop-up");
            again.SavePng(Shot("restart"));
            Assert.Equal(1600, Gold(prefs));
        }
    }

    // Roulette pop-up: panel 980 x 1360, the wheel (radius 380) at (0, 80), roll buttons 560 x 170 at (0, -510),
    // the close button at (400, 590).
    private static readonly Vector2 RoulettePanel = new(35f, 480f);
    private static readonly Vector2 RollButtonEnd = new(150f, 735f);
    private static readonly Vector2 WheelPoint = new(420f, 440f);
    private static readonly Vector2 CloseButton = new(470f, 185f);

    [SkippableFact]
    public void The_roulette_button_offers_a_free_spin_that_turns_the_wheel_and_pays_then_counts_down_to_the_next()
    {
        VirtualDisplay.Require();
        var xdotool = VirtualDisplay.RequireTool("xdotool", "apt-get install xdotool");
        var xwd = VirtualDisplay.RequireTool("xwd", "apt-get install x11-apps");
        using var data = new TempDirectory("roulette-window");
        var prefs = Path.Combine(data.Path, FilePreferenceStore.DefaultFileName);
        var store = new FilePreferenceStore(prefs);
        store.SetInt(GoldStore.Key, 1150);
        store.Save();

        using var game = Start(data.Path);
        using var window = new GameWindow(game, xdotool, xwd);
        var id = window.Find(StartBound);
        var due = window.WaitForScreen(shot => LitWidth(shot) > 60 && !RouletteShown(shot), StartBound, "the stage with its counter");
        due.SavePng(Shot("roulette-due"));

        Click(window, id, RouletteButton);
        var open = window.WaitForScreen(RouletteShown, StepBound, "the roulette pop-up with its free roll button");
        open.SavePng(Shot("roulette-open"));
        Click(window, id, RollButtonEnd + new Vector2(40f, 0f));
        // Screenshots until three colours have passed under a fixed point, or the spin has ended (it lasts 2 s of
        // game time, however few screenshots a busy machine takes meanwhile).
        var colours = new List<EColor>();
        bool SpinEnded() => Gold(prefs) > 1150 || game.Saw("Scene loaded: Stage 2 (#4)");
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (colours.Distinct().Count() < 3 && !SpinEnded() && watch.Elapsed < StepBound)
        {
            var shot = window.WaitForScreen(_ => true, StepBound, "a screenshot of the spin");
            colours.Add(shot.At(WheelPoint));
            if (colours.Count == 3) shot.SavePng(Shot("roulette-spin"));
        }
        Assert.True(colours.Distinct().Count() >= 3, $"the wheel turns under a fixed point: {string.Join(" ", colours.Distinct())}");

        WaitFor(() => Gold(prefs) > 1150 || game.Saw("Scene loaded: Stage 2 (#4)"), "the section under the pin pays or leads to the challenge stage", game);
        var paid = Gold(prefs);
        if (paid > 1150)
        {
            var after = window.WaitForScreen(shot => Near(GameArt.ButtonSecondary, shot.At(RollButtonEnd)), StepBound, "the re-roll button");
            after.SavePng(Shot("roulette-paid"));
            Assert.Contains(paid - 1150, RouletteRewardTemplate.SectionGold);
            Click(window, id, CloseButton);
            window.WaitForScreen(shot => !RouletteShown(shot), StepBound, "the roulette closes");
        }

        // The button counts down now: its timer reads otherwise than "SPIN!" and changes from second to second.
        var first = window.WaitForScreen(shot => !RouletteShown(shot), StepBound, "the stage again");
        var second = window.WaitForScreen(shot => !RouletteShown(shot) && Timer(shot) != Timer(first), StepBound, "the timer a second later");
        second.SavePng(Shot("roulette-countdown"));
        Assert.True(Timer(first) != Timer(due) && Timer(first) != Timer(second), "the timer counts down under the button");
    }

    private static bool RouletteShown(XwdScreenshot shot) => Near(GameArt.Panel, shot.At(RoulettePanel), 0.06f)
        && (Near(GameArt.Button, shot.At(RollButtonEnd)) || Near(GameArt.ButtonSecondary, shot.At(RollButtonEnd)));

    /// <summary>The light pixels of the roulette button's timer label, as a row of flags.</summary>
    private static string Timer(XwdScreenshot shot)
    {
        var flags = new System.Text.StringBuilder();
        for (var y = 135; y < 160; y++)
        for (var x = 10; x < 100; x++)
            flags.Append(Near(GameArt.TextLight, shot.At(new Vector2(x, y)), 0.2f) ? '1' : '0');
        return flags.ToString();
    }

    private static GameProcess Start(string dataFolder)
    {
        for (var attempt = 1; ; attempt++)
        {
            var game = GameProcess.Start(dataFolder);
            if (game.WaitForLine("Scene loaded: Stage ", StartBound))
            {
                // Input is off until the stage's cover has gone.
                Assert.True(game.WaitForInput(StartBound), "the stage's cover did not go:\n" + game.Output);
                return game;
            }
            if (attempt == 5 || !game.Saw("Failed to open display")) return game;
            game.Dispose();
            Thread.Sleep(1000);
        }
    }

    private static bool OfflineShown(XwdScreenshot shot) =>
        Near(GameArt.Panel, shot.At(OfflinePanel), 0.06f) && Near(GameArt.Button, shot.At(PickButtonEnd));

    private static bool WeeklyShown(XwdScreenshot shot) =>
        Near(GameArt.Panel, shot.At(WeeklyPanel), 0.06f) && Near(GameArt.Button, shot.At(ClaimButtonEnd));

    /// <summary>How wide the light figures on the gold counter's pill run, in pixels (the pill fills x 12..172,
    /// y 15..65; the coin its left end).</summary>
    private static int LitWidth(XwdScreenshot shot)
    {
        int first = -1, last = -1;
        for (var x = 60; x < 172; x++)
        for (var y = 22; y < 58; y++)
        {
            if (!Near(GameArt.TextLight, shot.At(new Vector2(x, y)), 0.15f)) continue;
            if (first < 0) first = x;
            last = x;
        }
        return first < 0 ? 0 : last - first;
    }

    private static int Gold(string prefs) => new FilePreferenceStore(prefs).GetInt(GoldStore.Key, -1);

    private static void Click(GameWindow window, string id, Vector2 at) => window.Click(at);

    private static void WaitFor(Func<bool> condition, string because, GameProcess game)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed > StepBound) Assert.Fail($"waited in vain for {because}:\n{game.Output}");
            Thread.Sleep(50);
        }
    }

    private static bool Near(EColor expected, EColor actual, float tolerance = 0.08f) =>
        MathF.Abs(expected.r - actual.r) <= tolerance && MathF.Abs(expected.g - actual.g) <= tolerance
        && MathF.Abs(expected.b - actual.b) <= tolerance;

    private static void AssertNear(EColor expected, EColor actual, string where, float tolerance = 0.08f) =>
        Assert.True(Near(expected, actual, tolerance), $"{where}: expected {expected}, got {actual}");
}
