using System.Text;
using Engine.Diagnostics;

namespace Engine.Platform;

/// <summary>
/// A text file that lines are appended to, one whole line per write (UTF-8, "\n"), its folder created on the first
/// write. A last line left without its end (a write cut off by a kill) is kept and ended, so the next line starts on
/// a line of its own. Something other than a regular file at the path (a FIFO, a device) is never opened: it is
/// refused like a file that cannot be written. A failed write is logged once, with the path and the reason, and
/// later writes are tried again quietly. Main thread only.
/// </summary>
public sealed class LineAppendFile(string path)
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);
    private bool _failureLogged;
    private bool _endChecked;

    public string Path { get; } = System.IO.Path.GetFullPath(path);

    /// <summary>Appends <paramref name="line"/> (which must hold no line break) and answers whether it was written.</summary>
    public bool Append(string line)
    {
        if (line.Contains('\n') || line.Contains('\r'))
            throw new ArgumentException("a line must not hold a line break", nameof(line));
        try
        {
            if (FileKind.NotRegular(Path) is { } kind) throw new IOException($"it is {kind}, not a regular file");
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
            using var stream = new FileStream(Path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read);
            var torn = !_endChecked && EndsTorn(stream);
            stream.Seek(0, SeekOrigin.End);
            var bytes = Utf8.GetBytes((torn ? "\n" : "") + line + "\n");
            stream.Write(bytes);
            _endChecked = true;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            if (!_failureLogged)
            {
                _failureLogged = true;
                Log.Warning($"Could not append to '{Path}': {e.Message}; further failures are not logged");
            }
            return false;
        }
    }

    /// <summary>True when the file holds text whose last line has no end.</summary>
    internal static bool EndsTorn(FileStream stream)
    {
        if (stream.Length == 0) return false;
        stream.Seek(-1, SeekOrigin.End);
        return stream.ReadByte() != '\n';
    }
}
