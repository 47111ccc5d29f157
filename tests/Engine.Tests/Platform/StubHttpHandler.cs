/*
 * Hands each request to the given delegate in place of the network and counts the calls, so a test
 * picks the answer and sees how often it was asked for.
 */
using System.Net;

namespace Engine.Tests.Platform;

/// <summary>Answers requests from a delegate; no network.</summary>
public sealed class StubHttpHandler(Func<HttpRequestMessage, CancellationToken, Task<HttpResponseMessage>> answer) : HttpMessageHandler
{
    public int Calls { get; private set; }

    /// <summary>
    /// Each call gets a new response around the same bytes, so one disposed by the client is not
    /// handed out again.
    /// </summary>
    public static StubHttpHandler Body(byte[] body, bool declareLength = true) => new((_, _) =>
        Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK)
        {
            Content = declareLength ? new ByteArrayContent(body) : new UnsizedContent(body),
        }));

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        Calls++;
        return answer(request, cancellationToken);
    }
}
