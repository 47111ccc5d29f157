/*
 * Runs the game's registration and the engine host inside the test process on a real window, and
 * judges the start by two pictures read back from the renderer. A hook on BeforePresent counts
 * frames and stores the pixels of frames 2 and 90 while the loop runs. The colour checks come
 * after the host is disposed and work on those stored pixels. Statics are reset before and after
 * the run, because they outlive the host.
 */
using Engine.Core;
using Engine.Platform;
using Engine.Raylib;
using Engine.Rendering;
using Game.Content.Scenes;
using Game.Content.Stages;
using Game.Core.Progress;
using Game.Core.Scenes;
using EColor = Engine.Rendering.Color;

namespace Engine.Tests.Window;

[Collection(WindowCollection.Name)]
public class WindowStartupTests
{
    [SkippableFact]
    public void The_game_starts_in_a_window_with_the_logo_and_reaches_an_uncovered_stage()
    {
        VirtualDisplay.Require();
        GameHost.ResetStaticState();
        Game.GameStatics.Reset();
        using var platform = RaylibPlatform.Open("start-up test", out var error);
        Assert.True(platform is not null, error);
        var shots = new Dictionary<int, Color32[]>();
        var w = 0;
        var stageReached = false;
        using (var host = new GameHost(platform.CreateOptions()))
        {
            GameSetup.Register(EditorSwitch.Off);
            SceneManager.LoadScene((int)SceneIndex.Startup);
            var frame = 0;
            platform.Renderer.BeforePresent = r =>
            {
                // The counter rises before the comparison, so the first present is frame 1, not 0.
                if (++frame is 2 or 90) shots[frame] = r.ReadScreenPixels(out w, out _);
            };
            for (var i = 0; i < 90; i++) host.RunFrame();
            // Read inside the using block, while the host and its scene objects still exist.
            stageReached = GameBehaviour.GetCurrentStageScene() is { isLoaded: true } && SceneChanger.Current is null &&
                EngineObject.FindObjectOfType<CaptureSceneChanger>() is null;
        }
        GameHost.ResetStaticState();
        Game.GameStatics.Reset();

        Assert.True(stageReached, "the first stage scene is loaded and the cover is gone");
        EColor At(int frame, int x, int y) => shots[frame][y * w + x];
        RaylibBackendWindowTests.AssertNear(StartupScene.LogoBackground, At(2, 20, 20));
        // Open sky at the left edge, one unit above the centre (96 px a unit): the stage's background gradient.
        RaylibBackendWindowTests.AssertNear(StageLook.SkyAt(1f, StageSceneBuilder.CameraSize), At(90, 20, 480 + 96), 0.04f);
    }
}
