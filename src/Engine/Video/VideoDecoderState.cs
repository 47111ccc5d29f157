namespace Engine.Video;

public enum VideoDecoderState
{
    /// <summary>The file is being opened; no frame yet.</summary>
    Opening,

    /// <summary>The file is open and frames are being decoded.</summary>
    Decoding,

    /// <summary>The last frame has been decoded (a looping decoder never gets here).</summary>
    Ended,

    /// <summary>The file could not be opened or decoded; see the decoder's error.</summary>
    Failed,
}
