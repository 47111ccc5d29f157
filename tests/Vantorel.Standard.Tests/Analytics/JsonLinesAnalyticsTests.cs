/*
 * Sends events through the static `AnalyticsManager` into a `JsonLinesAnalytics` service and reads
 * the written file back, parsing the lines as JSON. The test host supplies the clock, the data
 * folder and the log sink, and the temporary folder holds files the test names itself. xunit
 * builds the class anew for each test, so the host and folder are fresh every time and `Dispose`
 * removes them.
 */
using System.Text.Json;
using Engine.Diagnostics;
using Engine.Platform;
using Engine.Testing;
using Vantorel.Standard.Analytics;

namespace Vantorel.Standard.Tests.Analytics;

public sealed class JsonLinesAnalyticsTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly TempDirectory _folder = new("analytics-test");

    public void Dispose()
    {
        _host.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void EachEventIsOneJsonObjectOnItsOwnLineWithTheUtcTimeItsNameAndItsParameters()
    {
        // The time comes from the platform clock, so a pinned UTC value with 890 ms must appear as
        // `05:06:07.890Z`, milliseconds included.
        _host.Platform.Clock.UtcNow = new DateTime(2026, 3, 4, 5, 6, 7, 890, DateTimeKind.Utc);
        var analytics = new JsonLinesAnalytics(new LineAppendFile(_folder.File("a.jsonl")), _host.Platform.Clock);
        AnalyticsManager.Service = analytics;
        AnalyticsManager.LevelStart(7);
        // The quote, line break and tab must be escaped: a raw line break would split this event
        // over two lines and make the count below 3.
        AnalyticsManager.LogEvent("shop \"open\"\nnow", new Dictionary<string, object> { ["gold"] = 12.5, ["vip"] = true, ["from"] = "stage\t3" });

        var lines = File.ReadAllLines(_folder.File("a.jsonl"));
        Assert.Equal(2, lines.Length);
        using var first = JsonDocument.Parse(lines[0]);
        Assert.Equal("2026-03-04T05:06:07.890Z", first.RootElement.GetProperty("time").GetString());
        Assert.Equal("level_start", first.RootElement.GetProperty("name").GetString());
        Assert.Equal(7, first.RootElement.GetProperty("parameters").GetProperty("level").GetInt32());
        using var second = JsonDocument.Parse(lines[1]);
        Assert.Equal("shop \"open\"\nnow", second.RootElement.GetProperty("name").GetString());
        var parameters = second.RootElement.GetProperty("parameters");
        Assert.Equal((12.5, true, "stage\t3"), (parameters.GetProperty("gold").GetDouble(), parameters.GetProperty("vip").GetBoolean(), parameters.GetProperty("from").GetString()));
    }

    [Fact]
    public void WithoutAServiceSetTheEventsGoToTheDataFolderAndAFailedWriteIsLoggedOnceWhilePlayGoesOn()
    {
        // `Service` is left unset here, so the manager must find its own target in the host's data
        // folder.
        AnalyticsManager.LevelComplete(1);
        Assert.Single(File.ReadAllLines(Path.Combine(_host.Platform.DataFolder.Path, JsonLinesAnalytics.FileName)));

        // A file where the folder should be: every write fails.
        File.WriteAllText(_folder.File("blocked"), "");
        AnalyticsManager.Service = new JsonLinesAnalytics(new LineAppendFile(Path.Combine(_folder.File("blocked"), "a.jsonl")), _host.Platform.Clock);
        AnalyticsManager.LevelFail(1);
        AnalyticsManager.LevelFail(2);
        // Both failed writes return without throwing, yet the log holds a single warning, so a
        // full disk cannot flood it.
        Assert.Single(_host.LogSink.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("Could not append"));
    }
}
