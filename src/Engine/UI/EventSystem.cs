using System.Numerics;
using Engine.Core;
using Engine.Input;

namespace Engine.UI;

/// <summary>
/// Sends pointer events to interface elements, once per frame at frame start (before Start and Update).
/// A press goes to the top-most raycast target under the pointer (overlay canvases above camera canvases,
/// higher sorting first, later in the hierarchy first) and to the nearest handler on it or above it; a click
/// fires on release only over the element that took the press. The mouse buttons are pointers -1, -2, -3;
/// fingers use their finger id.
/// </summary>
public sealed class EventSystem : IEngineSystem
{
    private static readonly Comparison<RaycastResult> TopFirst = static (a, b) =>
    {
        if (a.overlay != b.overlay) return a.overlay ? -1 : 1;
        if (a.cameraDepth != b.cameraDepth) return b.cameraDepth.CompareTo(a.cameraDepth);
        if (a.sortingOrder != b.sortingOrder) return b.sortingOrder.CompareTo(a.sortingOrder);
        if (a.canvasSequence != b.canvasSequence) return b.canvasSequence.CompareTo(a.canvasSequence);
        return b.depth.CompareTo(a.depth);
    };

    private readonly Dictionary<int, PointerEventData> _pointers = new();
    private readonly List<RaycastResult> _results = new();
    private readonly List<GraphicRaycaster> _raycasters = new();
    private readonly List<Canvas> _canvases = new();
    private readonly List<IEventSystemHandler> _handlers = new();
    private readonly List<IEventSystemHandler> _callList = new();
    private GameObject? _selected;
    private PointerEventData? _probe;

    /// <summary>The event system of the current host.</summary>
    public static EventSystem? current => GameHost.Current?.GetSystem<EventSystem>();

    /// <summary>Pixels a pointer must move after a press before a drag begins.</summary>
    public int pixelDragThreshold { get; set; } = 10;

    /// <summary>False stops all pointer handling.</summary>
    public bool sendNavigationEvents { get; set; } = true;

    /// <summary>The control pressed last (a button), or null after a press on anything else.</summary>
    public GameObject? currentSelectedGameObject => EngineObject.Alive(_selected) ? _selected : null;

    public void SetSelectedGameObject(GameObject? selected) => _selected = selected;

