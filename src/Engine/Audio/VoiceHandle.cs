namespace Engine.Audio;

/// <summary>One playing instance of a clip in an audio backend; 0 is "none".</summary>
public readonly record struct VoiceHandle(int Id)
{
    public bool IsValid => Id != 0;
}
