/*
 * Drives VideoPlayer with a fake decoder to check when it becomes prepared, how it paces frames
 * and what it does when no video can be decoded. The real ffmpeg decoder and the parser of the
 * probe's JSON answer are then tested on their own. VideoPlayer takes its decoder from a static
 * factory, so the player tests set that factory before they create a player.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.Testing;
using Engine.UI;
using Engine.Video;

namespace Engine.Tests.Video;

public sealed class VideoPlayerTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so frames, objects and log lines
    /// start afresh, and Dispose ends the host after the case.
    /// </summary>
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>A decoder that hands out the frames the test queues, each a single colour.</summary>
    private sealed class QueuedDecoder : IVideoDecoder
    {
        public readonly Queue<Color32> Frames = new();
        public VideoDecoderState State { get; set; } = VideoDecoderState.Decoding;
        public string Error { get; set; } = "";
        public int Width => 4;
        public int Height => 2;
        public float FrameRate => 30f;
        public bool Disposed;

        /// <summary>
        /// An empty queue returns false and leaves the pixels untouched, which stands for a decoder
        /// that is running but has no frame ready yet.
        /// </summary>
        public bool TryReadFrame(Color32[] pixels)
        {
            if (!Frames.TryDequeue(out var c)) return false;
            Array.Fill(pixels, c);
            return true;
        }

        public void Dispose() => Disposed = true;
    }

    /// <summary>
    /// Builds the player next to an Image, because the player hands its texture to the Image on the
    /// same object. Playing is left to the caller.
    /// </summary>
    private static VideoPlayer Player()
    {
        var go = new GameObject("Video", typeof(RectTransform));
        go.AddComponent<Image>();
        var player = go.AddComponent<VideoPlayer>();
        player.url = "/videos/clip.mp4";
        return player;
    }

    [Fact]
    public void DecodedFramesReachTheTextureShownByTheImageAtTheVideosFrameRate()
    {
        var decoder = new QueuedDecoder();
        VideoPlayer.DecoderFactory = (_, _) => decoder;
        var player = Player();
        player.Play();
        _host.RunFrames(1);
        // The decoder is in the Decoding state but has given no frame, and that alone must not
        // count as prepared.
        Assert.False(player.isPrepared);

        var red = new Color32(255, 0, 0, 255);
        var blue = new Color32(0, 0, 255, 255);
        decoder.Frames.Enqueue(red);
        decoder.Frames.Enqueue(blue);
        _host.RunFrames(1);
        Assert.True(player.isPrepared && player.hasFrames);
        Assert.Same(player.texture, player.GetComponent<Image>()!.texture);
        // (3, 1) is the far corner of the 4 x 2 frame, so the whole buffer must have reached the
        // texture.
        Assert.Equal(Color.red, player.texture!.GetPixel(3, 1));
        // 30 frames a second on a 60 Hz loop: the next frame two loop frames later.
        _host.RunFrames(1);
        Assert.Equal(Color.red, player.texture.GetPixel(0, 0));
        _host.RunFrames(1);
        Assert.Equal(Color.blue, player.texture.GetPixel(0, 0));

        // A new url drops the old decoder at once, without waiting for a frame, and the player has
        // to be prepared again.
        player.url = "/videos/other.mp4";
        Assert.True(decoder.Disposed);
        Assert.False(player.isPrepared);
    }

    [Fact]
    public void WithoutADecoderOrWithAFileThatFailsThePlayerReportsPreparedAndPlayingWithOneLogLineAndNoFrames()
    {
        VideoPlayer.DecoderFactory = (_, _) => null;
        var first = Player();
        var second = Player();
        first.Play();
        second.Play();
        // Game code that waits for a video to be prepared would hang without a decoder, so the
        // player claims to be prepared and playing; hasFrames is what tells the difference. No
        // frame has run at this point.
        Assert.True(first.isPrepared && first.isPlaying && !first.hasFrames);
        Assert.Single(_host.LogSink.Lines, l => l.Message.Contains("ffmpeg is not installed"));

        var failing = new QueuedDecoder { State = VideoDecoderState.Failed, Error = "moov atom not found" };
        VideoPlayer.DecoderFactory = (_, _) => failing;
        var third = Player();
        third.Play();
        _host.RunFrames(3);
        // Playing the failed file again must neither undo the prepared state nor log the failure a
        // second time.
        third.Play();
        _host.RunFrames(3);
        Assert.True(third.isPrepared && third.isPlaying && !third.hasFrames);
        Assert.True(failing.Disposed);
        Assert.Single(_host.LogSink.Lines, l => l.Message.Contains("does not decode (moov atom not found)"));
    }

    [SkippableFact]
    public void TheFfmpegDecoderGivesTheFilesFramesScaledToFitAndReportsAFileThatIsNoVideo()
    {
        Skip.IfNot(FfmpegTools.Available, "ffmpeg is not installed (apt-get install ffmpeg)");
        // 1920 x 1080 is reduced by 3.75 to 512 x 288, while a size that already fits is kept and
        // not enlarged.
        Assert.Equal((512, 288), FfmpegVideoDecoder.Fit(1920, 1080));
        Assert.Equal((64, 36), FfmpegVideoDecoder.Fit(64, 36));

        using var folder = new TempDirectory("video-test");
        var path = folder.File("bad.mp4");
        File.WriteAllText(path, "no video here");
        using var bad = new FfmpegVideoDecoder(path, loop: false);
        // The decoder opens the file while this thread goes on, so the state is polled. If 20
        // seconds pass it is still Opening and the assertion below fails instead of the test
        // hanging.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (bad.State == VideoDecoderState.Opening && clock.Elapsed < TimeSpan.FromSeconds(20)) Thread.Sleep(10);
        Assert.Equal(VideoDecoderState.Failed, bad.State);
        Assert.NotEmpty(bad.Error);

        // One second at 25 frames a second, 640 x 360: every frame, scaled to 512 x 288.
        var video = folder.File("-clip.mp4");
        using (var make = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo("ffmpeg",
                   ["-loglevel", "error", "-y", "-f", "lavfi", "-i", "testsrc=size=640x360:rate=25", "-t", "1", "-pix_fmt", "yuv420p", video])
               { UseShellExecute = false })!)
            make.WaitForExit();
        using var good = new FfmpegVideoDecoder(video, loop: false);
        var pixels = new Color32[512 * 288];
        var frames = 0;
        clock.Restart();
        // The "or" belongs to the pattern, so the time limit applies to both states. Frames can
        // still be waiting when the state changes to Ended, so a second loop empties the decoder
        // before the count is checked.
        while (good.State is VideoDecoderState.Opening or VideoDecoderState.Decoding && clock.Elapsed < TimeSpan.FromSeconds(60))
        {
            if (good.TryReadFrame(pixels)) frames++;
            else Thread.Sleep(1);
        }
        while (good.TryReadFrame(pixels)) frames++;
        Assert.Equal(VideoDecoderState.Ended, good.State);
        Assert.Equal((512, 288, 25f), (good.Width, good.Height, good.FrameRate));
        Assert.Equal(25, frames);
    }

    /// <summary>
    /// The rate is a fraction, 30000 / 1001 = 29.97. A rate of 0/0 or none at all gives 0 and is no
    /// error, while a missing stream or an unusable size is one.
    /// </summary>
    [Theory]
    [InlineData("{\"streams\":[{\"width\":1920,\"height\":1080,\"avg_frame_rate\":\"30000/1001\"}]}", "1920 1080 29.97")]
    [InlineData("{\"streams\":[{\"width\":64,\"height\":36,\"avg_frame_rate\":\"0/0\"}]}", "64 36 0.00")]
    [InlineData("{\"streams\":[{\"width\":64,\"height\":36}]}", "64 36 0.00")]
    [InlineData("{\"streams\":[]}", "the file holds no video stream")]
    [InlineData("{}", "the file holds no video stream")]
    [InlineData("{\"streams\":[{\"width\":0,\"height\":36}]}", "the video stream has no size")]
    [InlineData("{\"streams\":[{\"width\":\"wide\",\"height\":36}]}", "the video stream has no size")]
    public void TheProbesAnswerGivesTheSizeAndRateOrSaysWhatIsMissing(string json, string expected)
    {
        // Turns both outcomes into text so that one expected string covers them. The invariant
        // culture keeps the decimal point on any machine, and exceptions other than
        // InvalidDataException still fail the test.
        string Read()
        {
            try
            {
                var (w, h, rate) = VideoProbe.Parse(json);
                return string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{w} {h} {rate:0.00}");
            }
            catch (InvalidDataException e)
            {
                return e.Message;
            }
        }
        Assert.Equal(expected, Read());
    }
}
