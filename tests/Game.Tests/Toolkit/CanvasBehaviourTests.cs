/*
 * Covers the canvas component: the camera and safe area child it finds or creates, the insets it
 * derives from the screen, and the static list of canvases that Pick searches. Ui.Canvas builds
 * most of the canvases, while one test assembles its own while inactive so that the existing parts
 * are there on waking. Frames are run where placement or destruction has to take effect before it
 * is read. The last test reads the interface canvas size through the play object.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Core.Components;
using Game.Core.Progress;
using Game.Core.Views;
using Game.Gameplay.Cameras;
using Game.Tests.Fixtures;
using Game.Toolkit.Canvases;

namespace Game.Tests.Toolkit;

public class CanvasBehaviourTests : IDisposable
{
    private readonly GameTestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ACanvasWithoutACameraMakesItsOwnUiCameraAndStaysPutFrameAfterFrame()
    {
        var canvas = Ui.Canvas("ui", CanvasDepth.FORE, offset: 2);

        var camera = canvas.Camera()!.Camera!;
        Assert.Equal("Camera", camera.gameObject.name);
        Assert.Same(canvas.transform, camera.transform.parent);
        // 1 << 5 is 32, a mask with just layer 5 set, so this camera draws that layer alone.
        Assert.Equal((true, -10f, 10f, 22f, 1 << 5, CameraClearFlags.Depth),
            (camera.orthographic, camera.nearClipPlane, camera.farClipPlane, camera.depth, camera.cullingMask, camera.clearFlags));
        Assert.Same(camera, canvas.Canvas()!.worldCamera);
        Assert.Equal(RenderMode.ScreenSpaceCamera, canvas.Canvas()!.renderMode);
        Assert.Equal("SafeArea", canvas.SafeArea()!.gameObject.name);
        Assert.Equal<CanvasBehaviour>([canvas], CanvasBehaviour.GetList());

        // The camera is a child of the canvas, and a canvas in this render mode is placed in front
        // of its camera. If each moved the other, the position would drift, so it is compared over
        // five further frames.
        _host.RunFrames(1);
        var placed = canvas.transform.position;
        _host.RunFrames(5);
        Assert.Equal(placed, canvas.transform.position);
        Assert.Equal((1080f, 1920f), (canvas.Width(), canvas.Height()));
    }

    [Fact]
    public void ACameraAlreadyInTheCanvasGetsTheCameraBehaviourAndNoSecondCameraIsMade()
    {
        var go = new GameObject("ui", typeof(RectTransform));
        // Kept inactive until the camera and the safe area are children, because the canvas
        // behaviour looks for them when it wakes.
        go.SetActive(false);
        go.AddComponent<Canvas>();
        var camObject = new GameObject("cam", typeof(Camera));
        camObject.transform.SetParent(go.transform, false);
        var safe = new GameObject("mySafe", typeof(RectTransform)).AddComponent<SafeAreaBehaviour>();
        safe.transform.SetParent(go.transform, false);
        var canvas = go.AddComponent<CanvasBehaviour>();
        go.SetActive(true);

        Assert.Same(camObject.GetComponent<CameraBehaviour>(), canvas.Camera());
        Assert.Same(safe, canvas.SafeArea());
        // Two children are the camera and the safe area supplied above; a third would mean that a
        // duplicate was made.
        Assert.Equal(2, go.transform.childCount);
    }

    /// <summary>
    /// Row one: the safe area spans y 30 to 880 of 960, leaving 30 below and 80 above, so
    /// offsetMax.y is -80. Row three: 60 is left on the right, 10 below and 30 above, and the
    /// larger of each pair goes on both sides. Row four: 20 pixels divided by 0.5 are 40 units.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 30, 540, 850, false, 0, 30, 0, -80)] // portrait: each side its own inset
    [InlineData(960, 540, 40, 0, 920, 540, false, 40, 0, -40, 0)] // landscape: the larger inset of an axis on both sides
    [InlineData(960, 540, 0, 10, 900, 500, false, 60, 30, -60, -30)]
    [InlineData(540, 960, 20, 0, 520, 960, true, 40, 0, 0, 0)] // pixels become canvas units (scale 0.5)
    public void TheSafeAreaChildIsInsetByTheScreensSafeArea(int w, int h, float x, float y, float sw, float sh, bool scaled,
        float minX, float minY, float maxX, float maxY)
    {
        // The screen is set before the canvas is created, since no frame runs between its creation
        // and the reading of the offsets.
        Screen.SetSize(w, h);
        Screen.safeArea = new Rect(x, y, sw, sh);

        var rt = Ui.Canvas("ui", scaler: scaled).SafeArea()!.Transform!;

        Assert.Equal((Vector2.Zero, Vector2.One), (rt.anchorMin, rt.anchorMax));
        Assert.Equal(new Vector2(minX, minY), rt.offsetMin);
        Assert.Equal(new Vector2(maxX, maxY), rt.offsetMax);
    }

    [Fact]
    public void PickAnswersTheFrontHitOfTheFirstCanvasWokenAndSkipsDestroyedOnes()
    {
        var back = Ui.Canvas("back", CanvasDepth.UI);
        var front = Ui.Canvas("front", CanvasDepth.FORE);
        var lower = Ui.Image(back.transform, "lower", Vector2.Zero, new Vector2(400, 400));
        var upper = Ui.Image(back.transform, "upper", new Vector2(100, 0), new Vector2(400, 400));
        var cover = Ui.Image(front.transform, "cover", Vector2.Zero, new Vector2(1080, 1920));
        _host.RunFrames(1);

        // Both back images cover the canvas centre and the later sibling wins. The cover on the
        // other canvas is in front on screen but is not answered, because the back canvas woke
        // first and has a hit.
        Assert.Same(upper.gameObject, CanvasBehaviour.Pick(270, 480));
        // At a scale of 0.5 around the centre x of 270, 190 lies 160 units to the left: inside
        // lower (-200 to 200) but outside upper (-100 to 300).
        Assert.Same(lower.gameObject, CanvasBehaviour.Pick(190, 480));
        // Neither back image reaches this corner, so the search goes on to the second canvas.
        Assert.Same(cover.gameObject, CanvasBehaviour.Pick(10, 10));

        EngineObject.Destroy(back.gameObject);
        _host.RunFrames(1);
        Assert.Same(cover.gameObject, CanvasBehaviour.Pick(270, 480));
        EngineObject.Destroy(front.gameObject);
        _host.RunFrames(1);
        Assert.Null(CanvasBehaviour.Pick(270, 480));
        Assert.Empty(CanvasBehaviour.GetList());
    }

    [Fact]
    public void CanvasSizeIsZeroWithoutAPlayObjectAndTheInterfaceCanvasSizeWithOne()
    {
        var canvas = Ui.Canvas("ui");
        _host.RunFrames(1);
        Assert.Equal((0f, 0f), (CanvasSize.Width(), CanvasSize.Height()));

        var play = new GameObject("play").AddComponent<PlayBehaviour>();
        // A play object whose uiCanvas is still null must also give zero and not fail.
        Assert.Equal((0f, 0f), (CanvasSize.Width(), CanvasSize.Height()));
        play.uiCanvas = canvas;
        Assert.Equal((1080f, 1920f), (CanvasSize.Width(), CanvasSize.Height()));
    }
}
