using Engine.Core;

namespace Engine.Rendering;

/// <summary>Destroys and frees a texture when its object is destroyed.</summary>
public sealed class TextureOwner : Behaviour
{
    /// <summary>The texture freed with this object; a copy of the object owns none.</summary>
    [field: NonSerialized]
    public Texture2D? texture { get; set; }

    protected internal override void OnDestroy()
    {
        if (texture is null) return;
        texture.Release();
        EngineObject.Destroy(texture);
        texture = null;
    }
}
