namespace Engine.Rendering;

/// <summary>A texture living in a render backend; 0 is "no texture".</summary>
public readonly record struct TextureHandle(int Id)
{
    public bool IsValid => Id != 0;
}
