namespace Engine.Rendering;

/// <summary>
/// Size of the game's drawable area in pixels and its safe area (origin bottom left). The render system
/// refreshes the size from the backend at the start of every frame; tests and platforms may set it.
/// </summary>
public static class Screen
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    private static Rect? _safeArea;

    public static int width { get; private set; } = DefaultWidth;
    public static int height { get; private set; } = DefaultHeight;

    /// <summary>The part of the screen not covered by notches or rounded corners; the whole screen unless a device says otherwise.</summary>
    public static Rect safeArea
    {
        get => _safeArea ?? new Rect(0, 0, width, height);
        set => _safeArea = value;
    }

    /// <summary>Dots per inch; 96 when unknown.</summary>
    public static float dpi { get; set; } = 96f;

    public static bool isPortrait => height >= width;

    /// <summary>How the screen is turned: a window is portrait unless it is wider than tall.</summary>
    public static Engine.Platform.ScreenOrientation orientation => Engine.Platform.DeviceFacts.OrientationOf(width, height);

    /// <summary>Sets the pixel size (render system, tests).</summary>
    public static void SetSize(int w, int h)
    {
        width = Math.Max(1, w);
        height = Math.Max(1, h);
    }

    /// <summary>Forgets the safe area so the whole screen is safe again.</summary>
    public static void ResetSafeArea() => _safeArea = null;

    internal static void Reset()
    {
        width = DefaultWidth;
        height = DefaultHeight;
        _safeArea = null;
        dpi = 96f;
    }
}
