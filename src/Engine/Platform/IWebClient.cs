namespace Engine.Platform;

/// <summary>
/// GET requests over http and https. The tasks never fault: every failure (refused address, network error,
/// time-out, error status, body over the size limit) is a result with <c>Success</c> false and an error text.
/// Callers on the main thread poll the task once per frame.
/// </summary>
public interface IWebClient
{
    Task<WebResult<byte[]>> GetBytesAsync(string url, CancellationToken cancellation = default);

    /// <summary>The body as UTF-8 text (a byte-order mark is dropped).</summary>
    Task<WebResult<string>> GetTextAsync(string url, CancellationToken cancellation = default);
}
