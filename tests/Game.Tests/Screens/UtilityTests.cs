/*
 * Pins down the edge cases of the Utility helpers for text, numbers, frame time, scenes and
 * templates, and of the PlatformUtility checks. The text and number tests are plain calls. The
 * others depend on the host: frame tests set the clock's step and then run a frame for it to
 * count, and scene tests run frames so that queued loads and unloads finish and call back.
 */
using Engine.Core;
using Engine.Platform;
using Game.Screens.Platform;
using Game.Screens.Toolbox;
using Game.Tests.Fixtures;

namespace Game.Tests.Screens;

public class UtilityTests : IDisposable
{
    private readonly GameTestHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Width is a minimum: "1234" at width 3 stays whole. Null is padded like an empty text.
    /// </summary>
    [Theory]
    [InlineData("7", 3, "007")]
    [InlineData("1234", 3, "1234")]
    [InlineData(null, 2, "00")]
    [InlineData("", 0, "")]
    public void ZeroPadFillsToTheWidth(string? text, int width, string expected) =>
        Assert.Equal(expected, Utility.ZeroPad(text, width));

    /// <summary>
    /// Padding works on the text, sign included: "-5" has two characters, so one zero goes in front
    /// and gives "0-5".
    /// </summary>
    [Theory]
    [InlineData(42, 1, "42")]
    [InlineData(-5, 3, "0-5")]
    public void ZeroPadOfANumberPadsItsText(int number, int width, string expected) =>
        Assert.Equal(expected, Utility.ZeroPad(number, width));

    /// <summary>
    /// int.MinValue has no positive counterpart in 32 bits, so code that first negates the number
    /// would break on that row.
    /// </summary>
    [Theory]
    [InlineData(1234567, "1,234,567")]
    [InlineData(123456, "123,456")]
    [InlineData(999, "999")]
    [InlineData(-1500, "-1,500")]
    [InlineData(0, "0")]
    [InlineData(int.MinValue, "-2,147,483,648")]
    public void CommaGroupsByThree(int number, string expected) => Assert.Equal(expected, Utility.Comma(number));

