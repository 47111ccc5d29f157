using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// A TrueType font named by file path, loaded by the render backend on first use. The platform sets
/// <see cref="defaultPath"/> (DejaVu Sans where present); with no path the backend's built-in font is used.
/// </summary>
public class Font : EngineObject
{
    private static Font? _default;

    public Font(string? path, string name = "Font")
    {
        this.path = path;
        this.name = name;
    }

    /// <summary>File of the font, or null for the built-in font.</summary>
    public string? path { get; }

    /// <summary>Font file used by texts that name no font; set by the platform at start-up.</summary>
    public static string? defaultPath { get; set; }

    /// <summary>The shared default font.</summary>
    public static Font Default
    {
        get
        {
            if (_default is null || _default.path != defaultPath) _default = new Font(defaultPath, "Default");
            return _default;
        }
    }

    internal static void ResetStatics()
    {
        _default = null;
        defaultPath = null;
    }
}
