/*
 * Hashes drawing calls as they are recorded: Add seals the previous command and opens a new one,
 * then the Mix overloads fold its arguments into _callHash. The newest command stays unsealed
 * until Seal runs again. MixFrame feeds _hash directly, bypassing the commands.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Rendering;

namespace Engine.Raylib;

// The recorded frame: each call's hash, and the frame's, that tell a changed frame from the last one shown.
public sealed partial class ChangedFramePresenter
{
    // Ends the call recorded last: its hash is kept with it and goes into the frame's.
    private void Seal()
    {
        // Before the first command no entry can hold a hash, so _callHash is left as it is, not
        // reset.
        if (_frame.CommandCount == 0) return;
        _frame.Commands[_frame.CommandCount - 1].Hash = _callHash;
        _hash = (_hash ^ _callHash) * HashFactor;
        _callHash = HashStart;
    }

    private ref DrawCommand Add(DrawOp op)
    {
        Seal();
        ref var c = ref _frame.Add(op);
        Mix((int)op);
        return ref c;
    }

    private (int Start, int Count) AddPoints(ReadOnlySpan<Vector2> points)
    {
        // Each point is two ints, so 3 points mix a length of 6, then six coordinates.
        MixAll(MemoryMarshal.Cast<Vector2, int>(points));
        return _frame.AddPoints(points);
    }

    private (int Start, int Count) AddIndices(ReadOnlySpan<int> indices)
    {
        MixAll(indices);
        return _frame.AddIndices(indices);
    }

    private int AddColors(ReadOnlySpan<Color> colors)
    {
        MixAll(MemoryMarshal.Cast<Color, int>(colors));
        return _frame.AddColors(colors);
    }

    private void MixAll(ReadOnlySpan<int> values)
    {
        // Mixing the length first keeps neighbouring lists apart: 2 then 3 values differ from 3
        // then 2.
        Mix(values.Length);
        foreach (var v in values) Mix(v);
    }

    private void Mix(Color c)
    {
        Mix(c.r);
        Mix(c.g);
        Mix(c.b);
        Mix(c.a);
    }

    private void Mix(Rect r)
    {
        Mix(r.x);
        Mix(r.y);
        Mix(r.width);
        Mix(r.height);
    }

    private void Mix(Vector2 v)
    {
        Mix(v.X);
        Mix(v.Y);
    }

    /// <summary>
    /// Compares exact bits, so 0f and -0f hash as different values.
    /// </summary>
    private void Mix(float value) => Mix(BitConverter.SingleToInt32Bits(value));

    private void Mix(int value) => _callHash = (_callHash ^ (uint)value) * HashFactor;

    private void MixFrame(int value) => _hash = (_hash ^ (uint)value) * HashFactor;
}
