/*
 * Checks the cover that hides a scene change. SceneChanger.ON makes a changer from a template,
 * which captures the screen, shows the picture on the front canvas and then runs the given work
 * once. It holds there until SceneChanger.OFF, which clears Current and starts the fade that ends
 * in the changer's destruction. ChangerStage.Start has to come first, as it sets up the
 * application, the canvases and the template that the tests rely on.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.Testing.Rendering;
using Game.Core.Messages;
using Game.Core.Scenes;
using Game.Tests.Fixtures;

namespace Game.Tests.Core;

public class SceneChangerTests : IDisposable
{
    private readonly GameTestHost _host = new();
    /// <summary>
    /// The arguments of the calls made to Record, in order; its length shows how often the work
    /// ran.
    /// </summary>
    private readonly List<(object? W, object? L)> _calls = new();

    public void Dispose() => _host.Dispose();

    private void Record(object? w, object? l) => _calls.Add((w, l));

    private static float CoverAlpha(SceneChangerBehaviour changer) => changer.Image!.color.a;

    /// <summary>Starts a change and runs until its work has run under the frozen frame.</summary>
    private CaptureSceneChanger Covered(MessageCallback? work = null)
    {
        // Without its own work a test gets Record with "w" and "l". The cast holds only while the
        // template carries a CaptureSceneChanger.
        SceneChanger.ON(work ?? Record, "w", "l");
        var changer = (CaptureSceneChanger)SceneChanger.Current!;
        _host.Test.RunUntil(() => changer.IsChanged, 5, "the changer captures the screen");
        return changer;
    }

    [Fact]
    public void CoversTheScreenWithTheCapturedFrameRunsTheWorkOnceAndHolds()
    {
        ChangerStage.Start(_host);
        var changer = Covered();

        Assert.Equal([("w", "l")], _calls);
        Assert.Single(_host.Test.Renderer.OfKind(DrawKind.Capture));
        Assert.NotNull(changer.Image!.texture);
        Assert.Equal(Color.white, changer.Image.color);
        // Disabled while it holds the picture; being enabled again is how later tests see that the
        // fade has begun.
        Assert.False(changer.enabled);
        Assert.Same(ChangerStage.Fore.Transform, changer.transform.parent);
        Assert.Equal(new System.Numerics.Vector2(1080, 1920), changer.Transform!.sizeDelta);

        // Sixty frames are three times the length of a fade, so a cover that released itself would
        // be gone.
        _host.RunFrames(60);
        Assert.True(changer.IsAlive);
        Assert.Equal(1f, CoverAlpha(changer));
        Assert.Single(_calls);
        Assert.Same(changer, SceneChanger.Current);
        var cover = Assert.Single(_host.Test.Renderer.OfKind(DrawKind.Texture), c => c.Color == Color.white);
        // The size is 1080 by 1920 in canvas units but 540 by 960 as drawn, a scale of one half.
        Assert.Equal(new Rect(0, 0, 540, 960), cover.Bounds);
    }

    /// <summary>
    /// The fade lasts 20 frames and alpha is 1 - sin(p² × π/2). After 10 frames p is 0.5, so 1 -
    /// sin(0.39) = 0.617.
    /// </summary>
    [Theory]
    [InlineData(2, 0.984f)]
    [InlineData(5, 0.902f)]
    [InlineData(10, 0.617f)]
    [InlineData(15, 0.227f)]
    [InlineData(18, 0.044f)]
    public void ReleasedTheCoverFadesOutEasedOverAThirdOfASecond(int frames, float alpha)
    {
        ChangerStage.Start(_host);
        var changer = Covered();
        SceneChanger.OFF();
        Assert.Null(SceneChanger.Current);

        _host.RunFrames(frames);

        Assert.Equal(alpha, CoverAlpha(changer), 3);
    }

    [Fact]
    public void TheFadeEndsExactlyTransparentAndTakesTheCoverAndItsPictureWithIt()
    {
        ChangerStage.Start(_host);
        var changer = Covered();
        // Picture and image are kept in locals so that they can still be checked once the changer
        // is gone.
        var picture = changer.Image!.texture!;
        var image = changer.Image;
        SceneChanger.OFF();

        // Twenty frames of fade plus two to spare.
        _host.Test.RunUntil(() => changer.IsDestroyed, 22, "the faded cover removes itself");

        Assert.Equal(0f, image.color.a);
        Assert.True(picture.IsDestroyed);
    }

    [Fact]
    public void TheFadeStandsStillWithGameTimeStoppedAndOneLongFrameEndsIt()
    {
        ChangerStage.Start(_host);
        var changer = Covered();
        SceneChanger.OFF();
        Time.timeScale = 0f;
        _host.RunFrames(30);
        // The fade runs on game time, so 30 frames at scale zero leave the cover opaque.
        Assert.Equal(1f, CoverAlpha(changer));

        Time.timeScale = 1f;
        // Half a second in a single frame overshoots the third of a second; alpha must stop at 0
        // and not go below.
        _host.Clock.Advance(0.5);
        _host.RunFrames(1);

        Assert.Equal(0f, CoverAlpha(changer));
        Assert.True(changer.IsDestroyed);
    }

    [Fact]
    public void ASecondRequestDuringAChangeIsDroppedButOneDuringTheFadeMakesANewCover()
    {
        ChangerStage.Start(_host);
        var dropped = 0;
        SceneChanger.ON(Record, null, null);
        // Current is still set, so this request is dropped along with its work and no second
        // changer appears.
        SceneChanger.ON((_, _) => dropped++, null, null);
        var first = SceneChanger.Current!;
        _host.RunFrames(3);
        Assert.Single(_calls);
        Assert.Equal(0, dropped);
        Assert.Single(EngineObject.FindObjectsOfType<CaptureSceneChanger>());

        SceneChanger.OFF();
        _host.RunFrames(2);
        // OFF has cleared Current, so a new changer is made while the first, two frames into its
        // fade, is still alive.
        SceneChanger.ON(Record, null, null);
        _host.RunFrames(3);

        Assert.Equal(2, _calls.Count);
        Assert.NotSame(first, SceneChanger.Current);
        Assert.True(first.IsAlive);
        Assert.Equal(2, EngineObject.FindObjectsOfType<CaptureSceneChanger>().Length);
    }

    [Fact]
    public void AReleaseAskedForInsideTheCaptureIsRetriedOnALaterFrame()
    {
        ChangerStage.Start(_host);
        // The work calls OFF while the changer is still busy with its capture, so the release
        // cannot take effect yet and Current stays.
        var changer = Covered((_, _) => SceneChanger.OFF());
        Assert.Same(changer, SceneChanger.Current);
        Assert.False(changer.enabled);

        _host.RunFrames(3);

        Assert.Null(SceneChanger.Current);
        Assert.True(changer.enabled);
        Assert.True(CoverAlpha(changer) < 1f);
    }

    [Fact]
    public void WithoutAMessageQueueTheChangerReleasesItselfAfterItsCapture()
    {
        var app = ChangerStage.Start(_host);
        // With no queue to post a retry on, the changer has to release itself, and has done so by
        // the time Covered returns.
        app.MessageQueue = null;
        var changer = Covered((_, _) => SceneChanger.OFF());

        Assert.Null(SceneChanger.Current);
        Assert.True(changer.enabled);
    }

    [Fact]
    public void AChangerWithoutAnImageRunsTheWorkAtOnceAndGoesAwayWhenReleased()
    {
        ChangerStage.Start(_host);
        var template = Resources.Load<GameObject>(SceneChanger.TemplatePath)!;
        EngineObject.Destroy(template.GetComponentInChildren<Engine.UI.Image>(true)!.gameObject);
        // Lets the destruction of the image take effect before the template is used.
        _host.RunFrames(1);

        SceneChanger.ON(Record, null, null);
        var changer = SceneChanger.Current!;
        _host.RunFrames(2);

        Assert.Single(_calls);
        // With no image to show, no screen is captured. The changer still waits out the fade time
        // before it goes.
        Assert.Empty(_host.Test.Renderer.OfKind(DrawKind.Capture));
        SceneChanger.OFF();
        _host.Test.RunUntil(() => changer.IsDestroyed, 22, "the imageless changer removes itself after its fade time");
    }

    [Theory]
    [InlineData("no canvas")]
    [InlineData("no template")]
    [InlineData("no changer on the template")]
    public void WhenNoChangerCanBeMadeTheWorkRunsAtOnce(string missing)
    {
        ChangerStage.Start(_host, canvases: missing != "no canvas");
        if (missing == "no template") Resources.Register<GameObject>(SceneChanger.TemplatePath, () => null!);
        if (missing == "no changer on the template") Resources.Register(SceneChanger.TemplatePath, () => new GameObject("Plain", typeof(RectTransform)));

        SceneChanger.ON(Record, "w", null);

        // Checked before any frame runs: the work must be called inside ON itself.
        Assert.Equal([("w", null)], _calls);
        Assert.Null(SceneChanger.Current);
        _host.RunFrames(1);
        Assert.Empty(EngineObject.FindObjectsOfType<SceneChangerBehaviour>());
        // An object made from the template without a changer on it must be removed again, not left
        // in the scene.
        Assert.DoesNotContain(EngineObject.FindObjectsOfType<RectTransform>(), t => t.name.StartsWith("Plain"));
        // With no current changer this must do nothing and not throw.
        SceneChanger.OFF();
    }

    [Fact]
    public void SetWithoutACallbackKeepsTheEarlierWorkAndTheBaseChangerKeepsItsPictureWhenReleased()
    {
        ChangerStage.Start(_host);
        var go = new GameObject("Base", typeof(RectTransform));
        go.transform.SetParent(ChangerStage.Fore.Transform, false);
        var image = UIBuilderProbe.Cover(go);
        var changer = go.AddComponent<SceneChangerBehaviour>();
        changer.Set((SceneIndex)(-1), Record, "first", null);
        // The null callback leaves the earlier work in place together with its argument, so
        // "first" arrives and not "second".
        changer.Set((SceneIndex)(-1), null, "second", null);

        _host.RunFrames(3);
        changer.OFF();
        _host.RunFrames(60);

        Assert.Equal([("first", null)], _calls);
        Assert.True(changer.IsAlive);
        // The base changer has no fade of its own: a second after OFF it is alive and opaque.
        Assert.Equal(1f, image.color.a);
    }

    [Fact]
    public void ASceneToLoadThatIsLoadedAlreadyCallsBackAtOnceWithTheScene()
    {
        ChangerStage.Start(_host);
        SceneManager.LoadSceneAsync((int)SceneIndex.Main, LoadSceneMode.Additive);
        // Gives the additive load time to finish, so that the scene can be looked up.
        _host.RunFrames(2);
        var loaded = SceneManager.GetSceneByBuildIndex((int)SceneIndex.Main)!;
        var go = new GameObject("Loader", typeof(RectTransform));
        go.transform.SetParent(ChangerStage.Fore.Transform, false);
        UIBuilderProbe.Cover(go);
        var changer = go.AddComponent<SceneChangerBehaviour>();
        changer.Set((SceneIndex)loaded.buildIndex, Record, null, "l");

        changer.Change();

        // The loaded scene replaces the first argument, given as null, while the second passes
        // through. No frame runs between the change and the call.
        Assert.Equal([((object?)loaded, (object?)"l")], _calls);
    }
}
