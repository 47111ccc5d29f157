namespace Engine.Audio;

/// <summary>Sound data held by an audio backend; 0 is "none".</summary>
public readonly record struct AudioClipHandle(int Id)
{
    public bool IsValid => Id != 0;
}
