/*
 * Checks the shared interface behind CommonUI's static calls: start-up and the single instance,
 * canvas size, the tap-blocking blind, the internet notice and conversions between world, screen
 * and canvas positions. The constructor registers the standard templates, which must happen before
 * any is loaded. Most tests then create an interface and call the static members, which act on the
 * current instance. The last test creates none and covers that case.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Testing;
using Engine.Testing.UI;
using Engine.UI;
using Vantorel.Standard.Screens;

namespace Vantorel.Standard.Tests.Screens;

public class CommonUITests : IDisposable
{
    private readonly TestHost _host = new();

    public CommonUITests() => StandardSetup.Register();

    public void Dispose() => _host.Dispose();

    private CommonUI Create() => CommonUIFixture.Create(_host);

    [Fact]
    public void CreationTakesOverSwitchesTheLogoOnPreloadsOnceAndASecondCopyStaysOut()
    {
        var template = Resources.Load<GameObject>(CommonUILayout.Path)!;
        var preload = new GameObject("Preload");
        // The preload object is off in the template, so its probe does not wake there. Only the
        // copy, switched on by the new interface, should report waking.
        preload.SetActive(false);
        var woken = preload.AddComponent<Probe>();
        preload.transform.SetParent(template.transform, false);
        template.GetComponent<CommonUI>()!.preloadObjects.Add(preload);

        var first = EngineObject.Instantiate(template).GetComponent<CommonUI>()!;
        // The instance's list must refer to its own copy of the child, not to the template's
        // object.
        var copy = first.preloadObjects[0];
        Assert.True(copy.activeSelf);
        Assert.True(copy.GetComponent<Probe>()!.Woken);
        _host.RunFrames(1);

        Assert.Same(first, CommonUI.Instance);
        // Preloading lasts briefly: the copy was on right after creation and is off again one
        // frame later.
        Assert.False(copy.activeSelf);
        Assert.True(first.logoScreen!.gameObject.activeSelf);
        Assert.Same(first.logoScreen, LogoScreen.Instance);
        Assert.False(first.blind!.activeSelf);
        Assert.False(woken.Woken);

        // A second interface switches itself off and leaves the first in charge.
        var second = Create();
        Assert.False(second.gameObject.activeSelf);
        Assert.Same(first, CommonUI.Instance);
    }

    private sealed class Probe : Behaviour
    {
        public bool Woken;
        protected override void Awake() => Woken = true;
    }

    /// <summary>
    /// The expected height is 1080 times height over width: 1440 by 2560 gives 1080 * 2560 / 1440 =
    /// 1920, and 1200 by 1600 gives 1440.
    /// </summary>
    [Theory]
    [InlineData(1440, 2560, 1920f)]
    [InlineData(540, 960, 1920f)]
    [InlineData(1080, 1080, 1080f)]
    [InlineData(1200, 1600, 1440f)]
    public void CanvasHeightFollowsTheReferenceWidth(int width, int height, float expected)
    {
        // The screen size is set before the interface exists, so the canvas is measured against it
        // from the start.
        _host.Renderer.Width = width;
        _host.Renderer.Height = height;
        Create();

        Assert.Equal(expected, CommonUI.CanvasHeight, 2);
        Assert.Equal(new Vector2(1080f, expected), CommonUI.RectSize, new Vector2Tolerance(0.5f));
        Assert.Same(CommonUI.Instance!.canvasScaler, CommonUI.CanvasScaler);
    }

    [Fact]
    public void TheBlindTakesEveryTapWhileShown()
    {
        var below = SceneKit.Canvas("Game canvas");
        var button = SceneKit.Button(below.transform, "Button", Vector2.Zero, new Vector2(300f, 200f), Color.white);
        var clicks = 0;
        button.onClick.AddListener(() => clicks++);
        // The logo covers the screen too until its time is up.
        CommonUIFixture.Create(_host, hideLogo: true);

        CommonUI.ShowBlind();
        _host.Input.Tap((RectTransform)button.transform);
        _host.RunFrames(3);
        Assert.Equal(0, clicks);

        // The same tap now gets through, which shows that the blind, and not a misplaced button,
        // stopped the first one.
        CommonUI.HideBlind();
        _host.Input.Tap((RectTransform)button.transform);
        _host.RunFrames(3);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void TheInternetNoticeShowsItsOwnMessageOnceAndClosesThroughItsButton()
    {
        var ui = Create();
        var notice = ui.internetCautionScreen!;

        CommonUI.ShowInternetCautionScreen();
        // The repeated call must not open another dialog, so a single OK is enough to close the
        // notice.
        CommonUI.ShowInternetCautionScreen();
        _host.RunFrames(1);

        Assert.True(notice.gameObject.activeSelf);
        Assert.Single(ui.GetComponentsInChildren<CautionScreen>(), s => s.gameObject.activeSelf);
        var texts = notice.GetComponentsInChildren<Text>().Where(t => t.gameObject.activeInHierarchy).Select(t => t.text).ToList();
        Assert.Contains(CommonUILayout.InternetHead, texts);
        Assert.Contains(CommonUILayout.InternetBody, texts);
        Assert.False(notice.noButton!.gameObject.activeSelf);

        _host.Input.Tap((RectTransform)notice.okButton!.transform);
        _host.RunFrames(3);
        Assert.False(notice.gameObject.activeSelf);
    }

    [Fact]
    public void PositionConversionsAgreeAndNeedAMainCameraForWorldPoints()
    {
        var ui = Create();
        var probe = ui.canvasPosReference!;
        // The conversions use this element as a probe. A position other than zero shows whether
        // they put it back afterwards.
        probe.anchoredPosition = new Vector2(11f, 22f);

        // There is no main camera yet, so a world point cannot be projected and the answer is
        // zero.
        Assert.Equal(Vector2.Zero, CommonUI.WorldToCanvasPos(new Vector3(1f, 2f, 0f)));
        Assert.Equal(new Vector2(11f, 22f), probe.anchoredPosition);

        var canvasPos = new Vector2(-200f, 350f);
        // Canvas and screen conversions work without a camera. At half a pixel per unit, (-200,
        // 350) becomes (-100, 175) from the centre, which is pixel (170, 655).
        var world = CommonUI.CanvasToWorldPos(canvasPos);
        Assert.Equal(world, CommonUI.GetScreenPosByCanvasPos(canvasPos));
        // The canvas covers the screen: 540 px for 1080 units, centred.
        Assert.Equal(new Vector2(270f - 100f, 480f + 175f), new Vector2(world.X, world.Y), new Vector2Tolerance(0.01f));
        Assert.Equal(canvasPos, CommonUI.GetCanvasPosByScreenPos(world), new Vector2Tolerance(0.01f));

        SceneKit.GameplayCamera();
        // One world unit is 96 px on a 960 px screen with a half height of 5; twice that in canvas units.
        Assert.Equal(new Vector2(192f, -384f), CommonUI.WorldToCanvasPos(new Vector3(1f, -2f, 0f)), new Vector2Tolerance(0.01f));
    }

    [Fact]
    public void AnElementInAnotherCanvasIsPlacedByItsOwnCanvasAndTheProbeComesBack()
    {
        var ui = Create();
        var other = SceneKit.Canvas("Other");
        var group = SceneKit.Element(other.transform, "Group", new Vector2(100f, 50f), new Vector2(400f, 400f));
        var inner = SceneKit.Element(group, "Inner", new Vector2(-30f, 70f), new Vector2(10f, 10f));
        _host.RunFrames(1);

        // The offsets of both levels add up: 100 - 30 = 70 and 50 + 70 = 120.
        Assert.Equal(new Vector2(70f, 120f), CommonUI.GetStandardCanvasPos(inner), new Vector2Tolerance(0.01f));
        // The probe must be back under its own interface, or later conversions would be measured
        // in the other canvas.
        Assert.Same(ui.transform, ui.canvasPosReference!.parent);
    }

    [Fact]
    public void OperationsBeforeThereIsAnInterfaceDoNothingWithAWarning()
    {
        // No interface has been created, so each of the four calls below logs one warning, and
        // those that return a value answer zero.
        CommonUI.ShowBlind();
        CommonUI.ShowInternetCautionScreen();
        Assert.Equal(Vector2.Zero, CommonUI.GetCanvasPosByScreenPos(new Vector3(5f, 5f, 0f)));
        Assert.Equal(0f, CommonUI.CanvasHeight);

        Assert.Equal(4, _host.LogSink.Lines.Count(l => l.Level == LogLevel.Warning && l.Message.Contains("no common interface")));
    }
}
