/*
 * Checks the two views that end a stage, clear and failure: when a request opens one, how they
 * shut each other out, how they fade in, and what their buttons do to the stage.
 * ChangerStage.Start alone is enough for tests of the views, while tests that tap a button go
 * through StageAt, which loads a real stage first. Stage index, current scene and open views are
 * static state, read after frames have run. A stage change spans many frames, so those tests wait
 * for Settled.
 */
using Engine.Core;
using Engine.Preferences;
using Engine.Testing.UI;
using Game.Core.Pointers;
using Game.Core.Progress;
using Game.Core.Scenes;
using Game.Core.Startup;
using Game.Core.Views;
using Game.Screens.StageViews;
using Game.Tests.Fixtures;

namespace Game.Tests.Screens;

public class ResultViewTests : IDisposable
{
    private readonly GameTestHost _host = new();

    public void Dispose() => _host.Dispose();

    private static int Count<T>() where T : ViewBehaviour => EngineObject.FindObjectsOfType<T>().Length;

    /// <summary>
    /// A stage change is over only when input is on again, no changer is current and no changer
    /// object is left in the scene.
    /// </summary>
    private static bool Settled() => InputSwitch.isInputOn && SceneChanger.Current is null
        && EngineObject.FindObjectOfType<SceneChangerBehaviour>() is null;

    /// <summary>
    /// A waiting clear already shuts out a failure (C2 F0), but a waiting failure does not shut out
    /// a clear: in F3 C0 the clear opens at once and the failure due at 3 s never appears.
    /// </summary>
    [Theory]
    // requests in order ("C" clear, "F" failure, then the delay) -> views open at the end, game time of the first opening
    [InlineData("C2 C2", 1, 0, 2.0)]
    [InlineData("C2 F0", 1, 0, 2.0)]
    [InlineData("F0 C0", 0, 1, 0.0)]
    [InlineData("F0 F0", 0, 1, 0.0)]
    [InlineData("F3 C0", 1, 0, 0.0)]
    [InlineData("C0 F0 C2", 1, 0, 0.0)]
    public void EachKindOpensOnceAndTheKindsExcludeEachOther(string requests, int clears, int failures, double firstOpen)
    {
        ChangerStage.Start(_host);
        _host.RunFrames(1);
        var start = Time.time;
        foreach (var request in requests.Split(' '))
        {
            var delay = float.Parse(request[1..], System.Globalization.CultureInfo.InvariantCulture);
            if (request[0] == 'C') ViewClear.ON(delay);
            else ViewFailed.ON(delay);
        }

        double? opened = null;
        // Four seconds outlast the longest delay, 3 s, so a late second view would still be
        // counted.
        for (var frame = 0; frame < 60 * 4; frame++)
        {
            // Looked at before each frame runs, so a view already open after the requests is timed
            // at 0. The tolerance of 0.05 s below is worth about three frames.
            if (opened is null && Count<ViewClear>() + Count<ViewFailed>() > 0) opened = Time.time - start;
            _host.RunFrames(1);
        }

        Assert.Equal((clears, failures), (Count<ViewClear>(), Count<ViewFailed>()));
        Assert.InRange(opened!.Value, firstOpen - 0.05, firstOpen + 0.05);
    }

    [Fact]
    public void AWaitingOpeningCountsOnlyWhenAskedForAndTheViewsDestructionDropsAFurtherOne()
    {
        ChangerStage.Start(_host);
        // Is(false) answers for an open view only, Is(true) also for one whose delay is still
        // running.
        ViewClear.ON(1f);
        Assert.False(ViewClear.Is(false));
        Assert.True(ViewClear.Is(true));
        // Just over the one second of delay at 60 frames a second.
        _host.RunFrames(62);
        var view = ViewClear.Get();
        Assert.NotNull(view);
        Assert.True(ViewClear.Is(false));

        // Asked for while the first view is open. OFF must drop this request too: twice its delay
        // then passes and nothing opens.
        ViewClear.ON(1f);
        Assert.True(ViewClear.Is(true));
        ViewClear.OFF();
        _host.RunFrames(120);

        Assert.False(ViewClear.Is(true));
        Assert.Null(ViewClear.Get());
        Assert.Equal(0, Count<ViewClear>());
    }

    [Fact]
    public void WithoutAnApplicationObjectADelayedRequestOpensNothingAndAnImmediateOneStillOpens()
    {
        ChangerStage.Start(_host);
        EngineObject.Destroy(ApplicationBehaviourBase.This!.gameObject);
        _host.RunFrames(1);
        // A hand-made PlayBehaviour provides the UI canvas for the views, so the missing
        // application object is what separates the two requests below.
        var play = new GameObject("Play").AddComponent<PlayBehaviour>();
        play.uiCanvas = Game.Content.Scenes.UIBuilder.GameCanvas("UICanvas", CanvasDepth.UI);

        ViewFailed.ON(0.5f);
        // A full second, twice the requested delay.
        _host.RunFrames(60);
        Assert.Equal(0, Count<ViewFailed>());
        ViewFailed.ON(0f);
        _host.RunFrames(1);
        Assert.Equal(1, Count<ViewFailed>());
    }

    /// <summary>
    /// Sets the static stage index before StageLoad, so that this stage is the one loaded, and
    /// returns only when the change has settled and input is on. Taps made earlier would meet a
    /// stage that is still changing.
    /// </summary>
    private ApplicationBehaviour StageAt(int index)
    {
        var app = ChangerStage.Start(_host);
        GameBehaviour.stageIndex = index;
        app.Game!.StageLoad();
        _host.Test.RunUntil(Settled, 60, "the stage loads");
        return app;
    }

