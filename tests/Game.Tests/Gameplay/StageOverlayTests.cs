using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Platform;
using Engine.Preferences;
using Engine.Rendering;
using Engine.UI;
using Game.Content;
using Game.Core;
using Game.Gameplay;
using Game.Screens;
using Game.Tests.Fixtures;

namespace Game.Tests.Gameplay;

/// <summary>
/// Every shipped stage reached through the start-up scene on the narrowest and the widest portrait screen: what is
/// shown over it before play (the tap-to-start label, the level caption) leaves the ball, the pins, the blocks and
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

        var overlays = new List<(string, Rect)> { ("tap-to-start label", RectTransformUtility.GetScreenRect(TabToStartBehaviour.Instance!.Transform!)) };
        foreach (var label in LevelLabelBehaviour.GetList())
            overlays.Add(("level caption", RectTransformUtility.GetScreenRect((RectTransform)label.transform)));
        var covered = new List<string>();
        foreach (var (element, bounds) in ElementBounds())
        foreach (var (overlay, rect) in overlays)
            if (rect.Overlaps(bounds)) covered.Add($"{overlay} {rect} covers {element} {bounds}");
        Assert.True(covered.Count == 0, string.Join("\n", covered));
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
