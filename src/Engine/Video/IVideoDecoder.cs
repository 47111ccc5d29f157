using Engine.Rendering;

namespace Engine.Video;

/// <summary>
/// Decodes one video file into frames of RGBA pixels off the main thread. The main thread polls it once per frame;
/// nothing it answers blocks. Disposing stops the decoding.
/// </summary>
public interface IVideoDecoder : IDisposable
{
    VideoDecoderState State { get; }

    /// <summary>Why decoding failed, once <see cref="State"/> is <see cref="VideoDecoderState.Failed"/>.</summary>
    string Error { get; }

    /// <summary>Frame size in pixels; 0 until the file is open.</summary>
    int Width { get; }

    int Height { get; }

    /// <summary>Frames per second of the file; 0 until the file is open.</summary>
    float FrameRate { get; }

    /// <summary>Copies the next decoded frame into <paramref name="pixels"/> (Width x Height, row 0 at the bottom)
    /// and answers true; false when no frame is ready yet.</summary>
    bool TryReadFrame(Color32[] pixels);
}
