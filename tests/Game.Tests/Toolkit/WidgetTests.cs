/*
 * Exercises the small UI behaviours for graphics, text, images, the scale pulse, icons and
 * animator states on a simulated game host. Tests build objects by hand, let the host run a fixed
 * number of frames or run until a condition holds, then compare component state. Tests of calls
 * made before waking use a sleeping object and a probe component, so the order in which components
 * are added is part of the test. The host is created for the test instance and disposed after it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Core.Messages;
using Game.Gameplay.Effects;
using Game.Tests.Fixtures;
using Game.Toolkit.Images;
using Game.Toolkit.Motion;

namespace Game.Tests.Toolkit;

public class WidgetTests : IDisposable
{
    private readonly GameTestHost _host = new();

    public void Dispose() => _host.Dispose();

    // An object switched off, so its components wake in order when it is switched on; the early probe, added
    // before the behaviour under test, calls into it from its own creation step.
    private static GameObject Sleeping(string name)
    {
        var go = new GameObject(name, typeof(RectTransform));
        // Must come before further components are added: on an active object they would wake at
        // once, and the probe could not run ahead of its target.
        go.SetActive(false);
        return go;
    }

    private sealed class EarlyCaller : Behaviour
    {
        public Action? Call;

        protected override void Awake() => Call?.Invoke();
    }

    /// <summary>
    /// The probe sits between the image and the behaviour, so Alpha runs before the behaviour's own
    /// Awake and must find the image itself. -0.5 becomes 0, while 1.5 passes through unchanged
    /// because there is no upper limit.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(1.5f, 1.5f)]
    public void AlphaIsRaisedToZeroButNotCappedAndIsFoundBeforeTheObjectWakes(float alpha, float expected)
    {
        var go = Sleeping("faded");
        var image = go.AddComponent<Image>();
        image.color = new Color(0.2f, 0.4f, 0.6f, 1f);
        var early = go.AddComponent<EarlyCaller>();
        var graphic = go.AddComponent<GraphicBehaviour>();
        Graphic? seen = null;
        early.Call = () =>
        {
            graphic.Alpha(alpha);
            seen = graphic.Graphic();
        };

        go.SetActive(true);

        Assert.Same(image, seen);
        // The red, green and blue parts must survive, since setting the alpha replaces only the
        // fourth component.
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, expected), image.color);
        Assert.Equal(expected, graphic.Alpha());
    }

    [Fact]
    public void TextSetReachesTheLabelBeforeWakeAndAnEmptyTextKeepsTheEarlierOne()
    {
        var go = Sleeping("label");
        var child = new GameObject("text", typeof(RectTransform));
        child.transform.SetParent(go.transform, false);
        var label = child.AddComponent<Text>();
        var early = go.AddComponent<EarlyCaller>();
        var text = go.AddComponent<TextBehaviour>();
        early.Call = () => text.Set("LEVEL 3");
        go.SetActive(true);

        // Neither an empty nor a null text may erase the label, so "LEVEL 3" from the early call
        // is still there afterwards.
        text.Set("");
        text.Set(null);

        Assert.Equal("LEVEL 3", label.text);
        text.Enable(false);
        // Repeating the call checks that disabling is not a toggle.
        text.Enable(false);
        Assert.False(text.enabled);
    }

    [Fact]
    public void ImageSetShowsAndClearsThePicture()
    {
        var go = new GameObject("image", typeof(RectTransform));
        var image = go.AddComponent<Image>();
        var behaviour = go.AddComponent<ImageBehaviour>();
        var sprite = Sprite.Create(new Texture2D(4, 4));

        behaviour.Set(sprite);
        Assert.Same(sprite, image.sprite);
        behaviour.Set(null);
        Assert.Null(image.sprite);
        // An object with no Image must accept the call without throwing; there is nothing to
        // assert beyond that.
        new GameObject("bare", typeof(RectTransform)).AddComponent<ImageBehaviour>().Set(sprite);
    }

    /// <summary>
    /// The rest scale is 2 rather than 1, so a pulse that worked in absolute scale instead of
    /// multiples of the rest scale would fail.
    /// </summary>
    [Fact]
    public void AnIconBouncesOnceFromAboveItsRestScaleBackToRestAndASecondCallDoesNotRestart()
    {
        var go = new GameObject("icon", typeof(RectTransform));
        go.transform.localScale = new Vector3(2f, 2f, 2f);
        var chubby = go.AddComponent<ChubbyBehaviour>();
        chubby.AutoStart = false;
        var icon = go.AddComponent<IconBehaviour>();
        _host.RunFrames(1);
        // With AutoStart off the pulse component has switched itself off after its first frame and
        // waits for a call.
        Assert.False(chubby.enabled);

        icon.Chubby();
        _host.RunFrames(1);
        // One frame in, x and y stand at 2 × 1.0125 = 2.025, while z keeps its rest value.
        Assert.Equal(new Vector3(2.025f, 2.025f, 2f), go.transform.localScale);
        _host.RunFrames(2);
        var phase = chubby.time;
        icon.Chubby();
        // Compared without running a frame, so a restart would show at once as a changed time.
        Assert.Equal(phase, chubby.time);
        _host.Test.RunUntil(() => !chubby.enabled, 20, "the bounce ends");

        Assert.Equal(new Vector3(2f, 2f, 2f), go.transform.localScale);
    }

    /// <summary>
    /// The argument is boxed, so the integer 1 is not a boolean true and must leave the running
    /// pulse alone, just as null does.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(1, false)]
    [InlineData(null, false)]
    public void AQueuedFuncOnRestartsARunningPulseOnlyWithABooleanTrueAndKeepsItsRestingScale(object? lParam, bool restarts)
    {
        _host.StartApplication();
        var go = new GameObject("pulse", typeof(RectTransform));
        go.transform.localScale = new Vector3(2f, 2f, 2f);
        var chubby = go.AddComponent<ChubbyBehaviour>();
        chubby.AutoStart = false;
        _host.RunFrames(1);
        chubby.OnClick();
        _host.RunFrames(3);
        var phase = chubby.time;

        MessageHelper.ON(chubby.funcON, null, lParam, 0f, 0);
        // Delivery is seen by the message leaving the queue, which avoids guessing the frame in
        // which it is handled.
        _host.Test.RunUntil(() => !MessageHelper.Is(chubby.funcON, null, null), 5, "the message is delivered");
        // The comparison binds tighter than the equality, so this reads as restarts == (time <
        // phase): only a restart sets the time back below the noted phase.
        Assert.True(restarts == chubby.time < phase, $"phase {phase} -> {chubby.time}");
        _host.Test.RunUntil(() => !chubby.enabled, 20, "the pulse ends");

        // A restart in mid-pulse must not take the momentary, enlarged scale as the new rest
        // scale.
        Assert.Equal(new Vector3(2f, 2f, 2f), go.transform.localScale);
    }

    [Fact]
    public void AnAutoStartPulseHidesTheImageForItsDelayInRealTime()
    {
        var go = new GameObject("pulse", typeof(RectTransform));
        var image = go.AddComponent<Image>();
        var chubby = go.AddComponent<ChubbyBehaviour>();
        chubby.delay = 0.5f;
        // With game time stopped, the pulse can only get through its delay and finish if it counts
        // unscaled time.
        Time.timeScale = 0f;

        _host.RunFrames(1);
        Assert.Equal((Vector3.Zero, false), (go.transform.localScale, image.enabled));
        _host.RunFrames(29);
        // After 30 frames in total the 0.5 second delay still hides the image.
        Assert.False(image.enabled);
        _host.Test.RunUntil(() => !chubby.enabled, 20, "the pulse ends");

        Assert.Equal((Vector3.One, true), (go.transform.localScale, image.enabled));
    }

    [Fact]
    public void AnAnimatorFrontPlaysEachStateOnceAndTellsWhenTheStateItPlayedHasEnded()
    {
        var go = new GameObject("animated");
        var animator = go.AddComponent<Animator>();
        animator.AddState("Idle", new AnimationClip("Idle", 1f, (_, _) => { }, loop: true));
        animator.AddState("Pop", new AnimationClip("Pop", 0.5f, (_, _) => { }), next: "Idle");
        var front = go.AddComponent<AnimatorBehaviour>();
        front.DefaultAnimationName = "Idle";
        _host.RunFrames(1);
        Assert.True(front.IsName("Idle"));

        front.Play("Pop", 2f);
        // Pop is already the current state, so this call is ignored and the speed stays at 2
        // instead of becoming 5.
        front.Play("Pop", 5f);
        Assert.Equal(2f, animator.speed);
        Assert.True(front.IsName("Pop"));
        Assert.False(front.IsEnd());
        // At speed 2 the 0.5 second clip lasts 0.25 seconds, after which the animator moves on to
        // Idle by itself.
        _host.RunFrames(20);

        Assert.True(front.IsName("Idle"));
        // The end is judged for Pop, the state last asked for through Play: it counts as ended
        // because Idle has taken over.
        Assert.True(front.IsEnd());
        Assert.False(front.IsName(""));
    }
}
