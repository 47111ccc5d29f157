namespace Engine.Platform;

/// <summary>
/// Whether the network counts as up, as the web client last saw it: up until a request fails for want of a
/// connection (no route, refused, unknown host), up again once any request gets an answer. The web client reports
/// from its worker threads; readers on the main thread see the latest report.
/// </summary>
public sealed class NetworkReachability
{
    private volatile bool _reachable = true;

    public bool IsReachable => _reachable;

    /// <summary>A server answered (any status).</summary>
    public void ReportAnswer() => _reachable = true;

    /// <summary>A request could not reach its server at all.</summary>
    public void ReportConnectionFailure() => _reachable = false;
}
