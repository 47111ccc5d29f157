using System.Numerics;
using Engine.Core;
using Engine.Platform;
using Engine.Raylib;
using Engine.Rendering;
using Engine.Testing;
using Engine.UI;
using Game.Content;
using Game.Core;
using Game.Gameplay;
using Game.Screens;
using EColor = Engine.Rendering.Color;

namespace Engine.Tests.Window;

[Collection(WindowCollection.Name)]
public class WindowButtonFeedbackTests
{
    /// <summary>
    /// The clear view over the first stage in a real window: its button is drawn narrower while the mouse holds it
    /// down and at its full width again after the release.
    /// </summary>
    [SkippableFact]
    public void The_clear_views_button_is_drawn_smaller_while_the_mouse_holds_it_down()
    {
        VirtualDisplay.Require();
        GameHost.ResetStaticState();
        Game.GameStatics.Reset();
        using var platform = RaylibPlatform.Open("button feedback test", out var error);
        Assert.True(platform is not null, error);
        var input = new ScriptedInput();
        var options = platform.CreateOptions();
        options.Clock = new ManualClock();
        options.Input = input;
        var widths = new List<int>();
        var row = 0;
        using (var host = new GameHost(options))
        {
            GameSetup.Register(EditorSwitch.Off);
            SceneManager.LoadScene((int)SceneIndex.Startup);
            var capture = false;
            platform.Renderer.BeforePresent = r =>
            {
                if (!capture) return;
                var shot = r.ReadScreenPixels(out var w, out _);
                widths.Add(ButtonWidth(shot, w, row));
                if (Environment.GetEnvironmentVariable("BUTTON_FEEDBACK_PNG") is { Length: > 0 } png) r.SaveScreenPng($"{png}.{widths.Count}.png");
                capture = false;
            };
            for (var i = 0; i < 600 && (StageBehaviourBase.Get() is null || !Settled()); i++) host.RunFrame();
            ViewClear.ON(0f);
            for (var i = 0; i < 40; i++) host.RunFrame();
            var button = ViewClear.Get()!.GetComponentInChildren<ButtonNextStage>()!.Transform!;
            var centre = RectTransformUtility.GetScreenRect(button).center;
            // A row above the caption, through the button's straight middle part.
            row = (int)(centre.Y + 30f);

            capture = true;
            host.RunFrame();
            input.MouseDown(centre);
            for (var i = 0; i < 12; i++) host.RunFrame();
            capture = true;
            host.RunFrame();
            input.MouseUp(new Vector2(2f, 2f));
            for (var i = 0; i < 3; i++) host.RunFrame();
            capture = true;
            host.RunFrame();
            Assert.NotNull(ViewClear.Get());
        }
        GameHost.ResetStaticState();
        Game.GameStatics.Reset();

        Assert.Equal(3, widths.Count);
        var (rest, pressed, released) = (widths[0], widths[1], widths[2]);
        Assert.InRange(rest, 260, 310);
        // 5 % narrower, less the last step of the shrink that falls before its 0.1 s are up.
        Assert.InRange(pressed, rest * 0.94, rest * 0.97);
        Assert.InRange(released, rest - 1, rest + 1);
    }

    /// <summary>Pixels of the button's green, in its normal or its darker pressed tint, on one captured row (rows from the bottom).</summary>
    private static int ButtonWidth(Color32[] shot, int width, int row)
    {
        var count = 0;
        for (var x = 0; x < width; x++)
        {
            EColor c = shot[row * width + x];
            if (c.g - c.r > 0.25f && c.g > 0.35f) count++;
        }
        return count;
    }

    private static bool Settled() => InputSwitch.isInputOn && SceneChanger.Current is null
        && EngineObject.FindObjectOfType<SceneChangerBehaviour>() is null;
}
