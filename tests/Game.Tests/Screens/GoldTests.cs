/*
 * Checks the gold balance with its limits and its saving, and the two components that show it on a
 * label. The balance is kept in PlayerPrefs under GoldStore.Key, so a test may set it there and
 * read it through GoldAccount, or the other way round. Each test gets its own engine host, which
 * is disposed after it. Labels built here need one frame to start before their text is checked.
 */
using Engine.Core;
using Engine.Preferences;
using Engine.Testing;
using Engine.UI;
using Game.Screens.Gold;
using Game.Tests.Fixtures;

namespace Game.Tests.Screens;

public class GoldTests : IDisposable
{
    private readonly GameTestHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Add and Use ignore a negative amount, while Change takes the sign as the direction: 40
    /// changed by -15 gives 25. Results stop at the int limits instead of wrapping, so int.MaxValue
    /// - 1 plus 10 is int.MaxValue. Change by int.MinValue ends one above the lowest int, because
    /// that amount has no positive counterpart.
    /// </summary>
    [Theory]
    [InlineData(0, "add", 5, 5)]
    [InlineData(7, "add", -3, 7)]
    [InlineData(7, "use", -3, 7)]
    [InlineData(100, "use", 250, -150)]
    [InlineData(int.MaxValue - 1, "add", 10, int.MaxValue)]
    [InlineData(int.MinValue + 1, "use", 10, int.MinValue)]
    [InlineData(40, "change", 2, 42)]
    [InlineData(40, "change", 0, 40)]
    [InlineData(40, "change", -15, 25)]
    [InlineData(0, "change", int.MinValue, -int.MaxValue)]
    public void GoldIsAddedAndTakenInTheIntRangeAndNegativeAmountsDoNothing(int start, string operation, int amount, int expected)
    {
        PlayerPrefs.SetInt(GoldStore.Key, start);
        switch (operation)
        {
            case "add": GoldAccount.Add(amount); break;
            case "use": GoldAccount.Use(amount); break;
            default: GoldAccount.Change(amount); break;
        }
        Assert.Equal(expected, GoldAccount.Get());
    }

    [Fact]
    public void EveryChangeIsSavedAtOnceSoAKilledGameKeepsIt()
    {
        using var folder = new TempDirectory("gold");
        var file = folder.File("prefs.json");
        PlayerPrefs.Store = new FilePreferenceStore(file);
        GoldAccount.Add(120);
        // A dropped reward lands in the same balance, so 120 + 30 must be in the file.
        GoldStore.DropReward(System.Numerics.Vector3.Zero, 30);
        // A second store reads the file as a new process would, without any save at quit.
        Assert.Equal(150, new FilePreferenceStore(file).GetInt(GoldStore.Key));
    }

    [Fact]
    public void TheCounterShowsEveryChangeAtOnceGroupedWhileAGoldLabelWaitsForItsRefresh()
    {
        var canvas = Ui.Canvas("UI").transform;
        var counter = Label(canvas, "Counter").AddComponent<uiGold>();
        var label = Label(canvas, "Label").AddComponent<GoldBehaviour>();
        _host.RunFrames(1);
        Assert.Equal("0", Text(counter));
        Assert.Equal("0", Text(label));

        GoldAccount.Add(1234567);
        Assert.Equal("1,234,567", Text(counter));
        Assert.Equal("0", Text(label));
        label.Refresh();
        Assert.Equal("1,234,567", Text(label));
        // 1,234,567 - 1,236,067 = -1,500: spending may take the balance below zero, and the
        // grouping keeps the sign.
        GoldAccount.Use(1236067);
        Assert.Equal("-1,500", Text(counter));
    }

    [Fact]
    public void OnlyTheCounterCreatedLastIsRefreshedAndNoneAfterItIsGone()
    {
        var canvas = Ui.Canvas("UI").transform;
        var first = Label(canvas, "First").AddComponent<uiGold>();
        var second = Label(canvas, "Second").AddComponent<uiGold>();
        _host.RunFrames(1);
        GoldAccount.Add(5);
        // The earlier counter's own start refreshed the later one: it never showed anything.
        Assert.Equal("", Text(first));
        Assert.Equal("5", Text(second));

        // The destruction needs the frame that follows. Instance is then null and does not fall
        // back to the first counter, so the next payment refreshes neither.
        EngineObject.Destroy(second.gameObject);
        _host.RunFrames(1);
        GoldAccount.Add(5);
        Assert.Null(uiGold.Instance);
        Assert.Equal("", Text(first));
    }

    /// <summary>
    /// Places the Text on a child object, where the lookup through GetComponentInChildren finds it.
    /// </summary>
    private static GameObject Label(Engine.Core.Transform canvas, string name)
    {
        var go = new GameObject(name, typeof(RectTransform));
        go.transform.SetParent(canvas, false);
        var text = new GameObject("Text", typeof(RectTransform));
        text.transform.SetParent(go.transform, false);
        text.AddComponent<Text>();
        return go;
    }

    private static string Text(Component c) => c.GetComponentInChildren<Text>()!.text;
}
