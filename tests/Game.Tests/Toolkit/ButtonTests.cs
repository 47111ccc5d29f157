/*
 * Exercises the toolkit's buttons with simulated taps and keys: when a push counts, how copies are
 * bound, how close buttons find their view, and how buttons turn grey and back. Each test builds
 * its own interface through Canvas and, for views, through View, then queues input on the host and
 * runs frames so that it is processed before the result is read. The grey material exists only
 * where a test calls UiMaterials.Register, which lets the tests cover its absence too.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.Testing.UI;
using Engine.UI;
using Game.Content.Art;
using Game.Core.Pointers;
using Game.Core.Views;
using Game.Tests.Fixtures;
using Game.Toolkit.Buttons;
using Game.Toolkit.Canvases;

namespace Game.Tests.Toolkit;

public class ButtonTests : IDisposable
{
    private readonly GameTestHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Runs one frame after creating the canvas, so it is placed before buttons on it are tapped by
    /// screen position.
    /// </summary>
    private CanvasBehaviour Canvas()
    {
        var canvas = Ui.Canvas("ui");
        _host.RunFrames(1);
        return canvas;
    }

    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(false, true, 0)] // input switched off: no action, also on an enabled button
    [InlineData(true, false, 0)] // a disabled button does not act
    public void ATapPushesTheButtonOnlyWhileInputIsOnAndTheButtonIsEnabled(bool inputOn, bool enabled, int pushes)
    {
        var button = Ui.Button<CountingButton>(Canvas().transform, "button", new Vector2(0, -300));
        button.enabled = enabled;
        InputSwitch.isInputOn = inputOn;

        _host.Input.Tap(button.Transform!);
        _host.RunFrames(3);

        Assert.Equal(pushes, button.Pushes);
    }

    [Fact]
    public void AButtonUnderAnOverlayOrBesideThePointerIsNotPushed()
    {
        var canvas = Canvas();
        var button = Ui.Button<CountingButton>(canvas.transform, "button", Vector2.Zero);
        var other = Ui.Button<CountingButton>(canvas.transform, "other", new Vector2(0, 500));
        // This first tap proves that pushes are counted here, so the unchanged counts under the
        // overlay mean blocking and not a dead setup.
        _host.Input.Tap(other.Transform!);
        _host.RunFrames(3);
        Assert.Equal((0, 1), (button.Pushes, other.Pushes));

        // Added last, so it lies in front of both buttons, and at 1080 x 1920 it covers the whole
        // canvas.
        Ui.Image(canvas.transform, "overlay", Vector2.Zero, new Vector2(1080, 1920));
        _host.Input.Tap(button.Transform!).Tap(other.Transform!);
        _host.RunFrames(5);
        Assert.Equal((0, 1), (button.Pushes, other.Pushes));
    }

    [Fact]
    public void ACopiedButtonIsBoundOnceToItsOwnBehaviour()
    {
        var canvas = Canvas();
        var original = Ui.Button<CountingButton>(canvas.transform, "button", new Vector2(0, 400));
        // The copy is made from a button that is already live. If its listener still pointed at
        // the original, the tap would count there and give (1, 0).
        var copy = EngineObject.Instantiate(original.gameObject, canvas.transform).GetComponent<CountingButton>()!;
        ((RectTransform)copy.transform).anchoredPosition = new Vector2(0, -400);

        _host.Input.Tap(copy.Transform!);
        _host.RunFrames(3);

        Assert.Equal((0, 1), (original.Pushes, copy.Pushes));
        // A count of 2 would mean that the copy carried a listener over and then added its own.
        Assert.Equal(1, copy.GetComponent<Button>()!.onClick.listenerCount);
    }

    [Fact]
    public void TheCloseButtonClosesTheNearestViewOnATapAndTheViewTakesTheEscapeKeyThroughIt()
    {
        var views = _host.StartApplication().View!;
        var canvas = Canvas();
        var outer = View(canvas.transform, "outer");
        var outerClose = Ui.Button<ButtonClose>(outer.transform, "outerClose", new Vector2(0, -600));
        // The inner view is switched on by View, but it stays inactive in the hierarchy while the
        // outer one is off. Both views therefore get their creation step at SetActive below, after
        // their close buttons have been added.
        var inner = View(outer.transform, "inner");
        var close = Ui.Button<ButtonClose>(inner.transform, "close", new Vector2(0, 600));
        outer.gameObject.SetActive(true);
        // Each view must find its own button: the outer one has two close buttons beneath it, and
        // only outerClose has it as the nearest view.
        Assert.Same(close, inner.Close());
        Assert.Same(outerClose, outer.Close());
        Assert.True(inner.IsPopup());

        _host.Input.Tap(close.Transform!);
        _host.RunFrames(3);
        Assert.True(inner.IsDestroyed);
        Assert.False(outer.IsDestroyed);

        // Escape has to reach the outer view now that the inner one is gone; no tap is involved,
        // and the view list must end up empty.
        _host.Input.KeyPress(KeyCode.Escape);
        _host.RunFrames(3);
        Assert.True(outer.IsDestroyed);
        Assert.Empty(views.viewList);
    }

    [Fact]
    public void ACloseButtonWithoutAViewStillAnswersTrue()
    {
        var close = Ui.Button<ButtonClose>(Canvas().transform, "close", Vector2.Zero);
        Assert.True(close.OnPush());
    }

    [Fact]
    public void GrayscaleGreysAllButUngrayscaleGraphicsAndBackResetsEveryGreyGraphicToTheDefaultLook()
    {
        UiMaterials.Register();
        var canvas = Canvas();
        var button = Ui.Button<CountingButton>(canvas.transform, "button", Vector2.Zero);
        var custom = new Material("Custom");
        button.Image()!.material = custom;
        var label = Ui.Image(button.transform, "label", Vector2.Zero, new Vector2(10, 10));
        var keep = Ui.Image(button.transform, "keep", Vector2.Zero, new Vector2(10, 10));
        keep.gameObject.AddComponent<Ungrayscale>();

        // Switching grey off on a button that is not grey must leave a custom material alone.
        button.Grayscale(false);
        Assert.Same(custom, button.Image()!.material);

        button.Grayscale(true);
        Assert.Equal((MaterialKind.Grey, GrayMaterial.Name), (button.Image()!.material!.kind, button.Image()!.material!.name));
        Assert.Equal(MaterialKind.Grey, label.material!.kind);
        // The graphics get separate material instances, so changing one does not change the look
        // of the other.
        Assert.NotSame(button.Image()!.material, label.material);
        Assert.Null(keep.material);

        button.Grayscale(false);
        // The custom material does not come back: after a grey phase the graphic has no material
        // of its own and uses the default look.
        Assert.Null(button.Image()!.material);
        Assert.Null(label.material);
    }

    [Fact]
    public void GrayscaleWithoutTheGreyMaterialChangesNothing()
    {
        // UiMaterials.Register is not called in this test, so there is no grey material to apply.
        var button = Ui.Button<CountingButton>(Canvas().transform, "button", Vector2.Zero);
        button.Grayscale(true);
        Assert.Null(button.Image()!.material);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheToggleAlternatesGreyAndOwnLookAndWithoutTheGreyMaterialOnlyItsState(bool greyExists)
    {
        if (greyExists) UiMaterials.Register();
        var canvas = Canvas();
        var image = Ui.Image(canvas.transform, "toggle", Vector2.Zero, new Vector2(300, 150));
        var red = new Color(1, 0, 0, 1);
        image.material = new Material("Red") { color = red };
        image.gameObject.AddComponent<Button>();
        var toggle = image.gameObject.AddComponent<ButtonGrayscaleToggle>();
        var own = image.material;
        // The look expected after an odd number of taps. Without the grey material the image keeps
        // its own kind and red, and only IsColor alternates.
        var grey = greyExists ? (MaterialKind.Grey, Color.white) : (MaterialKind.Default, red);

        // Three taps give off, on, off: IsColor reads false, true, false, and the second entry
        // shows that red returns after the white of the grey look.
        var looks = new List<((MaterialKind, Color), bool)>();
        for (var i = 0; i < 3; i++)
        {
            _host.Input.Tap(toggle.Transform!);
            _host.RunFrames(3);
            looks.Add(((image.material!.kind, image.material.color), toggle.IsColor()));
        }

        Assert.Equal([(grey, false), ((MaterialKind.Default, red), true), (grey, false)], looks);
        // The instance read before the first tap is still in place after the third, when the look
        // is grey, so callers holding it see the changed kind and colour.
        Assert.Same(own, image.material);
    }

    // A view built switched off, so its creation step runs with its children in place once it is switched on.
    private static ViewBehaviour View(Transform parent, string name)
    {
        var go = new GameObject(name, typeof(RectTransform));
        go.SetActive(false);
        go.transform.SetParent(parent, false);
        var rt = (RectTransform)go.transform;
        // Anchors at both corners with no extra size make the view fill its parent.
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        rt.sizeDelta = Vector2.Zero;
        var view = go.AddComponent<ViewBehaviour>();
        // A view nested in another is switched on here; a view directly under a canvas stays off,
        // and the caller switches it on once its children are added.
        if (parent.GetComponent<ViewBehaviour>() is not null) go.SetActive(true);
        return view;
    }
}
