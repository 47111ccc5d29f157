namespace Engine.Platform;

/// <summary>How the screen is turned. A desktop window is portrait unless it is wider than tall.</summary>
public enum ScreenOrientation
{
    Portrait,
    PortraitUpsideDown,
    LandscapeLeft,
    LandscapeRight,
}
