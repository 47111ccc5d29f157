namespace Engine.Core;

/// <summary>
/// Logical names of resources and data files ("Effects/BlockBroken", "Assets.xml"): names, never file paths.
/// Empty names, rooted paths, drive letters, ".." segments and backslashes are refused.
/// </summary>
public static class LogicalNames
{
    public static bool IsSafe(string? name) =>
        !string.IsNullOrWhiteSpace(name) && !name.Contains('\\') && !name.StartsWith('/') && !name.Contains(':') &&
        !Path.IsPathRooted(name) && !name.Split('/').Contains("..");
}