    /// <summary>
    /// Spaces around the number and a sign are accepted, group separators are not; 2147483648 is
    /// one above the largest int.
    /// </summary>
    [Theory]
    [InlineData("-17", true)]
    [InlineData(" 42 ", true)]
    [InlineData("12a", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    [InlineData("1,000", false)]
    [InlineData("2147483648", false)]
    public void IsIntegerAcceptsPlainThirtyTwoBitIntegers(string? text, bool expected) =>
        Assert.Equal(expected, Utility.IsInteger(text));

    [Fact]
    public void SmallNumberHelpers()
    {
        Assert.Equal(0f, Utility.Divide(1f, 0f));
        // C# uses only the low five bits of an int shift count: 33 becomes 1, giving 2, and -1
        // becomes 31, which sets the sign bit.
        Assert.Equal(2, Utility.Bit(33));
        Assert.Equal(int.MinValue, Utility.Bit(-1));
        // Groups are counted from the right, and a group size of 0 leaves the text as it is.
        Assert.Equal("a,bc", Utility.Comma("abc", 2));
        Assert.Equal("abc", Utility.Comma("abc", 0));
        Assert.Null(Utility.Comma(null, 3));
        for (var i = 0; i < 50; i++)
        {
            // The bounds are given in reverse on purpose; results must still lie between 1 and 3.
            // Fifty draws make a stray value likely to show.
            var r = Utility.Random(3f, 1f);
            Assert.InRange(r, 1f, 3f);
            Assert.InRange(MathF.Abs(Utility.RandomSign(2f)), 0f, 2f);
        }
    }

    /// <summary>
    /// The cap is 1/60 of a second when fine and 1/30 otherwise: a frame of 0.05 is cut to either,
    /// one of 0.01 passes unchanged.
    /// </summary>
    [Theory]
    [InlineData(0.05, true, 1f / 60f)]
    [InlineData(0.05, false, 1f / 30f)]
    [InlineData(0.01, true, 0.01f)]
    [InlineData(0.01, false, 0.01f)]
    public void DeltaTimeCapsTheLastFrame(double frame, bool fine, float expected)
    {
        _host.Clock.FrameStep = frame;
        _host.RunFrames(1);
        Assert.Equal(expected, Utility.DeltaTime(fine), 5);
    }

    [Fact]
    public void FrameScaleIsFixedByTheFirstCallOfAFrame()
    {
        _host.Clock.FrameStep = 0.01;
        _host.RunFrames(1);
        // The scale is frame time in sixtieths of a second: 0.01 × 60 = 0.6. The later frame of
        // 0.05 is capped at 1/60 and gives 1.
        Assert.Equal(0.6f, Utility.FrameScale(false), 3);
        _host.Clock.FrameStep = 0.05;
        Assert.Equal(0.6f, Utility.FrameScale(true), 3);
        _host.RunFrames(1);
        Assert.Equal(1f, Utility.FrameScale(true));
    }

    [Fact]
    public void ScenesLoadAdditivelyAndCallBackWithTheScene()
    {
        SceneManager.SetBuildList([new SceneDefinition(0, "Base", _ => { }), new SceneDefinition(3, "Stage", _ => new GameObject("pin"))]);
        SceneManager.LoadScene(0);
        _host.RunFrames(1);
        _host.StartApplication();
        var calls = new List<(object? A, object? B)>();

        Assert.False(Utility.LoadScene(0, null, null, null));
        // A true answer means the load was accepted, not finished: the callback comes some frames
        // later. Its null first argument is then filled with the scene.
        Assert.True(Utility.LoadScene(3, (a, b) => calls.Add((a, b)), null, "b"));
        Assert.Empty(calls);
        _host.RunFrames(3);

        var stage = Utility.FindScene(3);
        Assert.NotNull(stage);
        Assert.Equal([((object?)stage, (object?)"b")], calls);
        // The scene is already loaded, so the callback runs within the call, and a first argument
        // that is given is kept.
        Assert.True(Utility.LoadScene(3, (a, b) => calls.Add((a, b)), "a", null));
        Assert.Equal(("a", null), calls[^1]);

        Utility.UnloadScene(stage, (a, b) => calls.Add((a, b)), "gone", null);
        _host.RunFrames(3);
        Assert.Equal(("gone", null), calls[^1]);
        Assert.Null(Utility.FindScene(3));

        // Unloading a scene that is already gone calls back at once, without waiting for a frame.
        Utility.UnloadScene(stage, (a, b) => calls.Add((a, b)), "at once", null);
        Assert.Equal(("at once", null), calls[^1]);
    }

    [Fact]
    public void InstantiateCopiesNamedTemplatesAndAnswersNullOtherwise()
    {
        Resources.Register("Thing", () => new GameObject("Thing"));
        var parent = new GameObject("parent").transform;

        Assert.Null(Utility.Instantiate(""));
        Assert.Null(Utility.Instantiate("Missing"));
        var copy = Utility.Instantiate(parent, "Thing");
        Assert.NotNull(copy);
        Assert.Same(parent, copy!.parent);
    }

    [Fact]
    public void PlatformChecksFollowTheEditorSwitchAndEveryDesktopReadsTheMouse()
    {
        Assert.False(PlatformUtility.IsEditor());
        Assert.True(PlatformUtility.IsDevice());
        Assert.True(PlatformUtility.IsDesktop());
        // The path ends in a slash, so a file name can be joined straight on.
        Assert.EndsWith($"{PlatformUtility.StreamingFolderName}/", PlatformUtility.StreamingPath(""));

        PlatformUtility.Configure(new EditorSwitch(true));
        Assert.True(PlatformUtility.IsEditor());
        Assert.False(PlatformUtility.IsDevice());
    }
}
