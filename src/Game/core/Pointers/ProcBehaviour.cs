using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Input;
using Engine.UI;
using Game.Core.Behaviours;
using Game.Core.Startup;
using Game.Core.Views;
using Game.Screens.Platform;
using Game.Toolkit.Touches;
using Vantorel.Standard.Management;

namespace Game.Core.Pointers;

/// <summary>
/// The input pump: once per frame, while the input switch is on, it reads the three mouse buttons (desktop) or the
/// touches (phones) into the touch records and offers each touch-down, drag and touch-up to the touch behaviours in
/// creation order; the Escape key and a right-button release that nobody took become a cancel for the views.
/// A touch whose press lands on an interface element (a button, a dialog's dimmer) belongs to the interface: its
/// record follows it, but none of its events reach the touch behaviours, so closing a dialog over a stage neither starts the run nor draws.
/// With the studio's game manager live, Escape is its key-down (see <see cref="BackKey"/>) and the pump leaves
/// the key alone, so one press acts once. It belongs on the application object after the application behaviour,
/// whose services it reaches.
/// </summary>
public class ProcBehaviour : FrameworkBehaviour
{
    private const float SamePointSq = 1e-10f;

    /// <summary>Per touch record: its current press was taken by the interface.</summary>
    [NonSerialized] private readonly bool[] m_interfacePress = new bool[TouchTable.Count];

    /// <summary>False while the pump handles an event that belongs to the interface: the records follow the
    /// pointer as always (interface drags read them), but no touch behaviour is offered the event.</summary>
    private static bool s_offer = true;

    /// <summary>Creation step: the framework step, then a fresh touch table.</summary>
    protected override void Awake()
    {
        base.Awake();
        TouchTable.Create();
    }

    /// <summary>Frame step: nothing at all while the input switch is off.</summary>
    protected override void Update()
    {
        if (!InputSwitch.isInputOn) return;
        if (PlatformUtility.IsDesktop())
        {
            ProcMouse(0);
            ProcMouse(1);
            ProcMouse(2);
        }
        else
        {
            ProcTouches();
        }
        ProcEscape();
    }

    /// <summary>Dispatches every touch of this frame in the engine's order; finger ids outside 0 to 9 are dropped.</summary>
    public void ProcTouches()
    {
        for (var i = 0; i < Input.touchCount; i++)
        {
            var touch = Input.GetTouch(i);
            var record = TouchTable.Find(touch.fingerId);
            if (record is null) continue;
            s_offer = !InterfaceTakes(touch.fingerId, touch.fingerId, touch.phase == TouchPhase.Began,
                touch.phase is TouchPhase.Ended or TouchPhase.Canceled);
            switch (touch.phase)
            {
                case TouchPhase.Began:
                    record.isDown = true;
                    record.position = touch.position;
                    TouchDown(touch.position, record);
                    break;
                case TouchPhase.Moved:
                    record.position = touch.position;
                    TouchDrag(touch.position, record);
                    break;
                case TouchPhase.Ended:
                    if (record.isDown)
                    {
                        record.isDown = false;
                        record.position = touch.position;
                        TouchUp(touch.position, record);
                    }
                    else
                    {
                        Log.Debug($"Touch ended without a touch-down: {record}");
                    }
                    break;
            }
        }
        s_offer = true;
    }

    /// <summary>
    /// Dispatches one mouse button: down (then a drag in the same frame, ignored as the pointer has not moved), held,
    /// up; a right-button release nobody took is a cancel. A release that was not seen (input switched off) is
    /// caught up as a touch-up at the pointer.
    /// </summary>
    public virtual void ProcMouse(int button)
    {
        var record = TouchTable.Find(button);
        if (record is null) return;
        var mouse = Input.mousePosition;
        var pointer = new Vector2(mouse.X, mouse.Y);
        s_offer = !InterfaceTakes(button, -1 - button, Input.GetMouseButtonDown(button), !Input.GetMouseButton(button));
        if (Input.GetMouseButtonDown(button))
        {
            record.isDown = true;
            record.position = pointer;
            TouchDown(pointer, record);
        }
        var held = Input.GetMouseButton(button);
        if (held)
        {
            record.position = pointer;
            TouchDrag(pointer, record);
        }
        if (Input.GetMouseButtonUp(button))
        {
            record.isDown = false;
            record.position = pointer;
            var consumed = TouchUp(pointer, record);
            if (button == 1 && !consumed) Cancel(CancelKind.RBUTTON);
        }
        else if (record.isDown && !held)
        {
            record.isDown = false;
            TouchUp(pointer, record);
        }
        s_offer = true;
    }

