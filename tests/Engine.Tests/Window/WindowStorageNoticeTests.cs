/*
 * Starts the built game as a separate process whose data path is taken by an ordinary file, then
 * follows it from outside through its output, window screenshots and xdotool input. The steps
 * depend on each other: the notice shows, the stage loads, a press starts it, and closing the
 * window ends the process. Each wait has a time bound, and most failures print the game's output.
 */
using System.Numerics;
using Engine.Testing;
using Game.Content.Scenes;
using EColor = Engine.Rendering.Color;

namespace Engine.Tests.Window;

[Collection(WindowCollection.Name)]
public class WindowStorageNoticeTests
{
    private static readonly TimeSpan StartBound = TimeSpan.FromSeconds(90);
    private static readonly TimeSpan StepBound = TimeSpan.FromSeconds(15);

    public static string ScreenshotPath => Path.Combine(AppContext.BaseDirectory, "storage-notice.png");

    [SkippableFact]
    public void With_a_file_where_the_data_folder_should_be_the_game_shows_the_notice_plays_and_ends_with_code_0()
    {
        VirtualDisplay.Require();
        var xdotool = VirtualDisplay.RequireTool("xdotool", "apt-get install xdotool");
        var xwd = VirtualDisplay.RequireTool("xwd", "apt-get install x11-apps");
        using var temp = new TempDirectory("storage-notice");
        var blocker = temp.File("LineDrop");
        File.WriteAllText(blocker, "a file where the data folder should be");

        using var game = GameProcess.Start(blocker);
        using var window = new GameWindow(game, xdotool, xwd);
        var id = window.Find(StartBound);
        // The notice's band across the top 60 pixels, with its writing in two lines.
        var shot = window.WaitForScreen(s => Writing(s) > 200, StepBound, "the notice to show");
        shot.SavePng(ScreenshotPath);
        Assert.True(game.WaitForLine("Scene loaded: Stage 1 ", StartBound), game.Output);
        // Exactly one line may report the failed save, so a message repeated on later saves fails
        // here too.
        Assert.Single(game.Output.Split('\n'), l => l.Contains("could not save", StringComparison.Ordinal));

        // The game plays on: once the stage is uncovered, a press in the open sky starts it.
        Thread.Sleep(2000);
        window.Xdotool($"mousemove --window {id} 400 300");
        window.Xdotool("mousedown 1");
        Assert.True(game.WaitForLine("Stage started: Stage 1", StepBound), "the press did not start the stage:\n" + game.Output);
        window.Xdotool("mouseup 1");
        window.Xdotool($"windowclose {id}");
        Assert.True(game.WaitForExit(StepBound), "the game did not end:\n" + game.Output);
        Assert.Equal(0, game.ExitCode);
        // The blocking file must outlast the run: a game that replaced it with a folder would fail
        // here.
        Assert.True(File.Exists(blocker));
    }

    /// <summary>
    /// Counts text-coloured pixels over the full width of rows 2 to 57, which keeps clear of the
    /// edges of the 60 pixel band.
    /// </summary>
    private static int Writing(XwdScreenshot shot)
    {
        var count = 0;
        for (var y = 2; y < 58; y++)
            for (var x = 0; x < shot.Width; x++)
                if (Near(StorageNotice.TextColor, shot.At(new Vector2(x, y)))) count++;
        return count;
    }

    /// <summary>
    /// Each channel may differ by less than 0.1, about 25 steps of 255; alpha is not compared.
    /// </summary>
    private static bool Near(EColor a, EColor b) =>
        MathF.Abs(a.r - b.r) < 0.1f && MathF.Abs(a.g - b.g) < 0.1f && MathF.Abs(a.b - b.b) < 0.1f;
}
