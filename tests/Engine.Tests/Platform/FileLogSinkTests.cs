/*
 * Checks that the file log sink appends stamped lines to an existing file, taking the time from
 * the given clock, and that a path it cannot write sets Failed without throwing.
 */
using Engine.Diagnostics;
using Engine.Testing;

namespace Engine.Tests.Platform;

public sealed class FileLogSinkTests : IDisposable
{
    private readonly TempDirectory _dir = new("log");

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void AppendsStampedLinesToWhatTheFileHolds()
    {
        // The folder sub does not exist yet, so the sink has to create it.
        var path = Path.Combine(_dir.Path, "sub", FileLogSink.DefaultFileName);
        var now = new DateTime(2026, 3, 4, 5, 6, 7, 89, DateTimeKind.Utc);
        using (var first = new FileLogSink(path, () => now))
            first.Write(LogLevel.Info, "Scene loaded: Main");
        using (var second = new FileLogSink(path, () => now))
        {
            // A culture with a decimal comma is in force for this line; the stamp must still read
            // 07.089.
            using var culture = new Preferences.CommaDecimalCulture();
            second.Write(LogLevel.Warning, "Stage 3 failed");
        }

        Assert.Equal(
            new[] { "2026-03-04 05:06:07.089Z [Info] Scene loaded: Main", "2026-03-04 05:06:07.089Z [Warning] Stage 3 failed" },
            File.ReadAllLines(path));
    }

    [Fact]
    public void AFileThatCannotBeWrittenNeverThrows()
    {
        // A plain file stands where the log's folder should be, so the folder cannot be made.
        File.WriteAllText(_dir.File("blocker"), "");
        using var sink = new FileLogSink(Path.Combine(_dir.Path, "blocker", "game.log"));

        sink.Write(LogLevel.Error, "first");
        sink.Write(LogLevel.Error, "second");

        Assert.True(sink.Failed);
    }
}
