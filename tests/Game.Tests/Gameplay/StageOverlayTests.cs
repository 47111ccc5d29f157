using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Platform;
using Engine.Preferences;
using Engine.Rendering;
using Engine.UI;
using Game.Content.Scenes;
using Game.Content.Stages;
using Game.Core.Pointers;
using Game.Core.Scenes;
using Game.Core.Startup;
using Game.Gameplay.Obstacles;
using Game.Gameplay.Stage;
using Game.Screens.Gold;
using Game.Screens.Rewards;
using Game.Screens.Rewards.Roulette;
using Game.Screens.Settings;
using Game.Screens.StageViews;
using Game.Tests.Fixtures;

namespace Game.Tests.Gameplay;

/// <summary>
/// Every shipped stage reached through the start-up scene on the narrowest and the widest portrait screen: what is
/// shown over it before play (the tap-to-start label, the level caption, the gold counter, the roulette button with
/// its countdown, the settings gear) overlaps nothing else shown, lies on no stroke the tests draw, and leaves the ball, the pins, the blocks and
/// the obstacles (the whole circle a spinning or swinging part sweeps, the whole way a moving part travels) in sight.
/// </summary>
public class StageOverlayTests : IDisposable
{
    private readonly GameTestHost _host = new();

    public void Dispose() => _host.Dispose();

    public static TheoryData<string, int, int> StageFilesOnScreens() => ShippedStageTests.StageFilesOnScreens();

    [Theory]
    [MemberData(nameof(StageFilesOnScreens))]
    public void NothingShownBeforePlayCoversAStageElement(string fileName, int width, int height)
    {
        _host.Test.Renderer.Width = width;
        _host.Test.Renderer.Height = height;
        Screen.SetSize(width, height);
        GameSetup.Register(EditorSwitch.Off);
        var index = 0;
        while (StageCatalog.Stages[index].FileName != fileName) index++;
        PlayerPrefs.SetInt(LoaderBase.StageIndexKey, index);
        SceneManager.LoadScene((int)SceneIndex.Startup);
        _host.Test.RunUntil(() => StageBehaviourBase.Get() is not null && TabToStartBehaviour.Is() && InputSwitch.isInputOn
            && SceneChanger.Current is null, 200, "the stage waits under the tap-to-start view");

        var overlays = Overlays();
        var covered = new List<string>();
        var stage = StageCatalog.Stages[index];
        foreach (var (element, bounds) in ElementBounds().Concat(StrokeBounds("solution stroke", stage.Solution))
            .Concat(StrokeBounds("miss stroke", ShippedStageTests.MissStroke(0.3f))))
        foreach (var (overlay, rect) in overlays)
            if (rect.Overlaps(bounds)) covered.Add($"{overlay} {rect} covers {element} {bounds}");
        for (var i = 0; i < overlays.Count; i++)
        for (var j = i + 1; j < overlays.Count; j++)
            if (overlays[i].Item2.Overlaps(overlays[j].Item2)) covered.Add($"{overlays[i].Item1} {overlays[i].Item2} overlaps {overlays[j].Item1} {overlays[j].Item2}");
        Assert.True(covered.Count == 0, string.Join("\n", covered));
    }

    // Screen rectangles of what stands over the stage before play: the roulette button with its countdown label as
    // one, as large as its pulse makes it.
    private static List<(string, Rect)> Overlays()
    {
        var overlays = new List<(string, Rect)> { ("tap-to-start label", ScreenRect(TabToStartBehaviour.Instance!.Transform!)) };
        foreach (var label in LevelLabelBehaviour.GetList()) overlays.Add(("level caption", ScreenRect(label.transform)));
        foreach (var gold in EngineObject.FindObjectsOfType<uiGold>()) overlays.Add(("gold counter", ScreenRect(gold.transform)));
        foreach (var gear in EngineObject.FindObjectsOfType<ButtonConfig>()) overlays.Add(("settings gear", ScreenRect(gear.transform)));
        foreach (var roulette in EngineObject.FindObjectsOfType<ButtonRoulette>())
        {
            var button = ScreenRect(roulette.transform);
            var timer = ScreenRect(roulette.transform.Find("Timer")!);
            var centre = button.center;
            var grown = 1f + StageScreenRewards.RoulettePulse;
            var min = centre + (Vector2.Min(button.min, timer.min) - centre) * grown;
            var max = centre + (Vector2.Max(button.max, timer.max) - centre) * grown;
            overlays.Add(("roulette button", Rect.MinMaxRect(min.X, min.Y, max.X, max.Y)));
        }
        Assert.Equal(5, overlays.Count);
        return overlays;
    }

    private static Rect ScreenRect(Transform transform) => RectTransformUtility.GetScreenRect((RectTransform)transform);

    // Where a stroke the tests draw passes, one point per 0.1 world units: it must not start on or cross a button.
    private static IEnumerable<(string, Rect)> StrokeBounds(string name, IReadOnlyList<Vector2> stroke)
    {
        for (var i = 1; i < stroke.Count; i++)
        {
            var steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(stroke[i - 1], stroke[i]) / 0.1f));
            for (var k = 0; k <= steps; k++)
            {
                var p = Camera.main!.WorldToScreenPoint(new Vector3(Vector2.Lerp(stroke[i - 1], stroke[i], k / (float)steps), 0f));
                yield return ($"{name} point {i}", new Rect(p.X - 1f, p.Y - 1f, 2f, 2f));
            }
        }
    }

    // Screen rectangles of the stage's parts: their colliders' bounds, a spinning part's swept circle, a moving part's way.
    private static IEnumerable<(string, Rect)> ElementBounds()
    {
        var camera = Camera.main!;
        foreach (var collider in EngineObject.FindObjectsOfType<Collider2D>())
        {
            var go = collider.gameObject;
            if (go.GetComponent<SideWallBehaviour>() is not null || go.GetComponentInParent<StageBehaviour>() is null) continue;
            var b = collider.bounds;
            Vector2 min = new(b.min.X, b.min.Y), max = new(b.max.X, b.max.Y);
            if (go.GetComponent<Rotation>() is not null || go.GetComponent<Swing>() is not null)
            {
                var centre = new Vector2(go.transform.position.X, go.transform.position.Y);
                var reach = new Vector2(Vector2.Distance(centre, max));
                (min, max) = (centre - reach, centre + reach);
            }
            if (go.GetComponent<Shuttle>() is { } shuttle)
            {
                var travel = new Vector2(shuttle.offset.X, shuttle.offset.Y);
                (min, max) = (Vector2.Min(min, min + travel), Vector2.Max(max, max + travel));
            }
            var a = camera.WorldToScreenPoint(new Vector3(min, 0f));
            var c = camera.WorldToScreenPoint(new Vector3(max, 0f));
            yield return (go.name, Rect.MinMaxRect(a.X, a.Y, c.X, c.Y));
        }
    }
}
