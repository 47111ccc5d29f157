/*
 * Tests the HTTP client's promise that bad addresses, oversized bodies, error statuses, network
 * failures, timeouts and cancellation come back as failed results instead of exceptions. Nearly
 * all tests put a StubHttpHandler under DesktopWebClient, so no request leaves the process; the
 * last one connects to a loopback port. Two tests also pass in a NetworkReachability, which the
 * client updates from the outcome of each request.
 */
using System.Net;
using System.Text;
using Engine.Platform;

namespace Engine.Tests.Platform;

[Collection(ProcessStateCollection.Name)]
public sealed class WebClientTests : IDisposable
{
    /// <summary>
    /// The cap is small enough to test both sides of it with tiny bodies, and ten seconds leave the
    /// stubbed requests ample time to finish.
    /// </summary>
    private static readonly WebClientOptions Small = new() { MaxResponseBytes = 1000, Timeout = TimeSpan.FromSeconds(10) };
    private readonly LogCapture _log = new();

    public void Dispose() => _log.Dispose();

    /// <summary>
    /// Besides text that is no URL, the rows hold well-formed addresses with other schemes. A
    /// rooted path such as "/etc/passwd" belongs here too, since Uri reads it as a file address on
    /// Unix.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not a url")]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://example.com/data.txt")]
    [InlineData("mailto:a@example.com")]
    [InlineData("/etc/passwd")]
    public async Task OnlyHttpAndHttpsAreRequested(string url)
    {
        var handler = StubHttpHandler.Body([1]);
        using var client = new DesktopWebClient(Small, handler);

        var result = await client.GetBytesAsync(url);

        Assert.False(result.Success);
        Assert.Null(result.Value);
        Assert.StartsWith("refused", result.Error);
        // The refusal must come before the handler is reached; a failed result alone would not
        // show that.
        Assert.Equal(0, handler.Calls);
        Assert.Single(_log.Warnings);
    }

    /// <summary>
    /// The limit is inclusive: 1000 bytes pass and 1001 fail. Rows without a declared length make
    /// the client count what it reads, because no header tells it the size beforehand.
    /// </summary>
    [Theory]
    [InlineData(1000, true, true)]
    [InlineData(1001, true, false)]
    [InlineData(1000, false, true)]
    [InlineData(1001, false, false)]
    [InlineData(50_000, false, false)]
    public async Task BodiesOverTheCapFail(int size, bool declareLength, bool success)
    {
        using var client = new DesktopWebClient(Small, StubHttpHandler.Body(new byte[size], declareLength));

        var result = await client.GetBytesAsync("https://example.com/video.mp4");

        Assert.Equal(success, result.Success);
        if (success) Assert.Equal(size, result.Value!.Length);
        else Assert.Contains("larger than the limit of 1000 bytes", result.Error);
    }

    [Fact]
    public async Task TextDropsTheByteOrderMark()
    {
        // Puts the three UTF-8 mark bytes before the text. Plain UTF-8 decoding would keep them as
        // a leading U+FEFF and the comparison below would fail.
        var body = Encoding.UTF8.GetPreamble().Concat(Encoding.UTF8.GetBytes("24.01.15\t이름")).ToArray();
        using var client = new DesktopWebClient(Small, StubHttpHandler.Body(body));

        var result = await client.GetTextAsync("http://example.com/data.txt");

        Assert.True(result.Success);
        Assert.Equal("24.01.15\t이름", result.Value);
    }

    [Fact]
    public async Task ErrorStatusNetworkFailureTimeOutAndCancellationAreFailedResults()
    {
        using var notFound = new DesktopWebClient(Small, new StubHttpHandler((_, _) =>
            Task.FromResult(new HttpResponseMessage(HttpStatusCode.NotFound) { Content = new StringContent("missing") })));
        var status = await notFound.GetTextAsync("https://example.com/missing");
        // A 404 is an answer from the server, so the result carries the status code as well as the
        // error text.
        Assert.Equal((false, "HTTP 404 Not Found", 404), (status.Success, status.Error, status.StatusCode));

        using var offline = new DesktopWebClient(Small, new StubHttpHandler((_, _) =>
            throw new HttpRequestException("Name or service not known")));
        Assert.Equal("Name or service not known", (await offline.GetBytesAsync("https://example.com/")).Error);

        // Never answers by itself. It ends only when its token is cancelled, which lets the same
        // handler serve both the timeout and the cancellation case.
        var hang = new StubHttpHandler(async (_, token) =>
        {
            await Task.Delay(Timeout.Infinite, token);
            return new HttpResponseMessage(HttpStatusCode.OK);
        });
        using var slow = new DesktopWebClient(Small with { Timeout = TimeSpan.FromMilliseconds(50) }, hang);
        Assert.StartsWith("timed out", (await slow.GetBytesAsync("https://example.com/")).Error);

        using var cancelled = new CancellationTokenSource();
        // The request is already hanging when the caller cancels, well inside the 50 ms timeout,
        // so the error has to name the cancellation and not the timeout.
        var pending = slow.GetBytesAsync("https://example.com/", cancelled.Token);
        await cancelled.CancelAsync();
        Assert.Equal("cancelled", (await pending).Error);
    }

    [Fact]
    public async Task TheNetworkCountsAsDownOnlyAfterARequestCouldNotReachItsServer()
    {
        var network = new NetworkReachability();
        HttpResponseMessage Status(HttpStatusCode code) => new(code) { Content = new StringContent("") };
        // One outcome per request, in order. They are functions so that an exception is thrown
        // during its request and not while the array is built.
        var outcomes = new Func<HttpResponseMessage>[]
        {
            () => throw new HttpRequestException(HttpRequestError.NameResolutionError, "no such host"),
            () => Status(HttpStatusCode.InternalServerError),
            () => throw new HttpRequestException(HttpRequestError.ConnectionError, "refused"),
            () => throw new HttpRequestException(HttpRequestError.InvalidResponse, "garbled"),
            () => Status(HttpStatusCode.NotFound),
        };
        var step = 0;
        // The lambda reads step when a request arrives, so the loop below picks the outcome by
        // moving this shared variable.
        using var client = new DesktopWebClient(Small, new StubHttpHandler((_, _) => Task.FromResult(outcomes[step]())), network);

        var seen = new List<bool>();
        for (step = 0; step < outcomes.Length; step++)
        {
            await client.GetBytesAsync("https://example.com/");
            seen.Add(network.IsReachable);
        }

        // A 500 or 404 proves that the server was reached and sets true; failed name lookup and
        // connection set false. The garbled answer in fourth place leaves the state as it was,
        // here false from the refused connection before it.
        Assert.Equal([false, true, false, false, true], seen);
    }

    [Fact]
    public async Task AClosedLoopbackPortCountsAsNoConnection()
    {
        // Port 0 lets the system pick a free port. Once the listener stops, nothing accepts
        // connections there, so a request to it is refused without leaving the machine.
        var listener = new System.Net.Sockets.TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        var network = new NetworkReachability();
        // No handler is passed, so this goes through the client's real connection code and the
        // error kinds it produces.
        using var client = new DesktopWebClient(Small, network: network);

        var result = await client.GetBytesAsync($"http://127.0.0.1:{port}/");

        Assert.False(result.Success);
        Assert.False(network.IsReachable);
    }
}
