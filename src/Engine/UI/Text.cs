using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A text label: lines split at '\n', placed in the rect by <see cref="alignment"/>, at <see cref="fontSize"/>
/// canvas units. A <see cref="Shadow"/> or <see cref="Outline"/> on the same object draws behind the letters.
/// </summary>
public class Text : Graphic
{
    private string _text = "";

    // The lines of a text with line breaks; null for a single line, which is drawn from the text itself, so a
    // label that changes every frame makes no array.
    private string[]? _lines;

    public string text
    {
        get => _text;
        set
        {
            var v = value ?? "";
            if (v == _text) return;
            _text = v;
            _lines = v.Contains('\n') ? v.Split('\n') : null;
        }
    }

    public int fontSize { get; set; } = 14;

    /// <summary>Font of the label; null for the default system font.</summary>
    public Font? font { get; set; }

    public TextAnchor alignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Line height as a multiple of the font size.</summary>
    public float lineSpacing { get; set; } = 1f;

    internal override void Draw(RenderContext context, float alpha)
    {
        var c = FinalColor(alpha);
        if (c.a <= 0f || _text.Length == 0) return;
        Span<Vector2> corners = stackalloc Vector2[4];
        ScreenCorners(context, corners);
        var box = Rect.MinMaxRect(MathF.Min(corners[0].X, corners[2].X), MathF.Min(corners[0].Y, corners[2].Y),
            MathF.Max(corners[0].X, corners[2].X), MathF.Max(corners[0].Y, corners[2].Y));
        var localHeight = rectTransform.rect.height;
        var pixelsPerUnit = localHeight > 0 ? box.height / localHeight : PixelsPerUnitFromCanvas();
        var size = fontSize * pixelsPerUnit;
        if (size < 1f) return;
        var handle = context.GetFont(font);

        var shadow = GetComponent<Shadow>();
        if (shadow is not null && shadow.enabled)
        {
            var sc = shadow.effectColor;
            sc.a *= alpha * color.a;
            var d = shadow.effectDistance * pixelsPerUnit;
            if (shadow is Outline)
            {
                DrawLines(context, handle, box, size, new Vector2(d.X, d.Y), sc);
                DrawLines(context, handle, box, size, new Vector2(-d.X, d.Y), sc);
                DrawLines(context, handle, box, size, new Vector2(d.X, -d.Y), sc);
                DrawLines(context, handle, box, size, new Vector2(-d.X, -d.Y), sc);
            }
            else
            {
                DrawLines(context, handle, box, size, d, sc);
            }
        }
        DrawLines(context, handle, box, size, Vector2.Zero, c);
    }

    private float PixelsPerUnitFromCanvas() => canvas?.rootCanvas.scaleFactor ?? 1f;

    private void DrawLines(RenderContext context, FontHandle handle, Rect box, float size, Vector2 shift, Color c)
    {
        var backend = context.Backend;
        var lineHeight = size * lineSpacing;
        var count = _lines?.Length ?? 1;
        var total = lineHeight * (count - 1) + size;
        var column = (int)alignment % 3;
        var row = (int)alignment / 3;
        var top = row switch
        {
            0 => box.yMax,
            1 => box.center.Y + total * 0.5f,
            _ => box.yMin + total,
        };
        for (var i = 0; i < count; i++)
        {
            var line = _lines is null ? _text : _lines[i];
            if (line.Length == 0) continue;
            var width = backend.MeasureText(handle, line, size).X;
            var x = column switch
            {
                0 => box.xMin,
                1 => box.center.X - width * 0.5f,
                _ => box.xMax - width,
            };
            backend.DrawText(handle, line, new Vector2(x, top - i * lineHeight) + shift, size, c);
        }
    }
}
