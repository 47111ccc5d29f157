namespace Engine.Raylib;

/// <summary>Finds a TrueType font on this machine for UI text.</summary>
public static class SystemFonts
{
    /// <summary>Environment variable that names a font file to use instead of the default search.</summary>
    public const string EnvironmentVariable = "GAME_FONT";

    private static readonly string[] Candidates =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu-sans-fonts/DejaVuSans.ttf",
        "/usr/local/share/fonts/DejaVuSans.ttf",
        "/Library/Fonts/DejaVuSans.ttf",
        "/System/Library/Fonts/Supplemental/Arial.ttf",
        @"C:\Windows\Fonts\DejaVuSans.ttf",
        @"C:\Windows\Fonts\segoeui.ttf",
        @"C:\Windows\Fonts\arial.ttf",
    ];

    /// <summary>
    /// The first usable font file: <paramref name="setting"/>, then the environment variable, then DejaVu Sans
    /// in the usual places. Null when none exists (text then uses the built-in font).
    /// </summary>
    public static string? Find(string? setting = null)
    {
        foreach (var named in new[] { setting, Environment.GetEnvironmentVariable(EnvironmentVariable) })
        {
            if (string.IsNullOrWhiteSpace(named)) continue;
            if (File.Exists(named)) return named;
            Engine.Diagnostics.Log.Warning($"Font '{named}' does not exist; looking for DejaVu Sans instead.");
        }
        foreach (var path in Candidates)
            if (File.Exists(path)) return path;
        return null;
    }
}
