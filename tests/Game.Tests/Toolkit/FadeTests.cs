/*
 * Checks how FadeBehaviour moves a graphic's alpha over time, with a last case for the tagAi state
 * record. xUnit makes a new instance of the class for each test, so host and canvas are fresh each
 * time and Dispose closes the host. A test builds its object through Fade, steps the host frame by
 * frame and reads the result through AlphaOf. Expected frame counts rest on 60 frames a second, so
 * half a second is 30 frames.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.UI;
using Game.Gameplay.Stage;
using Game.Tests.Fixtures;
using Game.Toolkit.Fade;

namespace Game.Tests.Toolkit;

public class FadeTests : IDisposable
{
    private readonly GameTestHost _host = new();
    private readonly Transform _canvas;

    /// <summary>
    /// The field initialiser creates the host before this body runs, so the canvas is built inside
    /// a running host.
    /// </summary>
    public FadeTests() => _canvas = Ui.Canvas("ui").transform;

    public void Dispose() => _host.Dispose();

    /// <summary>An image at <paramref name="alpha"/> with a fade behaviour added while the object is switched off,
    /// so its fields are set before it wakes.</summary>
    private FadeBehaviour Fade(float alpha, bool autoStart, float speed = 1f, float delay = 0f, bool image = true)
    {
        var go = image
            ? Ui.Image(_canvas, "faded", Vector2.Zero, new Vector2(100, 100)).gameObject
            : new GameObject("bare", typeof(RectTransform));
        // The alpha must be in place before the object wakes, because the fade takes it as the
        // level that a fade in rises to.
        if (image) go.GetComponent<Image>()!.color = new Color(0.2f, 0.4f, 0.6f, alpha);
        go.SetActive(false);
        var fade = go.AddComponent<FadeBehaviour>();
        fade.AutoStart = autoStart;
        fade.fSpeed = speed;
        fade.delay = delay;
        go.SetActive(true);
        return fade;
    }

    private static float AlphaOf(FadeBehaviour fade) => fade.GetComponent<Image>()!.color.a;

    [Fact]
    public void AnAutomaticFadeHidesTheGraphicAtOnceAndRisesSmoothlyToItsOwnAlphaAfterTheDelayAndTheFade()
    {
        var fade = Fade(0.8f, autoStart: true, speed: 2f, delay: 0.25f);
        Assert.Equal(0f, AlphaOf(fade));
        _host.RunFrames(1);
        Assert.True(fade.IsAction());

        var last = 0f;
        // One frame has already run, hence the 1. The delay takes 0.25 × 60 = 15 frames and the
        // fade at speed 2 takes 60 / 2 = 30, which gives 45 with two frames of slack.
        var frames = 1 + _host.Test.RunUntil(() =>
        {
            Assert.True(AlphaOf(fade) >= last, "the fade never goes back");
            last = AlphaOf(fade);
            return !fade.IsAction();
        }, 60, "the fade in ends");

        Assert.InRange(frames, 45, 47); // 0.25 s of delay, then half a second
        Assert.Equal(0.8f, AlphaOf(fade));
        Assert.False(fade.enabled);
    }

    [Fact]
    public void AFadeOutWithDestroyCallsBackFirstThenTheObjectGoesAtTheEndOfThatFrame()
    {
        var fade = Fade(1f, autoStart: false);
        _host.RunFrames(1);
        Assert.False(fade.enabled);
        Assert.Equal(1f, AlphaOf(fade));
        // The third value records whether the object was already destroyed when the callback ran.
        var calls = new List<(object?, object?, bool)>();
        fade.SetCallback((a, b) => calls.Add((a, b, fade.gameObject.IsDestroyed)), "a", 2);
        // A null callback does not replace the one set before it; the arguments "a" and 2 still
        // arrive below.
        fade.SetCallback(null, null, null);

        fade.Out(0.5f, destroy: true);
        var frames = _host.Test.RunUntil(() => calls.Count > 0, 40, "the fade out ends");

        Assert.InRange(frames, 30, 31);
        Assert.Equal([("a", (object?)2, false)], calls);
        Assert.True(fade.gameObject.IsDestroyed);
        Assert.False(fade.IsAction());
    }

    [Fact]
    public void ZeroDurationsActAtOnceWithoutStoppingARunningFadeAndWithoutDestroying()
    {
        var fade = Fade(0.6f, autoStart: false);
        _host.RunFrames(1);
        fade.Out(0f, destroy: true);
        Assert.Equal(0f, AlphaOf(fade));
        Assert.False(fade.IsAction());
        fade.In(0f);
        Assert.Equal(0.6f, AlphaOf(fade));

        fade.Out(1f, destroy: false);
        _host.RunFrames(30);
        var during = AlphaOf(fade);
        // The instant fade in writes 0.6 but leaves the running fade out alone, so the next frame
        // writes that fade's own lower value over it.
        fade.In(0f);
        Assert.Equal(0.6f, AlphaOf(fade));
        _host.RunFrames(1);
        Assert.InRange(AlphaOf(fade), 0f, during);
        Assert.True(fade.IsAction());
        // 30 + 1 + 40 frames outlast the 60 of the fade out. The object survives, so the destroy
        // request of the earlier zero-length fade has not lingered.
        _host.RunFrames(40);
        Assert.False(fade.gameObject.IsDestroyed);
        Assert.Equal(0f, AlphaOf(fade));
    }

    [Fact]
    public void ANegativeDurationKeepsTheSpeedAndAPowerOfZeroKeepsTheExponent()
    {
        var fade = Fade(1f, autoStart: false, speed: 4f);
        _host.RunFrames(1);
        // The duration of -1 leaves speed 4 in force, which makes the whole fade 60 / 4 = 15
        // frames long.
        fade.Out(-1f, 0f, false);
        _host.RunFrames(8);
        // progress 8/15 with the exponent 2: 1 − sin(progress² × π/2)
        var progress = 8f / 60f * 4f;
        Assert.Equal(1f - MathF.Sin(progress * progress * MathF.PI / 2f), AlphaOf(fade), 3);
        // Of 15 frames 8 have run, so 7 remain, or 8 with rounding.
        Assert.InRange(_host.Test.RunUntil(() => !fade.IsAction(), 20, "the fade ends"), 7, 8);
    }

    [Fact]
    public void WithSpeedZeroAFadeNeverEndsAndATransparentGraphicStaysTransparent()
    {
        var still = Fade(1f, autoStart: false, speed: 0f);
        var clear = Fade(0f, autoStart: false);
        _host.RunFrames(1);
        // The negative duration keeps the speed of 0, so progress stands still and the fade stays
        // active.
        still.In(-1f);
        clear.In(1f);
        _host.RunFrames(120);
        Assert.True(still.IsAction());
        Assert.False(clear.IsAction());
        Assert.Equal(0f, AlphaOf(clear));
        clear.Out(0.2f, false);
        _host.RunFrames(20);
        Assert.Equal(0f, AlphaOf(clear));
    }

    [Fact]
    public void AFadeWithoutAGraphicWarnsOnceAndStillEndsWithItsCallback()
    {
        var fade = Fade(1f, autoStart: true, image: false);
        var called = false;
        fade.SetCallback((_, _) => called = true, null, null);
        _host.RunFrames(70);

        Assert.True(called);
        Assert.False(fade.IsAction());
        // Single demands exactly one match, so a warning repeated on each of the 70 frames would
        // fail here.
        Assert.Single(_host.Test.LogSink.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("FadeBehaviour"));
    }

    [Fact]
    public void TheStateRecordStartsEmptyAndTakesBoxedIntegersAndEnumerations()
    {
        var record = new tagAi();
        Assert.Equal((0, 0, 0, Vector3.Zero, 0f, 0f, (object?)null),
            (record.Decision, record.AI, record.Action, record.vMove, record.fMove, record.delay, record.obj));

        record.SetAction(FadeAction.OUT);
        Assert.Equal(2, record.Action);
        record.SetAction(7);
        Assert.Equal(7, record.Action);
        // The argument is unboxed to an int: null has nothing to unbox and a boxed long is a
        // different type. Both throw before Action is written, so it stays 7.
        Assert.Throws<NullReferenceException>(() => record.SetAction(null!));
        Assert.Throws<InvalidCastException>(() => record.SetAction(7L));
        Assert.Equal(7, record.Action);
    }
}
