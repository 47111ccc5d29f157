namespace Engine.Platform;

/// <summary>Desktop family the game runs on; other Unix systems count as Linux.</summary>
public enum DesktopOs
{
    Linux,
    Windows,
    MacOS,
}
