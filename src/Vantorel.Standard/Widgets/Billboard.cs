using Engine.Core;
using Engine.Rendering;

namespace Vantorel.Standard.Widgets;

/// <summary>
/// Keeps its object turned the way the main camera looks, so a flat sprite or label faces the viewer. The camera
/// is shared by all billboards; while there is none, each frame looks the main camera up again.
/// </summary>
public class Billboard : Behaviour
{
    private static Transform? mainCamera;

    static Billboard() => GameHost.RegisterStaticReset(() => mainCamera = null);

    [NonSerialized] private Transform trans = null!;

    protected override void Awake()
    {
        trans = transform;
        FindCamera();
    }

    protected override void LateUpdate()
    {
        if (!EngineObject.Alive(mainCamera) && !FindCamera()) return;
        // Facing along the camera's forward with the camera's up is taking the camera's rotation.
        trans.rotation = mainCamera!.rotation;
    }

    private static bool FindCamera()
    {
        if (EngineObject.Alive(mainCamera)) return true;
        mainCamera = Camera.main?.transform;
        return mainCamera is not null;
    }
}
