namespace Engine.Audio;

/// <summary>The kind of an audio file.</summary>
public enum AudioType
{
    Unknown,
    Wav,
    Ogg,
    Mpeg,
}
