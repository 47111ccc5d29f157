/*
 * Feeds stage JSON to StageFileReader and checks both what a good file yields and how a bad one is
 * refused: a null stage and an error in the log that names the file and the field. The malformed
 * cases derive from the one Good text, in which Replace exchanges a single top-level member, so
 * that each case differs from a valid file in one place. Log lines are read from the host's sink,
 * which is new for each test case.
 */
using Engine.Diagnostics;
using Game.Content.Stages;
using Game.Tests.Fixtures;

namespace Game.Tests.Content;

public class StageFileReaderTests : IDisposable
{
    /// <summary>
    /// The ball's radius, the pin's angle and the first obstacle's move are left out on purpose, as
    /// the defaults are checked on them. Replace also relies on the text opening with the name
    /// member, so keep that first.
    /// </summary>
    private const string Good = """
        { "name": "Ok", "ball": { "x": 0, "y": 2 }, "pins": [ { "x": 1, "y": 0 } ],
          "blocks": [ { "x": 0, "y": -1, "width": 2, "height": 0.5, "score": { "phase": 2, "value": 30 } } ],
          "obstacles": [ { "shape": "circle", "x": 1, "y": 1, "radius": 0.3, "spin": 45 },
                         { "shape": "box", "x": 0, "y": 1, "width": 1, "height": 0.2, "move": { "x": 1.5, "time": 2 }, "swing": { "angle": -30, "time": 1 },
                           "start": "release" } ],
          "solution": [[0, 0], [1, 1]] }
        """;

    private readonly GameTestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void AGoodFileIsReadWithItsDefaults()
    {
        var stage = StageFileReader.TryRead("good.json", Good)!;

        Assert.Equal("Ok", stage.Name);
        Assert.Equal(0.3f, stage.Ball.Radius);
        Assert.Equal(0f, stage.Pins[0].Angle);
        Assert.True(stage.Blocks[0].IsScore);
        Assert.Equal((2, 30), (stage.Blocks[0].Phase, stage.Blocks[0].Value));
        Assert.Equal(ObstacleShape.Circle, stage.Obstacles[0].Shape);
        Assert.Equal(45f, stage.Obstacles[0].Spin);
        Assert.Equal(System.Numerics.Vector2.Zero, stage.Obstacles[0].Move);
        // The move gives only x, so y is filled in as 0.
        Assert.Equal((new System.Numerics.Vector2(1.5f, 0f), 2f), (stage.Obstacles[1].Move, stage.Obstacles[1].MoveTime));
        Assert.Equal((-30f, 1f), (stage.Obstacles[1].Swing, stage.Obstacles[1].SwingTime));
        Assert.Equal((false, true), (stage.Obstacles[0].StartsOnRelease, stage.Obstacles[1].StartsOnRelease));
        Assert.Equal(2, stage.Solution.Count);
    }

    [Theory]
    [InlineData("\"pinz\": [],", "pinz")]
    [InlineData("\"pins\": [ { \"x\": 1, \"y\": 0 }, { \"y\": 0 } ],", "pins[1].x")]
    [InlineData("\"pins\": [ { \"x\": 1, \"y\": 0, \"colour\": 3 } ],", "pins[0].colour")]
    [InlineData("\"pins\": [],", "pins")]
    [InlineData("\"pins\": [ { \"x\": 1, \"y\": 0, \"angle\": 90 }, { \"x\": 0, \"y\": 0, \"angle\": -16 } ],", "pins")]
    [InlineData("\"ball\": { \"x\": 0, \"y\": 2, \"radius\": 5 },", "ball.radius")]
    [InlineData("\"ball\": { \"x\": \"left\", \"y\": 2 },", "ball.x")]
    [InlineData("\"blocks\": [ { \"x\": 0, \"y\": 0, \"width\": -1, \"height\": 1 } ],", "blocks[0].width")]
    [InlineData("\"blocks\": [ { \"x\": 0, \"y\": 0, \"width\": 1, \"height\": 1, \"score\": { \"value\": 1.5 } } ],", "blocks[0].score.value")]
    [InlineData("\"obstacles\": [ { \"shape\": \"star\", \"x\": 0, \"y\": 0 } ],", "obstacles[0].shape")]
    [InlineData("\"obstacles\": [ { \"shape\": \"circle\", \"x\": 0, \"y\": 0, \"width\": 1 } ],", "obstacles[0].width")]
    [InlineData("\"obstacles\": [ { \"shape\": \"circle\", \"x\": 0, \"y\": 0, \"radius\": 1, \"move\": { \"x\": 1 } } ],", "obstacles[0].move.time")]
    [InlineData("\"obstacles\": [ { \"shape\": \"circle\", \"x\": 0, \"y\": 0, \"radius\": 1, \"move\": { \"x\": 1, \"time\": 0 } } ],", "obstacles[0].move.time")]
    [InlineData("\"obstacles\": [ { \"shape\": \"circle\", \"x\": 0, \"y\": 0, \"radius\": 1, \"swing\": { \"time\": 1 } } ],", "obstacles[0].swing.angle")]
    [InlineData("\"obstacles\": [ { \"shape\": \"circle\", \"x\": 0, \"y\": 0, \"radius\": 1, \"spin\": 9, \"start\": \"later\" } ],", "obstacles[0].start")]
    [InlineData("\"obstacles\": [ { \"shape\": \"circle\", \"x\": 0, \"y\": 0, \"radius\": 1, \"start\": \"release\" } ],", "obstacles[0].start")]
    [InlineData("\"solution\": [[0, 0, 0], [1, 1]],", "solution[0]")]
    [InlineData("\"solution\": [[0, 0]],", "solution")]
    [InlineData("\"solution\": [[0, 0], [1, 99]],", "solution[1][1]")]
    public void AMalformedFileIsReportedWithTheFileAndTheFieldAndSkipped(string change, string field)
    {
        // The member to exchange is the first quoted word of the change: "pinz": [], gives pinz. A
        // change must therefore begin with its quoted key and end with a comma.
        var key = change[1..change.IndexOf('"', 1)];
        var text = Replace(Good, key, change);

        Assert.Null(StageFileReader.TryRead("bad.json", text));
        // Exactly one error may match, so a reader that reports the same field twice fails as
        // well.
        Assert.Single(_host.Test.LogSink.Lines, l => l.Level == LogLevel.Error
            && l.Message.StartsWith($"Stage file 'bad.json': field '{field}'", StringComparison.Ordinal) && l.Message.EndsWith("stage skipped"));
    }

