using System.Text;
using Engine.Diagnostics;

namespace Engine.Platform;

/// <summary>
/// A text file that lines are appended to, one whole line per write (UTF-8, "\n"), its folder created on the first
/// write. A failed write is logged once, with the path and the reason, and later writes are tried again quietly.
/// Main thread only.
/// </summary>
public sealed class LineAppendFile(string path)
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);
    private bool _failureLogged;

    public string Path { get; } = System.IO.Path.GetFullPath(path);

    /// <summary>Appends <paramref name="line"/> (which must hold no line break) and answers whether it was written.</summary>
    public bool Append(string line)
    {
        if (line.Contains('\n') || line.Contains('\r'))
            throw new ArgumentException("a line must not hold a line break", nameof(line));
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
            using var stream = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.Read);
            var bytes = Utf8.GetBytes(line + "\n");
            stream.Write(bytes);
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
}
