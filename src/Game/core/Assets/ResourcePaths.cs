namespace Game.Core.Assets;

/// <summary>Resource paths the framework loads.</summary>
public class ResourcePaths
{
    /// <summary>The grey interface material of the buttons' greyscale mode.</summary>
    public const string UIGrayDefault = "Materials/UI/UI - Gray Default";

    protected ResourcePaths() { }
}
