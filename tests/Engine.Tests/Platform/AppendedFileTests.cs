/*
 * Runs the two line appenders and the preference store against files left in a bad state. Appender
 * turns either writer into a delegate that takes a line and returns whether it was written, so the
 * same test bodies cover both. The FIFO tests make a real FIFO with mkfifo, do the file work in a
 * task, wait for it with a bound and then check that the FIFO still stands. Log warnings are
 * captured process-wide, so the class belongs to the process state collection.
 */
using System.Diagnostics;
using Engine.Diagnostics;
using Engine.Platform;
using Engine.Preferences;
using Engine.Testing;

namespace Engine.Tests.Platform;

/// <summary>
/// The game's own files in a data folder left in a bad state: a last line torn by a kill, or a FIFO standing where
/// a file should be. Appends start whole lines; a FIFO is refused (and logged) without blocking in open().
/// </summary>
[Collection(ProcessStateCollection.Name)]
public sealed class AppendedFileTests : IDisposable
{
    /// <summary>
    /// Opening a FIFO for writing blocks until a reader comes, and none ever does here; the bound
    /// turns such a hang into a failed assert.
    /// </summary>
    private static readonly TimeSpan Bound = TimeSpan.FromSeconds(60);
    private readonly TempDirectory _dir = new("appended");

    public void Dispose() => _dir.Dispose();

    /// <summary>The two appenders: the analytics file (JSON lines) and the log file; each appends one line.</summary>
    public static TheoryData<string> Appenders() => ["lines", "log"];

    private static Func<string, bool> Appender(string kind, string path) => kind switch
    {
        "lines" => new LineAppendFile(path).Append,
        _ => line =>
        {
            // A sink is made and disposed for each line, so each call meets the file as the last
            // one left it. Failed is read before the sink is disposed.
            using var sink = new FileLogSink(path, () => new DateTime(2026, 1, 2, 3, 4, 5, DateTimeKind.Utc));
            sink.Write(LogLevel.Info, line);
            return !sink.Failed;
        },
    };

    [Theory]
    [MemberData(nameof(Appenders))]
    public void ALineAppendedAfterATornLastLineStartsALineOfItsOwn(string kind)
    {
        var path = _dir.File("events.txt");
        // One whole line, then the start of a second with no line end.
        File.WriteAllText(path, "{\"name\":\"whole\"}\n{\"name\":\"to");

        Assert.True(Appender(kind, path)("{\"name\":\"next\"}"));
        Assert.True(Appender(kind, path)("{\"name\":\"last\"}"));

        var lines = File.ReadAllLines(path);
        // Whole, torn, next and last. Without a break after the torn line there would be three;
        // with a needless one before the last line, five.
        Assert.Equal(4, lines.Length);
        Assert.Equal("{\"name\":\"to", lines[1]);
        // Only the end is compared, because the log sink puts a time stamp and level before the
        // text.
        Assert.EndsWith("{\"name\":\"next\"}", lines[2]);
        Assert.EndsWith("{\"name\":\"last\"}", lines[3]);
        Assert.EndsWith("\n", File.ReadAllText(path));
    }

    [SkippableTheory]
    [MemberData(nameof(Appenders))]
    public void AFifoInPlaceOfTheFileIsRefusedWithoutBlocking(string kind)
    {
        var path = Fifo("analytics.jsonl");
        using var log = new LogCapture();
        var append = Appender(kind, path);

        var written = Task.Run(() => append("{\"name\":\"event\"}"));
        Assert.True(written.Wait(Bound), "the append blocked on the FIFO");
        Assert.False(written.Result);
        // The warning is checked for the line file only; the log file shows its refusal through
        // Failed.
        if (kind == "lines") Assert.Contains(log.Warnings, w => w.Contains(path) && w.Contains("FIFO"));
        Assert.True(IsFifo(path), "the FIFO was replaced");
    }

    [SkippableFact]
    public void AFifoInPlaceOfThePreferenceFileIsRefusedWithoutBlockingAndTreatedAsUnwritable()
    {
        var path = Fifo(FilePreferenceStore.DefaultFileName);
        using var log = new LogCapture();

        var opened = Task.Run(() =>
        {
            var store = new FilePreferenceStore(path);
            // Set before the check, so the store holds an unsaved value when the file is refused;
            // IsDirty below shows that it was not taken as saved.
            store.SetInt("Gold", 5);
            return (store, problem: store.CheckWritable());
        });
        Assert.True(opened.Wait(Bound), "the store blocked on the FIFO");
        var (store, problem) = opened.Result;

        Assert.Contains("FIFO", problem);
        Assert.True(store.IsDirty);
        Assert.Contains(log.Warnings, w => w.Contains(path) && w.Contains("FIFO"));
        Assert.True(IsFifo(path), "the FIFO was replaced");
    }

    /// <summary>
    /// Makes a FIFO in the temporary folder and returns its path. It skips the calling test where
    /// mkfifo is not found or the system is not Linux, so callers need a skippable attribute.
    /// </summary>
    private string Fifo(string name)
    {
        var mkfifo = Window.VirtualDisplay.FindOnPath("mkfifo");
        Skip.If(mkfifo is null || !OperatingSystem.IsLinux(), "mkfifo is not on the PATH (coreutils)");
        var path = _dir.File(name);
        using var p = Process.Start(mkfifo!, $"\"{path}\"");
        Assert.True(p.WaitForExit(60_000) && p.ExitCode == 0, "mkfifo failed");
        return path;
    }

    /// <summary>
    /// A null from NotRegular fails the pattern, so it counts as not a FIFO.
    /// </summary>
    private static bool IsFifo(string path) => FileKind.NotRegular(path) is { } kind && kind.Contains("FIFO");
}
