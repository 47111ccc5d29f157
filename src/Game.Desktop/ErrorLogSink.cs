using Engine.Diagnostics;

namespace Game.Desktop;

/// <summary>Passes the error lines of the log on to a writer (standard error during the quit).</summary>
public sealed class ErrorLogSink(TextWriter writer) : ILogSink
{
    public void Write(LogLevel level, string message)
    {
        if (level < LogLevel.Error) return;
        writer.WriteLine($"[{level}] {message}");
        writer.Flush();
    }
}
