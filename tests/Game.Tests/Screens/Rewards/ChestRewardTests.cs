/*
 * Checks how a chest's row of keys is spent, sorted and expanded. Row builds the keys from a
 * string, one per character, and Names writes the result back as a string in the order of Keys, so
 * each test compares short texts. No frames are run: each operation must take effect within its
 * call.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Screens.Rewards.Chest;
using Game.Tests.Fixtures;

namespace Game.Tests.Screens.Rewards;

public class ChestRewardTests : IDisposable
{
    private readonly GameTestHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>A chest row of keys named A, B, C ... ("-" marks a spent one), and a key template.</summary>
    private static ChestReward Row(string keys, bool sampleIsKey = true)
    {
        var root = new GameObject("Chest");
        var layer = new GameObject("Keys");
        layer.transform.SetParent(root.transform, false);
        for (var i = 0; i < keys.Length; i++)
        {
            var key = Key(((char)('A' + i)).ToString());
            key.transform.SetParent(layer.transform, false);
            if (keys[i] == '-') key.GetComponent<ChestRewardKey>()!.bAvailable = false;
        }
        var chest = root.AddComponent<ChestReward>();
        chest.layerKeys = layer.transform;
        // The template is either a real key or an object without the ChestRewardKey component,
        // from which Expand must add nothing.
        chest.keySample = sampleIsKey ? Key("New") : new GameObject("NotAKey");
        return chest;
    }

    private static GameObject Key(string name)
    {
        var go = new GameObject(name, typeof(RectTransform));
        go.AddComponent<Image>();
        go.AddComponent<ChestRewardKey>();
        return go;
    }

    /// <summary>
    /// Copies of the template carry "(Clone)" in their name, which is cut off so that they read as
    /// "New".
    /// </summary>
    private static string Names(ChestReward chest) =>
        string.Join(",", chest.Keys().Select(k => k.name.Replace("(Clone)", "") + (k.Is() ? "" : "-")));

    [Fact]
    public void TheLastAvailableKeyIsSpentAndTurnsRedAndASpentRowHasNothingLeft()
    {
        var chest = Row("+++");
        chest.Consume();
        Assert.Equal("A,B,C-", Names(chest));
        Assert.Equal(new Color(1f, 0f, 0f, 1f), chest.Keys()[2].GetComponent<Image>()!.color);
        chest.Consume();
        chest.Consume();
        Assert.False(chest.Is());
        // With nothing left, spending again must change nothing.
        chest.Consume();
        Assert.Equal("A-,B-,C-", Names(chest));
    }

    /// <summary>
    /// A and C change places and B keeps its own. Moving C forward and shifting the others would
    /// give C,A-,B- instead.
    /// </summary>
    [Fact]
    public void SortingMovesTheAvailableKeysToTheFrontSwappingWithTheSpentOnes()
    {
        var chest = Row("--+");
        chest.Sort();
        Assert.Equal("C,B-,A-", Names(chest));
    }

    /// <summary>
    /// With two new keys, "+-+" fills all five slots and the spent B goes last. A full row gains
    /// none, and with a template that is no key the row is only sorted.
    /// </summary>
    [Theory]
    [InlineData("+-+", true, "A,C,New,New,B-")]
    [InlineData("+++++", true, "A,B,C,D,E")]
    [InlineData("+-+", false, "A,C,B-")]
    public void ExpandAddsTwoKeysAndPutsTheAvailableOnesFirstInTheFiveSlots(string keys, bool sampleIsKey, string expected)
    {
        var chest = Row(keys, sampleIsKey);
        var before = chest.Keys().Select(k => k.transform.localPosition.X).ToArray();
        chest.Expand();
        Assert.Equal(expected, Names(chest));
        // A row of fewer than five ends up on the SlotX positions in its new order, even when no
        // key was added; a full row keeps the positions it had.
        for (var i = 0; i < chest.Keys().Count; i++)
            Assert.Equal(keys.Length > 4 ? before[i] : ChestReward.SlotX[i], chest.Keys()[i].transform.localPosition.X);
    }
}
