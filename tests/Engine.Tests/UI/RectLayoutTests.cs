/*
 * Checks the pure arithmetic of RectLayout with plain numbers, without a host, canvas or scene. A
 * rectangle is put together in the same way in two of the tests: Size gives its extent, LocalRect
 * places that extent around the pivot, and PivotPosition says where the pivot lies in the parent.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public class RectLayoutTests
{
    /// <summary>
    /// In the fifth row, for example, the anchors span 1000 and the size delta of -40 leaves 960.
    /// The pivot is at 500 + 5 = 505, so the left edge is 505 - 480 = 25; vertically 1900 around
    /// 1000 starts at 50.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Rect> Cases => new()
    {
        // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta -> rect in the parent's space (parent 1000 x 2000 at origin)
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(100, 50), new Rect(450, 975, 100, 50) },
        { Vector2.Zero, Vector2.Zero, Vector2.Zero, new(10, 20), new(100, 50), new Rect(10, 20, 100, 50) },
        { Vector2.One, Vector2.One, Vector2.One, new(-10, -20), new(100, 50), new Rect(890, 1930, 100, 50) },
        { Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero, new Rect(0, 0, 1000, 2000) },
        { Vector2.Zero, Vector2.One, new(0.5f, 0.5f), new(5, 0), new(-40, -100), new Rect(25, 50, 960, 1900) },
        { new(0, 1), new(1, 1), new(0.5f, 1), Vector2.Zero, new(0, 200), new Rect(0, 1800, 1000, 200) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Anchors_pivot_and_size_place_the_rect(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchored,
        Vector2 sizeDelta, Rect expected)
    {
        var parent = new Rect(0, 0, 1000, 2000);
        var size = RectLayout.Size(parent.size, anchorMin, anchorMax, sizeDelta);
        var local = RectLayout.LocalRect(size, pivot);
        var at = RectLayout.PivotPosition(parent, anchorMin, anchorMax, pivot, anchored);
        var placed = new Rect(at + local.position, local.size);
        Assert.Equal(expected, placed);

        // Offsets and the anchored position with size delta describe the same rectangle, so
        // converting there and back must lose nothing. The comparison is exact, with no tolerance.
        var (offMin, offMax) = RectLayout.Offsets(anchored, sizeDelta, pivot);
        var (anchored2, size2) = RectLayout.FromOffsets(offMin, offMax, pivot);
        Assert.Equal(anchored, anchored2);
        Assert.Equal(sizeDelta, size2);
    }

    /// <summary>
    /// Match 0 follows the width ratio and match 1 the height ratio. The last row tells how values
    /// between are blended: ratios of 2 and 0.5 must give 1, their geometric mean, where a plain
    /// average would give 1.25.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 0f, 1f)]
    [InlineData(540, 960, 0f, 0.5f)]
    [InlineData(540, 960, 1f, 0.5f)]
    [InlineData(1080, 960, 1f, 0.5f)]
    [InlineData(1080, 960, 0f, 1f)]
    [InlineData(2160, 960, 0.5f, 1f)]
    public void Scale_factor_matches_width_or_height(int w, int h, float match, float expected) =>
        Assert.Equal(expected, RectLayout.ScaleFactor(new Vector2(w, h), new Vector2(1080, 1920), match), 4);

    [Theory]
    [InlineData(1080, 1920, 0, 90, 1080, 1750)]
    [InlineData(540, 960, 20, 40, 500, 880)]
    public void Safe_area_anchors_cover_the_safe_rect(int w, int h, float x, float y, float sw, float sh)
    {
        var safe = new Rect(x, y, sw, sh);
        var (min, max) = RectLayout.SafeAreaAnchors(safe, new Vector2(w, h));
        var screen = new Rect(0, 0, w, h);
        // Zero size delta and zero anchored position make the rectangle fill its anchors, so any
        // difference from the safe area comes from the anchors.
        var size = RectLayout.Size(screen.size, min, max, Vector2.Zero);
        var at = RectLayout.PivotPosition(screen, min, max, new Vector2(0.5f, 0.5f), Vector2.Zero);
        var placed = new Rect(at + RectLayout.LocalRect(size, new Vector2(0.5f, 0.5f)).position, size);
        Assert.Equal(safe.x, placed.x, 3);
        Assert.Equal(safe.y, placed.y, 3);
        Assert.Equal(safe.width, placed.width, 3);
        Assert.Equal(safe.height, placed.height, 3);
    }
}
