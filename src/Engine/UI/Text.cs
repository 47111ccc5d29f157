using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A text label: lines split at '\n', placed in the rect by <see cref="alignment"/>, at <see cref="fontSize"/>
/// canvas units. A <see cref="Shadow"/> or <see cref="Outline"/> on the same object draws behind the letters.
/// </summary>
public partial class Text : Graphic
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

    /// <summary>Shrinks the letters below <see cref="fontSize"/> where the widest line would overflow the rect.</summary>
    public bool resizeTextForBestFit { get; set; }

    /// <summary>Font of the label; null for the default system font.</summary>
    public Font? font { get; set; }

    public TextAnchor alignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Line height as a multiple of the font size.</summary>
    public float lineSpacing { get; set; } = 1f;

    /// <summary>Takes the buffer's content as the text; a new string is made only when the content differs.</summary>
    public void SetText(System.Text.StringBuilder buffer)
    {
        if (buffer.Length == _text.Length)
        {
            var same = true;
            for (var i = 0; i < _text.Length && same; i++) same = buffer[i] == _text[i];
            if (same) return;
        }
        text = buffer.ToString();
    }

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
        if (resizeTextForBestFit) size = FittedSize(context, handle, box, size);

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
        DrawModifiedMesh(context, handle, box, size, alpha);
    }

    private float FittedSize(RenderContext context, FontHandle handle, Rect box, float size)
    {
        var widest = 0f;
        for (var i = 0; i < LineCount; i++) widest = MathF.Max(widest, context.Backend.MeasureText(handle, Line(i), size).X);
        return widest > box.width && widest > 0f ? MathF.Max(1f, size * box.width / widest) : size;
    }

    private float PixelsPerUnitFromCanvas() => canvas?.rootCanvas.scaleFactor ?? 1f;

    private void DrawLines(RenderContext context, FontHandle handle, Rect box, float size, Vector2 shift, Color c)
    {
        var backend = context.Backend;
        for (var i = 0; i < LineCount; i++)
        {
            var line = Line(i);
            if (line.Length == 0) continue;
            var width = backend.MeasureText(handle, line, size).X;
            backend.DrawText(handle, line, LineTopLeft(box, size, i, width) + shift, size, c);
        }
    }

    private int LineCount => _lines?.Length ?? 1;

    private string Line(int index) => _lines is null ? _text : _lines[index];

    /// <summary>Screen position of the top-left corner of line <paramref name="index"/> of the given width.</summary>
    private Vector2 LineTopLeft(Rect box, float size, int index, float width)
    {
        var lineHeight = size * lineSpacing;
        var total = lineHeight * (LineCount - 1) + size;
        var top = ((int)alignment / 3) switch
        {
            0 => box.yMax,
            1 => box.center.Y + total * 0.5f,
            _ => box.yMin + total,
        };
        var x = ((int)alignment % 3) switch
        {
            0 => box.xMin,
            1 => box.center.X - width * 0.5f,
            _ => box.xMax - width,
        };
        return new Vector2(x, top - index * lineHeight);
    }
}
