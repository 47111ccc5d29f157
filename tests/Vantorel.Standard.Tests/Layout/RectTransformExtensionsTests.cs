/*
 * Checks the rectangle helpers against a real parent and child built on a test canvas. The
 * constructor starts the host, then the parent, then an element whose anchors span the whole
 * parent, so offsets read as insets. Each test changes that element and reads back anchors,
 * offsets, pivot or world corners; Dispose ends the host afterwards.
 */
using System.Numerics;
using Engine.Core;
using Engine.Testing;
using Engine.Testing.UI;
using Vantorel.Standard.Layout;

namespace Vantorel.Standard.Tests.Layout;

public class RectTransformExtensionsTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly RectTransform _parent;
    private readonly RectTransform _rt;

    public RectTransformExtensionsTests()
    {
        _parent = SceneKit.Element(SceneKit.Canvas().transform, "Parent", new Vector2(40f, -30f), new Vector2(400f, 300f));
        _rt = SceneKit.Element(_parent, "Element", new Vector2(10f, 20f), new Vector2(100f, 50f),
            anchorMin: Vector2.Zero, anchorMax: Vector2.One);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void InsetsMoveEachEdgeInwardsAndChain()
    {
        // Right and top insets are stored negated in offsetMax, while left and bottom go into
        // offsetMin as given. The width is therefore 400 - 5 - 20 = 375 and the height 300 - 30 -
        // 7 = 263.
        var same = _rt.Left(5f).Right(20f).Top(30f).Bottom(7f);

        Assert.Same(_rt, same);
        Assert.Equal(new Vector2(5f, 7f), _rt.offsetMin);
        Assert.Equal(new Vector2(-20f, -30f), _rt.offsetMax);
        // The rectangle now spans the parent less the insets.
        Assert.Equal(400f - 25f, _rt.rect.width, 3);
        Assert.Equal(300f - 37f, _rt.rect.height, 3);
    }

    [Fact]
    public void SingleCoordinatesLeaveTheOtherComponentAlone()
    {
        _rt.SetAnchoredPositionX(-3f);
        _rt.SetAnchoredPositionY(8f);
        // The anchors are still stretched here, so the size is checked through sizeDelta and not
        // through rect, which also depends on the parent's size.
        _rt.SetWidth(60f);
        _rt.SetHeight(90f);
        _rt.SetPosZ(4f);

        Assert.Equal(new Vector2(-3f, 8f), _rt.anchoredPosition);
        Assert.Equal(new Vector2(60f, 90f), _rt.sizeDelta);
        Assert.Equal(4f, _rt.localPosition.Z);
    }

    [Fact]
    public void FullScreenUndoesRotationScaleAndInsetsAndCoversTheParent()
    {
        // Gives every property that the reset must restore a value different from its expected
        // result, so that no assertion passes by default.
        _rt.SetAnchor(HorizontalAnchor.Right, VerticalAnchor.Bottom, true);
        _rt.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.7f);
        _rt.localScale = new Vector3(2f, 3f, 1f);
        _rt.SetPosZ(5f);

        _rt.SetFullScreen();

        Assert.Equal(Quaternion.Identity, _rt.localRotation);
        Assert.Equal(Vector3.One, _rt.localScale);
        Assert.Equal((Vector2.Zero, Vector2.One), (_rt.anchorMin, _rt.anchorMax));
        Assert.Equal((Vector2.Zero, Vector2.Zero), (_rt.offsetMin, _rt.offsetMax));
        Assert.Equal(0f, _rt.localPosition.Z);
        // Corners combine anchors, offsets, pivot, rotation and scale, so this also catches a
        // mistake that the separate checks miss. Only X and Y are compared, to three decimals.
        var mine = new Vector3[4];
        var parents = new Vector3[4];
        _rt.GetWorldCorners(mine);
        _parent.GetWorldCorners(parents);
        for (var i = 0; i < 4; i++)
        {
            Assert.Equal(parents[i].X, mine[i].X, 3);
            Assert.Equal(parents[i].Y, mine[i].Y, 3);
        }
    }

    /// <summary>
    /// After the two presets come the anchor minimum, the anchor maximum and the pivot, each as x
    /// then y. A stretched axis runs from 0 to 1 with its pivot at 0.5. The last row casts
    /// undefined enum values, which must fall back to 0 and not throw.
    /// </summary>
    [Theory]
    [InlineData(HorizontalAnchor.Stretch, VerticalAnchor.Top, 0f, 1f, 1f, 1f, 0.5f, 1f)]
    [InlineData(HorizontalAnchor.Left, VerticalAnchor.Bottom, 0f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(HorizontalAnchor.Middle, VerticalAnchor.Stretch, 0.5f, 0f, 0.5f, 1f, 0.5f, 0.5f)]
    [InlineData(HorizontalAnchor.Right, VerticalAnchor.Middle, 1f, 0.5f, 1f, 0.5f, 1f, 0.5f)]
    [InlineData((HorizontalAnchor)9, (VerticalAnchor)(-1), 0f, 0f, 0f, 0f, 0f, 0f)]
    public void AnchorPresetsSetAnchorsAndPivot(HorizontalAnchor h, VerticalAnchor v,
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY)
    {
        _rt.SetAnchor(h, v, withPivot: true);

        Assert.Equal(new Vector2(minX, minY), _rt.anchorMin);
        Assert.Equal(new Vector2(maxX, maxY), _rt.anchorMax);
        Assert.Equal(new Vector2(pivotX, pivotY), _rt.pivot);
    }

    [Fact]
    public void AStretchedAxisLosesItsInsetsAndThePivotStaysWithoutWithPivot()
    {
        _rt.Left(12f).Right(14f).Top(16f).Bottom(18f);
        _rt.pivot = new Vector2(0.2f, 0.8f);

        _rt.SetAnchor(HorizontalAnchor.Stretch, VerticalAnchor.Top, withPivot: false);

        Assert.Equal(new Vector2(0.2f, 0.8f), _rt.pivot);
        Assert.Equal(0f, _rt.offsetMin.X, 3);
        Assert.Equal(0f, _rt.offsetMax.X, 3);
        // Only the stretched horizontal axis is cleared; the vertical offset must not be zeroed
        // along with it.
        Assert.NotEqual(0f, _rt.offsetMax.Y);
    }

    /// <summary>
    /// Both enums are cast from the same number, so their members must keep matching numeric order.
    /// Value 3 is the one whose result depends on min, and the undefined 7 gives 0.
    /// </summary>
    [Theory]
    [InlineData(0, true, 0f)]
    [InlineData(1, true, 0.5f)]
    [InlineData(2, false, 1f)]
    [InlineData(3, true, 0f)]
    [InlineData(3, false, 1f)]
    [InlineData(7, false, 0f)]
    public void AnchorCoordinatesOfAPreset(int preset, bool min, float expected)
    {
        Assert.Equal(expected, RectTransformExtensions.GetAnchorX((HorizontalAnchor)preset, min));
        Assert.Equal(expected, RectTransformExtensions.GetAnchorY((VerticalAnchor)preset, min));
    }
}
