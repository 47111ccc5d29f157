namespace Engine.Rendering;

/// <summary>The desktop window as the engine sees it; implemented by the platform adapter.</summary>
public interface IWindow
{
    /// <summary>Size of the drawable area in pixels.</summary>
    int Width { get; }
    int Height { get; }

    /// <summary>True once the user asked to close the window.</summary>
    bool CloseRequested { get; }

    bool IsMinimized { get; }
    bool IsFocused { get; }

    string Title { get; set; }
}
