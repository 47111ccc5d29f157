using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Rendering;

namespace Engine.Raylib;

// The recorded frame: its buffers and the running hash that tells a changed frame from the last one shown.
public sealed partial class ChangedFramePresenter
{
    private ref DrawCommand Add(DrawOp op)
    {
        if (_commandCount == _commands.Length) Array.Resize(ref _commands, _commands.Length * 2);
        ref var c = ref _commands[_commandCount++];
        c = default;
        c.Op = op;
        Mix((int)op);
        return ref c;
    }

    private (int Start, int Count) AddPoints(ReadOnlySpan<Vector2> points)
    {
        var start = _pointCount;
        Grow(ref _points, start + points.Length);
        points.CopyTo(_points.AsSpan(start));
        _pointCount += points.Length;
        MixAll(MemoryMarshal.Cast<Vector2, int>(points));
        return (start, points.Length);
    }

    private (int Start, int Count) AddIndices(ReadOnlySpan<int> indices)
    {
        var start = _indexCount;
        Grow(ref _indices, start + indices.Length);
        indices.CopyTo(_indices.AsSpan(start));
        _indexCount += indices.Length;
        MixAll(indices);
        return (start, indices.Length);
    }

    private int AddColors(ReadOnlySpan<Color> colors)
    {
        var start = _colorCount;
        Grow(ref _colors, start + colors.Length);
        colors.CopyTo(_colors.AsSpan(start));
        _colorCount += colors.Length;
        MixAll(MemoryMarshal.Cast<Color, int>(colors));
        return start;
    }

    private static void Grow<T>(ref T[] array, int needed)
    {
        if (needed > array.Length) Array.Resize(ref array, Math.Max(needed, array.Length * 2));
    }

    private void MixAll(ReadOnlySpan<int> values)
    {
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

    private void Mix(float value) => Mix(BitConverter.SingleToInt32Bits(value));

    private void Mix(int value) => _hash = (_hash ^ (uint)value) * 1099511628211UL;
}
