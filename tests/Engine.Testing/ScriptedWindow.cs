using Engine.Rendering;

namespace Engine.Testing;

/// <summary>A window for the headless host whose focus and minimised state a test sets; the host reads them at the
/// start of each frame, as it reads the desktop window's.</summary>
public sealed class ScriptedWindow : IWindow
{
    public int Width { get; set; } = Screen.DefaultWidth;
    public int Height { get; set; } = Screen.DefaultHeight;
    public bool CloseRequested { get; set; }
    public bool IsMinimized { get; set; }
    public bool IsFocused { get; set; } = true;
    public string Title { get; set; } = "";
}
