using Engine.Core;

namespace Engine.Platform;

/// <summary>
/// The application's read-only data folder: files shipped beside the program in "StreamingAssets", read by
/// logical name ("Assets.xml"). Reads run off the main thread and never fault: a refused name, a missing file or
/// a read error is a result with <c>Success</c> false and the reason. Callers on the main thread poll the task.
/// </summary>
public sealed class ReadOnlyData(string folder)
{
    public const string FolderName = "StreamingAssets";

    /// <summary>The folder the game reads; the one beside the program unless a test points it elsewhere.</summary>
    public static ReadOnlyData Current { get; set; } = BesideProgram();

    public string Folder { get; } = Path.GetFullPath(folder);

    public static ReadOnlyData BesideProgram() => new(Path.Combine(AppContext.BaseDirectory, FolderName));

    /// <summary>The file's text as UTF-8 (a byte-order mark is dropped); status 404 when it does not exist.</summary>
    public Task<WebResult<string>> ReadTextAsync(string? name)
    {
        if (!LogicalNames.IsSafe(name))
            return Task.FromResult(WebResult<string>.Fail($"refused: '{name}' is not a logical file name"));
        var path = Path.Combine(Folder, name!);
        return Task.Run(() =>
        {
            try
            {
                return File.Exists(path)
                    ? WebResult<string>.Ok(WebText.Decode(File.ReadAllBytes(path)))
                    : WebResult<string>.Fail($"'{path}' does not exist", 404);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return WebResult<string>.Fail($"cannot read '{path}': {e.Message}");
            }
        });
    }

    internal static void Reset() => Current = BesideProgram();
}
