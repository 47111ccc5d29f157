/*
 * Runs small scenes through a `TestHost` and checks the draw calls its renderer recorded. Objects
 * are created without a reference to the host, so each test makes the host first, builds its
 * scene, runs frames and then reads `t.Renderer.Calls`. The list holds the latest frame's calls in
 * drawing order, so index positions prove what lies behind what. Expected pixels come from a 540 x
 * 960 screen whose y grows upwards.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Testing;
using Engine.Testing.Rendering;
using Engine.Testing.UI;
using Engine.UI;

namespace Engine.Tests.Rendering;

public class RenderSystemTests
{
    /// <summary>
    /// The radius of 0.5 makes each circle one world unit wide, so its drawn width equals the
    /// pixels per unit.
    /// </summary>
    private static ShapeRenderer Shape(string name, int layer, Vector3 position, Color color, int order = 0)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = position;
        var r = go.AddComponent<ShapeRenderer>();
        r.shape = ShapeKind.Circle;
        r.radius = 0.5f;
        r.color = color;
        r.sortingOrder = order;
        return r;
    }

    [Fact]
    public void Cameras_draw_in_depth_order_and_only_the_layers_they_cull_in()
    {
        using var t = new TestHost();
        var front = SceneKit.GameplayCamera("Front", depth: 5);
        // The masks are bit sets: layer 8 for the front camera, layer 0 for the back one. Layer 9
        // is in neither, so the white circle must not appear. The front camera is created first,
        // so creation order alone would fail the test.
        front.cullingMask = 1 << 8;
        front.clearFlags = CameraClearFlags.Depth;
        var back = SceneKit.GameplayCamera("Back", depth: -1);
        back.cullingMask = 1 << 0;
        back.backgroundColor = Color.blue;
        Shape("World", 0, Vector3.Zero, Color.red);
        Shape("Overlay layer", 8, new Vector3(1, 0, 0), Color.green);
        Shape("Unseen", 9, Vector3.Zero, Color.white);

        t.RunFrames(1);

        var calls = t.Renderer.Calls.Where(c => c.View.Name is "Front" or "Back").ToList();
        // Front has no Clear entry because its flags ask for depth only; a colour clear there
        // would wipe out what Back drew.
        Assert.Equal(["Back:Clear", "Back:Circle", "Front:Circle"], calls.Select(c => $"{c.View.Name}:{c.Kind}").ToArray());
        Assert.Equal(Color.blue, calls[0].Color);
        Assert.Equal(Color.red, calls[1].Color);
        Assert.Equal(Color.green, calls[2].Color);
        // Orthographic size 5 over 960 px: one unit is 96 px, world origin at the screen centre.
        Assert.Equal(new Vector2(270, 480), calls[1].Center);
        Assert.Equal(96f, calls[1].Bounds.width, 2);
        Assert.Equal(new Vector2(366, 480), calls[2].Center);
    }

    [Fact]
    public void Renderers_sort_by_order_then_farthest_first_and_the_viewport_limits_a_camera()
    {
        using var t = new TestHost();
        var cam = SceneKit.GameplayCamera();
        cam.rect = new Rect(0.5f, 0f, 0.5f, 1f);
        // Created first but drawn last: the sorting order of 2 outranks distance. The other two
        // share order 0, so the one at z = 3 comes before the one at z = -1.
        Shape("Near high order", 0, new Vector3(0, 0, -1), Color.green, order: 2);
        Shape("Near", 0, new Vector3(0, 0, -1), Color.red);
        Shape("Far", 0, new Vector3(0, 0, 3), Color.blue);

        t.RunFrames(1);

        var circles = t.Renderer.Calls.Where(c => c.Kind == DrawKind.Circle).Select(c => c.Color).ToArray();
        Assert.Equal([Color.blue, Color.red, Color.green], circles);
        var clear = t.Renderer.Calls.Single(c => c.Kind == DrawKind.Clear && c.View.Name == "Main Camera");
        // The camera takes the right half of the screen, so its clear covers x from 270 to 540 and
        // the world origin lands in the middle of that, at 405.
        Assert.Equal(new Rect(270, 0, 270, 960), clear.Bounds);
        Assert.Contains(t.Renderer.Calls, c => c.Kind == DrawKind.ScissorBegin);
        Assert.Equal(405f, t.Renderer.Calls.First(c => c.Kind == DrawKind.Circle).Center.X, 2);
    }

    [Fact]
    public void Camera_canvases_draw_after_the_world_of_their_camera_and_overlays_last()
    {
        using var t = new TestHost();
        var cam = SceneKit.GameplayCamera();
        cam.cullingMask = (1 << 0) | (1 << 5);
        Shape("World", 0, Vector3.Zero, Color.red);
        // The overlay is created before the camera canvas, so its last place in the expected list
        // can't come from creation order.
        var overlay = SceneKit.Canvas("Overlay", sortingOrder: 1);
        SceneKit.Image(overlay.transform, "Top image", Vector2.Zero, new Vector2(100, 100), Color.white);
        var camCanvas = SceneKit.Canvas("Camera canvas", RenderMode.ScreenSpaceCamera, cam);
        SceneKit.Image(camCanvas.transform, "Full", Vector2.Zero, new Vector2(1080, 1920), Color.green);
        SceneKit.Text(camCanvas.transform, "Label", "Hello", new Vector2(0, 500), new Vector2(600, 100), 60, Color.black);

        t.RunFrames(1);

        var drawn = t.Renderer.Calls.Where(c => c.Kind != DrawKind.Clear).Select(c => $"{c.View.Name}:{c.Kind}").ToArray();
        Assert.Equal(["Main Camera:Circle", "Main Camera:RoundedRect", "Main Camera:Text", "Overlay:RoundedRect"], drawn);
        var full = t.Renderer.Calls.First(c => c.Kind == DrawKind.RoundedRect);
        Assert.Equal(0f, full.Bounds.x, 1);
        // The canvas lays out in 1080 x 1920 units on a 540 x 960 screen, a scale of 0.5. The text
        // size of 60 thus becomes 30, and the offset of 500 above the centre becomes 250 pixels.
        Assert.Equal(540f, full.Bounds.width, 1);
        Assert.Equal(960f, full.Bounds.height, 1);
        var text = t.Renderer.Calls.Single(c => c.Kind == DrawKind.Text);
        Assert.Equal("Hello", text.Text);
        Assert.Equal(30f, text.Size, 2);
        Assert.Equal(270f, text.Center.X, 1);
        Assert.Equal(480f + 250f, text.Center.Y, 1);
    }

    [Fact]
    public void A_screen_capture_is_filled_after_the_frame_and_freed_with_its_owner()
    {
        using var t = new TestHost();
        SceneKit.GameplayCamera();
        var owner = new GameObject("Cover");
        // The request only hands out a texture that isn't ready. Its pixels arrive once the frame
        // is drawn, which is why the capture must be the last recorded call.
        var texture = ScreenCapture.CaptureToTexture(owner);
        Assert.False(texture.isReady);

        t.RunFrames(1);
        Assert.True(texture.isReady);
        Assert.Equal((540, 960), (texture.width, texture.height));
        Assert.Equal(1, t.Renderer.LiveTextureCount);
        var capture = t.Renderer.Calls.Single(c => c.Kind == DrawKind.Capture);
        Assert.Equal(t.Renderer.Calls[^1], capture);

        // Destroying the owner takes effect in the next frame, and the texture must go with it;
        // the live count would otherwise stay at 1.
        EngineObject.Destroy(owner);
        t.RunFrames(1);
        Assert.True(texture.IsDestroyed);
        Assert.Equal(0, t.Renderer.LiveTextureCount);
    }

    [Fact]
    public void Line_bakes_to_a_local_band_that_matches_what_is_drawn()
    {
        using var t = new TestHost();
        SceneKit.GameplayCamera();
        var go = new GameObject("Line");
        go.transform.position = new Vector3(1, 1, 0);
        var line = go.AddComponent<LineRenderer>();
        line.useWorldSpace = false;
        line.startWidth = line.endWidth = 0.2f;
        line.numCapVertices = 0;
        line.numCornerVertices = 0;
        line.positionCount = 3;
        line.SetPositions([Vector3.Zero, new Vector3(2, 0, 0), new Vector3(2, 2, 0)]);

        var vertices = new List<Vector3>();
        var triangles = new List<int>();
        line.BakeMesh(vertices, triangles);
        // Without caps or corner vertices each of the two segments is a plain quad: 4 vertices and
        // 2 triangles, so 8 vertices and 12 indices in total.
        Assert.Equal(8, vertices.Count);
        Assert.Equal(12, triangles.Count);
        Assert.All(vertices, v => Assert.InRange(v.Y, -0.1f - 1e-5f, 2f + 1e-5f));
        // This is the upper edge at the line's start, half the width of 0.2 above the local
        // origin. A bake in world space would have added the object's position of (1, 1, 0).
        Assert.Contains(new Vector3(0, 0.1f, 0), vertices);

        line.numCapVertices = 8;
        var (roundVertices, roundTriangles) = line.BakeMesh();
        Assert.True(roundVertices.Length > 8 && roundTriangles.Length % 3 == 0);
        Assert.All(roundTriangles, i => Assert.InRange(i, 0, roundVertices.Length - 1));

        t.RunFrames(1);
        // The 8 cap vertices are still set here, so the drawn band reaches half a width, 0.1 unit
        // or 9.6 pixels, left of its first point.
        var band = t.Renderer.Calls.Single(c => c.Kind == DrawKind.Triangles);
        // World x 1..3 (+ caps), one unit = 96 px around the centre at 270.
        Assert.Equal(270f + 96f * 1f - 9.6f, band.Bounds.xMin, 0);
        // With three positions the valid indices are 0 to 2; writing at 3 throws and doesn't grow
        // the line.
        Assert.Throws<ArgumentOutOfRangeException>(() => line.SetPosition(3, Vector3.One));
    }

    [Fact]
    public void A_particle_burst_falls_fades_and_stops_by_itself()
    {
        using var t = new TestHost();
        SceneKit.GameplayCamera();
        var go = new GameObject("Burst");
        var effect = go.AddComponent<ParticleEffect>();
        // Half a second is 30 frames of 1/60 s. The test looks at frame 1, then at frame 21 while
        // particles still live, then at frame 33 when the effect must have ended.
        effect.duration = 0.5f;
        effect.count = 12;
        effect.colors = [Color.red, Color.yellow];

        t.RunFrames(1);
        Assert.True(effect.isPlaying);
        // Copied with ToList because the next frames replace the recorded calls, and the fade is
        // judged by comparing both sets.
        var first = t.Renderer.Calls.Where(c => c.Kind == DrawKind.Circle).ToList();
        Assert.Equal(12, first.Count);
        Assert.Contains(first, c => c.Color.r == 1f && c.Color.g == 0f);
        t.RunFrames(20);
        var later = t.Renderer.Calls.Where(c => c.Kind == DrawKind.Circle).ToList();
        Assert.True(later.Count > 0 && later.Average(c => c.Color.a) < first.Average(c => c.Color.a));
        Assert.True(later.Average(c => c.Center.Y) < 480f, "gravity pulls the burst down");

        t.RunFrames(12);
        Assert.False(effect.isPlaying);
        // One more frame makes sure the calls inspected come from a frame that began after the
        // effect had stopped.
        t.RunFrames(1);
        Assert.DoesNotContain(t.Renderer.Calls, c => c.Kind == DrawKind.Circle);
    }

    [Fact]
    public void World_text_is_centred_on_its_object_at_its_world_size()
    {
        using var t = new TestHost();
        SceneKit.GameplayCamera();
        var go = new GameObject("Score") { layer = 0 };
        go.transform.position = new Vector3(1, -2, 0);
        var label = go.AddComponent<TextRenderer>();
        label.text = "+100";
        label.characterSize = 0.5f;
        label.color = Color.yellow;

        t.RunFrames(1);

        var drawn = t.Renderer.Calls.Single(c => c.Kind == DrawKind.Text);
        Assert.Equal("+100", drawn.Text);
        // A character size of 0.5 unit at 96 pixels per unit gives 48. The position (1, -2) moves
        // the text 96 pixels right and 192 down from the centre.
        Assert.Equal(48f, drawn.Size, 2);
        Assert.Equal(270f + 96f, drawn.Center.X, 1);
        Assert.Equal(480f - 192f, drawn.Center.Y, 1);
    }

    [Fact]
    public void A_shadow_draws_an_offset_copy_behind_the_image()
    {
        using var t = new TestHost();
        var canvas = SceneKit.Canvas();
        var image = SceneKit.Image(canvas.transform, "Panel", Vector2.Zero, new Vector2(200, 100), Color.white);
        var shadow = image.gameObject.AddComponent<Shadow>();
        shadow.effectDistance = new Vector2(10, -10);

        t.RunFrames(1);

        var rects = t.Renderer.Calls.Where(c => c.Kind == DrawKind.RoundedRect).ToList();
        Assert.Equal(2, rects.Count);
        // The shadow comes first in the list and so lies behind the image. Its distance of (10,
        // -10) canvas units is halved by the canvas scale to (5, -5) pixels.
        Assert.Equal(0.5f, rects[0].Color.a, 3);
        Assert.Equal(rects[1].Center + new Vector2(5, -5), rects[0].Center);
    }
}
