using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Engine.Testing;

/// <summary>
/// A tiny HTTP/1.1 server on 127.0.0.1 and an ephemeral port, for tests of real web requests. Each path answers
/// as scripted: a status and body, a stall (headers never sent), or a body cut off after some bytes. Unscripted
/// paths answer 404. Every connection is closed after one answer. Stops on dispose.
/// </summary>
public sealed class LoopbackHttpServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentDictionary<string, Func<NetworkStream, CancellationToken, Task>> _routes = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, int> _hits = new(StringComparer.Ordinal);
    private readonly CancellationTokenSource _stop = new();
    private readonly Task _loop;

    public LoopbackHttpServer()
    {
        _listener.Start();
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        _loop = Task.Run(AcceptLoop);
    }

    public int Port { get; }

    public string Url(string path) => $"http://127.0.0.1:{Port}/{path.TrimStart('/')}";

    /// <summary>Requests received for the path so far.</summary>
    public int Hits(string path) => _hits.TryGetValue("/" + path.TrimStart('/'), out var n) ? n : 0;

    public void Respond(string path, int status, byte[] body) =>
        Route(path, (stream, token) => Answer(stream, status, body, body.Length, token));

    public void Respond(string path, string text) => Respond(path, 200, Encoding.UTF8.GetBytes(text));

    /// <summary>Reads the request and never answers, until the server stops.</summary>
    public void Stall(string path) => Route(path, (_, token) => Task.Delay(Timeout.Infinite, token));

    /// <summary>Declares the whole body's length but sends only <paramref name="sent"/> bytes, then closes.</summary>
    public void CutAfter(string path, byte[] body, int sent) =>
        Route(path, (stream, token) => Answer(stream, 200, body.AsMemory(0, sent).ToArray(), body.Length, token));

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        try { _loop.Wait(TimeSpan.FromSeconds(5)); }
        catch (AggregateException) { }
        _stop.Dispose();
    }

    private void Route(string path, Func<NetworkStream, CancellationToken, Task> answer) => _routes["/" + path.TrimStart('/')] = answer;

    private async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await _listener.AcceptTcpClientAsync(_stop.Token); }
            catch (Exception) { return; }
            _ = Task.Run(() => Serve(client));
        }
    }

    private async Task Serve(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var path = await ReadRequestPath(stream, _stop.Token);
                if (path is null) return;
                _hits.AddOrUpdate(path, 1, (_, n) => n + 1);
                var answer = _routes.TryGetValue(path, out var route)
                    ? route
                    : (s, t) => Answer(s, 404, "missing"u8.ToArray(), 7, t);
                await answer(stream, _stop.Token);
            }
            catch (Exception) { /* the client went away or the server stopped */ }
        }
    }

    private static async Task<string?> ReadRequestPath(NetworkStream stream, CancellationToken token)
    {
        var head = new StringBuilder();
        var buffer = new byte[1024];
        while (!head.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
        {
            var read = await stream.ReadAsync(buffer, token);
            if (read == 0 || head.Length > 16 * 1024) return null;
            head.Append(Encoding.ASCII.GetString(buffer, 0, read));
        }
        var requestLine = head.ToString()[..head.ToString().IndexOf('\r')].Split(' ');
        return requestLine.Length >= 2 ? requestLine[1].Split('?')[0] : null;
    }

    private static async Task Answer(NetworkStream stream, int status, byte[] body, int declaredLength, CancellationToken token)
    {
        var header = $"HTTP/1.1 {status} {(status == 200 ? "OK" : "Status")}\r\nContent-Length: {declaredLength}\r\n" +
                     "Content-Type: application/octet-stream\r\nConnection: close\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(header), token);
        await stream.WriteAsync(body, token);
        await stream.FlushAsync(token);
    }
}
