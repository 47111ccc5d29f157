/*
 * Builds small canvases through SceneKit, lets the host run a frame so that layout happens, and
 * compares the resulting screen rectangles or local positions with values worked out by hand.
 * Screen results are in pixels, while positions and sizes are set in canvas units, 1080 of them
 * across the screen width. AssertRect does the tolerant comparison for the pixel results; local
 * positions and grid cells must match exactly.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Testing;
using Engine.Testing.UI;
using Engine.UI;

namespace Engine.Tests.UI;

public class CanvasLayoutTests
{
    /// <summary>
    /// The three sizes share the 9:16 shape of a 1080 x 1920 canvas, so a single factor, width /
    /// 1080, converts units to pixels in both directions: 0.5, 1 and 0.667.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(720, 1280)]
    public void Elements_follow_anchors_stretching_and_the_safe_area_on_screen(int width, int height)
    {
        using var t = new TestHost();
        t.Renderer.Width = width;
        t.Renderer.Height = height;
        Screen.safeArea = new Rect(0, height * 0.05f, width, height * 0.9f);
        var canvas = SceneKit.Canvas();
        var safe = SceneKit.Element(canvas.transform, "SafeArea", Vector2.Zero, Vector2.Zero);
        t.RunFrames(1);
        var (min, max) = RectLayout.SafeAreaAnchors(Screen.safeArea, new Vector2(Screen.width, Screen.height));
        safe.anchorMin = min;
        safe.anchorMax = max;
        // With a centre pivot, 50 units below the top edge and 100 high makes the bar touch the
        // top of the safe area. At 540 x 960 that area ends at 912, so the bar covers 862 to 912.
        var topBar = SceneKit.Element(safe, "Top bar", new Vector2(0, -50), new Vector2(0, 100), new Vector2(0, 1), new Vector2(1, 1));
        var corner = SceneKit.Element(safe, "Corner", new Vector2(-60, 60), new Vector2(120, 120), new Vector2(1, 0), new Vector2(1, 0));
        var inset = SceneKit.Element(safe, "Inset", Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.One);
        // Both anchors are stretched here, so the offsets are distances from the parent's edges:
        // 40 units off each side leaves the parent's size less 80.
        inset.offsetMin = new Vector2(40, 40);
        inset.offsetMax = new Vector2(-40, -40);
        t.RunFrames(1);

        var scale = width / 1080f;
        AssertRect(RectTransformUtility.GetScreenRect(safe), 0, height * 0.05f, width, height * 0.9f);
        AssertRect(RectTransformUtility.GetScreenRect(topBar), 0, height * 0.95f - 100 * scale, width, 100 * scale);
        AssertRect(RectTransformUtility.GetScreenRect(corner), width - 120 * scale, height * 0.05f, 120 * scale, 120 * scale);
        AssertRect(RectTransformUtility.GetScreenRect(inset), 40 * scale, height * 0.05f + 40 * scale, width - 80 * scale,
            height * 0.9f - 80 * scale);
        Assert.Equal(new Vector2(0, -50), topBar.anchoredPosition);
    }

    [Fact]
    public void Moving_an_element_directly_becomes_its_new_anchored_position()
    {
        using var t = new TestHost();
        var canvas = SceneKit.Canvas();
        var e = SceneKit.Element(canvas.transform, "E", new Vector2(10, 20), new Vector2(100, 100));
        t.RunFrames(1);
        // The element is anchored to the canvas centre, so local and anchored positions are the
        // same numbers. The frame run at the end checks that layout does not put an older position
        // back.
        e.localPosition = new Vector3(110, 220, 0);
        Assert.Equal(new Vector2(110, 220), e.anchoredPosition);
        e.anchoredPosition = new Vector2(-5, 0);
        Assert.Equal(new Vector3(-5, 0, 0), e.localPosition);
        t.RunFrames(1);
        Assert.Equal(new Vector2(-5, 0), e.anchoredPosition);
    }

    [Fact]
    public void Grid_places_active_children_row_by_row_from_the_top_left()
    {
        using var t = new TestHost();
        var canvas = SceneKit.Canvas();
        var grid = SceneKit.Element(canvas.transform, "Grid", Vector2.Zero, new Vector2(400, 400));
        var layout = grid.gameObject.AddComponent<GridLayoutGroup>();
        layout.cellSize = new Vector2(100, 50);
        layout.spacing = new Vector2(10, 10);
        layout.constraint = GridConstraint.FixedColumnCount;
        layout.constraintCount = 3;
        var cells = Enumerable.Range(0, 5).Select(i => SceneKit.Element(grid, $"Cell {i}", Vector2.Zero, Vector2.One)).ToArray();
        // An inactive child takes no cell, so the third child moves up into the second column and
        // the fifth one starts the second row.
        cells[1].gameObject.SetActive(false);
        t.RunFrames(1);

        // Grid rect: x -200..200, y -200..200 around its pivot.
        Assert.Equal(new Vector3(-150, 175, 0), cells[0].localPosition);
        // Steps are cell plus spacing, 110 across and 60 down. The first centre is at -200 + 50 =
        // -150 and 200 - 25 = 175; the next ones are at -40 and 70, and the second row at 115.
        Assert.Equal(new Vector3(-40, 175, 0), cells[2].localPosition);
        Assert.Equal(new Vector3(70, 175, 0), cells[3].localPosition);
        Assert.Equal(new Vector3(-150, 115, 0), cells[4].localPosition);
        Assert.Equal(new Vector2(100, 50), cells[4].rect.size);
    }

    private static void AssertRect(Rect actual, float x, float y, float w, float h)
    {
        Assert.True(MathF.Abs(actual.x - x) < 0.05f && MathF.Abs(actual.y - y) < 0.05f && MathF.Abs(actual.width - w) < 0.05f
            && MathF.Abs(actual.height - h) < 0.05f, $"expected ({x}, {y}, {w}, {h}), got {actual}");
    }
}
