using Engine.Core;

namespace Engine.Video;

/// <summary>
/// Plays a video file. Pointing it at another file with <see cref="url"/> makes it unprepared until a decoder
/// has opened the file and reported itself ready through <see cref="MarkPrepared"/>.
/// </summary>
public class VideoPlayer : Behaviour
{
    private string _url = "";

    /// <summary>Path of the video file to play.</summary>
    public string url
    {
        get => _url;
        set
        {
            if (_url == value) return;
            _url = value ?? "";
            isPrepared = false;
        }
    }

    /// <summary>True once the current file is open and its first frame can be shown.</summary>
    public bool isPrepared { get; private set; }

    /// <summary>Called by the decoder once the file at <see cref="url"/> is ready to play.</summary>
    public void MarkPrepared() => isPrepared = true;
}
