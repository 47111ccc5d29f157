using System.Numerics;
using Game.Content.Stages;

namespace Game.Tests.Fixtures;

/// <summary>
/// Loads a stage, draws one stroke and plays it to its end on a worker thread of its own, so a physics step that
/// never returns fails the test after a generous bound instead of hanging the run. The bound is a safety net
/// (a stuck step), not a timing check: a healthy run ends far below it.
/// </summary>
public static class BoundedStageRun
{
    public static readonly TimeSpan Bound = TimeSpan.FromSeconds(60);

    /// <summary>The stage's first result ("clear 2", "failed 0" or "none").</summary>
    public static string Play(StageFile stage, IReadOnlyList<Vector2> stroke, int width = 1080, int height = 1920) =>
        Run(stage.FileName, () =>
        {
            using var host = new GameTestHost();
            var run = StageRun.Load(host, stage, width, height);
            run.Draw(stroke);
            return run.RunToEnd();
        });

    /// <summary>The stage's outcome ("clear" or "failed", <see cref="StageRun.Play"/>) with the stroke drawn as
    /// <paramref name="variant"/> says.</summary>
    public static string Play(StageFile stage, IReadOnlyList<Vector2> stroke, int width, int height, StrokeVariant variant) =>
        Run($"{stage.FileName} {width} x {height} {variant}", () =>
        {
            using var host = new GameTestHost();
            return StageRun.Load(host, stage, width, height).Play(stroke, variant);
        });

    private static string Run(string name, Func<string> play)
    {
        string? result = null;
        Exception? failure = null;
        var worker = new Thread(() =>
        {
            try
            {
                result = play();
            }
            catch (Exception e)
            {
                failure = e;
            }
        })
        {
            IsBackground = true, // a stuck step must not keep the test process alive
            Name = $"stage run {name}",
        };
        worker.Start();
        if (!worker.Join(Bound)) Assert.Fail($"{name}: the stage run did not finish within {Bound.TotalSeconds} s");
        if (failure is not null) throw new InvalidOperationException($"{name}: the stage run threw", failure);
        return result!;
    }
}
