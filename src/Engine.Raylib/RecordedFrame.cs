/*
 * Keeps a frame's draw calls in arrays that grow but do not shrink, so recording stops allocating
 * once they are large enough. Add appends a command for the caller to fill in, while points,
 * indices and colours go into shared arrays and are found again by the start that each append
 * returns. Bounds reads a recorded command back to find the pixels it may touch, and Reset begins
 * the next recording.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Raylib;

/// <summary>One frame's draw calls as recorded, with the points, indices and colours they use.</summary>
internal sealed class RecordedFrame
{
    public DrawCommand[] Commands = new DrawCommand[256];
    public Vector2[] Points = new Vector2[4096];
    public int[] Indices = new int[8192];
    public Color[] Colors = new Color[1024];
    public int CommandCount;
    public int PointCount;
    public int IndexCount;
    public int ColorCount;

    /// <summary>
    /// Only the counts return to zero; whatever lies past a count is left over from earlier and
    /// must not be read.
    /// </summary>
    public void Reset() => CommandCount = PointCount = IndexCount = ColorCount = 0;

    /// <summary>
    /// Fill in the returned reference before the next Add: a resize moves the commands to a new
    /// array, and writes through the old reference no longer reach it.
    /// </summary>
    public ref DrawCommand Add(DrawOp op)
    {
        if (CommandCount == Commands.Length) Array.Resize(ref Commands, Commands.Length * 2);
        ref var c = ref Commands[CommandCount++];
        // A reused slot still holds an earlier command, so its old fields are cleared first.
        c = default;
        c.Op = op;
        return ref c;
    }

    public (int Start, int Count) AddPoints(ReadOnlySpan<Vector2> points)
    {
        var start = PointCount;
        Grow(ref Points, start + points.Length);
        points.CopyTo(Points.AsSpan(start));
        PointCount += points.Length;
        return (start, points.Length);
    }

    /// <summary>
    /// Index values are stored as given, not shifted by where their points start.
    /// </summary>
    public (int Start, int Count) AddIndices(ReadOnlySpan<int> indices)
    {
        var start = IndexCount;
        Grow(ref Indices, start + indices.Length);
        indices.CopyTo(Indices.AsSpan(start));
        IndexCount += indices.Length;
        return (start, indices.Length);
    }

    public int AddColors(ReadOnlySpan<Color> colors)
    {
        var start = ColorCount;
        Grow(ref Colors, start + colors.Length);
        colors.CopyTo(Colors.AsSpan(start));
        ColorCount += colors.Length;
        return start;
    }

    /// <summary>
    /// The pixels draw call <paramref name="index"/> may touch, in screen pixels (origin bottom left), with a margin
    /// for rounding. Scissors bound nothing themselves.
    /// </summary>
    public Rect Bounds(int index, IRenderBackend measure)
    {
        ref readonly var c = ref Commands[index];
        Rect box;
        switch (c.Op)
        {
            case DrawOp.Clear:
            case DrawOp.RoundedRect:
                box = c.Rect;
                break;
            case DrawOp.Circle:
                box = new Rect(c.A.X - c.Value, c.A.Y - c.Value, 2f * c.Value, 2f * c.Value);
                break;
            case DrawOp.Line:
                var to = new Vector2(c.Rect.x, c.Rect.y);
                // The line's second end is stored in Rect's x and y; the box widens by the full
                // Value on each side.
                var min = Vector2.Min(c.A, to) - new Vector2(c.Value);
                var max = Vector2.Max(c.A, to) + new Vector2(c.Value);
                box = new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
                break;
            case DrawOp.Text:
                var size = measure.MeasureText(c.Font, c.Text!, c.Value);
                // Glyphs may reach a little past the measured box (overhangs, descenders).
                var pad = c.Value * 0.25f;
                // A.Y is the text's top edge and y grows upwards, so the box starts one text
                // height below it.
                box = new Rect(c.A.X - pad, c.A.Y - size.Y - pad, size.X + 2f * pad, size.Y + 2f * pad);
                break;
            case DrawOp.ScissorOn:
            case DrawOp.ScissorOff:
                return default;
            default:
                // Other ops are bounded by their points alone.
                box = PointBounds(Points.AsSpan(c.PointStart, c.PointCount));
                break;
        }
        return Rect.MinMaxRect(box.xMin - 2f, box.yMin - 2f, box.xMax + 2f, box.yMax + 2f);
    }

    private static Rect PointBounds(ReadOnlySpan<Vector2> points)
    {
        if (points.IsEmpty) return default;
        var min = points[0];
        var max = points[0];
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    private static void Grow<T>(ref T[] array, int needed)
    {
        // Doubling keeps repeated appends cheap: 4096 entries become 8192 when 5000 are needed,
        // but 10000 when 10000 are.
        if (needed > array.Length) Array.Resize(ref array, Math.Max(needed, array.Length * 2));
    }
}
