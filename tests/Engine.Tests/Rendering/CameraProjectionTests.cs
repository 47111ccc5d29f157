/*
 * Tests the conversions between world, screen and viewport positions and the rays built from them,
 * for orthographic and perspective cameras. Screen points are in pixels from the bottom left, with
 * z as the distance in front of the camera. Some tests convert there and back, which shows only
 * that the two directions agree; the others compare with positions worked out by hand, which fixes
 * scale and orientation.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class CameraProjectionTests
{
    /// <summary>
    /// The camera stands at z = -10 and looks along +z, so the world origin is at distance 10. The
    /// 5 is the orthographic half height, 60 the vertical angle of view in degrees, and 0.3 and
    /// 1000 the near and far planes.
    /// </summary>
    private static CameraProjection Make(bool ortho, int width, int height) =>
        new(new Vector3(0, 0, -10), Quaternion.Identity, ortho, 5f, 60f, 0.3f, 1000f, new Rect(0, 0, width, height));

    [Theory]
    [InlineData(true, 540, 960)]
    [InlineData(true, 1080, 1200)]
    [InlineData(false, 540, 960)]
    [InlineData(false, 1080, 1200)]
    public void Screen_and_world_points_round_trip(bool ortho, int width, int height)
    {
        var cam = Make(ortho, width, height);
        // Two opposite corners and two inner points, at different depths, since in perspective the
        // world position depends on depth.
        Vector3[] screens = [new(0, 0, 10), new(width, height, 10), new(width * 0.25f, height * 0.75f, 3.5f), new(17, 900, 40)];
        foreach (var s in screens)
        {
            var back = cam.WorldToScreen(cam.ScreenToWorld(s));
            Assert.Equal(s.X, back.X, 2);
            Assert.Equal(s.Y, back.Y, 2);
            Assert.Equal(s.Z, back.Z, 3);
        }
        var world = new Vector3(1.2f, -3.4f, 2f);
        var again = cam.ScreenToWorld(cam.WorldToScreen(world));
        Assert.True(Vector3.Distance(world, again) < 1e-3f, $"{world} came back as {again}");
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1200)]
    public void Orthographic_size_is_half_the_view_height_with_y_up_and_x_right(int width, int height)
    {
        var cam = Make(true, width, height);
        AssertScreen(new Vector3(width / 2f, height / 2f, 10), cam.WorldToScreen(Vector3.Zero));
        AssertScreen(new Vector3(width / 2f, height, 10), cam.WorldToScreen(new Vector3(0, 5, 0)));
        AssertScreen(new Vector3(width / 2f, 0, 10), cam.WorldToScreen(new Vector3(0, -5, 0)));
        // The height is fixed at 5 units either way and the width follows the aspect ratio: 5 *
        // 540 / 960 = 2.8125 units to the right edge.
        var halfWidth = 5f * width / height;
        AssertScreen(new Vector3(width, height / 2f, 10), cam.WorldToScreen(new Vector3(halfWidth, 0, 0)));
        // The whole height covers 10 units, so 960 pixels give 96 per unit.
        Assert.Equal(height / 10f, cam.PixelsPerUnitAt(10), 3);
    }

    [Fact]
    public void Perspective_view_widens_with_distance_and_rays_start_on_the_near_plane()
    {
        var cam = Make(false, 540, 960);
        // The point at z = 10 is 20 units from the camera. Half of 60 degrees is pi / 6, so the
        // view reaches 20 * tan(30°), about 11.55 units, above the centre there, which must land
        // on the top row, 960.
        var half = 20f * MathF.Tan(MathF.PI / 6f);
        AssertScreen(new Vector3(270, 960, 20), cam.WorldToScreen(new Vector3(0, half, 10)));
        // The middle of the right edge, so the ray leans towards +x. It starts 0.3 in front of the
        // camera, at z = -9.7.
        var ray = cam.ScreenPointToRay(new Vector2(540, 480));
        Assert.Equal(-10f + 0.3f, ray.origin.Z, 3);
        Assert.True(ray.direction.X > 0 && ray.direction.Z > 0);
        // Orthographic rays are parallel, so even a corner pixel looks straight along +z.
        var orthoRay = Make(true, 540, 960).ScreenPointToRay(new Vector2(0, 0));
        Assert.Equal(Vector3.UnitZ, orthoRay.direction);
    }

    [Fact]
    public void Viewport_rect_offsets_screen_points_and_rotation_turns_the_view()
    {
        var cam = new CameraProjection(Vector3.Zero, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f), true, 5f, 60f,
            0.3f, 100f, new Rect(100, 50, 200, 400));
        // Rolled by 90 degrees counter-clockwise: the camera's up is world -x, so world +x points down the screen.
        AssertScreen(new Vector3(200, 50 + 0.3f * 400, 1), cam.WorldToScreen(new Vector3(2, 0, 1)));
        // Viewport positions are fractions of the rectangle, so its offset of 50 and height of 400
        // drop out and 0.3 remains.
        var vp = cam.WorldToViewport(new Vector3(2, 0, 1));
        Assert.Equal(0.3f, vp.Y, 3);
        Assert.Equal(new Vector3(2, 0, 1).X, cam.ViewportToWorld(vp).X, 3);
    }

    private static void AssertScreen(Vector3 expected, Vector3 actual)
    {
        // Allows a hundredth of a pixel for float rounding.
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
    }
}
