using System.Numerics;
using Engine.UI;

namespace Engine.Rendering;

/// <summary>
/// A line of text in the world, centred on its object (or aligned by <see cref="alignment"/>), with a
/// <see cref="characterSize"/> in world units, sorted and culled like the other renderers.
/// </summary>
public class TextRenderer : Renderer
{
    public string text { get; set; } = "";

    /// <summary>Height of the letters in world units.</summary>
    public float characterSize { get; set; } = 0.5f;

    public Font? font { get; set; }

    /// <summary>Which point of the text box sits on the object (the column and row of the anchor).</summary>
    public TextAnchor alignment { get; set; } = TextAnchor.MiddleCenter;

    internal override void Draw(RenderContext context)
    {
        var c = ShadedColor;
        var position = transform.position;
        if (c.a <= 0f || text.Length == 0 || !context.InClipRange(position)) return;
        var scale = transform.lossyScale;
        var size = characterSize * MathF.Abs(scale.Y) * context.PixelsPerUnitAt(position);
        if (size < 1f) return;
        var handle = context.GetFont(font);
        var extent = context.Backend.MeasureText(handle, text, size);
        var anchor = context.Project(position);
        var column = (int)alignment % 3;
        var row = (int)alignment / 3;
        var x = anchor.X - extent.X * column * 0.5f;
        var top = anchor.Y + extent.Y * row * 0.5f;
        context.Backend.DrawText(handle, text, new Vector2(x, top), size, c);
    }
}
