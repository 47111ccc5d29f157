using Engine.Core;
using Engine.Diagnostics;

namespace Game.Screens.Ads;

/// <summary>
/// Our local stand-in for the publisher's SDK: one shared programming-interface object, a ready callback and an
/// initialisation that reports ready on the next frame, on the main thread. It talks to no service.
/// </summary>
public sealed class PublisherSdk
{
    private static PublisherSdk? s_shared;

    private Action? _ready;
    private bool _initialized;

    public bool IsReady { get; private set; }

    /// <summary>The shared programming-interface object.</summary>
    public static PublisherSdk Shared() => s_shared ??= new PublisherSdk();

    /// <summary>The callback called once the SDK is ready (at once when it is ready already).</summary>
    public void SetReadyCallback(Action? ready)
    {
        _ready = ready;
        if (IsReady) _ready?.Invoke();
    }

    /// <summary>Starts the SDK; the ready callback follows on the next frame. Parameters are not used here.</summary>
    public void Initialize(IReadOnlyDictionary<string, string>? parameters)
    {
        if (_initialized) return;
        _initialized = true;
        var runner = new GameObject("PublisherSdk").AddComponent<PublisherSdkRunner>();
        EngineObject.DontDestroyOnLoad(runner.gameObject);
        runner.sdk = this;
    }

    internal void ReportReady()
    {
        IsReady = true;
        Log.Info("Publisher SDK ready");
        _ready?.Invoke();
    }

    internal static void ResetStatics() => s_shared = null;
}
