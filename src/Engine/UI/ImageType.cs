namespace Engine.UI;

/// <summary>How an image fills its rect.</summary>
public enum ImageType
{
    /// <summary>The picture stretched over the rect.</summary>
    Simple,
    /// <summary>Reserved for nine-slice pictures; drawn like <see cref="Simple"/>.</summary>
    Sliced,
}
