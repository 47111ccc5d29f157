using Engine.Rendering;

namespace Engine.Testing.Rendering;

/// <summary>One recorded draw call: its kind, colour, screen bounds (pixels, bottom-left origin) and pass.</summary>
public sealed record DrawCall(DrawKind Kind, Color Color, Rect Bounds, RenderView View, string? Text = null,
    TextureHandle Texture = default, float Size = 0f)
{
    public System.Numerics.Vector2 Center => Bounds.center;

    public override string ToString() => $"{Kind} {Color} at {Bounds} in {View.Name}{(Text is null ? "" : $" \"{Text}\"")}";
}
