using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>A region of a texture with a pivot and a pixels-per-unit scale for world drawing.</summary>
public class Sprite : EngineObject
{
    private Sprite(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit)
    {
        this.texture = texture;
        this.rect = rect;
        this.pivot = pivot;
        this.pixelsPerUnit = pixelsPerUnit > 0 ? pixelsPerUnit : 100f;
        name = texture.name;
    }

    public Texture2D texture { get; }

    /// <summary>The region in texture pixels (origin bottom left).</summary>
    public Rect rect { get; }

    /// <summary>Normalised pivot inside the region (0.5, 0.5 = centre).</summary>
    public Vector2 pivot { get; }

    public float pixelsPerUnit { get; }

    /// <summary>Size in world units when drawn by a sprite renderer at scale 1.</summary>
    public Vector2 worldSize => new(rect.width / pixelsPerUnit, rect.height / pixelsPerUnit);

    /// <summary>The region as texture coordinates (0..1).</summary>
    public Rect uv => new(rect.x / texture.width, rect.y / texture.height, rect.width / texture.width, rect.height / texture.height);

    public static Sprite Create(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 100f) =>
        new(texture, rect, pivot, pixelsPerUnit);

    /// <summary>The whole texture, pivot in the centre.</summary>
    public static Sprite Create(Texture2D texture, float pixelsPerUnit = 100f) =>
        new(texture, new Rect(0, 0, texture.width, texture.height), new Vector2(0.5f, 0.5f), pixelsPerUnit);
}
