/*
 * Queues mouse input on the test host, runs enough frames for it to be played out, and checks
 * which objects received pointer events. Button tests count onClick calls, while PointerProbe logs
 * the raw handler calls in order and WorldTracker polls the input state from Update. Positions
 * given to the mouse are screen pixels on a 540 x 960 screen, where a canvas unit is half a pixel.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Testing;
using Engine.Testing.UI;
using Engine.UI;

namespace Engine.Tests.UI;

public class EventSystemTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tap_on_overlapping_buttons_clicks_only_the_top_most(bool separateCanvases)
    {
        using var t = new TestHost();
        // On separate canvases the upper canvas is made first, so only its sorting order puts it on top.
        var upperCanvas = separateCanvases ? SceneKit.Canvas("Upper", sortingOrder: 5) : null;
        var lower = SceneKit.Canvas("Lower", sortingOrder: 0);
        var upper = upperCanvas ?? lower;
        var top = SceneKit.Button(upper.transform, "Top", new Vector2(20, 0), new Vector2(300, 200), Color.red);
        var bottom = SceneKit.Button(lower.transform, "Bottom", Vector2.Zero, new Vector2(300, 200), Color.blue);
        // Bottom is created later and would otherwise be drawn over Top on the shared canvas, so
        // sibling order has to be changed to make Top the upper one.
        if (!separateCanvases) top.transform.SetAsLastSibling();
        var clicks = new List<string>();
        top.onClick.AddListener(() => clicks.Add("top"));
        bottom.onClick.AddListener(() => clicks.Add("bottom"));

        // The tap goes to the centre of Bottom, which Top also covers: it is shifted by only 20
        // units and is 300 wide. Both buttons are therefore under the pointer, and just one may
        // react.
        t.Input.Tap(bottom.GetComponent<RectTransform>()!);
        t.RunFrames(3);

        Assert.Equal(["top"], clicks);
    }

    [Fact]
    public void Press_inside_and_release_outside_gives_no_click_and_release_inside_does()
    {
        using var t = new TestHost();
        var canvas = SceneKit.Canvas();
        var button = SceneKit.Button(canvas.transform, "Button", Vector2.Zero, new Vector2(200, 200), Color.white);
        var clicks = 0;
        button.onClick.AddListener(() => clicks++);
        var centre = new Vector2(270, 480);

        // The 200-unit button is 100 pixels wide around the screen centre, so (10, 10) is well
        // outside it.
        t.Input.MouseDown(centre).MouseMove(new Vector2(10, 10)).MouseUp(new Vector2(10, 10));
        t.RunFrames(4);
        Assert.Equal(0, clicks);

        // Pressing outside and releasing over the button is no click either: the press did not start on it.
        t.Input.MouseDown(new Vector2(10, 10)).MouseUp(centre);
        t.RunFrames(3);
        Assert.Equal(0, clicks);

        // Moving 30 pixels stays within the button's half width of 50, so small movement between
        // press and release must not cost the click.
        t.Input.MouseDown(centre).MouseMove(centre + new Vector2(30, 0)).MouseUp(centre + new Vector2(30, 0));
        t.RunFrames(4);
        Assert.Equal(1, clicks);
    }

    [Theory]
    [InlineData("not interactable")]
    [InlineData("component disabled")]
    [InlineData("group not interactable")]
    [InlineData("right button")]
    public void A_button_that_cannot_take_clicks_gives_none(string how)
    {
        using var t = new TestHost();
        var canvas = SceneKit.Canvas();
        var button = SceneKit.Button(canvas.transform, "Button", Vector2.Zero, new Vector2(200, 200), Color.white);
        var clicks = 0;
        button.onClick.AddListener(() => clicks++);
        // Index of the mouse button used for the click. It stays 0, the left one, in the cases
        // that disable something, so there only the disabled part can be what stops the click.
        var button1 = 0;
        switch (how)
        {
            case "not interactable": button.interactable = false; break;
            case "component disabled": button.enabled = false; break;
            // The group sits on the canvas, not on the button, so this case depends on the setting
            // being passed down to children.
            case "group not interactable": canvas.gameObject.AddComponent<CanvasGroup>().interactable = false; break;
            case "right button": button1 = 1; break;
        }
        t.Input.Click(new Vector2(270, 480), button1);
        t.RunFrames(3);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_press_selects_the_button_and_a_press_elsewhere_clears_the_selection()
    {
        using var t = new TestHost();
        var canvas = SceneKit.Canvas();
        var button = SceneKit.Button(canvas.transform, "Button", Vector2.Zero, new Vector2(200, 200), Color.white);
        var blocker = SceneKit.Image(canvas.transform, "Blocker", new Vector2(0, 300), new Vector2(200, 100), Color.white);
        // With raycastTarget off, the image is drawn but the pointer passes through it. A tap
        // there hits no object at all, which is why the selection ends as null and the pointer
        // counts as over nothing.
        blocker.raycastTarget = false;
        var system = EventSystem.current!;

        t.Input.Tap(button.GetComponent<RectTransform>()!);
        t.RunFrames(3);
        Assert.Same(button.gameObject, system.currentSelectedGameObject);
        Assert.True(system.IsPointerOverGameObject());

        t.Input.Tap(blocker.rectTransform);
        t.RunFrames(3);
        Assert.Null(system.currentSelectedGameObject);
        Assert.False(system.IsPointerOverGameObject());
    }

    [Fact]
    public void Camera_canvas_is_hit_where_the_camera_shows_it_and_handlers_get_pointer_data()
    {
        using var t = new TestHost();
        var uiCamera = SceneKit.GameplayCamera("UI Camera", depth: 10);
        uiCamera.cullingMask = 1 << 5;
        uiCamera.clearFlags = CameraClearFlags.Depth;
        var canvas = SceneKit.Canvas("Camera canvas", RenderMode.ScreenSpaceCamera, uiCamera);
        canvas.planeDistance = 5;
        // Bottom-left corner element: 1080-unit reference scaled to 540 px is half a pixel per unit.
        var element = SceneKit.Element(canvas.transform, "Corner", new Vector2(100, 100), new Vector2(200, 200), Vector2.Zero, Vector2.Zero);
        var probe = element.gameObject.AddComponent<PointerProbe>();
        element.gameObject.AddComponent<Image>();

        // The element covers pixels 0 to 100 in both directions, so the whole drag stays on it.
        // That is why a click is still expected after a drag.
        t.Input.Drag(new Vector2(50, 50), new Vector2(80, 60), new Vector2(95, 95));
        t.RunFrames(5);

        // The first move gives both "begin" and "drag", the second only "drag". On release the
        // order is up, click, end; handlers that clear drag state in OnEndDrag can rely on the
        // click having come before.
        Assert.Equal(["down -1 (50, 50)", "begin", "drag", "drag", "up", "click", "end"], probe.Events.Select(e => e.Split(" <")[0]).ToArray());
        var onScreen = RectTransformUtility.GetScreenRect(element);
        Assert.Equal(0f, onScreen.x, 2);
        Assert.Equal(0f, onScreen.y, 2);
        Assert.Equal(100f, onScreen.width, 2);
        Assert.Equal(100f, onScreen.height, 2);
    }

    [Fact]
    public void A_world_drag_reaches_the_game_as_screen_points_that_map_back_to_the_world()
    {
        using var t = new TestHost();
        var cam = SceneKit.GameplayCamera();
        var tracker = new GameObject("Tracker").AddComponent<WorldTracker>();
        // The three world points are turned into screen points for the mouse, and WorldTracker
        // turns them back, so the comparison covers the round trip through the camera with a
        // tolerance of 0.001.
        t.Input.DragWorld(cam, new Vector2(-2, 1), new Vector2(0, 0), new Vector2(2.5f, -3));
        t.RunFrames(4);
        Assert.Equal(3, tracker.Points.Count);
        Assert.True(Vector2.Distance(new Vector2(-2, 1), tracker.Points[0]) < 1e-3f);
        Assert.True(Vector2.Distance(new Vector2(2.5f, -3), tracker.Points[2]) < 1e-3f);
        Assert.True(tracker.Released);
    }

    /// <summary>
    /// Records the world position under the mouse for each frame in which the left button is held,
    /// as game code that polls input would.
    /// </summary>
    private sealed class WorldTracker : Behaviour
    {
        public List<Vector2> Points { get; } = new();
        public bool Released { get; private set; }

        protected internal override void Update()
        {
            // Must come before the early return: in the release frame the button no longer counts
            // as held, so the release would be missed. It also means that this frame adds no
            // point, giving three points for a three-point drag.
            if (Engine.Input.Input.GetMouseButtonUp(0)) Released = true;
            if (!Engine.Input.Input.GetMouseButton(0)) return;
            var w = Camera.main!.ScreenToWorldPoint(Engine.Input.Input.mousePosition with { Z = 10 });
            Points.Add(new Vector2(w.X, w.Y));
        }
    }

    private sealed class PointerProbe : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler,
        IDragHandler, IEndDragHandler
    {
        public List<string> Events { get; } = new();
        public void OnPointerDown(PointerEventData e) => Events.Add($"down {e.pointerId} ({e.position.X:0}, {e.position.Y:0})");
        public void OnPointerUp(PointerEventData e) => Events.Add("up");
        public void OnPointerClick(PointerEventData e) => Events.Add("click");
        public void OnBeginDrag(PointerEventData e) => Events.Add("begin");
        public void OnDrag(PointerEventData e) => Events.Add("drag");
        public void OnEndDrag(PointerEventData e) => Events.Add("end");
    }
}
