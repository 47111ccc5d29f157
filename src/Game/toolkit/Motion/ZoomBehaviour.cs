using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Game.Core.Messages;
using Game.Screens.Toolbox;

namespace Game.Toolkit.Motion;

/// <summary>
/// Zooms a camera rig by moving its first camera along its local z: the zoom value is the camera's distance
/// behind its parent. A change is advanced in real time by the frame loop and by the physics steps; the value
/// follows whichever clock is ahead, and the frame loop ends the change exactly on the target.
/// </summary>
public class ZoomBehaviour : Behaviour
{
    [NonSerialized] private readonly List<Camera> m_cameras = new();
    [NonSerialized] private Transform? m_zoomTransform;
    [NonSerialized] private bool m_warned;
    private float fFrom;
    private float fTo;
    private float fFrameLerp;
    private float fStepLerp;
    private float fSpeed = 1f;
    private float fPower;
    private float fDefault;
    private tagCallBack? m_callback;

    /// <summary>Raised with the new zoom value.</summary>
    public event Action<float>? onChange;

    protected override void Awake()
    {
        GetComponentsInChildren(false, m_cameras);
        if (m_cameras.Count > 0) m_zoomTransform = m_cameras[0].transform;
        fDefault = Get();
        enabled = false;
    }

    /// <summary>The zoom value: the negated local z of the first camera (0 without a camera).</summary>
    public float Get()
    {
        if (!HasCamera()) return 0f;
        return -m_zoomTransform!.localPosition.Z;
    }

    public void Set(float zoom)
    {
        if (!HasCamera()) return;
        var p = m_zoomTransform!.localPosition;
        p.Z = -zoom;
        m_zoomTransform.localPosition = p;
    }

    /// <summary>The zoom the rig had when it was created (a sleeping behaviour does not start before its first change).</summary>
    public float GetDefault() => fDefault;

    public List<Camera> GetList() => m_cameras;

    public bool IsAction() => enabled;

    /// <summary>
    /// Starts a change to <paramref name="target"/>; time 0 sets it at once. A negative time or power keeps the value
    /// set before. False when the zoom is the target already.
    /// </summary>
    public bool ON(float target, float time, float power)
    {
        if (Get() == target) return false;
        if (time == 0f)
        {
            Set(target);
            onChange?.Invoke(Get());
            return true;
        }
        fFrameLerp = 0f;
        fStepLerp = 0f;
        fFrom = Get();
        fTo = target;
        if (time >= 0f) fSpeed = 1f / time;
        if (power >= 0f) fPower = power;
        if (!enabled) enabled = true;
        return true;
    }

    public void SetCallback(MessageCallback? callback, object? wParam, object? lParam)
    {
        if (callback is not null) m_callback = new tagCallBack(callback, wParam, lParam);
    }

    protected override void Update()
    {
        fFrameLerp += Utility.DeltaTime(false) * fSpeed;
        var m = MathF.Max(fFrameLerp, fStepLerp);
        Apply(m);
        if (m >= 1f) Set(fTo);
        if (onChange is not null && fFrameLerp == m) onChange(Get());
        if (m < 1f) return;
        m_callback?.Run(true);
        enabled = false;
    }

    protected override void FixedUpdate()
    {
        fStepLerp += Utility.FixedDeltaTime(false) * fSpeed;
        var m = MathF.Max(fFrameLerp, fStepLerp);
        Apply(m);
        if (onChange is not null && fStepLerp == m) onChange(Get());
    }

    private void Apply(float t)
    {
        var u = fPower == 1f || fPower == 0f ? t : MathF.Pow(t, fPower);
        var e = Math.Clamp(MathF.Sin(u * MathF.PI * 0.5f), 0f, 1f);
        Set(fFrom + (fTo - fFrom) * e);
    }

    // Without a camera below the rig the zoom does nothing and says so once.
    private bool HasCamera()
    {
        if (EngineObject.Alive(m_zoomTransform)) return true;
        if (!m_warned)
        {
            m_warned = true;
            Log.Warning($"ZoomBehaviour on '{name}': no camera below the rig; zooming does nothing");
        }
        return false;
    }
}