    /// <summary>A released Escape (back) key is a cancel, unless the studio's game manager owns the key.</summary>
    public virtual void ProcEscape()
    {
        if (EngineObject.Alive(GameManager.Instance)) return;
        if (Input.GetKeyUp(KeyCode.Escape)) Cancel(CancelKind.ESCAPE);
    }

    /// <summary>
    /// Offers a cancel to the open views, top first, then to the browser service; answers whether one took it.
    /// Without an application object the pump looks it up again and drops the cancel when there is none.
    /// </summary>
    public virtual bool Cancel(CancelKind kind)
    {
        if (!EngineObject.Alive(m_application)) m_application = ApplicationBehaviourBase.This;
        var app = m_application;
        if (!EngineObject.Alive(app)) return false;
        if (EngineObject.Alive(app!.View) && app.View!.ONCANCEL(kind)) return true;
        return EngineObject.Alive(app.Browser) && app.Browser!.ONCANCEL(kind);
    }

    /// <summary>
    /// Whether this frame's event of a touch record belongs to the interface: a press over an interface element
    /// marks the record, and its moves and release are the interface's too; the release clears the mark.
    /// </summary>
    private bool InterfaceTakes(int index, int pointerId, bool down, bool ended)
    {
        if (index < 0 || index >= m_interfacePress.Length) return false;
        if (down) m_interfacePress[index] = EventSystem.current?.IsPointerOverGameObject(pointerId) == true;
        if (!m_interfacePress[index]) return false;
        if (ended) m_interfacePress[index] = false;
        return true;
    }

    /// <summary>Frees and restarts the record at <paramref name="position"/>; the first handler that takes the touch-down owns it.</summary>
    public void TouchDown(Vector2 position, tagTouch? record)
    {
        if (record is null) return;
        record.Free();
        record.lastPosition = position;
        record.startPosition = position;
        record.distance = 0f;
        var taker = Offer(Event.Down, position, record);
        if (taker is not null && !record.IsLocked()) record.Take(taker, position);
    }

    /// <summary>Offers a move unless the position is the last one reported; the record then remembers it.</summary>
    public void TouchDrag(Vector2 position, tagTouch? record)
    {
        if (record is null) return;
        if (Vector2.DistanceSquared(position, record.lastPosition) < SamePointSq) return;
        AddDistance(position, record);
        Offer(Event.Drag, position, record);
        record.lastPosition = position;
    }

    /// <summary>Offers the touch-up, then frees the record; answers whether a handler took it.</summary>
    public bool TouchUp(Vector2 position, tagTouch? record)
    {
        if (record is null) return false;
        AddDistance(position, record);
        var consumed = Offer(Event.Up, position, record) is not null;
        record.Free();
        return consumed;
    }

    private static void AddDistance(Vector2 position, tagTouch record)
    {
        if (record.lastPosition.LengthSquared() >= SamePointSq) record.distance += Vector2.Distance(record.lastPosition, position);
    }

    private enum Event { Down, Drag, Up }

    // Walks the list by index: a handler that creates a touch behaviour appends it, and the walk goes on over it;
    // destroyed ones leave the list only at the end of the frame.
    private static TouchBehaviour? Offer(Event kind, Vector2 position, tagTouch record)
    {
        if (!s_offer) return null;
        var list = TouchBehaviour.GetBehaviours();
        for (var i = 0; i < list.Count; i++)
        {
            var behaviour = list[i];
            if (!EngineObject.Alive(behaviour) || !behaviour.IsAllow()) continue;
            var taken = kind switch
            {
                Event.Down => behaviour.ONTOUCHDOWN(position, record),
                Event.Drag => behaviour.ONDRAG(position, record),
                _ => behaviour.ONTOUCHUP(position, record),
            };
            if (taken) return behaviour;
        }
        return null;
    }
}
