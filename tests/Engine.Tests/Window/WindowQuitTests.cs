/*
 * Puts the built game into one named state, sends it SIGTERM and judges how it ends by exit code,
 * log lines and the preferences file. The state's name steers the whole run: Seed writes the
 * stored files, the game starts as its own process, and Reach drives it by mouse and keyboard
 * until the log shows the state. The test method then signals the process and reads the store back
 * once it has ended. The order matters, because the game has to find the seeded files at its start
 * and the store is only final after its exit.
 */
using System.Globalization;
using System.Numerics;
using Engine.Preferences;
using Engine.Testing;
using Game.Content.Stages;
using Game.Screens.Gold;
using Game.Screens.Rewards.Offline;
using Game.Screens.Rewards.Roulette;
using Game.Screens.Rewards.Weekly;
using Game.Screens.StageViews;
using static Engine.Tests.Window.WindowPoints;

namespace Engine.Tests.Window;

/// <summary>
/// SIGTERM to the built game in each state a player can leave it in: the process ends with exit code 0 within
/// 2 s of taking the signal (measured from its own log line to its exit), its preferences saved once and on disk.
/// The wait for the exit itself is generous, so a slow machine is told apart from a hang.
/// </summary>
[Collection(WindowCollection.Name)]
public class WindowQuitTests
{
    /// <summary>
    /// Ceiling for a single wait, not for the whole test; one run passes through several of them.
    /// </summary>
    private static readonly TimeSpan Bound = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan QuitLimit = TimeSpan.FromSeconds(2);

    // Window pixels at 540 x 960 (half a pixel per canvas unit).
    private static readonly Vector2 RollButton = new(190f, 735f);

    /// <summary>
    /// WaitForView appends a type's name to this, so the game's log wording and its class names
    /// both have to match.
    /// </summary>
    private const string ViewOpened = "View opened: ";

    /// <summary>
    /// The names are compared literally in Seed, in Reach and in the test body, so a rename has to
    /// be made in each. A name that Reach has no case for, such as "bare stage", simply stops at
    /// the loaded stage.
    /// </summary>
    public static TheoryData<string> States() =>
    [
        "logo", "bare stage", "ball running", "offline reward", "weekly reward", "roulette reward", "coins flying",
        "settings view", "exit question", "roulette spinning", "failed view", "folder of a killed run",
        "FIFOs in place of the files",
    ];

