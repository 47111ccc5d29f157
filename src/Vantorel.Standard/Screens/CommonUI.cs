using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.UI;

namespace Vantorel.Standard.Screens;

/// <summary>
/// The studio's common interface: one canvas, kept for the whole run, that holds the screens every game shares
/// (the logo, the caution dialogs, the internet notice, the exit question) and a full-screen blind. The first one
/// created becomes <see cref="Instance"/>; a later copy switches itself off. The static operations act on
/// <see cref="Instance"/>; called before there is one they do nothing and log a warning.
/// </summary>
/// <remarks>
/// The position conversions move the invisible probe <see cref="canvasPosReference"/> and read it back; 2-vectors
/// are anchored positions in the probe's parent (the common canvas), 3-vectors world or screen positions.
/// </remarks>
public partial class CommonUI : Behaviour
{
    static CommonUI() => GameHost.RegisterStaticReset(() =>
    {
        Instance = null;
        mainCamera = null;
    });

    /// <summary>The first common interface created; null before.</summary>
    public static CommonUI? Instance { get; set; }

    /// <summary>The scene's main camera as <see cref="WorldToCanvasPos"/> last found it.</summary>
    public static Camera? mainCamera;

    [NonSerialized] public Canvas? canvas;
    [NonSerialized] public CanvasScaler? canvasScaler;
    [NonSerialized] public RectTransform? rectTrans;

    /// <summary>An invisible rectangle under the common canvas that the conversions move and read.</summary>
    public RectTransform? canvasPosReference;

    /// <summary>Full-screen blocker shown by <see cref="ShowBlind"/>.</summary>
    public GameObject? blind;

    public LogoScreen? logoScreen;

    /// <summary>Objects switched on once at creation (so they run their creation steps) and off when the interface starts.</summary>
    public List<GameObject> preloadObjects = new();

    public CautionScreen? cautionScreen;

    /// <summary>The internet notice; its message is its own fixed content.</summary>
    public CautionScreen? internetCautionScreen;

    public CautionScreen? exitScreen;

    /// <summary>True when the canvas is drawn through a camera at a plane distance rather than straight onto the screen.</summary>
    public bool useCameraSpace;

    /// <summary>The scaler of the common canvas; null without an interface.</summary>
    public static CanvasScaler? CanvasScaler => Live("CanvasScaler")?.canvasScaler;

    /// <summary>The canvas height when the canvas is fitted to the scaler's reference width: reference width × screen height ÷ screen width.</summary>
    public static float CanvasHeight =>
        Live("CanvasHeight")?.canvasScaler is { } scaler ? scaler.referenceResolution.X * Screen.height / Screen.width : 0f;

    /// <summary>Width and height of the common canvas's rectangle.</summary>
    public static Vector2 RectSize => Live("RectSize")?.rectTrans is { } rt ? rt.rect.size : Vector2.Zero;

    /// <summary>Size delta of the common canvas's rectangle.</summary>
    public static Vector2 Size => Live("Size")?.rectTrans is { } rt ? rt.sizeDelta : Vector2.Zero;

    protected override void Awake()
    {
        if (EngineObject.Alive(Instance))
        {
            gameObject.SetActive(false);
            return;
        }
        Instance = this;
        canvas = GetComponent<Canvas>();
        canvasScaler = GetComponent<CanvasScaler>();
        rectTrans = transform as RectTransform;
        if (logoScreen is not null) logoScreen.gameObject.SetActive(true);
        foreach (var go in preloadObjects)
            if (EngineObject.Alive(go)) go.SetActive(true);
        if (blind is not null) blind.SetActive(false);
    }

    protected override void Start()
    {
        if (Instance != this) return;
        foreach (var go in preloadObjects)
            if (EngineObject.Alive(go)) go.SetActive(false);
    }

    public static void ShowBlind() => Live("ShowBlind")?.blind?.SetActive(true);

    public static void HideBlind() => Live("HideBlind")?.blind?.SetActive(false);

    /// <summary>Shows the internet notice with its own message, no callbacks and no second button.</summary>
    public static void ShowInternetCautionScreen() =>
        Live("ShowInternetCautionScreen")?.internetCautionScreen?.Show(null, null, null, null, false);

    /// <summary>The canvas position where the main camera sees a world point; (0, 0) without a main camera.</summary>
    public static Vector2 WorldToCanvasPos(Vector3 world)
    {
        if (Probe("WorldToCanvasPos") is not { } probe) return Vector2.Zero;
        if (!EngineObject.Alive(mainCamera)) mainCamera = Camera.main;
        if (mainCamera is null) return Vector2.Zero;
        // The screen point stands for a world point of the canvas: right for a canvas drawn straight onto the screen.
        probe.position = mainCamera.WorldToScreenPoint(world);
        return probe.anchoredPosition;
    }

    /// <summary>The canvas position under a screen point (pixels; z is the depth, unused for a camera-space canvas).</summary>
    public static Vector2 GetCanvasPosByScreenPos(Vector3 screen)
    {
        if (Probe("GetCanvasPosByScreenPos") is not { } probe) return Vector2.Zero;
        var ui = Instance!;
        if (ui.useCameraSpace && ui.canvas?.worldCamera is { } camera)
            probe.position = camera.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, ui.canvas.planeDistance));
        else
            probe.position = screen;
        return probe.anchoredPosition;
    }

    /// <summary>The world position of a canvas position.</summary>
    public static Vector3 CanvasToWorldPos(Vector2 canvasPosition)
    {
        if (Probe("CanvasToWorldPos") is not { } probe) return Vector3.Zero;
        probe.anchoredPosition = canvasPosition;
        return probe.position;
    }

    /// <summary>The same as <see cref="CanvasToWorldPos"/>.</summary>
    public static Vector3 GetScreenPosByCanvasPos(Vector2 canvasPosition) => CanvasToWorldPos(canvasPosition);

    /// <summary>Where <paramref name="rect"/> stands, as an anchored position directly under the canvas that holds it.</summary>
    public static Vector2 GetStandardCanvasPos(RectTransform rect)
    {
        if (Probe("GetStandardCanvasPos") is not { } probe) return Vector2.Zero;
        var holder = rect.GetComponentInParent<Canvas>();
        if (holder is null) return Vector2.Zero;
        probe.SetParent(holder.transform, true);
        probe.position = rect.position;
        var result = probe.anchoredPosition;
        probe.SetParent(Instance!.rectTrans, true);
        return result;
    }

    /// <summary>The live interface, or null with a warning naming the operation that needed it.</summary>
    protected static CommonUI? Live(string operation)
    {
        if (EngineObject.Alive(Instance)) return Instance;
        Log.Warning($"CommonUI.{operation}: there is no common interface yet; nothing done");
        return null;
    }

    private static RectTransform? Probe(string operation)
    {
        var ui = Live(operation);
        if (ui is null) return null;
        if (ui.canvasPosReference is null) Log.Warning($"CommonUI.{operation}: the interface has no position probe; nothing done");
        return ui.canvasPosReference;
    }
}
