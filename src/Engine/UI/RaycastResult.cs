using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>One interface element under a screen point.</summary>
public struct RaycastResult
{
    public GameObject? gameObject;
    public Graphic? graphic;
    public GraphicRaycaster? module;
    public Vector2 screenPosition;

    /// <summary>Place in the canvas's draw order (higher is drawn later, on top).</summary>
    public int depth;

    public int sortingOrder;

    /// <summary>Sort keys across canvases: overlays above camera canvases, then camera depth, then canvas order.</summary>
    internal bool overlay;
    internal float cameraDepth;
    internal long canvasSequence;

    public readonly bool isValid => gameObject is not null;
}
