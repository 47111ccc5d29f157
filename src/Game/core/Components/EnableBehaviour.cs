using Engine.Core;

namespace Game.Core.Components;

/// <summary>
/// Switches its object on or off once, at the moment <see cref="OnStart"/> names, then removes itself. It disables
/// itself after its first frame, so the per-frame moment acts in that frame only.
/// </summary>
public class EnableBehaviour : Behaviour
{
    public ActivationTiming OnStart = ActivationTiming.NOTHING;
    public bool Enabled;

    protected override void Awake()
    {
        if (OnStart <= ActivationTiming.AWAKE) Act();
    }

    protected override void Start()
    {
        if (OnStart == ActivationTiming.START) Act();
    }

    protected override void Update()
    {
        if (OnStart == ActivationTiming.UPDATE) Act();
    }

    protected override void LateUpdate() => enabled = false;

    private void Act()
    {
        OnStart = ActivationTiming.END;
        gameObject.SetActive(Enabled);
        EngineObject.Destroy(this);
    }
}
