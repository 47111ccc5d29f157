using Engine.Core;

namespace Engine.UI;

/// <summary>
/// A clickable element: a press and a release over it (left button or a finger) run <see cref="onClick"/>,
/// unless it, or a canvas group above it, is not interactable. Tints its target graphic by state.
/// </summary>
public class Button : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private bool _pressed;

    public bool interactable { get; set; } = true;

    /// <summary>The graphic tinted by state; the image on the same object when not set.</summary>
    public Graphic? targetGraphic { get; set; }

    public ColorBlock colors { get; set; } = ColorBlock.defaultColorBlock;

    public UIEvent onClick { get; } = new();

    /// <summary>True when clicks would be taken now.</summary>
    public bool IsInteractable() => interactable && isActiveAndEnabled && CanvasGroup.AllowsInteraction(transform);

    protected internal override void Awake()
    {
        targetGraphic ??= GetComponent<Graphic>();
    }

    protected internal override void LateUpdate()
    {
        var g = targetGraphic;
        if (g is null || !EngineObject.Alive(g)) return;
        var c = colors;
        g.tint = !IsInteractable() ? c.disabledColor : _pressed ? c.pressedColor : c.normalColor;
    }

    protected internal override void OnDisable()
    {
        _pressed = false;
        if (targetGraphic is not null && EngineObject.Alive(targetGraphic)) targetGraphic.tint = colors.normalColor;
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.button == InputButton.Left && IsInteractable()) _pressed = true;
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.button == InputButton.Left) _pressed = false;
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button != InputButton.Left || !IsInteractable()) return;
        onClick.Invoke();
    }
}
