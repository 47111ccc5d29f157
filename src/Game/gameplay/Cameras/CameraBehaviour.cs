using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Core.Behaviours;
using Game.Core.Progress;
using Game.Toolkit.Motion;

namespace Game.Gameplay.Cameras;

/// <summary>
/// Handle on a camera rig: the first camera on the object or below it, and the motion behaviours that move it,
/// each found once and added on first use when missing. A camera tagged "MainCamera" makes this the play object's
/// main camera. Once per frame <see cref="onChange"/> hears whether the rig moved or the field of view changed.
/// </summary>
public class CameraBehaviour : TransformBehaviour
{
    [NonSerialized] private Camera? m_camera;
    [NonSerialized] private Transform? m_cameraTransform;
    [NonSerialized] private GameObject? m_cameraObject;
    [NonSerialized] private TranslateBehaviour? m_translate;
    [NonSerialized] private VibrateBehaviour? m_vibrate;
    [NonSerialized] private FieldOfViewBehaviour? m_fieldOfView;
    [NonSerialized] private ZoomBehaviour? m_zoom;
    private readonly tagCameraPose m_pose = new();

    /// <summary>Called when the rig's pose or the camera's field of view changed since the previous frame.</summary>
    public Action<CameraBehaviour>? onChange;

    /// <summary>Creation step, once: finds the camera and the motion behaviours present; registers the main camera.</summary>
    protected override void Awake()
    {
        if (EngineObject.Alive(m_transform)) return;
        base.Awake();
        m_camera = GetComponentInChildren<Camera>();
        m_translate = GetComponentInChildren<TranslateBehaviour>();
        m_vibrate = GetComponentInChildren<VibrateBehaviour>();
        m_fieldOfView = GetComponentInChildren<FieldOfViewBehaviour>();
        m_zoom = GetComponentInChildren<ZoomBehaviour>();
        if (m_camera is null) return;
        m_cameraTransform = m_camera.transform;
        m_cameraObject = m_camera.gameObject;
        var play = PlayBehaviourBase.This;
        if (EngineObject.Alive(play) && m_cameraObject.CompareTag("MainCamera")) play!.mainCamera = this;
    }

    protected override void Start() => m_pose.Capture(m_camera, null);

    protected override void LateUpdate()
    {
        if (!m_pose.IsUnchanged(m_camera, Transform)) onChange?.Invoke(this);
        m_pose.Capture(m_camera, Transform);
    }

    /// <summary>The rig's camera, or null; runs the creation step first when it has not run.</summary>
    public Camera? Camera
    {
        get
        {
            if (!EngineObject.Alive(m_transform)) Awake();
            return EngineObject.Alive(m_camera) ? m_camera : null;
        }
    }

    public Transform? GetRawCameraTransform() => m_cameraTransform;

    public Vector3 GetPosition() => Transform.position;

    /// <summary>Far clip plane minus near clip plane; 0 without a camera.</summary>
    public float Distance()
    {
        var camera = Camera;
        return camera is null ? 0f : camera.farClipPlane - camera.nearClipPlane;
    }

    /// <summary>The camera's ray through the screen point; a ray from the origin along +z without a camera.</summary>
    public Ray GetRay(float x, float y)
    {
        var camera = Camera;
        return camera is null ? new Ray(Vector3.Zero, Vector3.UnitZ) : camera.ScreenPointToRay(new Vector3(x, y, 0f));
    }

    /// <summary>The input pump calls this on every move; it does nothing.</summary>
    public static void Ray(float x, float y) { }

    public TranslateBehaviour Translate() => FindOrAdd(ref m_translate, gameObject);

    /// <summary>The shake; a new one goes on the camera's object (the rig's own without a camera).</summary>
    public VibrateBehaviour Vibrate() => FindOrAdd(ref m_vibrate, EngineObject.Alive(m_cameraObject) ? m_cameraObject! : gameObject);

    public FieldOfViewBehaviour FieldOfView() => FindOrAdd(ref m_fieldOfView, gameObject);

    public ZoomBehaviour Zoom() => FindOrAdd(ref m_zoom, gameObject);

    /// <summary>True while the rig's translate behaviour moves (one is added when missing).</summary>
    public bool IsAction()
    {
        var translate = Translate();
        return translate is not null && translate.IsAction();
    }

    private T FindOrAdd<T>(ref T? field, GameObject target) where T : Component
    {
        if (EngineObject.Alive(field)) return field!;
        if (!EngineObject.Alive(m_transform)) Awake();
        field = GetComponentInChildren<T>();
        if (!EngineObject.Alive(field)) field = target.AddComponent<T>();
        return field!;
    }
}
