namespace Engine.Platform;

/// <summary>The system's network interfaces, as far as reachability needs them.</summary>
public interface INetworkInterfaces
{
    /// <summary>Identifiers of the interfaces other than loopback that are up now.</summary>
    IReadOnlyCollection<string> UpInterfaces();

    /// <summary>Raised, on any thread, when an interface or an address of the system changes.</summary>
    event Action? Changed;
}
