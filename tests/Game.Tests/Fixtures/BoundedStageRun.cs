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
    public static string Play(StageFile stage, IReadOnlyList<Vector2> stroke, int width = 1080, int height = 1920)
    {
        string? result = null;
        Exception? failure = null;
        var frames = 0;
        var worker = new Thread(() =>
        {
            try
            {
                using var host = new GameTestHost();
                var run = StageRun.Load(host, stage, width, height);
                run.Draw(stroke);
                for (; frames < 60 * 20 && run.Results.Count == 0; frames++) host.RunFrames(1);
                result = run.Results.Count == 0 ? "none" : run.Results[0];
            }
            catch (Exception e)
            {
                failure = e;
            }
        })
        {
            IsBackground = true, // a stuck step must not keep the test process alive
            Name = $"stage run {stage.FileName}",
        };
        worker.Start();
        if (!worker.Join(Bound))
            Assert.Fail($"{stage.FileName}: the stage run did not finish within {Bound.TotalSeconds} s (stuck after frame {Volatile.Read(ref frames)})");
        if (failure is not null) throw new InvalidOperationException($"{stage.FileName}: the stage run threw", failure);
        return result!;
    }
}
