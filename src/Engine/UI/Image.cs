using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Fills its rect with a sprite, a whole texture (<see cref="texture"/> wins over the sprite), or the plain
/// colour when it has neither, optionally with round corners. A <see cref="Shadow"/> on the object draws an offset
/// copy in its colour behind.
/// </summary>
public class Image : Graphic
{
    public Sprite? sprite { get; set; }

    /// <summary>A whole texture to show (screen captures); takes precedence over <see cref="sprite"/>.</summary>
    public Texture2D? texture { get; set; }

    public ImageType type { get; set; } = ImageType.Simple;

    /// <summary>Corner radius of a plain-colour image in canvas units.</summary>
    public float cornerRadius { get; set; }

    internal override void Draw(RenderContext context, float alpha)
    {
        var c = FinalColor(alpha);
        if (c.a <= 0f) return;
        Span<Vector2> corners = stackalloc Vector2[4];
        ScreenCorners(context, corners);
        var shadow = GetComponent<Shadow>();
        if (shadow is not null && shadow.isActiveAndEnabled && shadow is not Outline)
        {
            var sc = shadow.effectColor;
            sc.a *= alpha * color.a;
            var localHeight = rectTransform.rect.height;
            var pixelsPerUnit = localHeight > 0 ? MathF.Abs(corners[1].Y - corners[0].Y) / localHeight : 1f;
            Span<Vector2> shifted = stackalloc Vector2[4];
            for (var i = 0; i < 4; i++) shifted[i] = corners[i] + shadow.effectDistance * pixelsPerUnit;
            DrawFill(context, shifted, sc);
        }
        DrawFill(context, corners, c);
    }

    private void DrawFill(RenderContext context, ReadOnlySpan<Vector2> corners, Color c)
    {
        var backend = context.Backend;
        if (texture is not null && EngineObject.Alive(texture))
        {
            var handle = texture.GetHandle(backend, IsGrey);
            if (handle.IsValid) backend.DrawTexture(handle, new Rect(0, 0, 1, 1), corners, c);
            return;
        }
        if (sprite is not null && EngineObject.Alive(sprite) && EngineObject.Alive(sprite.texture))
        {
            var handle = sprite.texture.GetHandle(backend, IsGrey);
            if (handle.IsValid) backend.DrawTexture(handle, sprite.uv, corners, c);
            return;
        }
        if (IsAxisAligned(corners))
        {
            var r = Rect.MinMaxRect(MathF.Min(corners[0].X, corners[2].X), MathF.Min(corners[0].Y, corners[2].Y),
                MathF.Max(corners[0].X, corners[2].X), MathF.Max(corners[0].Y, corners[2].Y));
            var pixelsPerUnit = rectTransform.rect.height > 0 ? r.height / rectTransform.rect.height : 1f;
            backend.FillRoundedRect(r, cornerRadius * pixelsPerUnit, c);
        }
        else
        {
            backend.FillPolygon(corners, c);
        }
    }

    private static bool IsAxisAligned(ReadOnlySpan<Vector2> c) =>
        MathF.Abs(c[0].X - c[1].X) < 0.01f && MathF.Abs(c[1].Y - c[2].Y) < 0.01f;
}
