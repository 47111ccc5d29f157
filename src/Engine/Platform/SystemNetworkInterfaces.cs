using System.Net.NetworkInformation;
using Engine.Diagnostics;

namespace Engine.Platform;

/// <summary>
/// The interfaces as .NET's network information reports them, with its address and availability changes as
/// <see cref="Changed"/>. A system that cannot list its interfaces counts as having one up, so the game never
/// refuses the network only because the list is unavailable.
/// </summary>
public sealed class SystemNetworkInterfaces : INetworkInterfaces
{
    private const string Unlisted = "(the system lists no interfaces)";

    private readonly object _gate = new();
    private Action? _changed;
    private bool _listFailureLogged;

    public IReadOnlyCollection<string> UpInterfaces()
    {
        try
        {
            var up = new List<string>();
            foreach (var item in NetworkInterface.GetAllNetworkInterfaces())
                if (item.NetworkInterfaceType != NetworkInterfaceType.Loopback && item.OperationalStatus == OperationalStatus.Up)
                    up.Add(item.Id);
            return up;
        }
        catch (Exception e) when (e is NetworkInformationException or PlatformNotSupportedException or UnauthorizedAccessException)
        {
            if (!_listFailureLogged)
            {
                _listFailureLogged = true;
                Log.Warning($"Network: the system's interfaces cannot be listed ({e.Message}); the network counts as up");
            }
            return [Unlisted];
        }
    }

    /// <summary>Subscribes to the system's change notices while anyone listens.</summary>
    public event Action? Changed
    {
        add
        {
            lock (_gate)
            {
                var first = _changed is null;
                _changed += value;
                if (!first || _changed is null) return;
                NetworkChange.NetworkAddressChanged += OnAddressChanged;
                NetworkChange.NetworkAvailabilityChanged += OnAvailabilityChanged;
            }
        }
        remove
        {
            lock (_gate)
            {
                if (_changed is null) return;
                _changed -= value;
                if (_changed is not null) return;
                NetworkChange.NetworkAddressChanged -= OnAddressChanged;
                NetworkChange.NetworkAvailabilityChanged -= OnAvailabilityChanged;
            }
        }
    }

    private void OnAddressChanged(object? sender, EventArgs e) => Raise();

    private void OnAvailabilityChanged(object? sender, NetworkAvailabilityEventArgs e) => Raise();

    private void Raise()
    {
        Action? handlers;
        lock (_gate) handlers = _changed;
        handlers?.Invoke();
    }
}
