/*
 * Checks how views are opened on the canvases that PlayBehaviour holds, how objects are switched
 * on, and how points convert between screen, world and canvas. The missing-piece cases run first,
 * before a PlayBehaviour, canvas or camera exists, because each lookup must answer null or zero
 * until its part is there. The pieces are then added step by step and the same calls tried again.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Testing.UI;
using Game.Core.Components;
using Game.Core.Progress;
using Game.Core.Views;
using Game.Gameplay.Cameras;
using Game.Screens.Toolbox;
using Game.Screens.Views;
using Game.Tests.Fixtures;
using Game.Toolkit.Canvases;

namespace Game.Tests.Screens;

public class ViewAndCoordinateTests : IDisposable
{
    private readonly GameTestHost _host = new();

    public void Dispose() => _host.Dispose();

    private static PlayBehaviour Play() => new GameObject("play").AddComponent<PlayBehaviour>();

    [Fact]
    public void ViewsOpenByNameUnderTheInterfaceCanvasAndNothingOpensWithoutANameACanvasOrAResource()
    {
        Resources.Register("Panel", () => new GameObject("Panel", typeof(RectTransform)));
        Assert.Null(ViewUtility.Instantiate("Panel"));
        var play = Play();
        // A PlayBehaviour without a canvas is still not enough to open a view.
        Assert.Null(ViewUtility.Instantiate("Panel"));
        play.uiCanvas = Ui.Canvas("ui");
        play.foreCanvas = Ui.Canvas("fore", CanvasDepth.FORE);

        Assert.Null(ViewUtility.Instantiate(""));
        Assert.Null(ViewUtility.Instantiate("Nothing"));
        Assert.Same(play.uiCanvas.transform, ViewUtility.Instantiate("Panel")!.parent);
        Assert.Same(play.foreCanvas.transform, ViewUtility.Instantiate("Panel", ViewUtility.ForeCanvas())!.parent);
        // The casts choose the overload: a null canvas falls back to the interface canvas, while a
        // null parent transform opens nothing.
        Assert.Same(play.uiCanvas.transform, ViewUtility.Instantiate("Panel", (CanvasBehaviour?)null)!.parent);
        Assert.Null(ViewUtility.Instantiate("Panel", (Transform?)null));
    }

    [Fact]
    public void ActiveCancelsAPendingSwitchOffAndSwitchesTheObjectOn()
    {
        var go = new GameObject("pending");
        go.SetActive(false);
        var pending = go.AddComponent<EnableBehaviour>();
        // The object is inactive, so this switch-off is still waiting for its start. Active has to
        // remove the component, or it would switch the object off again in the frames that follow.
        pending.OnStart = ActivationTiming.START;

        Utility.Active(go);
        _host.RunFrames(2);

        Assert.True(go.activeSelf);
        Assert.True(pending.IsDestroyed);
        Utility.Active(null);
    }

    /// <summary>
    /// Alpha is limited only from below: -0.5 becomes 0, but 2 stays 2.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(2f, 2f)]
    public void AlphaReplacesOnlyTheAlpha(float alpha, float expected) =>
        Assert.Equal(new Color(0.1f, 0.2f, 0.3f, expected), Utility.Alpha(new Color(0.1f, 0.2f, 0.3f, 0.9f), alpha));

    [Fact]
    public void ConversionsAreZeroWithoutTheirCamerasAndAWorldPointLandsOnTheCanvasWhereItShows()
    {
        Assert.Equal(Vector3.Zero, Utility.ScreenToWorld(new Vector3(10, 10, 10)));
        Assert.Equal(Vector3.Zero, Utility.ScreenToCanvas(new Vector2(10, 10)));
        Assert.Equal(Vector2.Zero, Utility.WorldToScreen((Camera?)null, Vector3.One));

        var play = Play();
        var rig = SceneKit.GameplayCamera().gameObject.AddComponent<CameraBehaviour>();
        var canvas = Ui.Canvas("ui");
        play.uiCanvas = canvas;
        var marker = Ui.Image(canvas.transform, "marker", Vector2.Zero, new Vector2(10, 10));
        // The camera rig becomes the main camera during this frame, and the conversions below need
        // it.
        _host.RunFrames(1);
        Assert.Same(rig, play.mainCamera);

        var world = Utility.ScreenToWorld(new Vector3(405, 720, 10));
        Assert.Equal(new Vector3(1.40625f, 2.5f, 0f), world);
        var onCanvas = Utility.WorldToCanvas(rig, canvas, world);
        // A round trip: the world point goes to the canvas and back to the screen, and must land
        // on the starting pixel, 405 by 720, to two decimals.
        var shown = Utility.WorldToScreen(canvas, onCanvas);
        Assert.Equal(405f, shown.X, 2);
        Assert.Equal(720f, shown.Y, 2);
        // A converted screen point has to lie in the canvas plane, so its depth is compared with
        // that of an image on the canvas.
        Assert.Equal(marker.transform.position.Z, Utility.ScreenToCanvas(new Vector2(10, 10)).Z, 4);
        Assert.Equal(Vector3.Zero, Utility.WorldToCanvas((CameraBehaviour?)null, canvas, world));
    }
}
