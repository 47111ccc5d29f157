using System.Numerics;
using Engine.Core;
using Engine.Platform;
using Engine.Preferences;
using Engine.Rendering;
using Engine.Testing.UI;
using Game.Content.Scenes;
using Game.Content.Stages;
using Game.Core.Pointers;
using Game.Core.Progress;
using Game.Core.Scenes;
using Game.Core.Views;
using Game.Gameplay.Stage;
using Game.Tests.Fixtures;
using Game.Tests.Gameplay;
using Game.Toolkit.Buttons;

namespace Game.Tests.Flow;

/// <summary>
/// The whole game on a headless host from the start-up scene, with a preference file that outlives the host, played
/// by scripted mouse input only: strokes in world units, taps on what the screen shows.
/// </summary>
public sealed class PlayedGame : IDisposable
{
    /// <param name="afterEachFrame">Runs after every frame, from the first one on.</param>
    public PlayedGame(string preferenceFile, Action? afterEachFrame = null)
    {
        Host = new GameTestHost();
        Host.Test.AfterFrame = afterEachFrame;
        GameSetup.Register(EditorSwitch.Off);
        PlayerPrefs.Store = new FilePreferenceStore(preferenceFile);
        SceneManager.LoadScene((int)SceneIndex.Startup);
        WaitForStage("start-up reaches the first stage");
    }

    public GameTestHost Host { get; }

    public static bool Settled() => InputSwitch.isInputOn && SceneChanger.Current is null
        && EngineObject.FindObjectOfType<SceneChangerBehaviour>() is null;

    /// <summary>Runs until a stage scene is active with its stage object, input on and no cover left.</summary>
    public StageBehaviour WaitForStage(string because, Scene? not = null)
    {
        Host.Test.RunUntil(() => GameBehaviour.GetCurrentStageScene() is { isLoaded: true } scene && scene != not
            && SceneManager.GetActiveScene() == scene && StageBehaviourBase.Get() is not null && Settled(), 120, because);
        Host.RunFrames(1);
        return StageBehaviourBase.Get()!;
    }

    /// <summary>The stage file of the stage scene that is loaded now.</summary>
    public static StageFile CurrentStageFile() =>
        StageCatalog.Stages[GameBehaviour.GetCurrentStageScene()!.buildIndex - StageCatalog.FirstStageIndex];

    /// <summary>A stroke through the world points, one mouse move per 0.12 world units.</summary>
    public void Draw(IReadOnlyList<Vector2> stroke)
    {
        var points = new List<Vector2> { ToScreen(stroke[0]) };
        for (var i = 1; i < stroke.Count; i++)
        {
            var n = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(stroke[i - 1], stroke[i]) / 0.12f));
            for (var k = 1; k <= n; k++) points.Add(ToScreen(Vector2.Lerp(stroke[i - 1], stroke[i], k / (float)n)));
        }
        Host.Input.Drag(points);
    }

    /// <summary>The short stroke in the free top corner under the settings button: the ball falls past it.</summary>
    public void DrawMiss() => Draw(ShippedStageTests.MissStroke(0.3f));

    /// <summary>Taps the centre of the element as the screen shows it and runs until the tap is played.</summary>
    public void Tap(RectTransform element)
    {
        Host.Input.Tap(element);
        Host.Test.RunUntil(() => Host.Input.Pending == 0, 10, "the tap is played");
    }

    public static string? LevelCaption()
    {
        foreach (var label in LevelLabelBehaviour.GetList())
            if (label.name == InterfaceScene.LevelCaptionName) return label.m_text?.text;
        return null;
    }

    public static RectTransform ButtonOf<T>(ViewBehaviour view) where T : ButtonBehaviour =>
        view.GetComponentInChildren<T>()!.Transform!;

    private static Vector2 ToScreen(Vector2 world)
    {
        var p = Camera.main!.WorldToScreenPoint(new Vector3(world, 0f));
        return new Vector2(p.X, p.Y);
    }

    public void Dispose() => Host.Dispose();
}
