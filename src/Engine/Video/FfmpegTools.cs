namespace Engine.Video;

/// <summary>Whether the system's ffmpeg and ffprobe programs are on the search path.</summary>
public static class FfmpegTools
{
    private static bool? s_available;

    /// <summary>True when both programs are found; looked up once per process.</summary>
    public static bool Available => s_available ??= Find("ffmpeg") && Find("ffprobe");

    private static bool Find(string program)
    {
        var names = OperatingSystem.IsWindows() ? new[] { program + ".exe" } : new[] { program };
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            if (folder.Length == 0) continue;
            foreach (var name in names)
                if (File.Exists(Path.Combine(folder, name))) return true;
        }
        return false;
    }
}
