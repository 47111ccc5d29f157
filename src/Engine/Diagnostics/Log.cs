namespace Engine.Diagnostics;

/// <summary>Severity of a log line, lowest first.</summary>
public enum LogLevel
{
    Debug = 0,
    Info = 1,
    Warning = 2,
    Error = 3,
    None = 4,
}

/// <summary>Receives log lines that pass the current level.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}

/// <summary>
/// Process-wide logging with levels and replaceable sinks. Sinks are called on the main thread;
/// a sink that throws is dropped from that call, never from the game.
/// </summary>
public static class Log
{
    private static readonly List<ILogSink> Sinks = new();

    /// <summary>Lines below this level are discarded before they are formatted.</summary>
    public static LogLevel Level { get; set; } = LogLevel.Info;

    public static bool IsEnabled(LogLevel level) => level >= Level && Level != LogLevel.None;

    public static void AddSink(ILogSink sink)
    {
        lock (Sinks)
        {
            if (!Sinks.Contains(sink)) Sinks.Add(sink);
        }
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (Sinks) Sinks.Remove(sink);
    }

    /// <summary>Removes every sink and restores the default level (tests call this between runs).</summary>
    public static void Reset()
    {
        lock (Sinks) Sinks.Clear();
        Level = LogLevel.Info;
    }

    public static void Debug(string message) => Write(LogLevel.Debug, message);
    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(Exception e, string context) =>
        Write(LogLevel.Error, $"{context}: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");

    public static void Write(LogLevel level, string message)
    {
        if (!IsEnabled(level)) return;
        lock (Sinks)
        {
            foreach (var sink in Sinks)
            {
                try { sink.Write(level, message); }
                catch { /* a broken sink must not break the caller */ }
            }
        }
    }
}

/// <summary>Keeps log lines in memory; tests read them back.</summary>
public sealed class CapturingLogSink : ILogSink
{
    private readonly List<(LogLevel Level, string Message)> _lines = new();

    public IReadOnlyList<(LogLevel Level, string Message)> Lines
    {
        get { lock (_lines) return _lines.ToArray(); }
    }

    public void Write(LogLevel level, string message)
    {
        lock (_lines) _lines.Add((level, message));
    }

    public bool Contains(string fragment, LogLevel? level = null)
    {
        lock (_lines)
            return _lines.Exists(l => (level is null || l.Level == level) && l.Message.Contains(fragment, StringComparison.Ordinal));
    }

    public void Clear()
    {
        lock (_lines) _lines.Clear();
    }
}

/// <summary>Writes lines to a text writer (standard output in the desktop game).</summary>
public sealed class TextWriterLogSink(TextWriter writer) : ILogSink
{
    public void Write(LogLevel level, string message)
    {
        writer.WriteLine($"[{level}] {message}");
        writer.Flush();
    }
}
