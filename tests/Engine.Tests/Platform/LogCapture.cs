using Engine.Diagnostics;

namespace Engine.Tests.Platform;

/// <summary>Captures log lines for the length of a test. Tests using it belong to <see cref="ProcessStateCollection"/>.</summary>
public sealed class LogCapture : IDisposable
{
    public LogCapture() => Log.AddSink(Sink);

    public CapturingLogSink Sink { get; } = new();

    public string[] Infos => Sink.Lines.Where(l => l.Level == LogLevel.Info).Select(l => l.Message).ToArray();

    public string[] Warnings => Sink.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message).ToArray();

    public void Dispose() => Log.RemoveSink(Sink);
}
