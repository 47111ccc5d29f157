using System.Numerics;
using Game.Content.Stages;
using Game.Tests.Fixtures;

namespace Game.Tests.Gameplay;

/// <summary>
/// The shipped stages' layouts, checked without physics: each solution stroke keeps its margin from the parts
/// that stop a line, no two pins overlap, and from the eleventh stage on each stage has a ball and pin layout of
/// its own.
/// </summary>
public class StageDesignTests
{
    /// <summary>A line is stopped where a drawn point lands on a part; with this much room a stroke drawn a couple
    /// of pixels off is still never stopped by a part it only passes.</summary>
    public const float StrokeMargin = 0.03f;

    /// <summary>Ball or pin places closer than this count as the same place.</summary>
    private const float SamePlace = 0.1f;

    private const int FirstStageOfItsOwn = 11;

    [Fact]
    public void EverySolutionStrokeKeepsItsMarginFromEveryBlockAndObstacle()
    {
        var close = new List<string>();
        foreach (var stage in StageCatalog.Stages)
        {
            var parts = new List<(string Name, StageGeometry.Pose Pose)>();
            for (var i = 0; i < stage.Blocks.Count; i++) parts.Add(($"Block{i + 1}", StageGeometry.Of(stage.Blocks[i])));
            for (var i = 0; i < stage.Obstacles.Count; i++)
                foreach (var pose in StageGeometry.PosesWhileDrawing(stage.Obstacles[i])) parts.Add(($"Obstacle{i + 1}", pose));
            foreach (var (name, pose) in parts)
            {
                var nearest = float.MaxValue;
                for (var k = 1; k < stage.Solution.Count; k++)
                    nearest = MathF.Min(nearest, StageGeometry.Distance(stage.Solution[k - 1], stage.Solution[k], pose));
                if (nearest < StrokeMargin) close.Add($"{stage.FileName}: the stroke passes {name} {nearest:0.000} away");
            }
        }
        Assert.True(close.Count == 0, string.Join('\n', close.Distinct()));
    }

    [Fact]
    public void NoTwoPinsOfAStageOverlap()
    {
        var overlapping = new List<string>();
        foreach (var stage in StageCatalog.Stages)
        for (var i = 0; i < stage.Pins.Count; i++)
        for (var j = i + 1; j < stage.Pins.Count; j++)
            if (StageGeometry.Overlap(StageGeometry.Outline(stage.Pins[i]), StageGeometry.Outline(stage.Pins[j])))
                overlapping.Add($"{stage.FileName}: pins {i + 1} and {j + 1}");
        Assert.True(overlapping.Count == 0, string.Join('\n', overlapping));
    }

    [Fact]
    public void FromTheEleventhStageOnNoStageSharesItsBallAndPinLayoutWithAnother()
    {
        var stages = StageCatalog.Stages;
        var shared = new List<string>();
        for (var i = FirstStageOfItsOwn - 1; i < stages.Count; i++)
        for (var j = 0; j < stages.Count; j++)
            if (j != i && (j < FirstStageOfItsOwn - 1 || j > i) && SameLayout(stages[i], stages[j]))
                shared.Add($"{stages[i].FileName} and {stages[j].FileName}");
        Assert.True(shared.Count == 0, "same ball and pin places:\n" + string.Join('\n', shared));
    }

    [Fact]
    public void TheLayoutComparisonSeesAMovedBallOrPinAndIgnoresThePinsOrder()
    {
        var stage = StageCatalog.Stages[5];
        var reordered = stage with { Pins = stage.Pins.Reverse().ToList() };
        Assert.True(SameLayout(stage, reordered));
        Assert.False(SameLayout(stage, stage with { Ball = stage.Ball with { Position = stage.Ball.Position + new Vector2(0.15f, 0f) } }));
        var moved = stage.Pins.ToList();
        moved[0] = moved[0] with { Position = moved[0].Position + new Vector2(0f, 0.15f) };
        Assert.False(SameLayout(stage, stage with { Pins = moved }));
    }

    /// <summary>The same ball place and, pin for pin in any order, the same pin places.</summary>
    private static bool SameLayout(StageFile a, StageFile b)
    {
        if (a.Pins.Count != b.Pins.Count || Vector2.Distance(a.Ball.Position, b.Ball.Position) >= SamePlace) return false;
        var unmatched = b.Pins.Select(p => p.Position).ToList();
        foreach (var pin in a.Pins)
        {
            var k = unmatched.FindIndex(p => Vector2.Distance(p, pin.Position) < SamePlace);
            if (k < 0) return false;
            unmatched.RemoveAt(k);
        }
        return true;
    }
}
