using System.Numerics;
using Engine.Core;
using Game.Core.Behaviours;
using Game.Core.Messages;
using Game.Screens.Toolbox;

namespace Game.Toolkit.Motion;

/// <summary>
/// Shakes its object: each frame the local position jitters around a rest position by a random offset whose
/// amplitude decays by up to 14.7% a frame; when it has died away the object is back at rest and the stop callback
/// runs. A visual shake only, not the device's vibration.
/// </summary>
public class VibrateBehaviour : TransformBehaviour
{
    private const float StopAmplitude = 0.001f;

    private Vector3 vBase;
    private float fAmplitude;
    private readonly tagCallBack m_stopCallback = new();

    /// <summary>Creation step: caches the transform and sleeps (each time it runs).</summary>
    protected override void Awake()
    {
        base.Awake();
        enabled = false;
    }

    /// <summary>Starts or renews a shake; a running shake keeps its rest position. A non-positive amplitude is ignored.</summary>
    public void ON(float amplitude)
    {
        if (amplitude <= 0f) return;
        if (!enabled) vBase = Transform.localPosition;
        fAmplitude = amplitude;
        enabled = true;
    }

    /// <summary>Stops the shake at the rest position (when one runs) and runs the stop callback once, also when none ran.</summary>
    public void OFF()
    {
        if (isActiveAndEnabled) Transform.localPosition = vBase;
        m_stopCallback.Run(true);
        enabled = false;
    }

    public bool IsAction() => isActiveAndEnabled;

    public void CallBack(MessageCallback? callback, object? wParam, object? lParam) => m_stopCallback.Set(callback, wParam, lParam);

    protected override void Update()
    {
        var dx = Utility.Random(-fAmplitude, fAmplitude);
        var dy = Utility.Random(-fAmplitude, fAmplitude);
        var dz = Utility.Random(-fAmplitude, fAmplitude);
        Transform.localPosition = vBase + new Vector3(dx, dy, dz);
        fAmplitude *= 1f - 0.15f * MathF.Min(Utility.FrameScale(false), 0.98f);
        if (fAmplitude <= StopAmplitude) OFF();
    }
}
