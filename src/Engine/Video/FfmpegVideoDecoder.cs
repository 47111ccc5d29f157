using System.Collections.Concurrent;
using System.Globalization;
using System.Runtime.InteropServices;
using Engine.Rendering;
using FFMpegCore;
using FFMpegCore.Pipes;

namespace Engine.Video;

/// <summary>
/// Decodes a video file through the system's ffmpeg (FFMpegCore): ffprobe reads its size and frame rate, then
/// ffmpeg streams raw RGBA frames, scaled to fit <see cref="MaxSide"/>, over a pipe. A few frame buffers circulate
/// between the decoding task and the main thread, so ffmpeg waits while the game has not shown the frames it has.
/// </summary>
public sealed class FfmpegVideoDecoder : IVideoDecoder
{
    /// <summary>Longest side of the decoded frames in pixels; larger videos are scaled down.</summary>
    public const int MaxSide = 512;

    private const int BufferCount = 3;
    private const float DefaultFrameRate = 30f;

    private readonly ConcurrentQueue<byte[]> _filled = new();
    private readonly ConcurrentQueue<byte[]> _free = new();
    private readonly SemaphoreSlim _freeCount = new(0);
    private readonly CancellationTokenSource _stop = new();
    private volatile VideoDecoderState _state = VideoDecoderState.Opening;
    private volatile string _error = "";

    /// <param name="loop">Starts again from the first frame after the last one.</param>
    public FfmpegVideoDecoder(string path, bool loop)
    {
        _ = Task.Run(() => Run(path, loop, _stop.Token));
    }

    public VideoDecoderState State => _state;
    public string Error => _error;
    public int Width { get; private set; }
    public int Height { get; private set; }
    public float FrameRate { get; private set; }

    public bool TryReadFrame(Color32[] pixels)
    {
        if (!_filled.TryDequeue(out var frame)) return false;
        var width = Width;
        var rows = Height;
        if (pixels.Length == width * rows)
        {
            // ffmpeg sends the top row first; textures keep row 0 at the bottom.
            var source = MemoryMarshal.Cast<byte, Color32>(frame.AsSpan());
            for (var y = 0; y < rows; y++)
                source.Slice(y * width, width).CopyTo(pixels.AsSpan((rows - 1 - y) * width, width));
        }
        _free.Enqueue(frame);
        _freeCount.Release();
        return true;
    }

    public void Dispose()
    {
        _stop.Cancel();
    }

    private async Task Run(string path, bool loop, CancellationToken token)
    {
        try
        {
            if (!File.Exists(path)) throw new FileNotFoundException("the file does not exist");
            var probe = await VideoProbe.ReadAsync(path, token).ConfigureAwait(false);
            (var width, var height) = Fit(probe.Width, probe.Height);
            var rate = probe.FrameRate is > 0 and < 240 ? (float)probe.FrameRate : DefaultFrameRate;
            for (var i = 0; i < BufferCount; i++)
            {
                _free.Enqueue(new byte[width * height * 4]);
                _freeCount.Release();
            }
            Width = width;
            Height = height;
            FrameRate = rate;
            _state = VideoDecoderState.Decoding;
            do
            {
                var frames = await DecodeOnce(path, width, height, token).ConfigureAwait(false);
                if (frames == 0) throw new InvalidDataException("ffmpeg gave no frame");
            }
            while (loop && !token.IsCancellationRequested);
            _state = VideoDecoderState.Ended;
        }
        catch (OperationCanceledException)
        {
            _state = VideoDecoderState.Ended;
        }
        catch (Exception e)
        {
            if (token.IsCancellationRequested)
            {
                _state = VideoDecoderState.Ended;
                return;
            }
            _error = e.Message.Split('\n')[0];
            _state = VideoDecoderState.Failed;
        }
    }

    private async Task<int> DecodeOnce(string path, int width, int height, CancellationToken token)
    {
        var frames = 0;
        var sink = new StreamPipeSink(async (output, cancel) =>
        {
            // Stopping the decoder also wakes a reader that waits for the game to take a frame.
            using var either = CancellationTokenSource.CreateLinkedTokenSource(cancel, token);
            while (true)
            {
                await _freeCount.WaitAsync(either.Token).ConfigureAwait(false);
                if (!_free.TryDequeue(out var buffer)) continue;
                if (!await ReadFrame(output, buffer, either.Token).ConfigureAwait(false))
                {
                    _free.Enqueue(buffer);
                    _freeCount.Release();
                    return;
                }
                _filled.Enqueue(buffer);
                frames++;
            }
        });
        var size = string.Create(CultureInfo.InvariantCulture, $"{width}:{height}");
        await FFMpegArguments
            .FromFileInput(Path.GetFullPath(path))
            .OutputToPipe(sink, options => options
                .WithCustomArgument($"-an -vf scale={size} -pix_fmt rgba")
                .WithVideoCodec("rawvideo")
                .ForceFormat("rawvideo"))
            .CancellableThrough(token)
            .ProcessAsynchronously(throwOnError: true)
            .ConfigureAwait(false);
        return frames;
    }

    /// <summary>Reads one whole frame; false at the end of the stream (a partial last frame is dropped).</summary>
    private static async Task<bool> ReadFrame(Stream output, byte[] buffer, CancellationToken token)
    {
        var read = 0;
        while (read < buffer.Length)
        {
            var n = await output.ReadAsync(buffer.AsMemory(read), token).ConfigureAwait(false);
            if (n == 0) return false;
            read += n;
        }
        return true;
    }

    /// <summary>The size scaled down to fit <see cref="MaxSide"/>, in even numbers of pixels.</summary>
    internal static (int Width, int Height) Fit(int width, int height)
    {
        var scale = Math.Min(1f, MaxSide / (float)Math.Max(width, height));
        static int Even(float v) => Math.Max(2, (int)MathF.Round(v / 2f) * 2);
        return (Even(width * scale), Even(height * scale));
    }
}
