using Engine.Audio;

namespace Vantorel.Standard.Sound;

/// <summary>The sound manager's channels: one for one-shots, and loop channels (the scene's first, copies after).</summary>
public sealed class AudioSourceSet
{
    public AudioSource? OneShot { get; set; }
    public List<AudioSource> LoopList { get; } = new();
}
