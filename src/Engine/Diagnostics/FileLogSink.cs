using System.Globalization;
using System.Text;

namespace Engine.Diagnostics;

/// <summary>
/// Appends log lines, each with a UTC time stamp in the invariant culture, to a text file. The file and its folder
/// are created on the first line; a last line left without its end (a kill in the middle of a write) is ended first,
/// so the new lines start on lines of their own. Never throws: when the file cannot be written, or something other
/// than a regular file (a FIFO, a device) stands at its path, the sink goes quiet and says so once on standard error.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string DefaultFileName = "game.log";

    private readonly Func<DateTime> _utcNow;
    private readonly object _gate = new();
    private StreamWriter? _writer;
    private bool _failed;

    /// <param name="filePath">The log file; lines are added to what it holds.</param>
    /// <param name="utcNow">Clock for the time stamps; the system clock when null.</param>
    public FileLogSink(string filePath, Func<DateTime>? utcNow = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        FilePath = Path.GetFullPath(filePath);
        _utcNow = utcNow ?? (() => DateTime.UtcNow);
    }

    public string FilePath { get; }

    /// <summary>True once a write failed; the sink then drops every line.</summary>
    public bool Failed
    {
        get { lock (_gate) return _failed; }
    }

    public void Write(LogLevel level, string message)
    {
        lock (_gate)
        {
            if (_failed) return;
            try
            {
                _writer ??= Open();
                var stamp = _utcNow().ToString("yyyy-MM-dd HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);
                _writer.WriteLine($"{stamp} [{level}] {message}");
            }
            catch (Exception e)
            {
                _failed = true;
                CloseWriter();
                try { Console.Error.WriteLine($"Log file '{FilePath}' cannot be written ({e.Message}); file logging stopped"); }
                catch { /* nowhere left to report it */ }
            }
        }
    }

    public void Dispose()
    {
        lock (_gate) CloseWriter();
    }

    private StreamWriter Open()
    {
        // Opening a FIFO would block until something reads it.
        if (Engine.Platform.FileKind.NotRegular(FilePath) is { } kind) throw new IOException($"it is {kind}, not a regular file");
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        var stream = new FileStream(FilePath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.ReadWrite | FileShare.Delete);
        try
        {
            var torn = Engine.Platform.LineAppendFile.EndsTorn(stream);
            stream.Seek(0, SeekOrigin.End);
            var writer = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
            if (torn) writer.WriteLine();
            return writer;
        }
        catch
        {
            stream.Dispose();
            throw;
        }
    }

    private void CloseWriter()
    {
        try { _writer?.Dispose(); }
        catch { /* the stream is gone either way */ }
        _writer = null;
    }
}
