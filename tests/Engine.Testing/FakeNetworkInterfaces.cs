using Engine.Platform;

namespace Engine.Testing;

/// <summary>An interface list set by the test; <see cref="Set"/> changes it and raises the change notice.</summary>
public sealed class FakeNetworkInterfaces(params string[] up) : INetworkInterfaces
{
    private string[] _up = up;

    public event Action? Changed;

    /// <summary>How many listen to the change notice.</summary>
    public int Listeners => Changed?.GetInvocationList().Length ?? 0;

    public IReadOnlyCollection<string> UpInterfaces() => _up;

    /// <summary>The interfaces now up, then the change notice.</summary>
    public void Set(params string[] up)
    {
        _up = up;
        Changed?.Invoke();
    }
}
