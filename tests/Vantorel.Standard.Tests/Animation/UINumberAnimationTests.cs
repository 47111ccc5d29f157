/*
 * Checks how a number label counts from one value to another over time. xUnit makes a new instance
 * of the class for each case, so a scene, text and counter are not shared between cases. A test
 * sets the start with Init, sets the timing fields, calls StartAnimation and then steps the frames
 * by hand. Results are read both as Number and as the label's text, because the two differ when
 * the label is inactive.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Vantorel.Standard.Animation;

namespace Vantorel.Standard.Tests.Animation;

public class UINumberAnimationTests : IDisposable
{
    private readonly AnimationScene _scene = new();
    private readonly Text _text;
    private readonly UINumberAnimation _count;

    public UINumberAnimationTests()
    {
        _text = _scene.Add<Text>(Vector2.Zero);
        _count = _text.gameObject.AddComponent<UINumberAnimation>();
        _scene.Host.RunFrames(1);
    }

    public void Dispose() => _scene.Dispose();

    /// <summary>What the label shows in the starting step and after each of the next frames.</summary>
    private List<string> Shown(int frames)
    {
        var shown = new List<string> { _text.text };
        shown.AddRange(_scene.Record(frames, () => _text.text));
        return shown;
    }

    // A 0.2 s count runs twelve 1/60 s steps: step k shows from + (to - from) * k / 12, truncated toward zero.
    [Theory]
    [InlineData(0, 3, 0.2f, new[] { "0", "0", "0", "0", "1", "1", "1", "1", "2", "2", "2", "2" })]
    [InlineData(0, -10, 0.2f, new[] { "0", "0", "-1", "-2", "-3", "-4", "-5", "-5", "-6", "-7", "-8", "-9" })]
    [InlineData(5, 9, 0f, new[] { "9", "9", "9", "9", "9", "9", "9", "9", "9", "9", "9", "9" })]
    public void ACountShowsTheStartFirstTruncatesTowardZeroAndEndsOnTheTarget(int from, int to, float time, string[] expected)
    {
        _count.Init(from);
        _count.animTime = time;
        _count.StartAnimation(to);
        var shown = Shown(30);
        // Step 4 of 0 to 3 is 3 * 4 / 12 = 1, and step 7 of 0 to -10 is -5.83, shown as -5. Index
        // 12, the landing step, is left out of both assertions.
        Assert.Equal(expected, shown.Take(12));
        Assert.All(shown.Skip(13), s => Assert.Equal(to.ToString(System.Globalization.CultureInfo.InvariantCulture), s));
        Assert.Equal(to, _count.Number);
    }

    /// <summary>
    /// The distance is 4,294,967,294, which does not fit an int: int subtraction would wrap to -2
    /// and count the wrong way. One second is 60 frames, so 70 include the end.
    /// </summary>
    [Fact]
    public void ACountAcrossTheWholeIntegerRangeNeverLeavesItAndEndsExactly()
    {
        _count.Init(int.MinValue + 1);
        _count.animTime = 1f;
        _count.StartAnimation(int.MaxValue);
        var numbers = _scene.Record(70, () => _count.Number);

        for (var i = 1; i < numbers.Count; i++) Assert.True(numbers[i] >= numbers[i - 1], $"{numbers[i]} after {numbers[i - 1]}");
        Assert.Equal(int.MaxValue, numbers[^1]);
        Assert.Equal(int.MaxValue.ToString(System.Globalization.CultureInfo.InvariantCulture), _text.text);
    }

    [Theory]
    [InlineData("x", null, "x120")]
    [InlineData(null, " G", "120 G")]
    [InlineData(null, null, "120")]
    [InlineData("+", "!", "+120!")]
    public void PrefixAndPostfixStandAroundTheNumber(string? prefix, string? postfix, string expected)
    {
        _count.Init(120, prefix, postfix);
        Assert.Equal(expected, _text.text);
    }

    /// <summary>
    /// int.MinValue has no positive int counterpart, so grouping that negated the number as an int
    /// would fail on its row.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(1234, "1,234")]
    [InlineData(1234567, "1,234,567")]
    [InlineData(-1500, "-1,500")]
    [InlineData(int.MinValue, "-2,147,483,648")]
    public void GroupedDigitsTakeACommaBetweenGroupsOfThree(int number, string expected)
    {
        _count.groupDigits = true;
        _count.Init(number, null, " G");
        Assert.Equal(expected + " G", _text.text);
    }

    /// <summary>
    /// Halfway to 600 the number is near 300, and the count back to 0 sets out from there. Init
    /// must stop that second count: it has 30 frames left, so within the 60 run here it would
    /// overwrite "$42".
    /// </summary>
    [Fact]
    public void ASecondCountStartsFromTheNumberShownAndInitEndsACountWhereItIs()
    {
        _count.Init(0);
        _count.animTime = 1f;
        _count.StartAnimation(600);
        _scene.Host.RunFrames(30);
        var shown = _count.Number;
        Assert.InRange(shown, 250, 350);

        _count.StartAnimation(0);
        Assert.Equal(shown, _count.Number);
        _scene.Host.RunFrames(30);
        Assert.InRange(_count.Number, 100, shown - 1);

        _count.Init(42, "$");
        _scene.Host.RunFrames(60);
        Assert.Equal("$42", _text.text);
    }

    /// <summary>
    /// A timeScale of 0 holds back the delay but not the count itself, which still reaches 50.
    /// </summary>
    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(0f, true)]
    public void WithTimeStoppedADelayedRealTimeCountWaitsAndAnUndelayedOneCounts(float delay, bool counts)
    {
        _count.Init(0);
        _count.delayTime = delay;
        Time.timeScale = 0f;
        _count.StartAnimation(50);
        _scene.Host.RunFrames(60);
        Assert.Equal(counts ? 50 : 0, _count.Number);

        Time.timeScale = 1f;
        _scene.Host.RunFrames(60);
        Assert.Equal(50, _count.Number);
    }

    /// <summary>
    /// Activating the label again does not redraw it, so the text stays at "7" while Number is 8.
    /// </summary>
    [Fact]
    public void AnInactiveLabelStoresTheNumberWithoutShowingItAndStartsNoCount()
    {
        _count.Init(7);
        _count.gameObject.SetActive(false);
        _count.Init(8);
        _count.StartAnimation(100);
        _count.gameObject.SetActive(true);
        _scene.Host.RunFrames(30);
        Assert.Equal(8, _count.Number);
        Assert.Equal("7", _text.text);
    }
}
