using System.Numerics;
using Engine.Core;
using Engine.Platform;
using Engine.Rendering;
using Game.Content.Scenes;
using Game.Content.Stages;
using Game.Core.Scenes;
using Game.Gameplay.Line;
using Game.Gameplay.Stage;
using Game.Tests.Fixtures;

namespace Game.Tests.Gameplay;

/// <summary>
/// A press around the frame in which the first stage's cover goes away: the drawer and the tap-to-start view take
/// it alike, so either the stage starts and the line begins, or neither happens.
/// </summary>
public class CoverPressTests : IDisposable
{
    private readonly GameTestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    // press in the frame this many frames after the one in which the cover ends -> the stage must start (null: either)
    [InlineData(-1, false)]
    [InlineData(0, null)]
    [InlineData(1, true)]
    public void ThePressStartsTheStageExactlyWhenItBeginsTheLine(int offset, bool? starts)
    {
        GameSetup.Register(EditorSwitch.Off);
        SceneManager.LoadScene((int)SceneIndex.Startup);
        CaptureSceneChanger? cover = null;
        _host.Test.RunUntil(() => (cover = EngineObject.FindObjectOfType<CaptureSceneChanger>()) is { enabled: true, IsChanged: true }
            && SceneChanger.Current is null && StageBehaviourBase.Get() is not null, 240, "the first stage's cover starts to fade");
        var step = (float)_host.Clock.FrameStep * cover!.speed;
        // Frames until the one whose fade step reaches the end.
        var framesLeft = (int)MathF.Ceiling((1f - cover.time) / step) - 1;
        Assert.True(framesLeft + offset >= 0, "the fade lasts long enough to press before its end");
        _host.RunFrames(framesLeft + offset);
        Assert.Equal(offset <= 0, EngineObject.FindObjectOfType<CaptureSceneChanger>() is not null);

        var stroke = StageCatalog.Stages[0].Solution;
        var points = Enumerable.Range(0, 6).Select(k => ToScreen(Vector2.Lerp(stroke[0], stroke[1], k / 10f))).ToList();
        _host.Input.Drag(points);
        _host.RunFrames(1);
        Assert.Equal(offset < 0, EngineObject.FindObjectOfType<CaptureSceneChanger>() is not null);
        _host.Test.RunUntil(() => _host.Input.Pending == 0, 30, "the stroke is played");

        var started = _host.Test.LogSink.Contains("Stage started: Stage 1");
        var drawn = DrawlineBehaviour.Get()!.PointCount;
        Assert.True(started == drawn > 1, $"the stage started: {started}; the line has {drawn} point(s)");
        if (starts is { } expected) Assert.Equal(expected, started);
    }

    private static Vector2 ToScreen(Vector2 world)
    {
        var p = Camera.main!.WorldToScreenPoint(new Vector3(world, 0f));
        return new Vector2(p.X, p.Y);
    }
}
