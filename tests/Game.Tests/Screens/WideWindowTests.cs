/*
 * Opens two pop-ups from their buttons in windows of 900 x 700 and 1920 x 1080, compares the
 * screen rectangles of their buttons with the window edges and then taps the close button.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Core.Views;
using Game.Screens.Rewards.Roulette;
using Game.Screens.Settings;
using Game.Tests.Fixtures;
using Game.Toolkit.Buttons;

namespace Game.Tests.Screens;

/// <summary>A window wider than the portrait layout (a maximised desktop window): every pop-up still fits, and
/// its close button is on screen and closes it by mouse.</summary>
public class WideWindowTests
{
    [Theory]
    [InlineData("settings", 900, 700)]
    [InlineData("roulette", 900, 700)]
    [InlineData("settings", 1920, 1080)]
    [InlineData("roulette", 1920, 1080)]
    public void EveryControlOfAPopUpIsOnScreenAndItsCloseButtonClosesIt(string popup, int width, int height)
    {
        using var game = new RewardGame();
        // The renderer and Screen are given the same size, and before anything is measured; the
        // two frames then let the interface settle at that size.
        game.Host.Test.Renderer.Width = width;
        game.Host.Test.Renderer.Height = height;
        Screen.SetSize(width, height);
        game.Host.RunFrames(2);

        Component opener = popup == "settings" ? EngineObject.FindObjectOfType<ButtonConfig>()! : EngineObject.FindObjectOfType<ButtonRoulette>()!;
        game.Tap((RectTransform)opener.transform);
        ViewBehaviour view = popup == "settings" ? EngineObject.FindObjectOfType<ViewConfig>()! : RouletteReward.Instance!;
        game.Host.RunFrames(1);

        foreach (var button in view.GetComponentsInChildren<Button>())
        {
            var rect = RectTransformUtility.GetScreenRect((RectTransform)button.transform);
            // A rectangle that just touches an edge passes: in a 900 wide window xMax may be 900
            // but not 901.
            Assert.True(rect.xMin >= 0f && rect.yMin >= 0f && rect.xMax <= width && rect.yMax <= height, $"{button.name} at {rect} is off the {width} x {height} screen");
        }
        game.Tap<ButtonClose>(view);
        Assert.False(EngineObject.Alive(view));
    }
}
