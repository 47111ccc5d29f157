/*
 * Checks the flying gold item: what it credits, when it sounds and how it waits and hops. The
 * constructor starts the application with a recording audio device and registers templates and
 * sounds, which Item needs before it can copy a TakeItem onto the canvas. Tests then run a number
 * of frames and read the gold account and the item itself.
 */
using System.Numerics;
using Engine.Core;
using Game.Content.Sounds;
using Game.Screens.Gold;
using Game.Screens.Rewards;
using Game.Screens.Toolbox;
using Game.Tests.Fixtures;

namespace Game.Tests.Screens;

public class TakeItemTests : IDisposable
{
    private readonly RecordingAudio _audio = new();
    private readonly GameTestHost _host;
    private readonly Engine.Core.Transform _canvas;

    public TakeItemTests()
    {
        _host = new GameTestHost(configure: o => o.Audio = _audio);
        _host.StartApplication();
        RewardTemplates.Register();
        Game.Content.Sounds.GameSounds.Register();
        _canvas = Ui.Canvas("UI").transform;
        _host.RunFrames(1);
    }

    public void Dispose() => _host.Dispose();

    private TakeItem Item(Vector3 destination, float amount, float delay = 0f, bool hopInPlace = false)
    {
        var item = Utility.Instantiate(_canvas, TakeItem.Path)!.GetComponent<TakeItem>()!;
        ((RectTransform)item.transform).anchoredPosition = new Vector2(-200f, -300f);
        // A destination of Vector3.Zero means none: the item then vanishes without credit or
        // sound. NotRandBound comes after ON and turns off the sideways scatter.
        item.ON(destination, amount, delay);
        if (hopInPlace) item.NotRandBound();
        return item;
    }

    [Theory]
    [InlineData(false, 5f, 0, false)]
    [InlineData(true, 0f, 0, true)]
    [InlineData(true, -3f, 0, true)]
    [InlineData(true, 2.9f, 2, true)]
    public void AnItemCreditsItsTruncatedAmountOnArrivalAndWithoutADestinationVanishesWithNothing(
        bool destination, float amount, int credited, bool sound)
    {
        var item = Item(destination ? new Vector3(3f, 4f, 0f) : Vector3.Zero, amount);
        // Counted after the item is made, so only sounds from its flight and arrival are compared.
        var played = _audio.Played.Count;
        _host.RunFrames(60);
        Assert.False(EngineObject.Alive(item));
        // 2.9 credits 2, and -3 credits 0 rather than taking gold away. Arrival sounds even when
        // nothing is credited.
        Assert.Equal(credited, GoldAccount.Get());
        Assert.Equal(sound ? played + 1 : played, _audio.Played.Count);
    }

    [Fact]
    public void AnItemTakenAwayOnItsFlightStillCreditsWhatItCarriesOnce()
    {
        var item = Item(new Vector3(3f, 4f, 0f), 40f);
        _host.RunFrames(30);
        Assert.True(EngineObject.Alive(item));
        EngineObject.Destroy(item.gameObject);
        // Runs on past the time of arrival, so a second credit would show as 80.
        _host.RunFrames(60);
        Assert.Equal(40, GoldAccount.Get());
    }

    [Fact]
    public void ADelayedItemStaysHiddenAndStillThenHopsAndWithoutScatterOnlyUpAndDown()
    {
        var item = Item(Vector3.Zero, 0f, delay: 0.5f, hopInPlace: true);
        var rect = (RectTransform)item.transform;
        var start = rect.anchoredPosition;
        _host.RunFrames(2);
        Assert.False(item.Graphic()!.enabled);
        // 27 frames in all still fall within the half-second delay; the eight after them carry the
        // item into its hop.
        _host.RunFrames(25);
        Assert.False(item.Graphic()!.enabled);
        Assert.Equal(start, rect.anchoredPosition);
        _host.RunFrames(8);
        Assert.True(item.Graphic()!.enabled);
        // Compared exactly, since without scatter the hop must not touch X at all.
        Assert.Equal(start.X, rect.anchoredPosition.X);
        Assert.True(rect.anchoredPosition.Y > start.Y);
    }
}
