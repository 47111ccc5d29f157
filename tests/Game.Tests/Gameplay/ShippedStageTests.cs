using System.Numerics;
using Game.Content.Stages;
using Game.Gameplay.Line;
using Game.Gameplay.Pieces;
using Game.Tests.Fixtures;

namespace Game.Tests.Gameplay;

/// <summary>
/// Every shipped stage played through the input pump on the narrowest and the widest portrait screen: its recorded
/// stroke clears it, and neither a tap nor a short stroke in the free top corner does.
/// </summary>
public class ShippedStageTests : IDisposable
{
    private readonly GameTestHost _host = new();

    public void Dispose() => _host.Dispose();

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

    [Theory]
    [MemberData(nameof(StageFilesOnScreens))]
    public void TheRecordedSolutionClearsTheStage(string fileName, int width, int height)
    {
        var stage = StageRun.Shipped(fileName);
        var run = StageRun.Load(_host, stage, width, height);
        run.Draw(stage.Solution);

        Assert.Equal("clear 2", run.RunToEnd());
        Assert.Empty(PinUpright());
    }

    /// <summary>Stages from the eleventh on, in play order: the straight stroke from the first to the last point of the
    /// solution is not enough.</summary>
    public static TheoryData<string, int, int> LaterStageFilesOnScreens()
    {
        var data = new TheoryData<string, int, int>();
        var stages = StageCatalog.Stages;
        for (var i = FirstStageWithoutStraightAnswer - 1; i < stages.Count; i++)
        foreach (var (width, height) in Screens)
            data.Add(stages[i].FileName, width, height);
        return data;
    }

    private const int FirstStageWithoutStraightAnswer = 11;

    [Theory]
    [MemberData(nameof(LaterStageFilesOnScreens))]
    public void FromTheEleventhStageOnTheStraightChordOfTheSolutionDoesNotClear(string fileName, int width, int height)
    {
        var stage = StageRun.Shipped(fileName);
        var run = StageRun.Load(_host, stage, width, height);
        run.Draw([stage.Solution[0], stage.Solution[^1]]);

        Assert.DoesNotContain("clear", run.RunToEnd());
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
        var run = StageRun.Load(_host, stage, width, height);
        run.Draw(MissStroke(length));

        Assert.Equal("failed 0", run.RunToEnd());
    }

    [Fact]
    public void AFinishedLineKeepsItsBodyOriginAtTheStartOfTheStroke()
    {
        var stage = StageRun.Shipped("stage01.json");
        var run = StageRun.Load(_host, stage, 1080, 1920);
        run.Draw(stage.Solution);
        _host.Test.RunUntil(() => DrawlineBehaviour.Get()?.Body is not null, 200, "the line is finished");
        _host.RunFrames(1);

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
