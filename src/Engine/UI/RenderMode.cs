namespace Engine.UI;

/// <summary>How a canvas is put on screen.</summary>
public enum RenderMode
{
    /// <summary>Drawn over every camera, canvas units scaled straight to screen pixels.</summary>
    ScreenSpaceOverlay = 0,
    /// <summary>Placed in front of <see cref="Canvas.worldCamera"/> and drawn in that camera's pass.</summary>
    ScreenSpaceCamera = 1,
}
