namespace Engine.Platform;

/// <summary>Limits of the desktop web client.</summary>
public sealed record WebClientOptions
{
    /// <summary>Longest time one request may take, from sending it to the last byte of the body.</summary>
    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(30);

    /// <summary>Largest body accepted, counted after decompression.</summary>
    public long MaxResponseBytes { get; init; } = 32 * 1024 * 1024;
}