    [Fact]
    public void TheNextButtonClosesTheClearViewAndMovesOnOnceForTwoTaps()
    {
        StageAt(0);
        ViewClear.ON(0f);
        _host.RunFrames(1);
        var button = ViewClear.Get()!.GetComponentInChildren<ButtonNextStage>()!;

        // Both taps are given before a frame runs. The index must go from 0 to 1 and not on to 2.
        _host.Input.Tap(button.Transform!).Tap(button.Transform!);
        _host.RunFrames(4);
        Assert.Null(ViewClear.Get());
        _host.Test.RunUntil(Settled, 60, "the next stage loads");

        Assert.Equal(1, GameBehaviour.stageIndex);
        Assert.Equal(1, PlayerPrefs.GetInt(LoaderBase.StageIndexKey));
        // Stage scenes follow one another in the build from SceneIndex.Stage, so stage index 1 is
        // the scene at Stage + 1.
        Assert.Equal((int)SceneIndex.Stage + 1, GameBehaviour.GetCurrentStageScene()!.buildIndex);
    }

    [Fact]
    public void TheRestartButtonClosesTheFailureViewAndReloadsTheSameStage()
    {
        StageAt(1);
        // Kept because the reloaded scene has the same build index: only a scene that differs from
        // this one shows that the reload took place.
        var first = GameBehaviour.GetCurrentStageScene()!;
        ViewFailed.ON(0f);
        _host.RunFrames(1);

        _host.Input.Tap(ViewFailed.Get()!.GetComponentInChildren<ButtonRestart>()!.Transform!);
        _host.Test.RunUntil(() => GameBehaviour.GetCurrentStageScene() is { isLoaded: true } s && s != first && Settled(),
            60, "the stage reloads");

        Assert.Null(ViewFailed.Get());
        Assert.Equal(1, GameBehaviour.stageIndex);
        Assert.Equal((int)SceneIndex.Stage + 1, GameBehaviour.GetCurrentStageScene()!.buildIndex);
    }

    [Theory]
    [InlineData(540, 960, true)]
    [InlineData(1080, 1920, true)]
    [InlineData(540, 960, false)]
    [InlineData(1080, 1920, false)]
    public void AtBothWindowSizesTheViewsButtonIsLargeOnScreenAndTakesTheTap(int width, int height, bool clear)
    {
        // The size is set before the stage loads, so the canvas and the view are laid out for it.
        _host.Test.Renderer.Width = width;
        _host.Test.Renderer.Height = height;
        StageAt(0);
        var first = GameBehaviour.GetCurrentStageScene()!;
        if (clear) ViewClear.ON(0f);
        else ViewFailed.ON(0f);
        _host.RunFrames(1);
        ViewBehaviour view = clear ? ViewClear.Get()! : ViewFailed.Get()!;
        var button = clear ? view.GetComponentInChildren<ButtonNextStage>()!.Transform! : view.GetComponentInChildren<ButtonRestart>()!.Transform!;

        var rect = Engine.UI.RectTransformUtility.GetScreenRect(button);
        Assert.True(rect.xMin >= 0 && rect.yMin >= 0 && rect.xMax <= width && rect.yMax <= height, $"button at {rect}");
        // At 540 x 960 the button must cover at least 270 x 80 pixels, at 1080 x 1920 at least 540
        // x 160.
        Assert.True(rect.width >= width / 2f && rect.height >= height / 12f, $"button of {rect.width} x {rect.height}");

        _host.Input.Tap(button);
        _host.Test.RunUntil(() => GameBehaviour.GetCurrentStageScene() is { isLoaded: true } s && s != first && Settled(),
            60, "the tap changes the stage");
        // Starting from stage 0, the clear view's button moves on to 1 and the failure view's
        // button stays at 0.
        Assert.Equal(clear ? 1 : 0, GameBehaviour.stageIndex);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheViewFadesInFromTransparentToItsOwnColoursWhenItOpens(bool clear)
    {
        ChangerStage.Start(_host);
        _host.RunFrames(1);
        if (clear) ViewClear.ON(0f);
        else ViewFailed.ON(0f);
        _host.RunFrames(1);
        ViewBehaviour view = clear ? ViewClear.Get()! : ViewFailed.Get()!;
        var graphics = view.GetComponentsInChildren<Engine.UI.Graphic>();
        // The loaded template holds the colours the fade must end at. Graphics are matched with it
        // by position, which is why the counts are compared first.
        var template = ((GameObject)Resources.Load(clear ? ViewClear.Path : ViewFailed.Path)!).GetComponentsInChildren<Engine.UI.Graphic>(true);
        Assert.Equal(template.Length, graphics.Length);
        Assert.All(graphics, g => Assert.InRange(g.color.a, 0f, 0.01f)); // never drawn at full colour before the fade

        _host.RunFrames(3);
        Assert.All(graphics, g => Assert.InRange(g.color.a, 0f, 0.5f));
        // The whole fade in frames plus one, on top of those already run, so the colours can be
        // compared exactly.
        _host.RunFrames((int)(Game.Screens.StageViews.ViewTemplates.FadeInSeconds * 60f) + 1);
        for (var i = 0; i < graphics.Length; i++) Assert.Equal(template[i].color, graphics[i].color);
    }
}
