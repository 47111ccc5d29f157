using Engine.Core;
using Engine.Rendering;
using Game.Core.Messages;
using Game.Screens.Toolbox;

namespace Game.Gameplay.Cameras;

/// <summary>
/// Eased change of the field of view of every camera on the object or below it, advanced in real time by the
/// frame loop and by the physics steps; the value follows whichever clock is ahead, and only the frame loop ends
/// the change (on the exact target).
/// </summary>
public class FieldOfViewBehaviour : Behaviour
{
    private const float Pi = 3.1415927f;

    [NonSerialized] private readonly List<Camera> cameras = new();
    private float fromValue;
    private float toValue;
    private float progress;
    private float fixedProgress;
    private float rate = 1f;
    private readonly float power = 2f;
    private tagCallBack? callBack;

    /// <summary>Raised with the new field of view while a change runs.</summary>
    public event Action<float>? onChange;

    protected override void Awake()
    {
        GetComponentsInChildren(false, cameras);
        SetEnabled(false);
    }

    public void Set(float fieldOfView)
    {
        for (var i = 0; i < cameras.Count; i++)
            if (EngineObject.Alive(cameras[i])) cameras[i].fieldOfView = fieldOfView;
    }

    /// <summary>The first camera's field of view; 0 without cameras.</summary>
    public float Get() => cameras.Count > 0 && EngineObject.Alive(cameras[0]) ? cameras[0].fieldOfView : 0f;

    public List<Camera> GetList() => cameras;

    public bool IsAction() => enabled;

    /// <summary>
    /// Starts a change to <paramref name="target"/> lasting a quarter of <paramref name="time"/> (both clocks start
    /// half way); time 0, or a negative time, sets it at once. False when the value is the target already.
    /// </summary>
    public bool ON(float target, float time)
    {
        if (Get() == target) return false;
        if (time <= 0f)
        {
            Set(target);
            onChange?.Invoke(Get());
            return true;
        }
        progress = fixedProgress = 0.5f;
        fromValue = Get();
        toValue = target;
        rate = Utility.Divide(Utility.Divide(1f, time), 0.5f);
        SetEnabled(true);
        return true;
    }

    public void SetCallback(MessageCallback? callback, object? wParam, object? lParam)
    {
        if (callback is not null) callBack = new tagCallBack(callback, wParam, lParam);
    }

    public void SetEnabled(bool on)
    {
        if (enabled != on) enabled = on;
    }

    protected override void Update()
    {
        progress += Utility.DeltaTime(false) * rate;
        var t = MathF.Max(progress, fixedProgress);
        Set(Eased(t));
        if (onChange is not null && t == progress) onChange(Get());
        if (t < 1f) return;
        Set(toValue);
        callBack?.Run(true);
        SetEnabled(false);
    }

    protected override void FixedUpdate()
    {
        fixedProgress += Utility.FixedDeltaTime(false) * rate;
        var t = MathF.Max(progress, fixedProgress);
        Set(Eased(t));
        if (onChange is not null && t == fixedProgress) onChange(Get());
    }

    private float Eased(float t)
    {
        var f = Math.Clamp(MathF.Sin(MathF.Pow(t, power) * Pi * 0.5f), 0f, 1f);
        return fromValue + (toValue - fromValue) * f;
    }
}