    /// <summary>True when the mouse pointer (or the given pointer) is over a raycast target now.</summary>
    public bool IsPointerOverGameObject(int pointerId = -1)
    {
        Vector2 position;
        if (pointerId < 0) position = MousePosition();
        else if (!TryTouchPosition(pointerId, out position)) return false;
        _probe ??= new PointerEventData(this);
        _probe.position = position;
        _probe.pointerId = pointerId;
        RaycastAll(_probe, _results);
        return _results.Count > 0;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with every element under the pointer, top-most first.</summary>
    public void RaycastAll(PointerEventData eventData, List<RaycastResult> results)
    {
        results.Clear();
        _canvases.Clear();
        foreach (var c in Canvas.EnabledCanvases)
            if (c.isActiveAndEnabled) _canvases.Add(c);
        foreach (var c in _canvases)
        {
            c.GetComponents(_raycasters);
            foreach (var r in _raycasters)
                if (r.isActiveAndEnabled) r.Raycast(eventData, results);
        }
        System.Runtime.InteropServices.CollectionsMarshal.AsSpan(results).Sort(TopFirst);
    }

    public void OnFrameStart()
    {
        if (!sendNavigationEvents) return;
        for (var b = 0; b < 3; b++)
        {
            var down = Engine.Input.Input.GetMouseButtonDown(b);
            var held = Engine.Input.Input.GetMouseButton(b);
            var up = Engine.Input.Input.GetMouseButtonUp(b);
            if (!down && !held && !up && !_pointers.ContainsKey(-1 - b)) continue;
            Process(-1 - b, (InputButton)b, MousePosition(), down, up, held);
        }
        for (var i = 0; i < Engine.Input.Input.touchCount; i++)
        {
            var t = Engine.Input.Input.GetTouch(i);
            var ended = t.phase is TouchPhase.Ended or TouchPhase.Canceled;
            Process(t.fingerId, InputButton.Left, t.position, t.phase == TouchPhase.Began, ended, !ended);
        }
    }

    private void Process(int id, InputButton button, Vector2 position, bool down, bool up, bool held)
    {
        _pointers.TryGetValue(id, out var data);
        if (down)
        {
            data ??= _pointers[id] = new PointerEventData(this) { pointerId = id };
            Press(data, button, position);
        }
        if (data is null) return;
        if (data.pointerPress is null && data.pointerDrag is null && !down && !up)
        {
            data.position = position;
            return;
        }
        if (!down) Move(data, position);
        if (up || (!held && !down)) Release(data, position);
    }

    private void Press(PointerEventData data, InputButton button, Vector2 position)
    {
        data.Reset();
        data.button = button;
        data.delta = Vector2.Zero;
        data.position = position;
        data.pressPosition = position;
        data.dragging = false;
        var hit = TopHit(data);
        data.pointerCurrentRaycast = hit;
        data.pointerPressRaycast = hit;
        var over = hit.gameObject;
        var selectable = over is null ? null : FindHandlerObject<Button>(over);
        // Any press away from the selected control clears the selection; only a left press selects a button.
        if (selectable != _selected) _selected = null;
        if (button == InputButton.Left && selectable is not null && selectable.GetComponent<Button>()!.IsInteractable()) _selected = selectable;
        var pressed = over is null ? null : Execute<IPointerDownHandler>(over, data, static (h, d) => h.OnPointerDown(d));
        pressed ??= over is null ? null : FindHandlerObject<IPointerClickHandler>(over);
        data.pointerPress = pressed;
        data.rawPointerPress = over;
        data.eligibleForClick = true;
        data.pointerDrag = over is null ? null : FindHandlerObject<IDragHandler>(over);
    }

    private void Move(PointerEventData data, Vector2 position)
    {
        data.delta = position - data.position;
        data.position = position;
        if (data.pointerDrag is null || !EngineObject.Alive(data.pointerDrag)) return;
        if (!data.dragging && Vector2.DistanceSquared(position, data.pressPosition) >= pixelDragThreshold * pixelDragThreshold)
        {
            data.dragging = true;
            Execute<IBeginDragHandler>(data.pointerDrag, data, static (h, d) => h.OnBeginDrag(d));
        }
        if (data.dragging && data.delta != Vector2.Zero)
            Execute<IDragHandler>(data.pointerDrag, data, static (h, d) => h.OnDrag(d));
    }

    private void Release(PointerEventData data, Vector2 position)
    {
        data.position = position;
        var hit = TopHit(data);
        data.pointerCurrentRaycast = hit;
        var pressed = data.pointerPress;
        if (pressed is not null && EngineObject.Alive(pressed))
        {
            Execute<IPointerUpHandler>(pressed, data, static (h, d) => h.OnPointerUp(d));
            var clickTarget = hit.gameObject is null ? null : FindHandlerObject<IPointerClickHandler>(hit.gameObject);
            if (data.eligibleForClick && clickTarget == pressed)
            {
                data.clickCount++;
                data.clickTime = Time.unscaledTime;
                Execute<IPointerClickHandler>(pressed, data, static (h, d) => h.OnPointerClick(d));
            }
        }
        if (data.dragging && data.pointerDrag is not null && EngineObject.Alive(data.pointerDrag))
            Execute<IEndDragHandler>(data.pointerDrag, data, static (h, d) => h.OnEndDrag(d));
        data.pointerPress = null;
        data.rawPointerPress = null;
        data.pointerDrag = null;
        data.eligibleForClick = false;
        data.dragging = false;
        _pointers.Remove(data.pointerId);
    }

    private RaycastResult TopHit(PointerEventData data)
    {
        RaycastAll(data, _results);
        return _results.Count > 0 ? _results[0] : default;
    }

    /// <summary>The nearest object at or above <paramref name="start"/> with an enabled handler of type T.</summary>
    private GameObject? FindHandlerObject<T>(GameObject start) where T : class
    {
        for (var t = start.transform; t is not null; t = t.parent)
        {
            t.GetComponents(_handlers);
            foreach (var h in _handlers)
                if (h is T && IsLive(h)) return t.gameObject;
        }
        return null;
    }

    /// <summary>Calls the handlers of type T on the nearest object that has one; answers that object.</summary>
    private GameObject? Execute<T>(GameObject start, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        var target = FindHandlerObject<T>(start);
        if (target is null) return null;
        target.GetComponents(_callList);
        foreach (var h in _callList)
        {
            if (h is not T typed || !IsLive(h)) continue;
            try { call(typed, data); }
            catch (Exception e) when (!GameHost.RethrowExceptions)
            {
                Engine.Diagnostics.Log.Exception(e, $"{typeof(T).Name} of '{target.name}'");
            }
        }
        return target;
    }

    private static bool IsLive(IEventSystemHandler h) => h is not Behaviour b || b.isActiveAndEnabled;

    private static Vector2 MousePosition()
    {
        var p = Engine.Input.Input.mousePosition;
        return new Vector2(p.X, p.Y);
    }

    private static bool TryTouchPosition(int fingerId, out Vector2 position)
    {
        for (var i = 0; i < Engine.Input.Input.touchCount; i++)
        {
            var t = Engine.Input.Input.GetTouch(i);
            if (t.fingerId != fingerId) continue;
            position = t.position;
            return true;
        }
        position = default;
        return false;
    }
}
