/*
 * Plays the first stage inside the test process by dragging along the catalogue's solution, then
 * checks pixel colours of the clear view. Positions and pixels are copied out while the game
 * lives, because it is disposed before the colours are compared.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Content.Art;
using Game.Content.Stages;
using Game.Screens.StageViews;
using EColor = Engine.Rendering.Color;

namespace Engine.Tests.Window;

[Collection(WindowCollection.Name)]
public class WindowResultViewTests
{
    [SkippableFact]
    public void The_first_stage_played_by_its_solution_shows_the_clear_view_with_its_panel_and_button()
    {
        VirtualDisplay.Require();
        Color32[] shot;
        int w;
        Vector2 panel, button;
        using (var game = new InProcessGame("clear view test"))
        {
            game.RunToFirstStage();
            game.RunFrames(1);
            var solution = StageCatalog.Stages[0].Solution;
            var points = new List<Vector2>();
            // Each segment gives 13 points, both ends included, so inner corners occur twice: a
            // solution of 3 points makes 26.
            for (var i = 1; i < solution.Count; i++)
                for (var k = 0; k <= 12; k++) points.Add(ToScreen(Vector2.Lerp(solution[i - 1], solution[i], k / 12f)));
            game.Input.Drag(points);
            // Stops at the first frame with a clear view, or after 1,200 frames, when the
            // assertion below fails.
            for (var i = 0; i < 60 * 20 && ViewClear.Get() is null; i++) game.RunFrames(1);
            Assert.NotNull(ViewClear.Get());
            game.RunFrames(30);
            panel = RectTransformUtility.GetScreenRect((RectTransform)ViewClear.Get()!.transform.Find("Panel")!).center;
            button = RectTransformUtility.GetScreenRect(ViewClear.Get()!.GetComponentInChildren<ButtonNextStage>()!.Transform!).center;
            shot = game.Capture(Environment.GetEnvironmentVariable("CLEAR_VIEW_PNG") is { Length: > 0 } png ? png : null);
            w = game.Width;
        }

        // Captured rows and screen points both start at the bottom left.
        EColor At(Vector2 p) => shot[(int)p.Y * w + (int)p.X];
        RaylibBackendWindowTests.AssertNear(GameArt.Button, At(button + new Vector2(0f, 40f)));
        RaylibBackendWindowTests.AssertNear(GameArt.Panel, At(panel), tolerance: 0.06f);
    }

    /// <summary>
    /// Needs the running game's main camera, so it is only usable inside the using block.
    /// </summary>
    private static Vector2 ToScreen(Vector2 world)
    {
        var p = Camera.main!.WorldToScreenPoint(new Vector3(world, 0f));
        return new Vector2(p.X, p.Y);
    }
}
