/*
 * Checks the tap-to-start view: how its label blinks with game time, and how a press first hides
 * the label and later starts the stage. Each test starts a fresh host through ChangerStage, then
 * runs frames until a game time or stage age is reached. The age matters, because a press before
 * MinimumStageAge does not start play.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Gameplay.Effects;
using Game.Gameplay.Stage;
using Game.Screens.StageViews;
using Game.Tests.Fixtures;

namespace Game.Tests.Screens;

public class TabToStartTests : IDisposable
{
    private readonly GameTestHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Includes inactive views, so one that was only hidden still counts.
    /// </summary>
    private static int Views() => EngineObject.FindObjectsOfType<ViewTabToStart>(includeInactive: true).Length;

    /// <summary>
    /// Label and flicker swap each second in opposite phase: at 0.5 the flicker shows, at 1.5 the
    /// label. Sampling mid-second keeps a slight overshoot of the awaited time away from the
    /// switch.
    /// </summary>
    [Theory]
    // game time -> the tap-to-start label shown, a flicker's graphic shown
    [InlineData(0.5, false, true)]
    [InlineData(1.5, true, false)]
    [InlineData(2.5, false, true)]
    [InlineData(3.5, true, false)]
    public void TheLabelAndAFlickerBlinkInStepWithGameTime(double time, bool labelShown, bool flickerShown)
    {
        ChangerStage.Start(_host);
        ViewTabToStart.ON();
        var flicker = new GameObject("Flicker", typeof(RectTransform)).AddComponent<Image>();
        flicker.gameObject.AddComponent<Flicker>();
        _host.Test.RunUntil(() => Time.time >= time, 400, "the game time is reached");

        var label = TabToStartBehaviour.Instance!;
        // Assert.All passes on an empty list, so the list is checked first.
        Assert.NotEmpty(label.graphics);
        Assert.All(label.graphics, g => Assert.Equal(labelShown, g.enabled));
        Assert.Equal(flickerShown, flicker.enabled);
    }

    [Fact]
    public void AnEarlyPressHidesOnlyTheLabelALaterOneHidesTheViewAndStartsTheStageAndTheViewIsNotOpenedAgain()
    {
        ChangerStage.Start(_host);
        var stage = new GameObject("Stage").AddComponent<StageBehaviour>();
        _host.RunFrames(2);
        var view = ViewTabToStart.Get()!;
        Assert.True(view.gameObject.activeInHierarchy);

        _host.Input.Click(new Vector2(270, 300));
        _host.RunFrames(2);
        // Proves that the press really fell within the early period; otherwise the checks below
        // would test the wrong case.
        Assert.True(stage.Since() < ViewTabToStart.MinimumStageAge);
        Assert.True(view.gameObject.activeSelf);
        Assert.False(TabToStartBehaviour.Is());
        Assert.False(stage.IsPlay());

        _host.Test.RunUntil(() => stage.Since() >= ViewTabToStart.MinimumStageAge, 60, "the stage has stood a moment");
        _host.Input.Click(new Vector2(270, 300));
        _host.RunFrames(2);
        Assert.False(view.gameObject.activeSelf);
        Assert.True(stage.IsPlay());

        ViewTabToStart.ON();
        _host.RunFrames(1);
        // Asking again after the start must find the hidden view and not build a second.
        Assert.Equal(1, Views());
        Assert.Same(view, ViewTabToStart.Get());
    }
}
