using Engine.Core;
using Engine.Raylib;
using Engine.Rendering;
using Game;
using Game.Content.Art;
using Game.Content.Scenes;
using Game.Content.Stages;
using Game.Toolkit.Images;
using EColor = Engine.Rendering.Color;

namespace Engine.Tests.Window;

[Collection(WindowCollection.Name)]
public class GradientWindowTests
{
    /// <summary>
    /// Draws stage 1 in a real 540 x 960 window: the sky at each height is the stage's gradient, and it is drawn
    /// through the gradient camera: with that camera off, the stage camera leaves the sky unpainted.
    /// </summary>
    [SkippableFact]
    public void The_stage_sky_is_the_gradient_drawn_through_its_own_camera_behind_the_stage_camera()
    {
        VirtualDisplay.Require();
        GameHost.ResetStaticState();
        GameStatics.Reset();
        using var platform = RaylibPlatform.Open("gradient test", out var error);
        Assert.True(platform is not null, error);
        Color32[] withGradient = [], without = [];
        var w = 0;
        var h = 0;
        Directory.CreateDirectory(StageWindowTests.ShotFolder);
        var file = Path.Combine(StageWindowTests.ShotFolder, "gradient-sky.png");
        using (var host = new GameHost(platform.CreateOptions()))
        {
            GameLayers.Register();
            GameArt.Register();
            StageSceneBuilder.Build(StageCatalog.Stages[0]);
            var gradient = EngineObject.FindObjectOfType<GradientBackground>()!;
            var frame = 0;
            platform.Renderer.BeforePresent = r =>
            {
                frame++;
                if (frame == 5)
                {
                    withGradient = r.ReadScreenPixels(out w, out h);
                    r.SaveScreenPng(file);
                }
                if (frame == 7) without = r.ReadScreenPixels(out _, out _);
            };
            for (var i = 0; i < 5; i++) host.RunFrame();
            Assert.Equal(GradientBackground.CameraName, gradient.GradientCamera!.name);
            gradient.GradientCamera.enabled = false;
            for (var i = 0; i < 2; i++) host.RunFrame();
        }
        GameHost.ResetStaticState();
        GameStatics.Reset();

        Assert.Equal((540, 960), (w, h));
        // Rows of the shot run bottom up; one world unit is 96 px with the origin at the window's centre.
        EColor At(Color32[] shot, int x, int y) => shot[y * w + x];
        foreach (var (x, y) in new[] { (10, 955), (270, 900), (530, 700), (20, 480), (520, 200), (270, 100) })
        {
            var worldY = (y - 480f) / 96f;
            RaylibBackendWindowTests.AssertNear(StageLook.SkyAt(worldY, StageSceneBuilder.CameraSize), At(withGradient, x, y), 0.03f);
            RaylibBackendWindowTests.AssertNear(EColor.black, At(without, x, y), 0.03f);
        }
    }
}
