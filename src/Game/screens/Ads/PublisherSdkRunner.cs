using Engine.Core;

namespace Game.Screens.Ads;

/// <summary>Reports the local publisher SDK ready in its first frame step, then removes itself.</summary>
public sealed class PublisherSdkRunner : Behaviour
{
    [NonSerialized] internal PublisherSdk? sdk;

    protected override void Update()
    {
        sdk?.ReportReady();
        sdk = null;
        EngineObject.Destroy(gameObject);
    }
}
