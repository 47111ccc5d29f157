namespace Engine.Rendering;

/// <summary>What a camera does to its viewport before drawing.</summary>
public enum CameraClearFlags
{
    /// <summary>Fill the viewport with the background colour.</summary>
    SolidColor = 2,
    /// <summary>Keep the colours drawn by earlier cameras; only depth is cleared (draw on top).</summary>
    Depth = 3,
    /// <summary>Clear nothing.</summary>
    Nothing = 4,
}
