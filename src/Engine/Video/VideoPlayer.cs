using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Video;

/// <summary>
/// Plays a video file into <see cref="texture"/>, which the <see cref="Image"/> on the same object shows. Pointing
/// it at another file with <see cref="url"/> makes it unprepared until a decoder has opened the file and reported
/// itself ready through <see cref="MarkPrepared"/>. <see cref="Play"/> opens the file through the system's ffmpeg;
/// without ffmpeg, or for a file that does not decode, the player still reports itself prepared and playing, shows
/// no frames (<see cref="hasFrames"/> stays false) and says why in one log line.
/// </summary>
public class VideoPlayer : Behaviour
{
    private static bool s_missingToolLogged;

    static VideoPlayer() => GameHost.RegisterStaticReset(() =>
    {
        s_missingToolLogged = false;
        DecoderFactory = DefaultDecoder;
    });

    /// <summary>Makes the decoder for a file (path, loop); null when the machine has none.</summary>
    public static Func<string, bool, IVideoDecoder?> DecoderFactory { get; set; } = DefaultDecoder;

    private string _url = "";
    private IVideoDecoder? _decoder;
    private Color32[]? _pixels;
    private double _frameClock;
    private bool _stillOnly;

    /// <summary>Path of the video file to play.</summary>
    public string url
    {
        get => _url;
        set
        {
            if (_url == value) return;
            _url = value ?? "";
            isPrepared = false;
            _stillOnly = false;
            Close();
        }
    }

    /// <summary>True once the current file is open and its first frame can be shown.</summary>
    public bool isPrepared { get; private set; }

    /// <summary>Between <see cref="Play"/> and <see cref="Stop"/>.</summary>
    public bool isPlaying { get; private set; }

    /// <summary>Starts over after the last frame.</summary>
    public bool isLooping { get; set; } = true;

    /// <summary>Video time per second of real time; 0 holds the picture.</summary>
    public float playbackSpeed { get; set; } = 1f;

    /// <summary>True once a decoded frame is in <see cref="texture"/>.</summary>
    public bool hasFrames { get; private set; }

    /// <summary>The latest decoded frame; null before the first.</summary>
    public Texture2D? texture { get; private set; }

    /// <summary>Called by the decoder once the file at <see cref="url"/> is ready to play.</summary>
    public void MarkPrepared() => isPrepared = true;

    /// <summary>Opens the file (when not open yet) and plays it; calling it again while it plays changes nothing.</summary>
    public void Play()
    {
        isPlaying = true;
        if (_decoder is not null || _stillOnly || _url.Length == 0) return;
        var decoder = DecoderFactory(_url, isLooping);
        if (decoder is null)
        {
            if (!s_missingToolLogged)
            {
                s_missingToolLogged = true;
                Log.Info("Video: ffmpeg is not installed; videos show their still picture instead");
            }
            ShowStillOnly();
            return;
        }
        _decoder = decoder;
        _frameClock = 0;
    }

    /// <summary>Stops decoding; the last frame stays in <see cref="texture"/>.</summary>
    public void Stop()
    {
        isPlaying = false;
        Close();
        isPrepared = false;
    }

    protected internal override void Update()
    {
        if (_decoder is not { } decoder) return;
        switch (decoder.State)
        {
            case VideoDecoderState.Failed:
                Log.Info($"Video: '{_url}' does not decode ({decoder.Error}); its still picture is shown instead");
                ShowStillOnly();
                return;
            case VideoDecoderState.Opening:
                return;
        }
        if (!isPlaying) return;
        if (hasFrames)
        {
            _frameClock += Time.unscaledDeltaTime * playbackSpeed;
            var frameTime = 1.0 / decoder.FrameRate;
            if (_frameClock < frameTime) return;
            // A slow frame skips the picture ahead by one frame at most: the decoder is never drained in one go.
            _frameClock = Math.Min(_frameClock - frameTime, frameTime);
        }
        if (!decoder.TryReadFrame(Pixels(decoder))) return;
        texture!.SetPixels32(_pixels!);
        texture.Apply();
        if (!hasFrames)
        {
            hasFrames = true;
            MarkPrepared();
        }
        if (GetComponent<Image>() is { } image && !ReferenceEquals(image.texture, texture)) image.texture = texture;
    }

    protected internal override void OnDisable() => Close();

    protected internal override void OnDestroy()
    {
        Close();
        if (texture is not null) Destroy(texture);
    }

    private void ShowStillOnly()
    {
        Close();
        _stillOnly = true;
        MarkPrepared();
    }

    private Color32[] Pixels(IVideoDecoder decoder)
    {
        if (_pixels is null || texture is null || texture.width != decoder.Width || texture.height != decoder.Height)
        {
            _pixels = new Color32[decoder.Width * decoder.Height];
            if (texture is not null) Destroy(texture);
            texture = new Texture2D(decoder.Width, decoder.Height, "Video");
            hasFrames = false;
        }
        return _pixels;
    }

    private void Close()
    {
        _decoder?.Dispose();
        _decoder = null;
    }

    private static IVideoDecoder? DefaultDecoder(string path, bool loop) =>
        FfmpegTools.Available ? new FfmpegVideoDecoder(path, loop) : null;
}
