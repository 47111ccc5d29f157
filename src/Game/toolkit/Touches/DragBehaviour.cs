using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Core.Behaviours;
using Game.Core.Pointers;
using Game.Screens.Toolbox;

namespace Game.Toolkit.Touches;

/// <summary>
/// Base of objects the player picks up and drags across the interface plane. A press on the object wakes the
/// behaviour, which then follows that finger's (or mouse button's) touch record after every per-frame update until
/// it lifts, and sleeps again. Subclasses decide when dragging is allowed and hear each step.
/// </summary>
public abstract class DragBehaviour : TransformBehaviour
{
    /// <summary>The touch record being followed; it belongs to the input pump's table.</summary>
    [NonSerialized] protected tagTouch? m_touch;

    protected bool isDragable = true;

    /// <summary>Creation step: the transform, then a press on the object is routed to <see cref="OnDown"/>.</summary>
    protected override void Awake()
    {
        base.Awake();
        var trigger = GetComponent<PointerDownTrigger>() ?? gameObject.AddComponent<PointerDownTrigger>();
        trigger.onPointerDown -= OnDown;
        trigger.onPointerDown += OnDown;
    }

    /// <summary>Sleeps until a press.</summary>
    protected override void Start()
    {
        if (enabled) enabled = false;
    }

    /// <summary>
    /// A press on the object (the interface event system's data): follows the touch record of the pointer, by its
    /// id for a finger or its button for the mouse, when dragging is allowed and the record exists.
    /// </summary>
    public virtual void OnDown(object? eventData)
    {
        if (eventData is not PointerEventData pointer || !IsDragable()) return;
        var touch = TouchTable.Find(pointer);
        if (touch is null) return;
        m_touch = touch;
        if (!enabled) enabled = true;
    }

    /// <summary>Hook after each follow step, with the record's screen position; the answer is not used.</summary>
    public virtual bool OnDragMove(Vector2 position) => false;

    public virtual bool IsDragable() => isDragable;

    public void SetDragable(bool value) => isDragable = value;

    /// <summary>True while the followed record is pressed.</summary>
    public bool IsTouch() => m_touch is not null && m_touch.isDown;

    public void Active() => Utility.Active(gameObject);

    public void Inactive() => Utility.Inactive(gameObject);

    /// <summary>While the finger is down the object sits on the interface canvas under it (when dragging is
    /// allowed); once it lifts the behaviour lets go and sleeps.</summary>
    protected override void LateUpdate()
    {
        if (m_touch is not null && m_touch.isDown)
        {
            if (!IsDragable()) return;
            Transform.position = Utility.ScreenToCanvas(m_touch.position);
            OnDragMove(m_touch.position);
            return;
        }
        m_touch = null;
        enabled = false;
    }
}
