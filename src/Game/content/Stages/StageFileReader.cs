/*
 * Turns stage file text into StageFile records that the scene builder can use without further
 * checks. ReadAll passes each file to TryRead, which calls Read and turns its exceptions into a
 * log line and a null. Read opens each JSON object through StageJsonObject with the names allowed
 * there, then pulls out values with their ranges and defaults. The first problem found throws, so
 * a file with several mistakes reports one at a time.
 */
using System.Numerics;
using System.Text.Json;
using Engine.Diagnostics;
using Game.Gameplay.Pieces;

namespace Game.Content.Stages;

/// <summary>
/// Reads and checks stage files (format in Files/README.md). A file with an unknown element, a missing field or a
/// value out of range is reported in one log line naming the file and the field, and skipped.
/// </summary>
public static class StageFileReader
{
    /// <summary>
    /// Limit of each coordinate, either way from the origin; it also bounds how far an obstacle's
    /// move may take it.
    /// </summary>
    public const float Extent = 10f;
    /// <summary>
    /// Longest side of a box; a circle's radius is held to half of this, so its diameter has the
    /// same limit.
    /// </summary>
    public const float MaxSize = 20f;
    /// <summary>
    /// Applies to pins, blocks and obstacles separately; the solution has its own limit below.
    /// </summary>
    public const int MaxItems = 64;
    public const int MaxSolutionPoints = 2000;

    /// <summary>
    /// Comments would otherwise be a JSON error. Trailing commas still are.
    /// </summary>
    private static readonly JsonDocumentOptions Options = new() { CommentHandling = JsonCommentHandling.Skip };

    /// <summary>The checked stage, or null (with one error line) when the file cannot be used.</summary>
    public static StageFile? TryRead(string fileName, string text)
    {
        try
        {
            return Read(fileName, text);
        }
        catch (StageFileException e)
        {
            Log.Error($"Stage file '{fileName}': {e.Message}; stage skipped");
        }
        catch (JsonException e)
        {
            Log.Error($"Stage file '{fileName}': field '{e.Path ?? "$"}': not valid JSON (line {(e.LineNumber ?? 0) + 1}); stage skipped");
        }
        return null;
    }

    /// <summary>The checked stages of every readable file, in the given order; unusable ones are left out.</summary>
    public static List<StageFile> ReadAll(IEnumerable<(string FileName, string Text)> files)
    {
        var stages = new List<StageFile>();
        foreach (var (fileName, text) in files)
        {
            var stage = TryRead(fileName, text);
            // A skipped file leaves no gap: StageCatalog numbers scenes by position in this list,
            // so later stages move up by one.
            if (stage is not null) stages.Add(stage);
        }
        return stages;
    }

    /// <summary>Reads one file; throws <see cref="StageFileException"/> or <see cref="JsonException"/> when it cannot be used.</summary>
    public static StageFile Read(string fileName, string text)
    {
        // The JSON elements are valid only until the document is disposed, so everything must be
        // copied into records before returning.
        using var document = JsonDocument.Parse(text, Options);
        // A new top-level field has to be added to this list as well as read below, or files using
        // it count as having an unknown element.
        var root = StageJsonObject.Open(document.RootElement, "", "name", "ball", "pins", "blocks", "obstacles", "solution");
        var name = root.Text("name", 40);
        var ball = ReadBall(StageJsonObject.Open(root.Required("ball"), "ball", "x", "y", "radius"));
        var pins = ReadList(root, "pins", false, (e, path) =>
        {
            var o = StageJsonObject.Open(e, path, "x", "y", "angle");
            return new StagePin(Position(o), o.Number("angle", -360f, 360f, 0f));
        });
        // Pins are read as optional, so an empty list is turned down here, with a message that
        // explains why.
        CheckPlayable(pins);
        var blocks = ReadList(root, "blocks", false, ReadBlock);
        var obstacles = ReadList(root, "obstacles", false, ReadObstacle);
        var solution = ReadList(root, "solution", true, ReadPoint);
        if (solution.Count < 2) throw new StageFileException("solution", "needs at least 2 points");
        if (solution.Count > MaxSolutionPoints) throw new StageFileException("solution", $"has more than {MaxSolutionPoints} points");
        return new StageFile(fileName, name, ball, pins, blocks, obstacles, solution);
    }

    /// <summary>A stage ends when every pin is out, so one with no pins, or with every pin tilted out from the
    /// start, would be cleared by the first tap.</summary>
    private static void CheckPlayable(List<StagePin> pins)
    {
        if (pins.Count == 0) throw new StageFileException("pins", "needs at least one pin (a stage without one is cleared by the first tap)");
        // The cosine of the tilt is the height of the pin's up direction: 1 when upright, 0 when
        // lying flat. A pin at 10 degrees gives about 0.98 and stands, as does one at 360; one at
        // 90 does not. A single standing pin is enough.
        foreach (var pin in pins)
            if (MathF.Cos(pin.Angle * MathF.PI / 180f) > PinBehaviour.OutUpY) return;
        throw new StageFileException("pins", "every pin is tilted out from the start (more than about 15 degrees); at least one must stand");
    }

    private static StageBall ReadBall(StageJsonObject o) => new(Position(o), o.Number("radius", 0.05f, 2f, 0.3f));

