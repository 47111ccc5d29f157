/*
 * Checks how a gold label moves to a new amount. With GoldCountUp attached, Show sets the first
 * amount directly and counts to later ones over the following frames; on a label without it, Show
 * writes the final text immediately.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Testing.UI;
using Engine.UI;
using Game.Screens.Gold;
using Game.Tests.Fixtures;

namespace Game.Tests.Screens;

public class GoldCountUpTests : IDisposable
{
    private readonly GameTestHost _host = new();

    public void Dispose() => _host.Dispose();

    private Text Label()
    {
        var canvas = SceneKit.Canvas().transform;
        return SceneKit.Text(canvas, "Amount", "0", Vector2.Zero, new Vector2(300f, 100f), 60, Color.white);
    }

    [Fact]
    public void ACounterLabelWithTheCountUpShowsItsFirstAmountAtOnceThenCountsGroupedToTheNext()
    {
        var label = Label();
        GoldCountUp.Attach(label);
        _host.RunFrames(1);

        GoldCountUp.Show(label, 1234, first: true);
        Assert.Equal("1,234", label.text);

        GoldCountUp.Show(label, 2500, first: false);
        var shown = new List<string> { label.text };
        // Runs the full counting time at 60 frames a second plus two spare frames, recording each
        // text so that a value between the two amounts can be found.
        for (var i = 0; i < (int)(GoldCountUp.Seconds * 60f) + 2; i++)
        {
            _host.RunFrames(1);
            shown.Add(label.text);
        }

        Assert.Equal("1,234", shown[0]);
        Assert.Contains(shown, s => s is not "1,234" and not "2,500" && s.Contains(','));
        Assert.Equal("2,500", shown[^1]);
    }

    [Fact]
    public void ALabelWithoutTheCountUpShowsTheAmountGroupedAtOnce()
    {
        var label = Label();
        // Even with first set to false there is no counting here, and the minus sign stays in
        // front of the grouped digits.
        GoldCountUp.Show(label, -1500, first: false);
        Assert.Equal("-1,500", label.text);
    }
}
