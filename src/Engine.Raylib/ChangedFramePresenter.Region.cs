using Engine.Rendering;

namespace Engine.Raylib;

// The region of the screen a frame changed against the one shown.
public sealed partial class ChangedFramePresenter
{
    /// <summary>
    /// The pixels whose calls changed since the frame shown, in whole pixels. The two frames' calls are walked side
    /// by side: alike calls pair off; at a difference a few calls ahead are looked at for where the frames meet
    /// again (calls left out or put in, as a label that blinks), else the two differing calls pair off (a moved or
    /// recoloured shape). Every call that does not pair with an alike one adds its bounds. A pixel outside them
    /// meets the same calls in the same order in both frames; a scissor that does not pair makes it the whole frame.
    /// </summary>
    private Rect ChangedRegion()
    {
        const int lookAhead = 16;
        var screen = FullScreen();
        var before = _shown;
        var now = _frame;
        var b = before.Commands;
        var n = now.Commands;
        float xMin = float.MaxValue, yMin = float.MaxValue, xMax = float.MinValue, yMax = float.MinValue;
        var i = 0;
        var j = 0;
        while (i < before.CommandCount || j < now.CommandCount)
        {
            if (i < before.CommandCount && j < now.CommandCount && b[i].Hash == n[j].Hash)
            {
                i++;
                j++;
                continue;
            }
            var skipBefore = 0;
            var skipNow = 0;
            for (var k = 1; k <= lookAhead && skipBefore == 0 && skipNow == 0; k++)
            {
                if (j < now.CommandCount && i + k < before.CommandCount && b[i + k].Hash == n[j].Hash) skipBefore = k;
                else if (i < before.CommandCount && j + k < now.CommandCount && b[i].Hash == n[j + k].Hash) skipNow = k;
            }
            if (skipBefore == 0 && skipNow == 0)
            {
                skipBefore = i < before.CommandCount ? 1 : 0;
                skipNow = j < now.CommandCount ? 1 : 0;
            }
            for (var end = i + skipBefore; i < end; i++)
                if (!Include(before, i)) return screen;
            for (var end = j + skipNow; j < end; j++)
                if (!Include(now, j)) return screen;
        }
        if (xMin > xMax) return default;
        var x0 = Math.Clamp(MathF.Floor(xMin), 0f, screen.width);
        var y0 = Math.Clamp(MathF.Floor(yMin), 0f, screen.height);
        var x1 = Math.Clamp(MathF.Ceiling(xMax), 0f, screen.width);
        var y1 = Math.Clamp(MathF.Ceiling(yMax), 0f, screen.height);
        return Rect.MinMaxRect(x0, y0, x1, y1);

        bool Include(RecordedFrame frame, int index)
        {
            var op = frame.Commands[index].Op;
            if (op is DrawOp.ScissorOn or DrawOp.ScissorOff) return false;
            var r = frame.Bounds(index, _inner);
            if (r.width <= 0f || r.height <= 0f) return true;
            xMin = MathF.Min(xMin, r.xMin);
            yMin = MathF.Min(yMin, r.yMin);
            xMax = MathF.Max(xMax, r.xMax);
            yMax = MathF.Max(yMax, r.yMax);
            return true;
        }
    }
}