    private static StageBlock ReadBlock(JsonElement e, string path)
    {
        var o = StageJsonObject.Open(e, path, "x", "y", "width", "height", "angle", "breakable", "score");
        var position = Position(o);
        var size = new Vector2(o.Number("width", 0.05f, MaxSize), o.Number("height", 0.05f, MaxSize));
        var angle = o.Number("angle", -360f, 360f, 0f);
        var breakable = o.Flag("breakable", false);
        // Having a score element, even one without phase or value, is what makes a score block;
        // both then default to 0.
        if (!o.Has("score")) return new StageBlock(position, size, angle, breakable, false, 0, 0);
        var score = StageJsonObject.Open(o.Required("score"), o.Field("score"), "phase", "value");
        return new StageBlock(position, size, angle, breakable, true, score.Integer("phase", 0, 999, 0), score.Integer("value", 0, 1_000_000, 0));
    }

    private static StageObstacle ReadObstacle(JsonElement e, string path)
    {
        // Allows the names of both shapes, since the shape isn't known yet; those that don't fit
        // it are rejected further down.
        var o = StageJsonObject.Open(e, path, "shape", "x", "y", "width", "height", "radius", "angle", "spin", "move", "swing", "start");
        var shapeText = o.Text("shape", 10);
        var shape = shapeText switch
        {
            "box" => ObstacleShape.Box,
            "circle" => ObstacleShape.Circle,
            _ => throw new StageFileException(o.Field("shape"), "must be \"box\" or \"circle\""),
        };
        var position = Position(o);
        var angle = o.Number("angle", -360f, 360f, 0f);
        var spin = o.Number("spin", -720f, 720f, 0f);
        if (shape == ObstacleShape.Box)
        {
            if (o.Has("radius")) throw new StageFileException(o.Field("radius"), "unknown element for a box");
            var size = new Vector2(o.Number("width", 0.05f, MaxSize), o.Number("height", 0.05f, MaxSize));
            return WithMotion(o, new StageObstacle(shape, position, size, 0f, angle, spin));
        }
        if (o.Has("width")) throw new StageFileException(o.Field("width"), "unknown element for a circle");
        if (o.Has("height")) throw new StageFileException(o.Field("height"), "unknown element for a circle");
        return WithMotion(o, new StageObstacle(shape, position, Vector2.Zero, o.Number("radius", 0.05f, MaxSize / 2f), angle, spin));
    }

    /// <summary>
    /// Adds the optional motion. Swing and move go in before "start" is looked at, because start is
    /// accepted only when the obstacle already has some motion, spin included.
    /// </summary>
    private static StageObstacle WithMotion(StageJsonObject o, StageObstacle obstacle)
    {
        obstacle = WithMoves(o, obstacle);
        if (!o.Has("start")) return obstacle;
        var start = o.Text("start", 10);
        if (start != "stage" && start != "release") throw new StageFileException(o.Field("start"), "must be \"stage\" or \"release\"");
        if (!obstacle.Moves) throw new StageFileException(o.Field("start"), "only for a part that spins, swings or moves");
        return obstacle with { StartsOnRelease = start == "release" };
    }

    /// <summary>
    /// The two motions are independent, so an obstacle may have both; each "with" makes a changed
    /// copy and keeps the rest.
    /// </summary>
    private static StageObstacle WithMoves(StageJsonObject o, StageObstacle obstacle)
    {
        if (o.Has("swing"))
        {
            var swing = StageJsonObject.Open(o.Required("swing"), o.Field("swing"), "angle", "time");
            obstacle = obstacle with { Swing = swing.Number("angle", -360f, 360f), SwingTime = swing.Number("time", 0.2f, 30f) };
        }
        if (!o.Has("move")) return obstacle;
        var move = StageJsonObject.Open(o.Required("move"), o.Field("move"), "x", "y", "time");
        // One axis may be left out: x 2 with no y moves by (2, 0). The time has no default.
        var offset = new Vector2(move.Number("x", -Extent, Extent, 0f), move.Number("y", -Extent, Extent, 0f));
        return obstacle with { Move = offset, MoveTime = move.Number("time", 0.2f, 30f) };
    }

    private static Vector2 ReadPoint(JsonElement e, string path)
    {
        // The kind is tested first because GetArrayLength throws InvalidOperationException on
        // anything but an array, and TryRead doesn't catch that.
        if (e.ValueKind != JsonValueKind.Array || e.GetArrayLength() != 2) throw new StageFileException(path, "must be a point [x, y]");
        return new Vector2(
            StageJsonObject.CheckedNumber(e[0], path + "[0]", -Extent, Extent),
            StageJsonObject.CheckedNumber(e[1], path + "[1]", -Extent, Extent));
    }

    private static Vector2 Position(StageJsonObject o) => new(o.Number("x", -Extent, Extent), o.Number("y", -Extent, Extent));

    private static List<T> ReadList<T>(StageJsonObject root, string key, bool required, Func<JsonElement, string, T> read)
    {
        var items = root.List(key, required);
        // The solution is exempt because Read checks its length against MaxSolutionPoints.
        if (items.Count > MaxItems && key != "solution") throw new StageFileException(key, $"has more than {MaxItems} entries");
        var result = new List<T>(items.Count);
        // The path carries the zero-based index, so a bad third pin is reported under "pins[2]".
        for (var i = 0; i < items.Count; i++) result.Add(read(items[i], $"{key}[{i}]"));
        return result;
    }
}
