using Engine.Rendering;
using Engine.Video;

namespace Bench.Video;

/// <summary>A decoder that always has the next frame ready: every frame is copied from one prepared picture.</summary>
public sealed class EndlessDecoder(int width, int height) : IVideoDecoder
{
    private readonly Color32[] _frame = Enumerable.Range(0, width * height)
        .Select(i => new Color32((byte)i, (byte)(i >> 8), 128, 255)).ToArray();

    public VideoDecoderState State => VideoDecoderState.Decoding;
    public string Error => "";
    public int Width => width;
    public int Height => height;

    /// <summary>One frame per loop frame, so every measured frame takes a new picture.</summary>
    public float FrameRate => 60f;

    public bool TryReadFrame(Color32[] pixels)
    {
        _frame.CopyTo(pixels, 0);
        return true;
    }

    public void Dispose() { }
}
