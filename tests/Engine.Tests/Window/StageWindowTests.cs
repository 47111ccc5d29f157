using System.Numerics;
using Engine.Core;
using Engine.Raylib;
using Engine.Rendering;
using Game;
using Game.Content.Art;
using Game.Content.Scenes;
using Game.Content.Stages;
using Game.Gameplay.Pieces;
using EColor = Engine.Rendering.Color;

namespace Engine.Tests.Window;

[Collection(WindowCollection.Name)]
public class StageWindowTests
{
    /// <summary>Where the stage screenshots are written (kept after the run, so they can be looked at).</summary>
    public static string ShotFolder => Path.Combine(AppContext.BaseDirectory, "stage-shots");

    /// <summary>
    /// Draws a shipped stage in a real 540 x 960 window with its solution stroke shown as the drawn line would be
    /// and a block's break effect in flight, writes the frame as PNG and checks the colours where the parts are.
    /// </summary>
    [SkippableTheory]
    [InlineData(1)]
    [InlineData(10)]
    [InlineData(30)]
    public void A_stage_draws_its_background_ball_pins_and_line_where_they_are(int number)
    {
        VirtualDisplay.Require();
        GameHost.ResetStaticState();
        GameStatics.Reset();
        using var platform = RaylibPlatform.Open("stage test", out var error);
        Assert.True(platform is not null, error);
        Color32[] shot = [];
        var w = 0;
        var h = 0;
        var stage = StageCatalog.Stages[number - 1];
        Directory.CreateDirectory(ShotFolder);
        var file = Path.Combine(ShotFolder, $"stage{number:00}.png");
        using (var host = new GameHost(platform.CreateOptions()))
        {
            GameLayers.Register();
            GameArt.Register();
            BlockBrokenTemplate.Register();
            StageSceneBuilder.Build(stage);
            ShowStroke(stage.Solution);
            Game.Screens.Toolbox.Utility.Instantiate(BlockBrokenTemplate.Path)!.position = new Vector3(-1.4f, 3.8f, 0f);
            var frame = 0;
            platform.Renderer.BeforePresent = r =>
            {
                if (++frame != 6) return;
                shot = r.ReadScreenPixels(out w, out h);
                r.SaveScreenPng(file);
            };
            for (var i = 0; i < 6; i++) host.RunFrame();
        }
        GameHost.ResetStaticState();
        GameStatics.Reset();

        Assert.Equal((540, 960), (w, h));
        Assert.True(File.Exists(file));
        // One world unit is 96 px with the origin at the window's centre; rows of the shot run bottom up.
        EColor At(Vector2 world) => shot[(int)(480 + world.Y * 96) * w + (int)(270 + world.X * 96)];
        EColor Sky(float y) => StageLook.SkyAt(y, StageSceneBuilder.CameraSize);
        RaylibBackendWindowTests.AssertNear(Sky(4.9f), At(new Vector2(0f, 4.9f)), 0.04f);
        RaylibBackendWindowTests.AssertNear(Sky(-3.2f), At(new Vector2(-2.6f, -3.2f)), 0.04f);
        RaylibBackendWindowTests.AssertNear(GameArt.Ball, At(stage.Ball.Position + new Vector2(0.1f, -0.1f)));
        foreach (var pin in stage.Pins)
            RaylibBackendWindowTests.AssertNear(GameArt.PinBody, At(pin.Position + new Vector2(0f, -0.12f)));
        var a = stage.Solution[0];
        var b = stage.Solution[1];
        RaylibBackendWindowTests.AssertNear(GameArt.DrawnLine, At(Vector2.Lerp(a, b, 0.5f)));
    }

    private static void ShowStroke(IReadOnlyList<Vector2> stroke)
    {
        var line = new GameObject("Stroke").AddComponent<LineRenderer>();
        line.startWidth = line.endWidth = Game.Gameplay.Line.DrawlineBase.LineWidth;
        line.color = StageLook.Line;
        line.sortingOrder = StageLook.LineOrder;
        var points = new Vector3[stroke.Count];
        for (var i = 0; i < stroke.Count; i++) points[i] = new Vector3(stroke[i], 0f);
        line.SetPositions(points);
    }
}
