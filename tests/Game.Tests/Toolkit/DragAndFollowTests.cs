/*
 * Covers the components that move things along with a finger or with another object, plus a
 * trigger hook and the margins outside the safe area. In the drag tests a pointer moves a
 * PieceDrag, which places a world object, which a StickBehaviour label then follows on screen;
 * Stage and DragWithLabel build that chain. Positions are compared in screen pixels through
 * OnScreen and AssertAt. Drag and stick components switch themselves off when idle, so their
 * enabled flag is part of what is checked.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Testing.UI;
using Engine.UI;
using Game.Core.Pointers;
using Game.Core.Progress;
using Game.Gameplay.Cameras;
using Game.Screens.Toolbox;
using Game.Tests.Fixtures;
using Game.Toolkit.Canvases;
using Game.Toolkit.Device;
using Game.Toolkit.Touches;
using Game.Toolkit.Tracking;

namespace Game.Tests.Toolkit;

public class DragAndFollowTests : IDisposable
{
    private readonly GameTestHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>A dragged piece that carries a world object along under the finger.</summary>
    private sealed class PieceDrag : DragBehaviour
    {
        /// <summary>
        /// May stay null, in which case only the piece itself is dragged.
        /// </summary>
        public Transform? world;
        /// <summary>
        /// Counts the calls of OnDragMove, so a test can show that they stop after release.
        /// </summary>
        public int steps;

        /// <summary>
        /// Exposes the inherited touch record so that a test can compare it with the touch table.
        /// </summary>
        public tagTouch? Touch => m_touch;

        public override bool OnDragMove(Vector2 position)
        {
            steps++;
            // The third component is the depth at which the screen point is turned into a world
            // point.
            if (world is not null) world.position = Utility.ScreenToWorld(new Vector3(position, 10f));
            // The piece still follows the pointer when false is returned, as the drag test shows.
            return false;
        }
    }

    /// <summary>The application with its input pump, the interface canvas and the gameplay camera, as in a stage.</summary>
    private CanvasBehaviour Stage()
    {
        // The application has to run first because it supplies the play object and its interface
        // canvas. The camera is added afterwards, and one frame lets it start before screen and
        // world points are converted.
        ChangerStage.Start(_host);
        SceneKit.GameplayCamera().gameObject.AddComponent<CameraBehaviour>();
        _host.RunFrames(1);
        return PlayBehaviourBase.This!.uiCanvas!;
    }

    private static Vector2 OnScreen(Transform element) => RectTransformUtility.GetScreenRect((RectTransform)element).center;

    /// <summary>
    /// Allows less than one pixel of error, since positions pass through screen, world and canvas
    /// coordinates.
    /// </summary>
    private static void AssertAt(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1f, $"expected {expected}, was {actual}");

    private (PieceDrag Drag, StickBehaviour Label, Transform World) DragWithLabel(CanvasBehaviour canvas)
    {
        var piece = Ui.Image(canvas.transform, "piece", new Vector2(0, -400), new Vector2(200, 200));
        var world = new GameObject("world piece").transform;
        var drag = piece.gameObject.AddComponent<PieceDrag>();
        drag.world = world;
        var label = Ui.Image(canvas.transform, "label", new Vector2(300, 300), new Vector2(80, 40));
        // The label must not catch presses meant for the piece.
        label.raycastTarget = false;
        var stick = label.gameObject.AddComponent<StickBehaviour>();
        stick.Set(world);
        // After its first frame an untouched drag has gone to sleep; the tests rely on this
        // starting state.
        _host.RunFrames(1);
        Assert.False(drag.enabled);
        return (drag, stick, world);
    }

    [Fact]
    public void APressedPieceFollowsTheMouseWithItsLabelAndRestsWhereTheButtonLifts()
    {
        var (drag, label, _) = DragWithLabel(Stage());
        var start = OnScreen(drag.transform);
        var path = new[] { start, start + new Vector2(40, 30), start + new Vector2(90, 120), start + new Vector2(150, 260) };

        _host.Input.MouseDown(path[0]);
        _host.RunFrames(1);
        Assert.True(drag.IsTouch());
        Assert.Same(TouchTable.Find(0), drag.Touch); // the left button is record 0
        // Starts at 1 because the button already went down at path[0]. One frame per move means
        // that the label, two links down the chain, must catch up within the same frame as the
        // piece.
        for (var i = 1; i < path.Length; i++)
        {
            _host.Input.MouseMove(path[i]);
            _host.RunFrames(1);
            AssertAt(path[i], OnScreen(drag.transform));
            AssertAt(path[i], OnScreen(label.transform));
        }
        _host.Input.MouseUp(path[^1]);
        _host.RunFrames(2);
        Assert.False(drag.IsTouch());
        Assert.False(drag.enabled);

        // Taken after release: later mouse movement must neither move the piece nor add a step.
        var steps = drag.steps;
        _host.Input.MouseMove(start);
        _host.RunFrames(2);
        AssertAt(path[^1], OnScreen(drag.transform));
        Assert.Equal(steps, drag.steps);
    }

    [Fact]
    public void WhileDraggingIsRefusedThePieceStaysButKeepsTheFingerUntilItLifts()
    {
        var (drag, _, _) = DragWithLabel(Stage());
        var start = OnScreen(drag.transform);
        _host.Input.MouseDown(start);
        _host.RunFrames(1);

        // Refused in the middle of a press: the piece stops, but the touch is kept, unlike a
        // refusal before the press, where no touch is taken.
        drag.SetDragable(false);
        _host.Input.MouseMove(start + new Vector2(100, 0));
        _host.RunFrames(1);
        AssertAt(start, OnScreen(drag.transform));
        Assert.True(drag.enabled && drag.IsTouch());

        drag.SetDragable(true);
        _host.Input.MouseMove(start + new Vector2(150, 50));
        _host.RunFrames(1);
        // The piece goes straight to the pointer, with no lag left from the move it ignored.
        AssertAt(start + new Vector2(150, 50), OnScreen(drag.transform));
    }

    [Fact]
    public void APressRefusedAtOnceOrBesideThePieceWakesNothing()
    {
        var (drag, _, _) = DragWithLabel(Stage());
        var start = OnScreen(drag.transform);
        // 600 pixels above the centre is well clear of the piece, which is 200 units high.
        _host.Input.Click(start + new Vector2(0, 600));
        _host.RunFrames(3);
        Assert.False(drag.enabled);

        drag.SetDragable(false);
        _host.Input.MouseDown(start);
        _host.RunFrames(1);
        Assert.Null(drag.Touch);
        Assert.False(drag.enabled);
    }

    [Fact]
    public void AStuckLabelWhoseTargetIsDestroyedStaysWhereItWasAndSleeps()
    {
        var canvas = Stage();
        var (_, label, world) = DragWithLabel(canvas);
        world.position = new Vector3(1.5f, 2f, 0f);
        _host.RunFrames(1);
        // Worked out before the target is destroyed, because its position is needed again for the
        // comparison afterwards.
        var shown = Utility.WorldToScreen(PlayBehaviourBase.This!.mainCamera!.Camera, world.position);
        AssertAt(shown, OnScreen(label.transform));

        EngineObject.Destroy(world.gameObject);
        _host.RunFrames(2);
        Assert.False(label.enabled);
        AssertAt(shown, OnScreen(label.transform));
        // Setting a target, even null, wakes the component; it is read at once, before a frame
        // could put it back to sleep.
        label.Set(null);
        Assert.True(label.enabled);
    }

    [Fact]
    public void AttachKeepsTheStartingOffsetAndTrackingSitsOnTheTargetUntilTheTargetIsGone()
    {
        var parent = new GameObject("parent").transform;
        parent.position = new Vector3(5f, 0f, 0f);
        var target = new GameObject("target").transform;
        target.SetParent(parent, false);
        target.localPosition = new Vector3(1f, 1f, 0f);
        var attached = new GameObject("attached").AddComponent<AttachBehaviour>();
        attached.transform.SetParent(parent, false);
        attached.transform.localPosition = new Vector3(3f, -1f, 2f);
        attached.target = target;
        var tracker = new GameObject("tracker").AddComponent<TrackingBehaviour>();
        tracker.transform.localScale = new Vector3(2f, 2f, 2f);
        tracker.m_target = target;
        var lone = new GameObject("lone").AddComponent<TrackingBehaviour>();
        lone.transform.position = new Vector3(7f, 7f, 7f);
        // The first frame lets the attached object record its offset before the target moves: (3,
        // -1, 2) minus (1, 1, 0) is (2, -2, 2).
        _host.RunFrames(1);

        target.localPosition = new Vector3(-4f, 2.5f, 1f);
        target.localRotation = QuaternionUtil.Euler(0f, 0f, 45f);
        _host.RunFrames(1);
        // The new target position (-4, 2.5, 1) plus the offset (2, -2, 2) gives (-2, 0.5, 3); the
        // target's rotation does not turn the offset.
        Assert.Equal(new Vector3(-2f, 0.5f, 3f), attached.transform.localPosition);
        // The tracker has no parent, so it takes the world position: 5 - 4 = 1 in x. Its rotation
        // and scale remain its own.
        Assert.Equal(target.position, tracker.transform.position);
        Assert.Equal((Quaternion.Identity, new Vector3(2f, 2f, 2f)), (tracker.transform.rotation, tracker.transform.localScale));
        // Without a target the tracker stays where it was put.
        Assert.Equal(new Vector3(7f, 7f, 7f), lone.transform.position);

        var last = tracker.transform.position;
        EngineObject.Destroy(target.gameObject);
        _host.RunFrames(2);
        Assert.Equal(last, tracker.transform.position);
    }

    [Fact]
    public void TheTriggerHookTakesATransformWithALogLineAndDeclinesNone()
    {
        var trigger = new GameObject("trigger").AddComponent<TriggerBehaviour>();
        Assert.False(trigger.OnTrigger(null));
        // Checked before the accepted call, so the single line found afterwards belongs to the
        // visitor.
        Assert.Empty(_host.Test.LogSink.Lines);
        Assert.True(trigger.OnTrigger(new GameObject("visitor").transform));
        Assert.Single(_host.Test.LogSink.Lines, l => l.Level == LogLevel.Info && l.Message.Contains("visitor"));
    }

    /// <summary>
    /// In the second row the safe area ends at 50 + 1770 = 1820 of 1920, so navigation gets the 100
    /// above and status the 50 below. In the third, navigation gets the 20 on the right and status
    /// the 30 on the left. In the last, the right leaves 20 and the top 30 against 10 below, and
    /// both rectangles get (20, 30).
    /// </summary>
    [Theory]
    // screen, safe area (x, y, width, height) -> first and second margin sizes
    [InlineData(1080, 1920, 0, 0, 1080, 1920, 0, 0, 0, 0)]
    [InlineData(1080, 1920, 0, 50, 1080, 1770, 0, 100, 0, 50)] // portrait: a top and a bottom inset
    [InlineData(1080, 1920, 30, 0, 1030, 1920, 20, 0, 30, 0)]
    [InlineData(1920, 1080, 80, 0, 1840, 1080, 80, 0, 80, 0)] // landscape: the larger side inset on both
    [InlineData(1920, 1080, 0, 10, 1900, 1040, 20, 30, 20, 30)]
    public void TheMarginRectanglesTakeTheScreenOutsideTheSafeArea(int w, int h, float x, float y, float sw, float sh,
        float navX, float navY, float statusX, float statusY)
    {
        Screen.SetSize(w, h);
        Screen.safeArea = new Rect(x, y, sw, sh);
        var go = new GameObject("margins");
        // Inactive while the two rectangles are assigned, because they are sized on waking and no
        // frame is run before the check.
        go.SetActive(false);
        var outarea = go.AddComponent<OutareaBehaviour>();
        outarea.m_navigation = (RectTransform)new GameObject("navigation", typeof(RectTransform)).transform;
        outarea.m_status = (RectTransform)new GameObject("status", typeof(RectTransform)).transform;
        go.SetActive(true);

        Assert.Equal((new Vector2(navX, navY), new Vector2(statusX, statusY)), (outarea.m_navigation.sizeDelta, outarea.m_status.sizeDelta));
    }
}
