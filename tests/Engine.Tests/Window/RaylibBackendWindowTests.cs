/*
 * Opens a real 540 x 960 window, draws one primitive of each tested kind through the render
 * backend, then compares single pixels of a screenshot with the expected colours. Drawing and the
 * screenshot share one coordinate system, with the origin at the bottom left, so a flipped axis
 * shows up as a wrong colour. The backend is created after the window and disposed while the
 * window is still open.
 */
using System.Numerics;
using Engine.Raylib;
using Engine.Rendering;

namespace Engine.Tests.Window;

[Collection(WindowCollection.Name)]
public class RaylibBackendWindowTests
{
    [SkippableFact]
    public void Primitives_land_where_the_bottom_left_origin_says()
    {
        VirtualDisplay.Require();
        using var window = RaylibWindow.TryOpen(540, 960, "backend test", 60, false, out var error);
        Assert.True(window is not null, error);
        var backend = new RaylibRenderBackend();
        var pixels = new Color32[4 * 4];
        // Indices 0 to 7 are rows 0 and 1 of the 4 x 4 texture, 8 to 15 rows 2 and 3.
        for (var i = 0; i < pixels.Length; i++) pixels[i] = i < 8 ? new Color32(255, 0, 255, 255) : new Color32(255, 255, 0, 255);
        var tex = backend.CreateTexture(4, 4, pixels);

        Color32[] shot = [];
        int w = 0, h = 0;
        for (var frame = 0; frame < 3; frame++)
        {
            backend.BeginFrame();
            backend.Clear(new Engine.Rendering.Color(0, 0, 1), new Rect(0, 0, backend.Width, backend.Height));
            backend.FillCircle(new Vector2(100, 100), 40, Engine.Rendering.Color.red);
            backend.FillRoundedRect(new Rect(300, 800, 200, 100), 20, Engine.Rendering.Color.green);
            backend.FillPolygon([new(300, 300), new(400, 300), new(400, 400), new(300, 400)], Engine.Rendering.Color.white);
            backend.DrawLine(new Vector2(0, 600), new Vector2(540, 600), 10, Engine.Rendering.Color.black);
            backend.DrawTexture(tex, new Rect(0, 0, 1, 1), [new(100, 500), new(100, 540), new(140, 540), new(140, 500)], Engine.Rendering.Color.white);
            // The back buffer is read before EndFrame presents it, on the last of three identical
            // frames.
            if (frame == 2) shot = backend.ReadScreenPixels(out w, out h);
            backend.EndFrame();
        }
        backend.Dispose();

        Assert.Equal((540, 960), (w, h));
        Engine.Rendering.Color At(int x, int y) => shot[y * w + x];
        AssertNear(Engine.Rendering.Color.red, At(100, 100));
        AssertNear(Engine.Rendering.Color.green, At(400, 850));
        AssertNear(Engine.Rendering.Color.white, At(350, 350));
        AssertNear(Engine.Rendering.Color.black, At(270, 600));
        AssertNear(new Engine.Rendering.Color(0, 0, 1), At(10, 10));
        // Texture rows: row 0 (magenta) at the bottom of the quad, yellow on top.
        AssertNear(new Engine.Rendering.Color(1, 0, 1), At(120, 505));
        AssertNear(new Engine.Rendering.Color(1, 1, 0), At(120, 535));
    }

    /// <summary>
    /// Alpha is not compared. The default tolerance of 0.08 is about 20 steps of a 0 to 255
    /// channel.
    /// </summary>
    internal static void AssertNear(Engine.Rendering.Color expected, Engine.Rendering.Color actual, float tolerance = 0.08f)
    {
        var ok = MathF.Abs(expected.r - actual.r) <= tolerance && MathF.Abs(expected.g - actual.g) <= tolerance
            && MathF.Abs(expected.b - actual.b) <= tolerance;
        Assert.True(ok, $"expected {expected}, got {actual}");
    }
}
