namespace Engine.Core;

/// <summary>A text resource (registered with <see cref="Resources"/> by path, like "Data/Names").</summary>
public sealed class TextAsset(string text)
{
    public string text { get; } = text ?? "";
}
