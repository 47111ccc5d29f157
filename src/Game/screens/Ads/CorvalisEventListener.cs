using Engine.Core;

namespace Game.Screens.Ads;

/// <summary>Starts the publisher's SDK when it is created and remembers when the SDK reports ready.</summary>
public class CorvalisEventListener : Behaviour
{
    public static CorvalisEventListener? Instance;

    public bool bConnect;

    public static bool IsConnect() => Is() && Instance!.bConnect;

    public static bool Is() => EngineObject.Alive(Instance);

    public void OnSdkReady() => bConnect = true;

    protected override void Awake()
    {
        Instance = this;
        var sdk = PublisherSdk.Shared();
        sdk.SetReadyCallback(OnSdkReady);
        sdk.Initialize(null);
    }

    internal static void ResetStatics() => Instance = null;
}
