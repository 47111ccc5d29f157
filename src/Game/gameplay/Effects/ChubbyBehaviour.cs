using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Core.Components;
using Game.Toolkit.Buttons;

namespace Game.Gameplay.Effects;

/// <summary>
/// A short elastic pulse of the object's scale: slightly larger than at rest, through rest to slightly smaller,
/// then back to rest, over π / (20 × <see cref="fSpeed"/>) seconds of real time. By default it runs once when the
/// object is first shown, after <see cref="delay"/> real seconds during which its image stays hidden.
/// </summary>
public class ChubbyBehaviour : Behaviour
{
    private const float Pi = 3.1415927f;

    [NonSerialized] private Transform? m_transform;
    [NonSerialized] private GameObject? m_gameObject;
    [NonSerialized] private Image? m_image;
    private Vector3 defaultScale;

    /// <summary>Scale amount added to each pulsed axis at the pulse's extremes.</summary>
    public float Power = 0.025f;

    /// <summary>The phase advances 20 × fSpeed radians per real second.</summary>
    public float fSpeed = 1f;

    /// <summary>Current phase in radians, 0 to π.</summary>
    public float time;

    /// <summary>Real seconds to wait before the first pulse frame.</summary>
    public float delay;

    public bool AutoStart = true;

    /// <summary>The nearest button on the object or above it, found at creation.</summary>
    public ButtonBehaviour? buttonbehaviour;

    [NonSerialized] private objDefaultScale? m_objDefaultScale;

    /// <summary>Pulse the z axis too.</summary>
    public bool is3D;

    protected override void Awake()
    {
        if (EngineObject.Alive(m_transform)) return;
        m_transform = transform;
        m_gameObject = gameObject;
        m_image = GetComponent<Image>();
        buttonbehaviour = GetComponentInParent<ButtonBehaviour>(true);
        m_objDefaultScale = GetComponent<objDefaultScale>();
        defaultScale = m_transform.localScale;
    }

    protected override void Start()
    {
        if (!AutoStart)
        {
            SetEnabled(false);
            return;
        }
        Transform.localScale = Vector3.Zero;
        if (delay > 0f && EngineObject.Alive(m_image)) m_image!.enabled = false;
    }

    /// <summary>Starts the pulse from its beginning. A positive value does nothing; a running pulse restarts only when forced.</summary>
    public void ON(float value, bool force)
    {
        if (value > 0f) return;
        if (enabled && !force) return;
        if (!enabled) defaultScale = Transform.localScale;
        time = 0f;
        SetEnabled(true);
    }

    public void OnClick() => ON(0f, false);

    /// <summary>Message-callback form: a boolean second argument is the force flag.</summary>
    public void funcON(object? wParam, object? lParam)
    {
        if (!IsAlive) return;
        ON(0f, lParam is bool force && force);
    }

    public Vector3 GetDefaultScale() =>
        EngineObject.Alive(m_objDefaultScale) ? m_objDefaultScale!.GetDefaultScale() : defaultScale;

    public Image? Image() => EngineObject.Alive(m_image) ? m_image : null;

    public Transform Transform
    {
        get
        {
            if (!EngineObject.Alive(m_transform)) Awake();
            return m_transform!;
        }
    }

    public GameObject _GameObject
    {
        get
        {
            if (!EngineObject.Alive(m_transform)) Awake();
            return m_gameObject!;
        }
    }

    public void SetEnabled(bool on)
    {
        if (enabled != on) enabled = on;
    }

    protected override void Update()
    {
        var dt = Time.unscaledDeltaTime;
        if (delay > 0f)
        {
            delay -= dt;
            return;
        }
        var c = MathF.Cos(time);
        time += dt * fSpeed * 20f;
        var d = GetDefaultScale();
        if (time >= Pi)
        {
            Transform.localScale = d;
            time = Pi;
            SetEnabled(false);
        }
        else
        {
            Transform.localScale = new Vector3(d.X + c * Power, d.Y + c * Power, is3D ? d.Z + c * Power : d.Z);
        }
        if (EngineObject.Alive(m_image) && !m_image!.enabled) m_image.enabled = true;
    }
}
