namespace Engine.Platform;

/// <summary>
/// Names of files in the web cache: one plain file name, never a path. Names that would reach outside the cache
/// folder, or that some desktop would read as a device or a stream, are refused.
/// </summary>
public static class CacheFileNames
{
    public const int MaxLength = 200;

    private static readonly HashSet<string> ReservedOnWindows = new(StringComparer.OrdinalIgnoreCase)
    {
        "CON", "PRN", "AUX", "NUL",
        "COM1", "COM2", "COM3", "COM4", "COM5", "COM6", "COM7", "COM8", "COM9",
        "LPT1", "LPT2", "LPT3", "LPT4", "LPT5", "LPT6", "LPT7", "LPT8", "LPT9",
    };

    public static bool IsValid(string? name, out string reason)
    {
        reason = Check(name) ?? "";
        return reason.Length == 0;
    }

    private static string? Check(string? name)
    {
        if (string.IsNullOrWhiteSpace(name)) return "the name is empty";
        if (name.Length > MaxLength) return $"the name is longer than {MaxLength} characters";
        if (name.Contains('/') || name.Contains('\\')) return "the name holds a path separator";
        if (name.Contains("..", StringComparison.Ordinal) || name == ".") return "the name holds \"..\" or is \".\"";
        if (Path.IsPathRooted(name)) return "the name is a rooted path";
        if (name.Contains(':')) return "the name holds a drive or stream marker \":\"";
        foreach (var c in name)
            if (char.IsControl(c) || Array.IndexOf(Path.GetInvalidFileNameChars(), c) >= 0)
                return "the name holds a character not allowed in file names";
        if (name.EndsWith('.') || name.EndsWith(' ')) return "the name ends in a dot or space";
        var stem = name.Split('.')[0];
        if (ReservedOnWindows.Contains(stem)) return $"\"{stem}\" is a reserved device name";
        return null;
    }
}
