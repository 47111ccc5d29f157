/*
 * Tests two overlays on the play canvas: the hand that glides after the mouse and the alert that
 * hides itself after a second. Each test starts a stage through ChangerStage first, since that
 * provides the canvas the overlay is parented to, and then steps the host's clock frame by frame.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Core.Progress;
using Game.Gameplay.Effects;
using Game.Screens.Toolbox;
using Game.Tests.Fixtures;

namespace Game.Tests.Gameplay;

public class PlayOverlayTests : IDisposable
{
    private readonly GameTestHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The share is 20 times the frame step: 20/60 is 1/3 and 20/30 is 2/3. The hand thus covers
    /// more per frame at a lower frame rate.
    /// </summary>
    [Theory]
    [InlineData(60, 1f / 3f)]
    [InlineData(30, 2f / 3f)]
    public void TheHandGlidesAShareOfTheWayPerFrameAndShowsOnlyWhileTheButtonIsDown(int fps, float share)
    {
        ChangerStage.Start(_host);
        var canvas = PlayBehaviourBase.This!.uiCanvas!;
        var go = new GameObject("Hand", typeof(RectTransform));
        go.transform.SetParent(canvas.transform, false);
        var image = go.AddComponent<Image>();
        go.AddComponent<HandBehaviour>();
        _host.Clock.FrameStep = 1.0 / fps;
        _host.Input.MouseMove(new Vector2(100, 200));
        _host.RunFrames(1);
        Assert.False(image.enabled);

        // The hand moves in canvas space, so the mouse position is converted before distances are
        // compared.
        var target = Utility.ScreenToCanvas(canvas, new Vector2(400, 700));
        var before = go.transform.position;
        _host.Input.MouseDown(new Vector2(400, 700));
        _host.RunFrames(1);
        Assert.True(image.enabled);
        var covered = Vector3.Distance(before, go.transform.position) / Vector3.Distance(before, target);
        Assert.InRange(covered, share - 0.01f, share + 0.01f);

        _host.Input.MouseUp(new Vector2(400, 700));
        // Recorded before the release is played, to show that the hand goes on gliding towards the
        // target while its image is hidden.
        var atRelease = go.transform.position;
        _host.RunFrames(2);
        Assert.False(image.enabled);
        Assert.True(Vector3.Distance(go.transform.position, target) < Vector3.Distance(atRelease, target));
    }

    [Fact]
    public void AnAlertStartsHiddenAndOnceShownAndSetFollowsItsPointForOneSecond()
    {
        ChangerStage.Start(_host);
        var go = new GameObject("Alert", typeof(RectTransform));
        go.transform.SetParent(PlayBehaviourBase.This!.uiCanvas!.transform, false);
        go.AddComponent<Text>();
        var alert = go.AddComponent<ShootAlert>();
        _host.RunFrames(1);
        Assert.False(go.activeSelf);
        Assert.False(alert.enabled);

        // The alert has switched off both its object and itself, so the object is activated before
        // Set starts the display time. At 30 frames it is still visible, and at 61, just over a
        // second, it is gone.
        go.SetActive(true);
        alert.Set(new Vector3(1f, 2f, 0f));
        _host.RunFrames(30);
        Assert.True(go.activeSelf);
        _host.RunFrames(31);
        Assert.False(go.activeSelf);
    }
}
