using Engine.Diagnostics;

namespace Engine.Platform;

/// <summary>
/// Whether the network counts as up, from the system's interfaces and from what web requests learn:
/// <list type="bullet">
/// <item>offline from the start when no interface other than loopback is up, and whenever a change notice finds
/// none up;</item>
/// <item>offline when a request cannot reach its server at all (no route, refused, unknown host);</item>
/// <item>online again when any request gets an answer, or a change notice finds an interface up that was not up
/// before.</item>
/// </list>
/// Offline learned from a request lapses after <see cref="RequestFailureLapse"/> while the system still shows an
/// interface up, so callers that wait for the network before they ask try again instead of waiting for ever.
/// Reports come from the web client's worker threads and the system's notices; readers on the main thread see the
/// latest state.
/// </summary>
public sealed class NetworkReachability : IDisposable
{
    /// <summary>How long a request's connection failure counts as offline while an interface is up.</summary>
    public static readonly TimeSpan RequestFailureLapse = TimeSpan.FromSeconds(30);

    private readonly object _gate = new();
    private readonly INetworkInterfaces? _interfaces;
    private readonly TimeProvider _time;
    private HashSet<string> _up = new(StringComparer.Ordinal);
    private State _state = State.Online;
    private DateTimeOffset _failedAt;

    private enum State
    {
        Online,
        NoInterface,
        RequestFailed,
    }

    /// <param name="interfaces">The system's interfaces; without them only requests tell.</param>
    /// <param name="time">Clock of the failure lapse; the system's when null.</param>
    public NetworkReachability(INetworkInterfaces? interfaces = null, TimeProvider? time = null)
    {
        _interfaces = interfaces;
        _time = time ?? TimeProvider.System;
        if (interfaces is null) return;
        interfaces.Changed += OnInterfacesChanged;
        Read(initial: true);
    }

    public bool IsReachable
    {
        get
        {
            lock (_gate)
            {
                return _state switch
                {
                    State.Online => true,
                    State.NoInterface => false,
                    _ => _time.GetUtcNow() - _failedAt >= RequestFailureLapse,
                };
            }
        }
    }

    /// <summary>A server answered (any status).</summary>
    public void ReportAnswer()
    {
        lock (_gate)
        {
            if (_state == State.Online) return;
            _state = State.Online;
        }
        Log.Info("Network: a server answered; the network counts as up");
    }

    /// <summary>A request could not reach its server at all.</summary>
    public void ReportConnectionFailure()
    {
        lock (_gate)
        {
            // No interface up says more than one failed request; that state ends only with a change or an answer.
            if (_state == State.NoInterface) return;
            _state = State.RequestFailed;
            _failedAt = _time.GetUtcNow();
        }
    }

    public void Dispose()
    {
        if (_interfaces is not null) _interfaces.Changed -= OnInterfacesChanged;
    }

    private void OnInterfacesChanged() => Read(initial: false);

    private void Read(bool initial)
    {
        var up = new HashSet<string>(_interfaces!.UpInterfaces(), StringComparer.Ordinal);
        string? news = null;
        lock (_gate)
        {
            var newlyUp = !up.IsSubsetOf(_up);
            _up = up;
            if (up.Count == 0)
            {
                if (_state != State.NoInterface || initial) news = "no network interface is up; the network counts as down";
                _state = State.NoInterface;
            }
            else if (newlyUp && _state != State.Online)
            {
                _state = State.Online;
                news = "a network interface came up; the network counts as up";
            }
        }
        if (news is not null) Log.Info($"Network: {news}");
    }
}
