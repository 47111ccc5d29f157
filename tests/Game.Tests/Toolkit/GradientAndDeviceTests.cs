/*
 * Checks the gradient sky, the component that returns a strayed object to its start, and the
 * device queries. Gradient builds a GradientBackground that has its fields before it wakes; the
 * tests then inspect the camera, plane and mesh it made, or the draw calls recorded by the test
 * renderer. Messages are read from the host's log sink. The device test changes the platform
 * services that the static queries read, and each test has its own host, closed by Dispose.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Platform;
using Engine.Rendering;
using Engine.Testing.Rendering;
using Engine.Testing.UI;
using Game.Tests.Fixtures;
using Game.Toolkit.Device;
using Game.Toolkit.Images;
using Game.Toolkit.Tracking;

namespace Game.Tests.Toolkit;

public class GradientAndDeviceTests : IDisposable
{
    private static readonly Color Top = new(0.1f, 0.2f, 0.9f);
    private static readonly Color Bottom = new(0.9f, 0.8f, 0.7f);
    private readonly GameTestHost _host = new();

    public void Dispose() => _host.Dispose();

    private static GradientBackground Gradient(Camera? background, int mask)
    {
        var go = new GameObject("sky");
        // A position away from the origin shows that the camera and plane are placed relative to
        // this object: left at the world origin they would have a local position of (-30, -40,
        // -50).
        go.transform.position = new Vector3(30f, 40f, 50f);
        // Kept off until the fields are set, because waking is when the component reads them and
        // builds its camera and plane.
        go.SetActive(false);
        var gradient = go.AddComponent<GradientBackground>();
        gradient.backgroundCam = background;
        gradient.gradientLayerMask = mask;
        gradient.topColor = Top;
        gradient.bottomColor = Bottom;
        go.SetActive(true);
        return gradient;
    }

    [Theory]
    [InlineData(1 << 8, 8)]
    [InlineData((1 << 8) | (1 << 9), 9)]
    public void WakeMakesACameraAndAPlaneOnTheHighestMaskLayerAndTheBackgroundCameraKeepsThePictureBelowIt(int mask, int layer)
    {
        var background = SceneKit.GameplayCamera(depth: 3f);
        var gradient = Gradient(background, mask);

        var camera = gradient.GradientCamera!;
        // The gradient camera sits one below the background camera, 3 - 1 = 2, and so draws first.
        // It sees the whole mask, while the plane goes on one layer only: bits 8 and 9 together
        // give layer 9.
        Assert.Equal((GradientBackground.CameraName, true, 1f, CameraClearFlags.Depth, false, false, 2f, mask),
            (camera.name, camera.orthographic, camera.orthographicSize, camera.clearFlags, camera.allowHDR, camera.allowMSAA,
                camera.depth, camera.cullingMask));
        var plane = gradient.GradientPlane!;
        Assert.Equal((GradientBackground.PlaneName, layer), (plane.name, plane.layer));
        foreach (var t in new[] { camera.transform, plane.transform })
        {
            Assert.Same(gradient.transform, t.parent);
            Assert.Equal(Vector3.Zero, t.localPosition);
        }
        // Clearing only depth keeps the gradient's colours on screen, and the inverted mask stops
        // this camera from drawing the plane a second time.
        Assert.Equal(CameraClearFlags.Depth, background.clearFlags);
        Assert.Equal(~mask, background.cullingMask);

        var mesh = plane.GetComponent<MeshFilter>()!.mesh!;
        Assert.Same(gradient.Mesh, mesh);
        // The order is top left, top right, bottom left, bottom right. An orthographic size of 1
        // shows heights from -1 to 1, so the plane fits the view exactly in height and reaches far
        // past it in width.
        Assert.Equal([new(-100f, 1f, 1f), new(100f, 1f, 1f), new(-100f, -1f, 1f), new Vector3(100f, -1f, 1f)], mesh.vertices);
        // Two triangles share the edge between corners 1 and 2 and wind the same way, so both face
        // the same side.
        Assert.Equal([0, 1, 2, 1, 3, 2], mesh.triangles);
        Assert.Equal([Top, Top, Bottom, Bottom], mesh.colors);
    }

    [Fact]
    public void TheGradientFillsTheScreenBeforeTheBackgroundCameraDraws()
    {
        var background = SceneKit.GameplayCamera();
        // The circle gives the background camera something to draw, so the order of the two
        // cameras shows in the recorded calls.
        var ball = new GameObject("ball").AddComponent<ShapeRenderer>();
        ball.shape = ShapeKind.Circle;
        Gradient(background, 1 << 11);
        _host.RunFrames(1);

        var calls = _host.Test.Renderer.Calls;
        var sky = calls.Single(c => c.Kind == DrawKind.Triangles);
        Assert.Equal(GradientBackground.CameraName, sky.View.Name);
        Assert.True(sky.Bounds.xMin <= 0 && sky.Bounds.yMin <= 0 && sky.Bounds.xMax >= 540 && sky.Bounds.yMax >= 960, $"{sky.Bounds}");
        Assert.Equal(Top, sky.Color);
        var circle = calls.Single(c => c.Kind == DrawKind.Circle);
        Assert.Equal(background.name, circle.View.Name);
        Assert.True(calls.ToList().IndexOf(sky) < calls.ToList().IndexOf(circle));
        // A clear by the background camera would come after the gradient and wipe it out.
        Assert.DoesNotContain(calls, c => c.Kind == DrawKind.Clear && c.View.Name == background.name);
    }

    [Fact]
    public void ColourFieldsShowOnlyThroughSetColorOrTheEveryFrameUpdate()
    {
        var gradient = Gradient(SceneKit.GameplayCamera(), 1 << 11);
        gradient.topColor = Color.red;
        _host.RunFrames(2);
        Assert.Equal(Top, gradient.Mesh!.colors[0]);

        gradient.updateImmediately = true;
        // With the flag on, one frame is enough to carry the changed field into the mesh; Bottom
        // was not touched and stays.
        _host.RunFrames(1);
        Assert.Equal([Color.red, Color.red, Bottom, Bottom], gradient.Mesh.colors);

        gradient.updateImmediately = false;
        // No frame runs between this call and the check, so SetColor must write the mesh itself.
        gradient.SetColor(Color.green, Color.blue);
        Assert.Equal([Color.green, Color.green, Color.blue, Color.blue], gradient.Mesh.colors);
    }

    [Fact]
    public void WithoutABackgroundCameraOrALayerNothingIsMadeAndRecolouringOnlyStoresTheColours()
    {
        var lost = Gradient(null, 1 << 11);
        var unlayered = Gradient(SceneKit.GameplayCamera(), 0);
        lost.SetColor(Color.green, Color.blue);
        // The second call still stores its colour, but the log check below allows only one "only
        // stored" warning for the two.
        lost.SetColor(Color.red, Color.blue);
        _host.RunFrames(1);

        Assert.Null(lost.GradientCamera);
        Assert.Null(unlayered.GradientPlane);
        Assert.Equal(Color.red, lost.topColor);
        var lines = _host.Test.LogSink.Lines;
        Assert.Single(lines, l => l.Level == LogLevel.Error && l.Message == "Must need reference background camera.");
        Assert.Single(lines, l => l.Level == LogLevel.Warning && l.Message.Contains("layer mask is empty"));
        Assert.Single(lines, l => l.Level == LogLevel.Warning && l.Message.Contains("only stored"));
        Assert.DoesNotContain(_host.Test.Renderer.Calls, c => c.Kind == DrawKind.Triangles);
    }

    [Theory]
    [InlineData(4.9f, false)]
    [InlineData(5f, true)] // exactly at the threshold it jumps back
    [InlineData(7f, true)]
    public void AnObjectMovedTooFarFromWhereItStartedJumpsBack(float away, bool reset)
    {
        var go = new GameObject("wanderer");
        go.transform.position = new Vector3(1f, 2f, 3f);
        go.AddComponent<ResetPosition>();
        // Gives the component a frame at (1, 2, 3), so that this is its starting position before
        // the object is moved.
        _host.RunFrames(1);

        // (0.6, 0.8) has length 1, so the object moves by exactly the given distance: 5 becomes an
        // offset of (3, 4).
        var moved = new Vector3(1f + away * 0.6f, 2f + away * 0.8f, 3f);
        go.transform.position = moved;
        _host.RunFrames(1);

        Assert.Equal(reset ? new Vector3(1f, 2f, 3f) : moved, go.transform.position);
    }

    [Fact]
    public void DeviceChecksAnswerFromTheDeviceService()
    {
        Assert.Equal(1, DeviceDisplay.scaleFactor);
        Assert.False(IOSInstallChecker.IsPackageInstalled("com.studio.other"));

        _host.Test.Platform.Device.InstalledPackages.Add("com.studio.other");
        Assert.True(IOSInstallChecker.IsPackageInstalled("com.studio.other"));
        Assert.False(IOSInstallChecker.IsPackageInstalled("com.studio.missing"));
        Assert.False(IOSInstallChecker.IsPackageInstalled(null));

        // Without a platform service both queries fall back to fixed answers, so even the package
        // added above counts as not installed.
        PlatformServices.Current = null;
        Assert.Equal(1, DeviceDisplay.scaleFactor);
        Assert.False(IOSInstallChecker.IsPackageInstalled("com.studio.other"));
    }
}
