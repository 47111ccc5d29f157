using System.Numerics;
using Game.Content.Stages;
using Game.Gameplay.Line;
using Game.Gameplay.Pieces;
using Game.Tests.Fixtures;
using Xunit.Abstractions;

namespace Game.Tests.Gameplay;

/// <summary>
/// Every shipped stage played through the input pump: its recorded stroke clears it on every screen however it is
/// drawn, the straight chord of the stroke does not from the eleventh stage on, and neither a tap nor a short stroke
/// in the free top corner clears it.
/// </summary>
public class ShippedStageTests : IDisposable
{
    private readonly ITestOutputHelper _output;
    private GameTestHost? _ownHost;

    public ShippedStageTests(ITestOutputHelper output) => _output = output;

    private GameTestHost Host => _ownHost ??= new GameTestHost();

    public void Dispose() => _ownHost?.Dispose();

    /// <summary>Screen sizes of 9:16 and 9:20.</summary>
    private static readonly (int Width, int Height)[] Screens = [(1080, 1920), (1080, 2400)];

    public static TheoryData<string, int, int> StageFilesOnScreens()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var (fileName, _) in StageCatalog.ShippedFiles())
        foreach (var (width, height) in Screens)
            data.Add(fileName, width, height);
        return data;
    }

    [Fact]
    public void EveryShippedStageFileIsReadAndThereAreAtLeastThirty()
    {
        var files = StageCatalog.ShippedFiles().Count();
        Assert.True(files >= 30, $"{files} stage files");
        Assert.Equal(files, StageCatalog.Stages.Count);
    }

    [Fact]
    public void EveryStageKeepsItsPartsInsideTheNarrowestView()
    {
        var outside = new List<string>();
        foreach (var stage in StageCatalog.Stages)
        {
            if (MathF.Abs(stage.Ball.Position.X) > 2.2f) outside.Add($"{stage.FileName} ball");
            foreach (var pin in stage.Pins)
                if (MathF.Abs(pin.Position.X) > 2.2f) outside.Add($"{stage.FileName} pin at {pin.Position}");
            foreach (var point in stage.Solution)
                if (MathF.Abs(point.X) > 2.2f || MathF.Abs(point.Y) > 4.9f) outside.Add($"{stage.FileName} stroke point {point}");
        }
        Assert.Empty(outside);
    }

    /// <summary>Every screen the table plays: the default window, then phones of 9:16 and 9:20.</summary>
    private static readonly (int Width, int Height)[] TableScreens = [(540, 960), (720, 1280), (1080, 1920), (1080, 2400)];

    private const int FirstStageWithoutStraightAnswer = 11;

    /// <summary>Each shipped stage with its solution stroke, and from the eleventh in play order on also with the
    /// straight chord from the solution's first to its last point.</summary>
    public static TheoryData<string, bool> StagesAndStrokes()
    {
        var data = new TheoryData<string, bool>();
        var stages = StageCatalog.Stages;
        for (var i = 0; i < stages.Count; i++)
        {
            data.Add(stages[i].FileName, true);
            if (i + 1 >= FirstStageWithoutStraightAnswer) data.Add(stages[i].FileName, false);
        }
        return data;
    }

    /// <summary>
    /// The margin table: on every screen and drawn every way of <see cref="StrokeVariant.Table"/> (shifted two
    /// pixels of the default window each way, read coarsely and finely, drawn fast and slowly), the solution clears
    /// its stage and the chord does not.
    /// </summary>
    [Theory]
    [MemberData(nameof(StagesAndStrokes))]
    public void TheSolutionClearsAndTheChordFailsOnEveryScreenHoweverItIsDrawn(string fileName, bool solution)
    {
        var stage = StageRun.Shipped(fileName);
        IReadOnlyList<Vector2> stroke = solution ? stage.Solution : [stage.Solution[0], stage.Solution[^1]];
        var wrong = new List<string>();
        var cleared = 0;
        foreach (var (width, height) in TableScreens)
        foreach (var variant in StrokeVariant.Table)
        {
            var outcome = BoundedStageRun.Play(stage, stroke, width, height, variant);
            if (outcome == "clear") cleared++;
            if ((outcome == "clear") != solution) wrong.Add($"{width} x {height} {variant}: {outcome}");
        }
        _output.WriteLine($"{fileName} {(solution ? "solution" : "chord")}: cleared {cleared} of {TableScreens.Length * StrokeVariant.Table.Length}");
        Assert.True(wrong.Count == 0, $"{fileName} {(solution ? "solution" : "chord")}:\n" + string.Join('\n', wrong));
    }

    /// <summary>A stroke of the given length in the free corner right under the settings button, above every stage's
    /// parts and clear of what is shown over the stage.</summary>
    public static Vector2[] MissStroke(float length) => [new Vector2(1.7f, 3.8f), new Vector2(1.7f + length, 3.8f)];

    /// <summary>A tap (the ball is let go with no line to guide it) and a short stroke, in the free top corner.</summary>
    public static TheoryData<string, int, int, float> StageFilesWithMisses()
    {
        var data = new TheoryData<string, int, int, float>();
        foreach (var (fileName, _) in StageCatalog.ShippedFiles())
        foreach (var (width, height) in Screens)
        foreach (var length in new[] { 0f, 0.3f })
            data.Add(fileName, width, height, length);
        return data;
    }

    [Theory]
    [MemberData(nameof(StageFilesWithMisses))]
    public void ATapOrAShortStrokeInAFreeTopCornerDoesNotClearTheStage(string fileName, int width, int height, float length)
    {
        var stage = StageRun.Shipped(fileName);
        var run = StageRun.Load(Host, stage, width, height);
        run.Draw(MissStroke(length));

        Assert.Equal("failed 0", run.RunToEnd());
    }

    [Fact]
    public void AFinishedLineKeepsItsBodyOriginAtTheStartOfTheStroke()
    {
        var stage = StageRun.Shipped("stage01.json");
        var run = StageRun.Load(Host, stage, 1080, 1920);
        run.Draw(stage.Solution);
        Host.Test.RunUntil(() => DrawlineBehaviour.Get()?.Body is not null, 200, "the line is finished");
        Host.RunFrames(1);

        var body = DrawlineBehaviour.Get()!.Body!;
        Assert.True(Vector2.Distance(stage.Solution[0], body.position) < 0.2f, $"body origin {body.position}");
        Assert.True(float.IsFinite(body.inertia) && body.inertia > 0f, $"inertia {body.inertia}");
        Assert.Equal("clear 2", run.RunToEnd());
    }

    private static List<string> PinUpright()
    {
        var upright = new List<string>();
        foreach (var pin in PinBehaviour.GetList())
            if (!pin.IsOut()) upright.Add(pin.name);
        return upright;
    }
}
