using System.Numerics;
using Engine.Core;
using Engine.Platform;
using Engine.Raylib;
using Engine.Rendering;
using Engine.Testing;
using Engine.UI;
using Game.Content;
using Game.Content.Art;
using Game.Core;
using Game.Gameplay;
using Game.Screens;
using EColor = Engine.Rendering.Color;

namespace Engine.Tests.Window;

[Collection(WindowCollection.Name)]
public class WindowResultViewTests
{
    [SkippableFact]
    public void The_first_stage_played_by_its_solution_shows_the_clear_view_with_its_panel_and_button()
    {
        VirtualDisplay.Require();
        GameHost.ResetStaticState();
        Game.GameStatics.Reset();
        using var platform = RaylibPlatform.Open("clear view test", out var error);
        Assert.True(platform is not null, error);
        var input = new ScriptedInput();
        var options = platform.CreateOptions();
        options.Clock = new ManualClock();
        options.Input = input;
        Color32[]? shot = null;
        var w = 0;
        var h = 0;
        Vector2 panel = default, button = default;
        using (var host = new GameHost(options))
        {
            GameSetup.Register(EditorSwitch.Off);
            SceneManager.LoadScene((int)SceneIndex.Startup);
            var capture = false;
            platform.Renderer.BeforePresent = r =>
            {
                if (!capture) return;
                shot = r.ReadScreenPixels(out w, out h);
                if (Environment.GetEnvironmentVariable("CLEAR_VIEW_PNG") is { Length: > 0 } png) r.SaveScreenPng(png);
            };
            for (var i = 0; i < 600 && (StageBehaviourBase.Get() is null || !Settled()); i++) host.RunFrame();
            host.RunFrame();
            var solution = StageCatalog.Stages[0].Solution;
            var points = new List<Vector2>();
            for (var i = 1; i < solution.Count; i++)
                for (var k = 0; k <= 12; k++) points.Add(ToScreen(Vector2.Lerp(solution[i - 1], solution[i], k / 12f)));
            input.Drag(points);
            for (var i = 0; i < 60 * 20 && ViewClear.Get() is null; i++) host.RunFrame();
            Assert.NotNull(ViewClear.Get());
            for (var i = 0; i < 30; i++) host.RunFrame();
            CanvasLayout.UpdateAll();
            panel = RectTransformUtility.GetScreenRect((RectTransform)ViewClear.Get()!.transform.Find("Panel")!).center;
            button = RectTransformUtility.GetScreenRect(ViewClear.Get()!.GetComponentInChildren<ButtonNextStage>()!.Transform!).center;
            capture = true;
            host.RunFrame();
        }
        GameHost.ResetStaticState();
        Game.GameStatics.Reset();

        Assert.NotNull(shot);
        // Captured rows and screen points both start at the bottom left.
        EColor At(Vector2 p) => shot![(int)p.Y * w + (int)p.X];
        RaylibBackendWindowTests.AssertNear(GameArt.Button, At(button + new Vector2(0f, 40f)));
        RaylibBackendWindowTests.AssertNear(GameArt.Panel, At(panel), tolerance: 0.06f);

    }

    private static bool Settled() => InputSwitch.isInputOn && SceneChanger.Current is null
        && EngineObject.FindObjectOfType<SceneChangerBehaviour>() is null;

    private static Vector2 ToScreen(Vector2 world)
    {
        var p = Camera.main!.WorldToScreenPoint(new Vector3(world, 0f));
        return new Vector2(p.X, p.Y);
    }
}
