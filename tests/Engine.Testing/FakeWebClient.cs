using System.Text;
using Engine.Platform;

namespace Engine.Testing;

/// <summary>
/// Web client with answers scripted per address. Requests are recorded; an address with no answer fails.
/// Addresses the desktop client would refuse are refused the same way and not recorded as sent.
/// </summary>
public sealed class FakeWebClient : IWebClient
{
    private readonly Dictionary<string, Queue<Func<Task<WebResult<byte[]>>>>> _queued = new(StringComparer.Ordinal);
    private readonly Dictionary<string, WebResult<byte[]>> _standing = new(StringComparer.Ordinal);

    /// <summary>Addresses requested, in order.</summary>
    public List<string> Requests { get; } = new();

    /// <summary>Every request for the address answers this body.</summary>
    public void Respond(string url, byte[] body, int statusCode = 200) => _standing[url] = WebResult<byte[]>.Ok(body, statusCode);

    public void Respond(string url, string text) => Respond(url, Encoding.UTF8.GetBytes(text));

    /// <summary>Every request for the address fails with the error text.</summary>
    public void Fail(string url, string error = "HTTP 404 Not Found", int statusCode = 404) =>
        _standing[url] = WebResult<byte[]>.Fail(error, statusCode);

    /// <summary>The next request for the address stays pending until the test completes the returned source.</summary>
    public TaskCompletionSource<WebResult<byte[]>> Hold(string url)
    {
        var source = new TaskCompletionSource<WebResult<byte[]>>(TaskCreationOptions.RunContinuationsAsynchronously);
        Enqueue(url, () => source.Task);
        return source;
    }

    public Task<WebResult<byte[]>> GetBytesAsync(string url, CancellationToken cancellation = default)
    {
        if (!UrlRules.TryParseWebRequest(url, out _, out var reason))
            return Task.FromResult(WebResult<byte[]>.Fail($"refused: {reason}"));
        Requests.Add(url);
        if (_queued.TryGetValue(url, out var queue) && queue.Count > 0) return queue.Dequeue()();
        return Task.FromResult(_standing.TryGetValue(url, out var answer)
            ? answer
            : WebResult<byte[]>.Fail($"no answer scripted for {url}"));
    }

    public async Task<WebResult<string>> GetTextAsync(string url, CancellationToken cancellation = default) =>
        WebText.ToText(await GetBytesAsync(url, cancellation).ConfigureAwait(false));

    private void Enqueue(string url, Func<Task<WebResult<byte[]>>> answer)
    {
        if (!_queued.TryGetValue(url, out var queue)) _queued[url] = queue = new();
        queue.Enqueue(answer);
    }
}
