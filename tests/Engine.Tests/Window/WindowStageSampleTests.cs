using System.Numerics;
using Engine.Preferences;
using Engine.Testing;
using Game.Content.Stages;

namespace Engine.Tests.Window;

/// <summary>
/// A sample of the later stages played in the built game's default 540 x 960 window by the real mouse (XTEST through
/// xdotool): a press, moves of at most 6 pixels about a frame apart, a release. Each stage's solution stroke
/// clears it and the straight stroke from the solution's first to its last point does not. Stages 12, 25 and 27
/// have moving parts.
/// </summary>
[Collection(WindowCollection.Name)]
public class WindowStageSampleTests
{
    // Six pixels of the 540 x 960 window, which shows 10 units from top to bottom.
    private const float MoveStep = 6f * 10f / StageInWindow.WindowHeight;

    private static readonly TimeSpan StepBound = TimeSpan.FromSeconds(60);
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
        Draw(game, window, id, name, stroke);
        var ended = game.WaitForLine($"Stage cleared: {name}", EndBound, $"Stage failed: {name}");
        Assert.True(ended || game.Saw($"Stage failed: {name}"), $"{name} did not end:\n" + game.Output);
        return ended ? "cleared" : "failed";
    }

    /// <summary>Press, the moves in one xdotool run (each about a frame of the game after the last, so a game slowed
    /// by a busy machine still reads most of them), release; the release comes whatever happened, so no button stays
    /// held.</summary>
    private static void Draw(GameProcess game, GameWindow window, string id, string name, List<Vector2> stroke)
    {
        // The game takes input from the frame after the stage change's end; a press before it is refused.
        Assert.True(game.WaitForInput(StepBound), "the stage's cover did not go:\n" + game.Output);
        window.Xdotool($"mousemove --window {id} {StageInWindow.Pixel(stroke[0])}");
        window.Xdotool("mousedown 1");
        try
        {
            Assert.True(game.WaitForLine($"Stage started: {name}", StepBound), "the press did not start the stage:\n" + game.Output);
            window.Xdotool(string.Join(" ", stroke.Skip(1).Select(p => $"mousemove --window {id} {StageInWindow.Pixel(p)} sleep 0.017")));
        }
        finally
        {
            window.Xdotool("mouseup 1");
        }
    }
}