    [SkippableTheory]
    [MemberData(nameof(States))]
    public void A_termination_signal_ends_the_game_within_two_seconds_with_exit_code_0_and_the_preferences_saved(string state)
    {
        VirtualDisplay.Require();
        var xdotool = VirtualDisplay.RequireTool("xdotool", "apt-get install xdotool");
        var xwd = VirtualDisplay.RequireTool("xwd", "apt-get install x11-apps");
        // Declared before the game and the window, so it is disposed after them and the folder
        // outlives the process that writes in it.
        using var data = new TempDirectory("quit-" + state.Replace(' ', '-'));
        Seed(data.Path, state);
        if (state == "folder of a killed run")
        {
            // Killed only after the stage takes input, so the second run starts on what a fully
            // started run leaves behind without a quit. The block disposes this process before the
            // next one starts.
            using var first = GameProcess.Start(data.Path);
            Assert.True(first.WaitForLine("Scene loaded: Stage ", Bound) && first.WaitForInput(Bound), "the first run reached no stage:\n" + first.Output);
            first.Kill();
        }

        using var game = GameProcess.Start(data.Path, arguments: "--debug");
        using var window = new GameWindow(game, xdotool, xwd);
        Reach(state, game, window);
        // A game that ended while it was being driven would otherwise pass for one that obeyed the
        // signal.
        Assert.False(game.HasExited, $"the game ended before the signal:\n{game.Output}");

        // Read before the signal goes out, so the span measured for the FIFO state includes its
        // delivery; that is why its limit is one second wider.
        var sent = DateTime.UtcNow;
        game.Terminate();
        Assert.True(game.WaitForExit(Bound), $"the game still runs {Bound.TotalSeconds} s after SIGTERM ({state}):\n{game.Output}");
        Assert.Equal(0, game.ExitCode);
        if (state == "FIFOs in place of the files")
        {
            // No file to log to or save in: the game ran, refused the FIFOs and still ends at once.
            Assert.True(game.ExitTimeUtc - sent < QuitLimit + TimeSpan.FromSeconds(1), $"the game took {(game.ExitTimeUtc - sent).TotalSeconds:0.00} s:\n{game.Output}");
            Assert.True(game.Saw("not a regular file"), game.Output);
            return;
        }
        // Counting back from the exit gives the moment of the signal: an exit at 12:00:10.0 that
        // took 0.4 s puts it at 12:00:09.6, which the visit stamp is compared with below.
        var took = game.ExitAfterLogLine(data.Path, "Termination signal: quitting");
        var signalled = game.ExitTimeUtc - took;
        Assert.True(took < QuitLimit, $"the game took {took.TotalSeconds:0.00} s from the signal to its exit ({state}):\n{game.Output}");
        Assert.False(game.Saw("Quit watchdog"), game.Output);
        // The frame under way when the signal came may still save its own changes; the quit then saves once.
        var lines = game.Output.Split('\n');
        // FindIndex gives -1 when the line is missing, and the check for that comes first. Saves
        // logged before the quitting line are not counted.
        var quitting = Array.FindIndex(lines, l => l.Contains("Quitting: ", StringComparison.Ordinal));
        Assert.True(quitting >= 0 && lines.Skip(quitting).Count(l => l.Contains("Preferences saved", StringComparison.Ordinal)) <= 1,
            $"the quit saved the preferences more than once:\n{game.Output}");

        var store = new FilePreferenceStore(Path.Combine(data.Path, FilePreferenceStore.DefaultFileName));
        Assert.Null(store.BackupPath);
        if (state != "logo")
        {
            // The quit notice stamps the visit; the stamp on disk is the one written on the way out.
            Assert.True(store.HasKey(OfflineReward.StampKey), "no visit stamp on disk");
            // Seed stored a stamp under this key too, so its presence alone proves little; its
            // time tells the two apart.
            var stamp = DateTimeOffset.Parse(store.GetString(OfflineReward.StampKey), CultureInfo.InvariantCulture);
            // One second of slack: with the signal at 12:00:09.6, a stamp from 12:00:08.6 on is
            // accepted.
            Assert.True(stamp.UtcDateTime >= signalled.AddSeconds(-1), $"the visit stamp on disk ({stamp}) is older than the quit ({signalled:O})");
        }
    }

    /// <summary>The stored state a state needs before the game starts.</summary>
    private static void Seed(string folder, string state)
    {
        // Opening a FIFO that nobody holds at the other end normally blocks, so a game that opened
        // these paths like plain files could hang. The early return keeps the store below from
        // saving to the same path.
        if (state == "FIFOs in place of the files")
        {
            foreach (var name in new[] { FilePreferenceStore.DefaultFileName, "game.log", "analytics.jsonl" })
            {
                using var mkfifo = System.Diagnostics.Process.Start(VirtualDisplay.RequireTool("mkfifo", "coreutils"), $"\"{Path.Combine(folder, name)}\"");
                Assert.True(mkfifo.WaitForExit(60_000) && mkfifo.ExitCode == 0, "mkfifo failed");
            }
            return;
        }
        var store = new FilePreferenceStore(Path.Combine(folder, FilePreferenceStore.DefaultFileName));
        var now = DateTimeOffset.UtcNow;
        // Three hours away is what brings up the offline reward, which "coins flying" needs as
        // well; the other states get a visit of just now.
        var away = state is "offline reward" or "coins flying" ? now.AddHours(-3) : now;
        store.SetString(OfflineReward.StampKey, away.ToString("O", CultureInfo.InvariantCulture));
        store.SetInt(GoldStore.Key, 1000);
        // The index counts from zero, so 2 is the third stage. The other states leave it unset.
        if (state is "weekly reward" or "folder of a killed run") store.SetInt("StageIndex", 2);
        store.Save();
    }

