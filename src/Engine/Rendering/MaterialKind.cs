namespace Engine.Rendering;

/// <summary>How a material shades what it draws.</summary>
public enum MaterialKind
{
    /// <summary>Colours as given, multiplied by the material colour.</summary>
    Default,
    /// <summary>Colours turned to grey by brightness.</summary>
    Grey,
}
