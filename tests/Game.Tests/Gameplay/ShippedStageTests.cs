using System.Numerics;
using Game.Content;
using Game.Gameplay;
using Game.Tests.Fixtures;

namespace Game.Tests.Gameplay;

public class ShippedStageTests : IDisposable
{
    private readonly GameTestHost _host = new();

    public void Dispose() => _host.Dispose();

    public static TheoryData<string> StageFiles()
    {
        var data = new TheoryData<string>();
        foreach (var (fileName, _) in StageCatalog.ShippedFiles()) data.Add(fileName);
        return data;
    }

    [Fact]
    public void EveryShippedStageFileIsReadAndThereAreAtLeastThree()
    {
        var files = StageCatalog.ShippedFiles().Count();
        Assert.True(files >= 3, $"{files} stage files");
        Assert.Equal(files, StageCatalog.Stages.Count);
    }

    [Theory]
    [MemberData(nameof(StageFiles))]
    public void TheRecordedSolutionClearsTheStage(string fileName)
    {
        var run = StageRun.Load(_host, StageRun.Shipped(fileName));
        run.Draw(StageRun.Shipped(fileName).Solution);

        Assert.Equal("clear 2", run.RunToEnd());
        Assert.Empty(PinUpright());
    }

    [Theory]
    [MemberData(nameof(StageFiles))]
    public void AShortStrokeInAFreeTopCornerDoesNotClearTheStage(string fileName)
    {
        var stage = StageRun.Shipped(fileName);
        var run = StageRun.Load(_host, stage);
        var x = stage.Ball.Position.X > 0 ? -2.5f : 2.2f;
        run.Draw([new Vector2(x, 4.5f), new Vector2(x + 0.3f, 4.5f)]);

        Assert.Equal("failed 0", run.RunToEnd());
    }

    private static List<string> PinUpright()
    {
        var upright = new List<string>();
        foreach (var pin in PinBehaviour.GetList())
            if (!pin.IsOut()) upright.Add(pin.name);
        return upright;
    }
}
