/*
 * Covers two captions that show the level number: LevelLabelBehaviour, which counts on past the
 * last stage, and StageLevel, which wraps round to the first. Both read the static
 * GameBehaviour.stageIndex, so each test sets it before a caption is enabled or a stage starts.
 */
using Engine.Core;
using Engine.UI;
using Game.Content.Scenes;
using Game.Content.Stages;
using Game.Core.Progress;
using Game.Gameplay.Stage;
using Game.Tests.Fixtures;

namespace Game.Tests.Gameplay;

public class LevelLabelTests : IDisposable
{
    private readonly GameTestHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The object stays inactive until the format is set, so the component is first enabled with
    /// its final format. The text "old" shows whether the caption was written at all.
    /// </summary>
    private static Text Label(string? format)
    {
        var go = new GameObject("Label", typeof(RectTransform));
        go.SetActive(false);
        var text = go.AddComponent<Text>();
        text.text = "old";
        go.AddComponent<LevelLabelBehaviour>().format = format;
        go.SetActive(true);
        return text;
    }

    /// <summary>
    /// The number is the index plus one, and null or empty formats fall back to two digits. "{1}"
    /// has no matching argument, so the old text stays. For int.MaxValue the sum must be made in a
    /// type wider than int, or it would overflow.
    /// </summary>
    [Theory]
    [InlineData(0, null, "LEVEL 01")]
    [InlineData(8, "", "LEVEL 09")]
    [InlineData(9, null, "LEVEL 10")]
    [InlineData(99, null, "LEVEL 100")]
    [InlineData(0, "Stage {0}", "Stage 1")]
    [InlineData(4, "{0:000}", "005")]
    [InlineData(0, "Stage {1}", "old")]
    [InlineData(int.MaxValue, null, "LEVEL 2147483648")]
    [InlineData(int.MaxValue, "Stage {0}", "Stage 2147483648")]
    public void TheCaptionShowsTheUnwrappedLevelNumber(int index, string? format, string expected)
    {
        GameBehaviour.stageIndex = index;
        Assert.Equal(expected, Label(format).text);
    }

    [Fact]
    public void ALabelRewritesItselfWhenEnabledAndAStageStartRewritesEveryLabel()
    {
        GameSetup.Register(Engine.Platform.EditorSwitch.Off);
        GameBehaviour.stageIndex = 0;
        var first = Label(null);
        var second = Label("L{0}");
        var level = new GameObject("Stage level", typeof(RectTransform));
        var levelText = level.AddComponent<Text>();
        level.AddComponent<StageLevel>();
        Assert.Equal("LEVEL 1", levelText.text);

        GameBehaviour.stageIndex = StageCatalog.Stages.Count;
        new GameObject("Stage").AddComponent<StageBehaviour>();
        _host.RunFrames(1);
        var count = StageCatalog.Stages.Count;
        Assert.Equal(($"LEVEL {count + 1:00}", $"L{count + 1}"), (first.text, second.text));
        Assert.Equal("LEVEL 1", levelText.text);

        // Only the first label and the stage level are re-enabled, so the second label keeps the
        // number from the stage start. With Count stages, index Count + 1 wraps to 1, which
        // StageLevel shows as "LEVEL 2".
        GameBehaviour.stageIndex = StageCatalog.Stages.Count + 1;
        first.gameObject.SetActive(false);
        first.gameObject.SetActive(true);
        level.SetActive(false);
        level.SetActive(true);
        Assert.Equal($"LEVEL {count + 2:00}", first.text);
        Assert.Equal($"L{count + 1}", second.text);
        Assert.Equal("LEVEL 2", levelText.text);
    }
}
