using Engine.Audio;

namespace Vantorel.Standard.Sound;

/// <summary>A clip the sound manager offers by <see cref="Name"/>: the resource at <see cref="Path"/>.</summary>
public sealed class AudioClipInfo
{
    public string Name { get; set; } = "";
    public string Path { get; set; } = "";
    public AudioType Type { get; set; }
}
