using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;

namespace Game.Toolkit.Images;

/// <summary>
/// A vertical two-colour gradient behind everything a background camera draws. At wake it makes a camera of its
/// own ("GradientCamera", drawn just before the background camera) and a plane ("GradientPlane", on the highest
/// layer of <see cref="gradientLayerMask"/>) that fills that camera's view, top colour above, bottom colour below;
/// the background camera then keeps the picture below it and no longer draws the gradient's layer.
/// </summary>
public class GradientBackground : Behaviour
{
    public const string CameraName = "GradientCamera";
    public const string PlaneName = "GradientPlane";

    /// <summary>The camera in front of which the gradient is drawn.</summary>
    public Camera? backgroundCam;

    public Color topColor = new(0f, 0f, 1f, 1f);
    public Color bottomColor = new(1f, 1f, 1f, 1f);

    /// <summary>The layer(s) reserved for the gradient.</summary>
    public int gradientLayerMask;

    /// <summary>Material of the plane; it must show the mesh's vertex colours (none draws them as they are).</summary>
    public Material? vertexColorOnly;

    /// <summary>Re-apply the two colours every frame, so changes to the fields show at once.</summary>
    public bool updateImmediately;

    [NonSerialized] private Mesh? mesh;
    [NonSerialized] private Camera? gradientCamera;
    [NonSerialized] private GameObject? gradientPlane;
    [NonSerialized] private readonly Color[] _colors = new Color[4];
    [NonSerialized] private bool _warnedNoMesh;

    public Mesh? Mesh => mesh;
    public Camera? GradientCamera => gradientCamera;
    public GameObject? GradientPlane => gradientPlane;

    protected override void Awake()
    {
        if (!EngineObject.Alive(backgroundCam))
        {
            Log.Error("Must need reference background camera.");
            return;
        }
        if (gradientLayerMask == 0)
        {
            Log.Warning($"GradientBackground on '{name}': the gradient layer mask is empty; no gradient is drawn");
            return;
        }
        backgroundCam!.clearFlags = CameraClearFlags.Depth;
        backgroundCam.cullingMask &= ~gradientLayerMask;
        gradientCamera = CreateCamera();
        gradientPlane = CreatePlane();
    }

    protected override void Update()
    {
        if (updateImmediately) SetColor(topColor, bottomColor);
    }

    protected override void OnDestroy()
    {
        if (EngineObject.Alive(mesh)) EngineObject.Destroy(mesh!);
    }

    /// <summary>Stores both colours and recolours the mesh; without a mesh (nothing made at wake) it warns once.</summary>
    public void SetColor(Color top, Color bottom)
    {
        topColor = top;
        bottomColor = bottom;
        if (!EngineObject.Alive(mesh))
        {
            if (!_warnedNoMesh) Log.Warning($"GradientBackground on '{name}': no gradient was made at wake; the colours are only stored");
            _warnedNoMesh = true;
            return;
        }
        _colors[0] = _colors[1] = top;
        _colors[2] = _colors[3] = bottom;
        mesh!.SetColors(_colors);
    }

    /// <summary>Makes the gradient camera: orthographic over the range −1 to 1, one depth below the background camera,
    /// seeing only the gradient's layers. Wake only.</summary>
    public Camera CreateCamera()
    {
        var go = new GameObject(CameraName, typeof(Camera));
        var camera = go.GetComponent<Camera>()!;
        camera.orthographic = true;
        camera.orthographicSize = 1f;
        camera.clearFlags = CameraClearFlags.Depth;
        camera.allowHDR = false;
        camera.allowMSAA = false;
        camera.depth = backgroundCam!.depth - 1f;
        camera.cullingMask = gradientLayerMask;
        go.transform.SetParent(transform, true);
        go.transform.localPosition = Vector3.Zero;
        return camera;
    }

    /// <summary>Makes the mesh (four vertices 200 wide and 2 high at distance 1) and the plane that shows it. Wake only.</summary>
    public GameObject CreatePlane()
    {
        mesh = new Mesh("Gradient")
        {
            vertices = [new(-100f, 1f, 1f), new(100f, 1f, 1f), new(-100f, -1f, 1f), new(100f, -1f, 1f)],
            triangles = [0, 1, 2, 1, 3, 2],
        };
        _colors[0] = _colors[1] = topColor;
        _colors[2] = _colors[3] = bottomColor;
        mesh.SetColors(_colors);
        var go = new GameObject(PlaneName, typeof(MeshFilter), typeof(MeshRenderer));
        go.GetComponent<MeshFilter>()!.mesh = mesh;
        go.GetComponent<MeshRenderer>()!.material = vertexColorOnly;
        go.layer = 31 - BitOperations.LeadingZeroCount((uint)gradientLayerMask);
        go.transform.SetParent(transform, true);
        go.transform.localPosition = Vector3.Zero;
        return go;
    }
}
