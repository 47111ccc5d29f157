/*
 * Checks three static helpers: SoundHelper for progress ticks and plays, XmlHelper for reading
 * documents, and the layer tables. They keep values or write log lines, so tests observe them
 * through lastProgressTime, return values and the host's log sink. Just the first test starts the
 * application, because the second checks what happens without it.
 */
using Engine.Core;
using Engine.Diagnostics;
using Game.Core.Assets;
using Game.Core.Sound;
using Game.Tests.Fixtures;

namespace Game.Tests.Core;

public class UtilityClassTests : IDisposable
{
    private readonly GameTestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ProgressTicksPlayEveryThirdFrameAndOnceWhileGameTimeStandsStill()
    {
        _host.StartApplication();
        var ticks = new List<int>();
        var last = SoundHelper.lastProgressTime;
        for (var frame = 1; frame <= 12; frame++)
        {
            _host.RunFrames(1);
            SoundHelper.PlayProgress();
            // A tick shows up as a change of lastProgressTime. Three frames of 1/60 s, or 0.05 s,
            // are enough for the next tick, while two frames, about 0.033 s, are not.
            if (SoundHelper.lastProgressTime != last) ticks.Add(frame);
            last = SoundHelper.lastProgressTime;
        }
        Assert.Equal([3, 6, 9, 12], ticks);

        Time.timeScale = 0f;
        _host.RunFrames(3);
        // This call may still tick for the time gathered earlier, so the value to compare with is
        // taken after it.
        SoundHelper.PlayProgress();
        var frozen = SoundHelper.lastProgressTime;
        _host.RunFrames(10);
        SoundHelper.PlayProgress();
        Assert.Equal(frozen, SoundHelper.lastProgressTime);
    }

    [Fact]
    public void SoundCallsWithoutTheApplicationObjectDoNothing()
    {
        // Ten frames are well past the interval between ticks, so the time staying at 0 is due to
        // the missing application object and not to a tick arriving too early.
        _host.RunFrames(10);
        SoundHelper.PlayProgress();
        SoundHelper.PlayResource(SoundHelper.ProgressSound, 1f, 0f);
        SoundHelper.Play(null, 1f, 0f);

        Assert.Equal(0f, SoundHelper.lastProgressTime);
    }

    /// <summary>
    /// Spaces around the number are accepted. 99999999999 exceeds the int maximum of 2147483647 and
    /// is logged like any other bad text, while an empty or missing element gives 0 without a
    /// warning.
    /// </summary>
    [Theory]
    [InlineData("<a><n> 12 </n></a>", 12, false)]
    [InlineData("<a><n>-7</n></a>", -7, false)]
    [InlineData("<a><n>12.5</n></a>", 0, true)]
    [InlineData("<a><n>twelve</n></a>", 0, true)]
    [InlineData("<a><n>99999999999</n></a>", 0, true)]
    [InlineData("<a><n></n></a>", 0, false)]
    [InlineData("<a><m>3</m></a>", 0, false)]
    public void GetIntReadsIntegersAndLogsOnlyNonEmptyTextThatIsNoInteger(string xml, int expected, bool logged)
    {
        var document = XmlHelper.Parse(xml);

        Assert.Equal(expected, XmlHelper.GetInt(document, "/a/n"));
        Assert.Equal(logged, _host.Test.LogSink.Contains("정수가 아닙니다. : ", LogLevel.Warning));
    }

    [Fact]
    public void AttributesAndTextsAnswerNullWhenMissingAndDocumentTypesAreRefused()
    {
        var document = XmlHelper.Parse("<a id=\"x\"><b>text</b></a>")!;
        var a = document.SelectSingleNode("/a");

        Assert.Equal("x", XmlHelper.GetAttribute(a, "id"));
        Assert.Null(XmlHelper.GetAttribute(a, "name"));
        Assert.Null(XmlHelper.GetAttribute(null, "id"));
        Assert.Equal("text", XmlHelper.GetText(a, "b"));
        Assert.Null(XmlHelper.GetText(a, "c"));
        // Null input answers null, but a document type declaration and malformed text both throw,
        // so callers have to expect an exception from Parse.
        Assert.Null(XmlHelper.Parse(null));
        Assert.Throws<System.Xml.XmlException>(() => XmlHelper.Parse("<!DOCTYPE a [<!ENTITY e \"boom\">]><a>&e;</a>"));
        Assert.Throws<System.Xml.XmlException>(() => XmlHelper.Parse("<a>"));
    }

    [Fact]
    public void LayerTablesReadTheGameLayersAndAnswerMinusOneForAMissingLayer()
    {
        Assert.Equal((0, 1, 5), (LayerIndex.nDefault, LayerIndex.nTransparentFX, LayerIndex.nUI));
        Assert.Equal((8, 9, 10), (GameLayerIndex.nField, GameLayerIndex.nBall, GameLayerIndex.nPin));

        // After both resets the ball layer is no longer found and answers -1, while UI keeps its
        // index 5.
        GameHost.ResetStaticState();
        GameStatics.Reset();
        Assert.Equal(-1, GameLayerIndex.nBall);
        Assert.Equal(5, GameLayerIndex.nUI);
    }
}
