using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// What the event system knows about one pointer: the left mouse button is -1, the right -2, the middle -3;
/// fingers use their finger id. Positions are screen pixels, origin bottom left. One instance is reused per pointer.
/// </summary>
public class PointerEventData
{
    public PointerEventData(EventSystem? eventSystem = null) => this.eventSystem = eventSystem;

    public EventSystem? eventSystem { get; }
    public int pointerId { get; set; } = -1;
    public Vector2 position { get; set; }
    public Vector2 delta { get; set; }
    public Vector2 pressPosition { get; set; }
    public InputButton button { get; set; }

    /// <summary>The object that took the press (gets the release and the click).</summary>
    public GameObject? pointerPress { get; set; }

    /// <summary>The object under the pointer when it was pressed.</summary>
    public GameObject? rawPointerPress { get; set; }

    /// <summary>The object being dragged, if any handler took the drag.</summary>
    public GameObject? pointerDrag { get; set; }

    /// <summary>The top-most hit at the pointer in this frame.</summary>
    public RaycastResult pointerCurrentRaycast { get; set; }

    public RaycastResult pointerPressRaycast { get; set; }
    public bool eligibleForClick { get; set; }
    public bool dragging { get; set; }
    public int clickCount { get; set; }
    public float clickTime { get; set; }

    /// <summary>True once a handler called <see cref="Use"/>.</summary>
    public bool used { get; private set; }

    public void Use() => used = true;

    internal void Reset() => used = false;

    public override string ToString() => $"pointer {pointerId} at {position} ({button})";
}
