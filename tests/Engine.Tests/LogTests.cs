/*
 * Checks that Log drops lines below its level, resetting it before and after because its settings
 * are static.
 */
using Engine.Diagnostics;

namespace Engine.Tests;

public class LogTests
{
    [Fact]
    public void LinesBelowTheLevelAreDropped()
    {
        Log.Reset();
        var sink = new CapturingLogSink();
        Log.AddSink(sink);
        Log.Level = LogLevel.Warning;
        Log.Info("quiet");
        Log.Warning("loud");
        Assert.Equal(new[] { (LogLevel.Warning, "loud") }, sink.Lines);
        Log.Reset();
    }
}
