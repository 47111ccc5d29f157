/*
 * Checks how layouts chosen by screen class reach a RectTransform, and how a grid's cells are
 * shifted column by column. Screen fakes a display and then adds the DeviceManager; components
 * created afterwards pick their layout from it when they wake. Tests that skip Screen run without
 * device facts. The grid tests build six cells under a positioner and need frames to run before
 * positions are read.
 */
using System.Numerics;
using Engine.Core;
using Engine.Testing;
using Engine.Testing.UI;
using Engine.UI;
using Vantorel.Standard.Device;
using Vantorel.Standard.Layout;

namespace Vantorel.Standard.Tests.Layout;

public class ResolutionHelperTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly Transform _canvas;

    public ResolutionHelperTests()
    {
        _canvas = SceneKit.Canvas().transform;
    }

    public void Dispose() => _host.Dispose();

    private void Screen(int width, int height)
    {
        _host.Renderer.Width = width;
        _host.Renderer.Height = height;
        _host.Platform.Device.SetScreen(width, height);
        _host.RunFrames(1);
        // Added last, after the sizes are set and a frame has run, so that the manager finds the
        // new screen when it wakes.
        new GameObject("Device").AddComponent<DeviceManager>();
    }

    /// <summary>
    /// The value lands in Pos.Y and the x coordinate stays 0, which means keep the current one.
    /// Layout(200f) thus gives y = 200 and scale 2 while the element stays at x = 35.
    /// </summary>
    private static ResolutionInfo Layout(float x) => new() { Pos = new Vector2(0f, x), Scale = x / 100f };

    /// <summary>An element at (35, 10) whose resolver wakes with one layout per class (y = 100, 200, 300, 400).</summary>
    private ResolutionResolver Resolver()
    {
        var element = SceneKit.Element(_canvas, "Element", new Vector2(35f, 10f), new Vector2(100f, 100f));
        // Kept inactive while the four layouts are filled in, because the resolver applies its
        // layout on waking and would otherwise find them empty.
        element.gameObject.SetActive(false);
        var resolver = element.gameObject.AddComponent<ResolutionResolver>();
        resolver.standard = Layout(100f);
        resolver.galaxy = Layout(200f);
        resolver.galaxyTab = Layout(300f);
        resolver.ipad = Layout(400f);
        element.gameObject.SetActive(true);
        return resolver;
    }

    /// <summary>
    /// The rows differ in aspect ratio as well as size: about 1.78, 2.22, 1.6 and 1.33, leading to
    /// the standard, galaxy, galaxyTab and ipad layouts in turn.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 100f)]
    [InlineData(1080, 2400, 200f)]
    [InlineData(1600, 2560, 300f)]
    [InlineData(1536, 2048, 400f)]
    public void TheResolverAppliesTheLayoutOfTheScreensClassOnce(int width, int height, float y)
    {
        Screen(width, height);
        var resolver = Resolver();
        var rect = (RectTransform)resolver.transform;

        Assert.Equal(new Vector2(35f, y), rect.anchoredPosition);
        Assert.Equal(new Vector3(y / 100f), rect.localScale);
        // Moves the element away by hand; if Init applied the layout a second time, y would jump
        // back.
        rect.anchoredPosition = Vector2.Zero;
        resolver.Init();
        Assert.Equal(Vector2.Zero, rect.anchoredPosition);
    }

    [Fact]
    public void WithoutDeviceFactsTheElementKeepsItsSceneLayout()
    {
        // Screen is not called, so there is no DeviceManager, and the layouts filled in by
        // Resolver must stay unused.
        var rect = (RectTransform)Resolver().transform;
        Assert.Equal(new Vector2(35f, 10f), rect.anchoredPosition);
        Assert.Equal(Vector3.One, rect.localScale);
    }

    [Fact]
    public void ZeroValuesKeepTheCurrentOnesAndInsetsMoveOnlyTheEdgesGiven()
    {
        var element = SceneKit.Element(_canvas, "Element", new Vector2(35f, 10f), new Vector2(100f, 80f));
        element.localScale = new Vector3(0.5f);
        var resolver = element.gameObject.AddComponent<ResolutionResolver>();

        // Zero is read per component: x stays 35 and the width stays 100, while y and the height
        // change. The unset Scale is 0 and leaves 0.5 in place.
        resolver.ChangePositionAndScale(new ResolutionInfo { Pos = new Vector2(0f, 120f), Size = new Vector2(0f, 60f) });
        Assert.Equal(new Vector2(35f, 120f), element.anchoredPosition);
        Assert.Equal(new Vector3(0.5f), element.localScale);
        Assert.Equal(new Vector2(100f, 60f), element.sizeDelta);

        element.anchorMin = Vector2.Zero;
        element.anchorMax = Vector2.One;
        element.offsetMin = new Vector2(4f, 5f);
        element.offsetMax = new Vector2(-6f, -7f);
        // OffsetHorizontal.X drives the left edge and OffsetVertical.Y the bottom one. The zero
        // partners leave the right edge at -6 and the top at -7.
        resolver.ChangePositionAndScale(new ResolutionInfo { Scale = 1.2f, OffsetHorizontal = new Vector2(16f, 0f), OffsetVertical = new Vector2(0f, 9f) });
        Assert.Equal(new Vector3(1.2f), element.localScale);
        Assert.Equal(new Vector2(16f, 9f), element.offsetMin);
        Assert.Equal(new Vector2(-6f, -7f), element.offsetMax);
        Assert.Same(resolver.CurResolutionInfo, resolver.CurResolutionInfo);
    }

    [Fact]
    public void TheRectHelperUsesItsOwnFieldsPerClassAndLeavesAPlainObjectAlone()
    {
        Screen(1080, 2400);
        var element = SceneKit.Element(_canvas, "Element", new Vector2(35f, 10f), new Vector2(100f, 80f));
        element.gameObject.SetActive(false);
        var helper = element.gameObject.AddComponent<RectTransformByResolution>();
        // A decoy for the wrong class: if it were used, the element would end at (1, 1).
        helper.posStandard = new Vector2(1f, 1f);
        helper.posGalaxy = new Vector2(70f, 0f);
        helper.sizeGalaxy = new Vector2(0f, 40f);
        element.gameObject.SetActive(true);
        Assert.Equal(new Vector2(70f, 10f), element.anchoredPosition);
        Assert.Equal(new Vector2(100f, 40f), element.sizeDelta);

        // This object has a plain Transform, so the whole call is skipped, including the scale of
        // 3 that a Transform could take.
        var plain = new GameObject("Plain").AddComponent<RectTransformByResolution>();
        plain.ChangePositionAndScale(Vector2.One, 3f, Vector2.One, Vector2.One, Vector2.One);
        Assert.Equal(Vector3.One, plain.transform.localScale);
    }

    private GridLayoutGroup Grid(int columns, params float[] extra)
    {
        var container = SceneKit.Element(_canvas, "Grid", Vector2.Zero, new Vector2(900f, 900f));
        var grid = container.gameObject.AddComponent<GridLayoutGroup>();
        grid.constraint = GridConstraint.FixedColumnCount;
        grid.constraintCount = columns;
        grid.cellSize = new Vector2(100f, 200f);
        grid.spacing = new Vector2(10f, 20f);
        grid.padding = new Vector4(0f, 0f, 10f, 0f);
        for (var i = 0; i < 6; i++) SceneKit.Element(container, "Cell" + i, Vector2.Zero, Vector2.One);
        // The heights arrive after the component has been added, so the positioner must not depend
        // on having them when it wakes.
        container.gameObject.AddComponent<GridCellPositioner>().additionalHeight.AddRange(extra);
        return grid;
    }

    private static float Y(GridLayoutGroup grid, int child) => ((RectTransform)grid.transform.GetChild(child)).anchoredPosition.Y;

    [Fact]
    public void TheGridPositionerShiftsEachColumnAndHoldsItThroughTheGridsOwnLayout()
    {
        var grid = Grid(3, 0f, 50f, 100f);
        _host.RunFrames(2);

        // Child 4 is in row 1, column 1: 10 less one cell height and two spacings, plus that
        // column's 50, is -180. Child 2 is in row 0, column 2: 10 - 20 + 100 = 90.
        Assert.Equal(10f - (200f + 40f) + 50f, Y(grid, 4));
        Assert.Equal(10f - 20f + 100f, Y(grid, 2));
        // Runs the grid's own layout again, which must not undo the shift.
        grid.SetLayout();
        Assert.Equal(-180f, Y(grid, 4));
    }

    /// <summary>
    /// One column is valid and needs no shift, so its 500 is ignored silently. Zero columns, or
    /// three columns with a single height, are bad settings.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 500f })]
    [InlineData(0, new float[0])]
    [InlineData(3, new[] { 0f })]
    public void AGridOfOneColumnIsLeftToItsLayoutAndBadSettingsMoveNothingWithOneWarning(int columns, float[] extra)
    {
        var grid = Grid(columns, extra);
        var plain = Grid(columns);
        // A twin grid with its positioner switched off gives the reference positions, so the test
        // needs no layout arithmetic of its own.
        plain.GetComponent<GridCellPositioner>()!.enabled = false;
        _host.RunFrames(3);

        for (var i = 0; i < 6; i++) Assert.Equal(Y(plain, i), Y(grid, i));
        var warnings = _host.LogSink.Lines.Count(l => l.Message.StartsWith("GridCellPositioner", StringComparison.Ordinal));
        // Three frames have run, so a count of 1 also shows that the warning is not repeated each
        // frame.
        Assert.Equal(columns == 1 ? 0 : 1, warnings);
    }
}