    [Fact]
    public void OneStandingPinAmongPinsTiltedOutMakesTheStagePlayable()
    {
        // 15 degrees from upright is still standing; 15.3 is out.
        var text = Replace(Good, "pins", "\"pins\": [ { \"x\": 1, \"y\": 0, \"angle\": 180 }, { \"x\": 0, \"y\": 0, \"angle\": -15 } ],");

        // The pin at 180 degrees is out, but the one at -15 still stands and keeps the stage.
        // Moving that one to -15.3 leaves none standing, and the stage is refused.
        Assert.NotNull(StageFileReader.TryRead("tilted.json", text));
        Assert.Null(StageFileReader.TryRead("out.json", text.Replace("-15", "-15.3")));
    }

    [Theory]
    [InlineData("{ \"name\": \"x\", ")]
    [InlineData("[1, 2]")]
    [InlineData("")]
    public void TextThatIsNoStageObjectIsReportedAndSkipped(string text)
    {
        Assert.Null(StageFileReader.TryRead("broken.json", text));
        // The field name is left open, because the three texts fail in different places.
        Assert.Single(_host.Test.LogSink.Lines, l => l.Level == LogLevel.Error && l.Message.StartsWith("Stage file 'broken.json': field '"));
    }

    [Fact]
    public void TheOtherStagesStillLoadWhenOneFileIsMalformed()
    {
        // Renaming name to title makes the middle file malformed, which shows that reading goes on
        // after a failure and keeps the order of the files.
        var stages = StageFileReader.ReadAll([("a.json", Good), ("b.json", Good.Replace("\"name\"", "\"title\"")), ("c.json", Good)]);

        Assert.Equal(["a.json", "c.json"], stages.Select(s => s.FileName));
        Assert.True(_host.Test.LogSink.Contains("Stage file 'b.json': field 'title': unknown element"));
    }

    // Puts the change in place of the member of that name, or adds it when the file has none.
    private static string Replace(string json, string key, string change)
    {
        // Takes the first place where the quoted key occurs, so the key must not appear earlier
        // inside another member.
        var start = json.IndexOf($"\"{key}\"", StringComparison.Ordinal);
        // The file lacks the member, so the change goes in front of name and its own trailing
        // comma separates the two.
        if (start < 0) return json.Replace("{ \"name\"", "{ " + change + " \"name\"");
        var depth = 0;
        // Scanning starts behind the colon at depth 0. Commas inside nested brackets lie deeper,
        // so the first comma at depth 0 ends the value.
        var i = json.IndexOf(':', start) + 1;
        for (; i < json.Length; i++)
        {
            var c = json[i];
            if (c is '[' or '{') depth++;
            else if (c is ']' or '}') depth--;
            if (depth == 0 && c == ',') break;
            // The closing brace of the surrounding object takes the depth to -1, which marks the
            // end of a last member without a comma, such as solution.
            if (depth < 0) break;
        }
        var end = i < json.Length && json[i] == ',' ? i + 1 : i;
        // The old comma is cut out together with the value and the change brings its own. For the
        // last member that comma is trimmed, as JSON allows none before a closing brace.
        var replacement = i < json.Length && json[i] == ',' ? change : change.TrimEnd(',');
        return json[..start] + replacement + json[end..];
    }
}