    /// <summary>
    /// Returns once the log shows the state, so the signal follows at once. Each wait has its own
    /// assertion, which tells a game that never got there from one that quits badly.
    /// </summary>
    private static void Reach(string state, GameProcess game, GameWindow window)
    {
        if (state == "logo")
        {
            Assert.True(game.WaitForLine("Scene loaded: Startup", Bound), "the start-up scene did not load:\n" + game.Output);
            return;
        }
        window.Find(Bound);
        // Input is off until the stage's cover has gone, and a click sent earlier would be lost.
        Assert.True(game.WaitForLine("Scene loaded: Stage ", Bound) && game.WaitForInput(Bound), "the game reached no stage:\n" + game.Output);
        switch (state)
        {
            case "ball running":
                Stroke(window, new Vector2(1.7f, 3.8f), new Vector2(2.1f, 3.8f));
                Expect(game, "Stage started: ", "the stroke started the stage");
                break;
            case "offline reward":
            case "weekly reward":
                WaitForView(game, state == "offline reward" ? nameof(OfflineReward) : nameof(WeeklyReward));
                break;
            case "coins flying":
                WaitForView(game, nameof(OfflineReward));
                // Counted before the click, since sounds already logged would satisfy the wait:
                // with 3 so far, it waits for the 4th.
                var sounds = game.Count("Sound effect '");
                window.Click(PickButton);
                Assert.True(game.WaitForCount("Sound effect '", sounds + 1, Bound), "the pick made no sound:\n" + game.Output);
                break;
            case "roulette reward":
            case "roulette spinning":
                window.Click(RouletteButton);
                WaitForView(game, nameof(RouletteReward));
                if (state == "roulette reward") break;
                // Both roulette states share the steps above; only the spinning one goes on, and
                // two further coin sounds show that the wheel is moving when the signal comes.
                var ticks = game.Count("Sound effect 'coin'");
                window.Click(RollButton);
                Assert.True(game.WaitForCount("Sound effect 'coin'", ticks + 2, Bound), "the wheel does not tick:\n" + game.Output);
                break;
            case "settings view":
                window.Click(GearButton);
                WaitForView(game, "ViewConfig");
                break;
            case "exit question":
                window.Key("Escape");
                Expect(game, "Exit question shown", "Escape on the bare stage asks to quit");
                break;
            case "failed view":
                // Only 0.3 units long, against 0.4 for the running ball, so the ball drops past
                // its end and the stage fails.
                Stroke(window, new Vector2(1.7f, 3.8f), new Vector2(2.0f, 3.8f));
                Expect(game, "Stage failed", "the ball fell past the short line");
                WaitForView(game, nameof(ViewFailed));
                break;
        }
    }

    /// <summary>A stroke of the real mouse between two world points of the stage, one step per 0.1 units.</summary>
    private static void Stroke(GameWindow window, Vector2 from, Vector2 to)
    {
        try
        {
            window.Press(ToScreen(from));
            // From x 1.7 to 2.1 is 0.4 units, which makes 4 moves. The minimum of 1 gives a stroke
            // of no length one move too.
            var steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, to) / 0.1f));
            for (var k = 1; k <= steps; k++)
            {
                var p = ToScreen(Vector2.Lerp(from, to, k / (float)steps));
                window.Xdotool($"mousemove --window {window.Id} {(int)p.X} {(int)p.Y}");
            }
        }
        finally
        {
            // Runs even when a move throws, as the mouse button would otherwise stay down on the
            // display.
            window.Release();
        }
    }

    private static void WaitForView(GameProcess game, string name) =>
        Assert.True(game.WaitForLine(ViewOpened + name, Bound), $"no view {name} opened:\n{game.Output}");

    private static void Expect(GameProcess game, string line, string because) =>
        Assert.True(game.WaitForLine(line, Bound), $"{because}: no \"{line}\":\n{game.Output}");

    /// <summary>
    /// The camera size is half the visible height in world units, and y is flipped because window
    /// pixels count downwards. With a size of 5 the scale would be 96, and (1.7, 3.8) would land at
    /// (433.2, 115.2).
    /// </summary>
    private static Vector2 ToScreen(Vector2 world)
    {
        const float width = 540f, height = 960f;
        var scale = height / (2f * StageSceneBuilder.CameraSize);
        return new Vector2(width / 2f + scale * world.X, height / 2f - scale * world.Y);
    }
}
