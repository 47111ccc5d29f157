using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using Game.Screens.Gold;
using Game.Screens.StageViews;
using EColor = Engine.Rendering.Color;

namespace Engine.Tests.Window;

[Collection(WindowCollection.Name)]
public class WindowButtonFeedbackTests
{
    /// <summary>A file for the screenshot of <paramref name="name"/> when MOTION_PNG names a folder.</summary>
    private static string? Png(string name) =>
        Environment.GetEnvironmentVariable("MOTION_PNG") is { Length: > 0 } folder ? Path.Combine(folder, name + ".png") : null;

    /// <summary>
    /// The clear view over the first stage in a real window: its button is drawn narrower while the mouse holds it
    /// down and at its full width again after the release.
    /// </summary>
    [SkippableFact]
    public void The_clear_views_button_is_drawn_smaller_while_the_mouse_holds_it_down()
    {
        VirtualDisplay.Require();
        using var game = new InProcessGame("button feedback test");
        game.RunToFirstStage();
        ViewClear.ON(0f);
        game.RunFrames(40);
        var button = ViewClear.Get()!.GetComponentInChildren<ButtonNextStage>()!.Transform!;
        var centre = RectTransformUtility.GetScreenRect(button).center;
        // A row above the caption, through the button's straight middle part.
        var row = (int)(centre.Y + 30f);

        var rest = GreenWidth(game.Capture(Png("button-rest")), game.Width, row);
        game.Input.MouseDown(centre);
        game.RunFrames(12);
        var pressed = GreenWidth(game.Capture(Png("button-pressed")), game.Width, row);
        game.Input.MouseUp(new Vector2(2f, 2f));
        game.RunFrames(3);
        var released = GreenWidth(game.Capture(), game.Width, row);

        Assert.NotNull(ViewClear.Get());
        Assert.InRange(rest, 260, 310);
        // 5 % narrower, less the last step of the shrink that falls before its 0.1 s are up.
        Assert.InRange(pressed, rest * 0.94, rest * 0.97);
        Assert.InRange(released, rest - 1, rest + 1);
    }

    /// <summary>
    /// The stage screen's gold counter in a real window: a gain is drawn counting, with other digits than both the
    /// old and the new amount half-way, and the new amount once the count is over.
    /// </summary>
    [SkippableFact]
    public void The_gold_counter_is_drawn_counting_up_to_a_new_amount()
    {
        VirtualDisplay.Require();
        using var game = new InProcessGame("gold count-up test");
        game.RunToFirstStage();
        game.RunFrames(30);
        var label = uiGold.Instance!.GetTextTransform()!;
        var area = RectTransformUtility.GetScreenRect(label);
        var text = label.GetComponent<Text>()!;
        Assert.Equal("0", text.text);

        var before = Crop(game.Capture(), game.Width, area);
        GoldAccount.Add(98765);
        game.RunFrames(10);
        var halfway = text.text;
        var during = Crop(game.Capture(Png("gold-counting")), game.Width, area);
        game.RunFrames((int)(GoldCountUp.Seconds * 60f));
        var after = Crop(game.Capture(Png("gold-counted")), game.Width, area);

        Assert.Equal("98,765", text.text);
        Assert.NotEqual("0", halfway);
        Assert.NotEqual("98,765", halfway);
        Assert.True(Lit(after) > Lit(before) * 2, $"lit pixels {Lit(before)} at 0, {Lit(after)} at 98,765");
        Assert.True(Differing(during, after) > 20, "the half-way amount is drawn with other digits than the end");
        Assert.True(Differing(during, before) > 20, "the half-way amount is drawn with other digits than the start");
    }

    /// <summary>Pixels of the button's green, in its normal or its darker pressed tint, on one captured row.</summary>
    private static int GreenWidth(Color32[] shot, int width, int row)
    {
        var count = 0;
        for (var x = 0; x < width; x++)
        {
            EColor c = shot[row * width + x];
            if (c.g - c.r > 0.25f && c.g > 0.35f) count++;
        }
        return count;
    }

    private static EColor[] Crop(Color32[] shot, int width, Rect area)
    {
        var pixels = new List<EColor>();
        for (var y = (int)area.yMin; y < (int)area.yMax; y++)
            for (var x = (int)area.xMin; x < (int)area.xMax; x++) pixels.Add(shot[y * width + x]);
        return pixels.ToArray();
    }

    /// <summary>Light pixels: the counter's letters on its dark pill.</summary>
    private static int Lit(EColor[] pixels) => pixels.Count(p => p.r + p.g + p.b > 2.2f);

    private static int Differing(EColor[] a, EColor[] b)
    {
        var count = 0;
        for (var i = 0; i < a.Length; i++)
            if (MathF.Abs(a[i].r - b[i].r) + MathF.Abs(a[i].g - b[i].g) + MathF.Abs(a[i].b - b[i].b) > 0.3f) count++;
        return count;
    }
}
