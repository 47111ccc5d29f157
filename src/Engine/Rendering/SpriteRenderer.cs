/*
 * Draws a sprite as a textured quad: it gets the texture's backend handle, lays the sprite's world
 * size around its pivot, projects the four corners and passes them on with the matching texture
 * region. Nothing is drawn when the sprite or its texture is missing or destroyed, or when the
 * object is out of clip range, which is tested before GetHandle so that no upload happens for it.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>Draws a sprite (a texture region) in the world, sized by its pixels per unit and the object's scale.</summary>
public class SpriteRenderer : Renderer
{
    public Sprite? sprite { get; set; }
    public bool flipX { get; set; }
    public bool flipY { get; set; }

    internal override void Draw(RenderContext context)
    {
        var s = sprite;
        if (s is null || !EngineObject.Alive(s) || !EngineObject.Alive(s.texture)) return;
        var t = transform;
        if (!context.InClipRange(t.position)) return;
        var handle = s.texture.GetHandle(context.Backend, IsGrey);
        // A capture texture that has not been filled yet gives an invalid handle.
        if (!handle.IsValid) return;
        var world = t.localToWorldMatrix;
        var size = s.worldSize;
        // Puts the pivot at the object's origin: pivot (0.5, 0.5) and size (2, 1) span (-1, -0.5)
        // to (1, 0.5).
        var min = -s.pivot * size;
        var max = min + size;
        Span<Vector2> corners = stackalloc Vector2[4];
        corners[0] = context.Project(Vector3.Transform(new Vector3(min.X, min.Y, 0), world));
        corners[1] = context.Project(Vector3.Transform(new Vector3(min.X, max.Y, 0), world));
        corners[2] = context.Project(Vector3.Transform(new Vector3(max.X, max.Y, 0), world));
        corners[3] = context.Project(Vector3.Transform(new Vector3(max.X, min.Y, 0), world));
        var uv = s.uv;
        // Flipping reverses the texture region and leaves the corners alone, so the picture
        // mirrors within the same quad, even with an off-centre pivot.
        if (flipX) uv = new Rect(uv.xMax, uv.y, -uv.width, uv.height);
        if (flipY) uv = new Rect(uv.x, uv.yMax, uv.width, -uv.height);
        context.Backend.DrawTexture(handle, uv, corners, ShadedColor);
    }
}
