using System.Text;
using Engine.Diagnostics;

namespace Engine.Platform;

/// <summary>
/// Files downloaded from the web, kept by plain file name in one folder (created on the first write).
/// A write goes to a temporary file that is flushed and renamed over the old one, so a reader never sees half a
/// file. Refused names and failed writes are logged and answer false. Main thread only.
/// </summary>
public sealed class WebCache(string folder)
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    public string Folder { get; } = Path.GetFullPath(folder);

    /// <summary>The full path of a cache file, when the name is a valid cache file name.</summary>
    public bool TryGetPath(string fileName, out string path)
    {
        if (!CacheFileNames.IsValid(fileName, out var reason))
        {
            Log.Warning($"Web cache: refused file name \"{fileName}\": {reason}");
            path = "";
            return false;
        }
        path = Path.Combine(Folder, fileName);
        return true;
    }

    public bool Exists(string fileName) => TryGetPath(fileName, out var path) && File.Exists(path);

    public bool TryReadBytes(string fileName, out byte[] data)
    {
        data = [];
        if (!TryGetPath(fileName, out var path) || !File.Exists(path)) return false;
        try
        {
            data = File.ReadAllBytes(path);
            return true;
        }
        catch (Exception e)
        {
            Log.Warning($"Web cache: cannot read '{path}': {e.Message}");
            return false;
        }
    }

    public bool TryReadText(string fileName, out string text)
    {
        var ok = TryReadBytes(fileName, out var data);
        text = ok ? WebText.Decode(data) : "";
        return ok;
    }

    public bool WriteText(string fileName, string text) => Write(fileName, Utf8.GetBytes(text));

    public bool Write(string fileName, ReadOnlySpan<byte> data)
    {
        if (!TryGetPath(fileName, out var path)) return false;
        var temp = Path.Combine(Folder, $".{fileName}.{Guid.NewGuid():N}.tmp");
        try
        {
            Directory.CreateDirectory(Folder);
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(data);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e)
        {
            Log.Warning($"Web cache: could not write '{path}': {e.Message}");
            try { File.Delete(temp); }
            catch { /* the temporary name is unique; a leftover is harmless */ }
            return false;
        }
    }
}
