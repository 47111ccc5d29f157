/*
 * Downloads a web address with GET and returns its body as bytes or text, with failures during the
 * exchange turned into failed results instead of exceptions. GetTextAsync goes through
 * GetBytesAsync, which checks the address and hands it to FetchAsync. All requests share one
 * lazily built HttpClient, while each has its own time limit and byte count. Outcomes that tell
 * something about the connection are also reported to the optional NetworkReachability.
 */
using System.Net;
using Engine.Diagnostics;

namespace Engine.Platform;

/// <summary>Web client over HttpClient with a time-out per request and a cap on the body size.</summary>
public sealed class DesktopWebClient : IWebClient, IDisposable
{
    private readonly Lazy<HttpClient> _http;
    private readonly HttpMessageHandler? _handler;
    private readonly WebClientOptions _options;
    private readonly NetworkReachability? _network;

    /// <param name="options">Limits; the defaults when null.</param>
    /// <param name="handler">Message handler (tests pass a fake); a socket handler when null.</param>
    /// <param name="network">Told whether each request reached a server.</param>
    public DesktopWebClient(WebClientOptions? options = null, HttpMessageHandler? handler = null, NetworkReachability? network = null)
    {
        _options = options ?? new WebClientOptions();
        _network = network;
        // Made at the first request: a game that never asks the web spends neither start-up time nor memory on it.
        _handler = handler;
        _http = new Lazy<HttpClient>(Create);
    }

    public Task<WebResult<byte[]>> GetBytesAsync(string url, CancellationToken cancellation = default)
    {
        if (!UrlRules.TryParseWebRequest(url, out var uri, out var reason))
        {
            Log.Warning($"Web client: refused \"{url}\": {reason}");
            return Task.FromResult(WebResult<byte[]>.Fail($"refused: {reason}"));
        }
        return FetchAsync(uri, cancellation);
    }

    public async Task<WebResult<string>> GetTextAsync(string url, CancellationToken cancellation = default) =>
        WebText.ToText(await GetBytesAsync(url, cancellation).ConfigureAwait(false));

    public void Dispose()
    {
        // Reading Value would build a client just to dispose it, so an unused one is skipped. A
        // built client disposes its handler itself; otherwise a handler passed in must be released
        // here.
        if (_http.IsValueCreated) _http.Value.Dispose();
        else _handler?.Dispose();
    }

    private HttpClient Create()
    {
        // The connect time-out, redirect limit and decompression apply only to the default
        // handler; one passed in keeps its own settings.
        var handler = _handler ?? new SocketsHttpHandler
        {
            ConnectTimeout = _options.Timeout,
            MaxAutomaticRedirections = 5,
            AutomaticDecompression = DecompressionMethods.All,
        };
        // The time-out is applied per request below so that it also covers reading the body.
        return new HttpClient(handler, disposeHandler: true) { Timeout = System.Threading.Timeout.InfiniteTimeSpan };
    }

    private async Task<WebResult<byte[]>> FetchAsync(Uri uri, CancellationToken cancellation)
    {
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        limit.CancelAfter(_options.Timeout);
        // Stays 0 until headers arrive, so a failure with status 200 means the body broke off, not
        // the connection.
        var status = 0;
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, uri);
            // Returning at the headers keeps HttpClient from buffering the whole body before the
            // size checks below can run.
            using var response = await _http.Value.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, limit.Token).ConfigureAwait(false);
            status = (int)response.StatusCode;
            // Even a 404 or 500 proves that a server was reached, so this comes before the status
            // check.
            _network?.ReportAnswer();
            if (!response.IsSuccessStatusCode)
                return WebResult<byte[]>.Fail($"HTTP {status} {response.ReasonPhrase}".TrimEnd(), status);

            var cap = _options.MaxResponseBytes;
            // Only an early exit: the length can be missing, as with chunked or decompressed
            // bodies, so the loop counts too.
            if (response.Content.Headers.ContentLength is { } declared && declared > cap)
                return TooLarge(status);

            await using var stream = await response.Content.ReadAsStreamAsync(limit.Token).ConfigureAwait(false);
            using var body = new MemoryStream();
            var chunk = new byte[16 * 1024];
            int read;
            while ((read = await stream.ReadAsync(chunk, limit.Token).ConfigureAwait(false)) > 0)
            {
                // Tested before writing, so the buffer never exceeds the cap. With a cap of 20000
                // and 16384 bytes held, a read of 3616 still fits and 3617 fails.
                if (body.Length + read > cap) return TooLarge(status);
                body.Write(chunk, 0, read);
            }
            return WebResult<byte[]>.Ok(body.ToArray(), status);
        }
        catch (OperationCanceledException) when (!cancellation.IsCancellationRequested)
        {
            // The caller's token is not cancelled here, so the time limit fired.
            return WebResult<byte[]>.Fail($"timed out after {_options.Timeout.TotalSeconds:0.#} s", status);
        }
        catch (OperationCanceledException)
        {
            return WebResult<byte[]>.Fail("cancelled", status);
        }
        catch (HttpRequestException e) when (e.HttpRequestError is HttpRequestError.ConnectionError or HttpRequestError.NameResolutionError)
        {
            // Other errors, such as a failed TLS handshake, leave the reachability state
            // untouched.
            _network?.ReportConnectionFailure();
            return WebResult<byte[]>.Fail(e.Message, status);
        }
        catch (Exception e)
        {
            return WebResult<byte[]>.Fail(e.Message, status);
        }
    }

    private WebResult<byte[]> TooLarge(int status) =>
        WebResult<byte[]>.Fail($"the response is larger than the limit of {_options.MaxResponseBytes} bytes", status);
}
