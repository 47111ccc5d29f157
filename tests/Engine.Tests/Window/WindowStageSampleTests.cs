using System.Numerics;
using Engine.Preferences;
using Engine.Testing;
using Game.Content.Stages;

namespace Engine.Tests.Window;

/// <summary>
/// A sample of the later stages played in the built game's default 540 x 960 window by the real mouse (XTEST through
/// xdotool): a press, moves of at most 6 pixels a few milliseconds apart, a release. Each stage's solution stroke
/// clears it and the straight stroke from the solution's first to its last point does not. Stages 12, 25 and 27
/// have moving parts.
/// </summary>
[Collection(WindowCollection.Name)]
public class WindowStageSampleTests
{
    // Six pixels of the 540 x 960 window, which shows 10 units from top to bottom.
    private const float MoveStep = 6f * 10f / StageInWindow.WindowHeight;

    private static readonly TimeSpan StepBound = TimeSpan.FromSeconds(15);
    private static readonly TimeSpan EndBound = TimeSpan.FromSeconds(60);

    [SkippableTheory]
    [InlineData(12)]
    [InlineData(16)]
    [InlineData(25)]
    [InlineData(27)]
    [InlineData(30)]
    [InlineData(31)]
    public void The_solution_drawn_with_the_real_mouse_clears_the_stage_and_the_straight_stroke_fails_it(int number)
    {
        VirtualDisplay.Require();
        var xdotool = VirtualDisplay.RequireTool("xdotool", "apt-get install xdotool");
        var xwd = VirtualDisplay.RequireTool("xwd", "apt-get install x11-apps");
        var stage = StageCatalog.Stages[number - 1];

        Assert.Equal("cleared", Play(stage, number, stage.Solution, xdotool, xwd));
        Assert.Equal("failed", Play(stage, number, [stage.Solution[0], stage.Solution[^1]], xdotool, xwd));
    }

    /// <summary>One xdotool run for the moves: each a few milliseconds after the last, as a hand moves.</summary>
    private static void Move(GameWindow window, string id, IEnumerable<Vector2> points)
    {
        var moves = string.Join(" ", points.Select(p => $"mousemove --window {id} {StageInWindow.Pixel(p)} sleep 0.004"));
        if (moves.Length > 0) window.Xdotool(moves);
    }

    /// <summary>Starts the game on the stage with a data folder of its own, draws the stroke once the stage shows and
    /// answers how the stage ended.</summary>
    private static string Play(StageFile stage, int number, IReadOnlyList<Vector2> corners, string xdotool, string xwd)
    {
        var name = $"Stage {number}";
        using var data = new TempDirectory($"stage-sample-{number}");
        var store = new FilePreferenceStore(Path.Combine(data.Path, FilePreferenceStore.DefaultFileName));
        store.SetInt("StageIndex", number - 1);
        store.Save();
        using var game = StageInWindow.StartGame(data.Path, name);
        Assert.True(game.Saw($"Scene loaded: {name} "), $"the game did not start on {name}:\n" + game.Output);
        using var window = new GameWindow(game, xdotool, xwd);
        var id = window.Find(StageInWindow.StartBound);
        var pins = StageInWindow.Pins(stage);
        window.WaitForPixels(at => StageInWindow.StageShows(at, pins), StageInWindow.StartBound, $"{name}'s pins to show in place");

        var stroke = StageInWindow.Stepped(corners, MoveStep);
        // Looked at once the mouse is ten moves on, well behind the guiding hand that follows the pointer.
        var lead = Math.Min(10, stroke.Count - 1);
        var along = StageInWindow.ToScreen(Vector2.Lerp(stroke[0], stroke[1], 0.5f));
        // The first press starts the stage. Should it only close the tap-to-start view and draw nothing, the player
        // sees no line and presses again, as a player would.
        for (var attempt = 1; ; attempt++)
        {
            window.Xdotool($"mousemove --window {id} {StageInWindow.Pixel(stroke[0])}");
            window.Xdotool("mousedown 1");
            try
            {
                Assert.True(game.WaitForLine($"Stage started: {name}", StepBound), "the press did not start the stage:\n" + game.Output);
                Move(window, id, stroke.Take(lead + 1).Skip(1));
                var drawing = window.PixelsShow(at => StageInWindow.Near(StageLook.Line, at(along)), StepBound);
                if (!drawing && attempt == 1) continue;
                Assert.True(drawing, $"no line under the mouse after a second press:\n{game.Output}");
                Move(window, id, stroke.Skip(lead + 1));
                break;
            }
            finally
            {
                window.Xdotool("mouseup 1");
            }
        }
        var ended = game.WaitForLine($"Stage cleared: {name}", EndBound, $"Stage failed: {name}");
        Assert.True(ended || game.Saw($"Stage failed: {name}"), $"{name} did not end:\n" + game.Output);
        return ended ? "cleared" : "failed";
    }
}
