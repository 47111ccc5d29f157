using System.Numerics;
using Game.Content.Stages;
using Game.Tests.Fixtures;

namespace Game.Tests.Gameplay;

/// <summary>
/// Strokes that push the drawn line into frozen pins and their stacks. A pin's outline is many points; its pieces
/// and the line's pieces meet in many contacts, and the physics library's time-of-impact pass once spent so long on
/// them that a frame never came back. Every run here has to reach its end within the bound.
/// </summary>
public class PinCollisionBoundTests
{
    // The "Tower" layout with the ball dropped near the middle and two stacks of two pins; the stroke runs
    // down into the left stack's foot.
    private const string TwoStacks = """
        {
          "name": "Two Stacks",
          "ball": {"x": -0.5, "y": 0.6},
          "pins": [
            {"x": 0.8, "y": -1.669}, {"x": 0.8, "y": -1.112},
            {"x": 1.1, "y": -1.652}, {"x": 1.1, "y": -1.095}
          ],
          "blocks": [
            {"x": -1.818, "y": -1.287, "width": 2.658, "height": 0.4, "angle": -19.855},
            {"x": 1.717, "y": -2.256, "width": 2.534, "height": 0.4, "angle": -9.462},
            {"x": 0, "y": -4.6, "width": 6.0, "height": 0.8}
          ],
          "solution": [[-0.75, -1.34], [0.9, -1.73]]
        }
        """;

    [Fact]
    public void AStrokeIntoTwoPinStacksPlaysToItsEndAndPlaysTheSameTwice()
    {
        var stage = StageFileReader.Read("two-stacks.json", TwoStacks);

        var first = BoundedStageRun.Play(stage, stage.Solution);
        var second = BoundedStageRun.Play(stage, stage.Solution);

        Assert.NotEqual("none", first);
        Assert.Equal(first, second);
    }

    /// <summary>
    /// Tricky strokes on the stages with the most pins: through the first pin, down through it, a scribble over the
    /// pins, a zigzag across the screen and a dot under the ball. Each run ends, cleared or failed.
    /// </summary>
    public static TheoryData<string, string, float[]> TrickyStrokes()
    {
        var data = new TheoryData<string, string, float[]>();
        foreach (var file in new[] { "stage06.json", "stage27.json", "stage34.json" })
        {
            var stage = StageRun.Shipped(file);
            var pin = stage.Pins[0].Position;
            data.Add(file, "through the first pin", [pin.X - 1.2f, pin.Y, pin.X + 0.6f, pin.Y]);
            data.Add(file, "down through the first pin", [pin.X, pin.Y + 1f, pin.X, pin.Y - 0.5f]);
            data.Add(file, "scribble over the pins",
                [pin.X - 0.6f, pin.Y + 0.3f, pin.X + 0.4f, pin.Y - 0.2f, pin.X - 0.5f, pin.Y - 0.1f, pin.X + 0.5f, pin.Y + 0.2f, pin.X - 0.4f, pin.Y - 0.3f]);
            data.Add(file, "zigzag across the screen", [-2.1f, 1.5f, 2.1f, 0.5f, -2.1f, -0.5f, 2.1f, -1.5f, -2.1f, -2.5f]);
            data.Add(file, "dot at the ball", [stage.Ball.Position.X, stage.Ball.Position.Y - 0.5f, stage.Ball.Position.X + 0.01f, stage.Ball.Position.Y - 0.5f]);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(TrickyStrokes))]
    public void TrickyStrokesPlayToTheirEnd(string file, string stroke, float[] xy)
    {
        var points = new List<Vector2>();
        for (var i = 0; i + 1 < xy.Length; i += 2) points.Add(new Vector2(xy[i], xy[i + 1]));

        var result = BoundedStageRun.Play(StageRun.Shipped(file), points);

        Assert.True(result is "clear 2" or "failed 0", $"{stroke}: {result}");
    }
}
