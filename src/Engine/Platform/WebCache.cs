using System.Text;
using Engine.Diagnostics;

namespace Engine.Platform;

/// <summary>
/// Files downloaded from the web, kept in one folder (created on the first write): by plain file name, or by a
/// full path that lies under the folder with every part below it a valid cache file name. A write goes to a
/// temporary file that is flushed and renamed over the old one, so a reader never sees half a file. Refused
/// names and failed reads or writes are logged and answer false. Main thread only.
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

    /// <summary>
    /// The full form of <paramref name="localPath"/> (absolute, or relative to the folder) when it lies under the
    /// folder and each part below the folder is a valid cache file name; otherwise logged and false.
    /// </summary>
    public bool TryResolve(string? localPath, out string fullPath)
    {
        fullPath = "";
        string? reason = null;
        if (string.IsNullOrWhiteSpace(localPath)) reason = "the path is empty";
        else if (HasDotParts(localPath)) reason = "the path holds \".\" or \"..\" parts";
        else
        {
            var candidate = Path.GetFullPath(Path.Combine(Folder, localPath));
            var relative = Path.GetRelativePath(Folder, candidate);
            if (relative == "." || relative.StartsWith("..", StringComparison.Ordinal) || Path.IsPathRooted(relative))
                reason = $"the path is not under the cache folder '{Folder}'";
            else
            {
                foreach (var part in relative.Split(Path.DirectorySeparatorChar))
                    if (!CacheFileNames.IsValid(part, out var why)) { reason = $"\"{part}\": {why}"; break; }
            }
            if (reason is null) fullPath = candidate;
        }
        if (reason is null) return true;
        Log.Warning($"Web cache: refused path \"{localPath}\": {reason}");
        return false;
    }

    public bool Exists(string fileName) => TryGetPath(fileName, out var path) && File.Exists(path);

    /// <summary>Whether a file exists at a path under the folder (see <see cref="TryResolve"/>).</summary>
    public bool ExistsAt(string localPath) => TryResolve(localPath, out var path) && File.Exists(path);

    public bool TryReadBytes(string fileName, out byte[] data)
    {
        data = [];
        return TryGetPath(fileName, out var path) && ReadFile(path, out data);
    }

    public bool TryReadBytesAt(string localPath, out byte[] data)
    {
        data = [];
        return TryResolve(localPath, out var path) && ReadFile(path, out data);
    }

    public bool TryReadText(string fileName, out string text)
    {
        var ok = TryReadBytes(fileName, out var data);
        text = ok ? WebText.Decode(data) : "";
        return ok;
    }

    public bool TryReadTextAt(string localPath, out string text)
    {
        var ok = TryReadBytesAt(localPath, out var data);
        text = ok ? WebText.Decode(data) : "";
        return ok;
    }

    public bool WriteText(string fileName, string text) => Write(fileName, Utf8.GetBytes(text));

    public bool WriteTextAt(string localPath, string text) => WriteAt(localPath, Utf8.GetBytes(text));

    public bool Write(string fileName, ReadOnlySpan<byte> data) => TryGetPath(fileName, out var path) && WriteFile(path, data);

    /// <summary>Writes a file at a path under the folder, creating the folders that hold it.</summary>
    public bool WriteAt(string localPath, ReadOnlySpan<byte> data) => TryResolve(localPath, out var path) && WriteFile(path, data);

    /// <summary>Creates the folder that holds the file at <paramref name="localPath"/>, with its parents.</summary>
    public bool CreateFolderFor(string localPath)
    {
        if (!TryResolve(localPath, out var path)) return false;
        var folder = Path.GetDirectoryName(path)!;
        try
        {
            Directory.CreateDirectory(folder);
            return true;
        }
        catch (Exception e)
        {
            Log.Warning($"Web cache: could not create the folder '{folder}': {e.Message}");
            return false;
        }
    }

    private static bool HasDotParts(string path)
    {
        foreach (var part in path.Split('/', '\\'))
            if (part is "." or "..") return true;
        return false;
    }

    private static bool ReadFile(string path, out byte[] data)
    {
        data = [];
        if (!File.Exists(path)) return false;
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

    private static bool WriteFile(string path, ReadOnlySpan<byte> data)
    {
        var folder = Path.GetDirectoryName(path)!;
        var temp = Path.Combine(folder, $".{Path.GetFileName(path)}.{Guid.NewGuid():N}.tmp");
        try
        {
            Directory.CreateDirectory(folder);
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
