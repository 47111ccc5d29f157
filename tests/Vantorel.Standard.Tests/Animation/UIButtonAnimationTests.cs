/*
 * Presses a real button through simulated mouse input and checks how `UIButtonAnimation` shrinks
 * it, pulls in its shadow and restores both on release. The constructor builds the button, shadow
 * and feedback component in that order and runs one frame, so every test starts from a settled
 * button at scale one. Input is queued on the host and takes effect as frames run, which is why
 * frames follow each press or release before anything is checked.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Testing.UI;
using Engine.UI;
using Vantorel.Standard.Animation;

namespace Vantorel.Standard.Tests.Animation;

public class UIButtonAnimationTests : IDisposable
{
    private readonly AnimationScene _scene = new();
    private readonly Button _button;
    private readonly Shadow _shadow;
    private readonly UIButtonAnimation _feedback;

    public UIButtonAnimationTests()
    {
        _button = SceneKit.Button(_scene.Canvas, "Button", Vector2.Zero, new Vector2(400f, 200f), Color.white);
        _shadow = _button.gameObject.AddComponent<Shadow>();
        // The offset is set before the feedback component is added, because that component later
        // restores (0, -12), even if the shadow was changed in between.
        _shadow.effectDistance = new Vector2(0f, -12f);
        _feedback = _button.gameObject.AddComponent<UIButtonAnimation>();
        _scene.Host.RunFrames(1);
    }

    public void Dispose() => _scene.Dispose();

    private Vector3 Scale => _button.transform.localScale;

    private Vector2 Centre => RectTransformUtility.GetScreenRect((RectTransform)_button.transform).center;

    [Fact]
    public void APressShrinksTheButtonByTheDecreaseAndDrawsItsShadowInAndTheReleaseRestoresBoth()
    {
        _scene.Host.Input.MouseDown(Centre);
        // The shrink takes 0.1 s, about 6 frames, so the 20 frames also show that the pressed look
        // holds.
        var pressed = _scene.Record(20, () => (Scale.X, _shadow.effectDistance.Y));

        Assert.All(pressed, p => Assert.InRange(p.X, 0.95f, 1f));
        // The shrink's last step falls before its 0.1 s are up, a frame short of the full decrease.
        Assert.InRange(pressed[^1].X, 0.95f, 0.96f);
        Assert.True(pressed[^1].Y > -2.5f, $"the shadow stays at {pressed[^1].Y}");

        _scene.Host.Input.MouseUp(Centre);
        _scene.Host.RunFrames(1);
        Assert.Equal(Vector3.One, Scale);
        Assert.Equal(new Vector2(0f, -12f), _shadow.effectDistance);
    }

    [Fact]
    public void AQuickTapStopsTheShrinkHalfWayAndARefusedShadowStillGetsItsOffsetBack()
    {
        _feedback.decreaseShadow = false;
        _shadow.effectDistance = new Vector2(3f, -3f);
        _scene.Host.Input.MouseDown(Centre).Wait(2).MouseUp(Centre);
        _scene.Host.RunFrames(2);
        Assert.InRange(Scale.X, 0.96f, 0.995f);
        // With `decreaseShadow` off the press leaves the offset alone, but the release still
        // writes back (0, -12) over the (3, -3) set here.
        Assert.Equal(new Vector2(3f, -3f), _shadow.effectDistance);

        _scene.Host.RunFrames(2);
        Assert.Equal(Vector3.One, Scale);
        Assert.Equal(new Vector2(0f, -12f), _shadow.effectDistance);
        // These extra frames would reveal a shrink that was still running after the release.
        _scene.Host.RunFrames(10);
        Assert.Equal(Vector3.One, Scale);
    }

    [Fact]
    public void AReleaseAfterThePointerSlidOffTheButtonStillRestoresIt()
    {
        // The pointer is far from the button when it is let go, so the release must reach the
        // component that took the press.
        _scene.Host.Input.MouseDown(Centre).Wait(10).MouseMove(new Vector2(2f, 2f)).MouseUp(new Vector2(2f, 2f));
        _scene.Host.RunFrames(14);
        Assert.Equal(Vector3.One, Scale);
    }

    [Fact]
    public void StayClickedHoldsThePressedLookFrameAfterFrameUntilReleaseClicked()
    {
        var graphic = _button.targetGraphic!;
        _feedback.StayClicked();
        _scene.Host.Input.Click(Centre);
        // The click includes its release, which would normally restore the button; scale and
        // colour must still be the pressed ones in all 10 frames.
        var held = _scene.Record(10, () => (Scale, graphic.color));
        Assert.All(held, h => Assert.Equal((new Vector3(0.95f), _button.colors.pressedColor), h));

        _feedback.ReleaseClicked();
        _scene.Host.RunFrames(3);
        Assert.Equal(Vector3.One, Scale);
        Assert.Equal(_button.colors.normalColor, graphic.color);
    }
}
