/*
 * Checks which addresses DesktopUrlOpener accepts, what it hands to the system's opener program,
 * and how the start and exit of that program become a result. Most tests use
 * RecordingProcessLauncher, which notes launches and can be told to fail or to give an exit code,
 * so no browser opens. One test runs a real script named xdg-open, found through a changed PATH.
 * PATH and the captured log are process-wide, so the class runs in the process state collection.
 */
using System.ComponentModel;
using Engine.Platform;
using Engine.Testing;

namespace Engine.Tests.Platform;

[Collection(ProcessStateCollection.Name)]
public sealed class UrlOpenerTests : IDisposable
{
    private readonly LogCapture _log = new();
    private readonly RecordingProcessLauncher _launcher = new();

    public void Dispose() => _log.Dispose();

    /// <summary>
    /// The program gets the parsed address, not the text as typed. Outer spaces go, scheme and host
    /// turn to lower case, and an empty path becomes a slash. Spaces and quotes are escaped, so a"b
    /// c becomes a%22b%20c and the whole address stays one argument; the semicolon is kept.
    /// </summary>
    [Theory]
    [InlineData(DesktopOs.Linux, "https://play.example.com/store/apps/details?id=com.studio.game", "xdg-open", "https://play.example.com/store/apps/details?id=com.studio.game")]
    [InlineData(DesktopOs.MacOS, "http://example.com", "open", "http://example.com/")]
    [InlineData(DesktopOs.Windows, "mailto:support@example.com?subject=Hi there", "explorer.exe", "mailto:support@example.com?subject=Hi%20there")]
    [InlineData(DesktopOs.Linux, "https://example.com/a\"b c;rm -rf ~", "xdg-open", "https://example.com/a%22b%20c;rm%20-rf%20~")]
    [InlineData(DesktopOs.Linux, "  HTTPS://Example.COM/Page  ", "xdg-open", "https://example.com/Page")]
    public async Task AcceptedAddressesGoToTheOpenerAsOneEscapedArgument(DesktopOs os, string url, string program, string argument)
    {
        var opener = new DesktopUrlOpener(_launcher, os);

        Assert.Equal(UrlOpenResult.Success, await opener.Open(url));

        var launch = Assert.Single(_launcher.Launches);
        Assert.Equal(program, launch.FileName);
        Assert.Equal(new[] { argument }, launch.Arguments);
        Assert.Empty(_log.Warnings);
    }

    /// <summary>
    /// These fail for different reasons: no scheme, a scheme other than http, https or mailto, a
    /// missing host or recipient, a line break inside, or an option placed before the address.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("example.com")]
    [InlineData("//example.com/path")]
    [InlineData("/etc/passwd")]
    [InlineData("file:///etc/passwd")]
    [InlineData("C:\\Windows\\System32\\calc.exe")]
    [InlineData("\\\\server\\share\\run.exe")]
    [InlineData("javascript:alert(1)")]
    [InlineData("data:text/html,<script>alert(1)</script>")]
    [InlineData("ftp://example.com/file")]
    [InlineData("smb://example.com/share")]
    [InlineData("http:///no-host")]
    [InlineData("mailto:")]
    [InlineData("https://example.com/\n--help")]
    [InlineData("--help https://example.com")]
    public async Task OtherAddressesAreRefusedWithAWarningAndNothingStarts(string url)
    {
        var opener = new DesktopUrlOpener(_launcher, DesktopOs.Linux);

        var opening = opener.Open(url);

        // A refusal is settled before anything is waited for, so the task is already complete when
        // Open returns.
        Assert.True(opening.IsCompleted);
        Assert.False((await opening).Opened);
        Assert.Empty(_launcher.Launches);
        Assert.Contains(_log.Warnings, w => w.StartsWith("URL opener: refused", StringComparison.Ordinal));
    }

    [Fact]
    public async Task AMissingOpenerProgramFailsAtOnce()
    {
        _launcher.FailWith = new Win32Exception(2, "No such file or directory");
        var opener = new DesktopUrlOpener(_launcher, DesktopOs.Linux);

        var opening = opener.Open("https://example.com/");

        // A failed start is known at once and must not wait for an exit that cannot come.
        Assert.True(opening.IsCompleted);
        Assert.Equal(UrlOpenResult.Failed("xdg-open could not be started: No such file or directory"), await opening);
        Assert.Contains(_log.Warnings, w => w.Contains("xdg-open could not open", StringComparison.Ordinal));
    }

    /// <summary>
    /// A null exit code stands for a program still running when the wait ends, which counts as
    /// opened; any code other than zero tried here is a failure.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(3, false)]
    [InlineData(4, false)]
    [InlineData(null, true)]
    public async Task AnOpenerThatExitsWithAnErrorFailsAndOneStillRunningCountsAsOpened(int? exitCode, bool opened)
    {
        _launcher.ExitCode = exitCode;
        // The last argument limits the wait for an exit, kept short so the still-running case ends
        // quickly.
        var opener = new DesktopUrlOpener(_launcher, DesktopOs.Linux, TimeSpan.FromMilliseconds(50));

        var result = await opener.Open("https://example.com/");

        Assert.Equal(opened, result.Opened);
        if (!opened)
        {
            Assert.Equal($"xdg-open exited with code {exitCode}", result.Error);
            Assert.Contains(_log.Warnings, w => w.Contains($"(exit code {exitCode})", StringComparison.Ordinal));
        }
    }

    /// <summary>
    /// With a null script the folder stays empty, so no xdg-open can be found.
    /// </summary>
    [SkippableTheory]
    [InlineData(null, false)]
    [InlineData("exit 3", false)]
    [InlineData("exit 0", true)]
    public async Task TheRealOpenerReportsAPathWithoutXdgOpenAndOneThatFails(string? script, bool opened)
    {
        Skip.If(OperatingSystem.IsWindows(), "the test runs a Unix shell script as xdg-open");
        using var folder = new TempDirectory("opener-path");
        if (script is not null)
        {
            var program = folder.File("xdg-open");
            File.WriteAllText(program, $"#!/bin/sh\n{script}\n");
            // Without the execute bit the script could not be started. The Windows check repeats
            // the skip above because the platform analyzer does not see that Skip.If ends the
            // test.
            if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(program, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
        var path = Environment.GetEnvironmentVariable("PATH");
        // PATH holds the temporary folder alone, so an xdg-open installed on the machine is not
        // found; the script names its shell by full path and still runs.
        Environment.SetEnvironmentVariable("PATH", folder.Path);
        Task<UrlOpenResult> opening;
        try
        {
            // The task is not awaited inside the try, so PATH is put back while the script may
            // still be running. This works only if Open looks up and starts the program before it
            // returns.
            opening = new DesktopUrlOpener(new ProcessLauncher(), DesktopOs.Linux, TimeSpan.FromSeconds(60)).Open("https://example.com/page");
        }
        finally
        {
            Environment.SetEnvironmentVariable("PATH", path);
        }

        if (script is null) Assert.True(opening.IsCompleted, "a missing program fails at once");
        // Bounds the wait, so an opener that never completes fails the test instead of hanging it.
        var result = await opening.WaitAsync(TimeSpan.FromSeconds(60));
        Assert.Equal(opened, result.Opened);
        if (script is null) Assert.StartsWith("xdg-open could not be started", result.Error);
    }

    [Fact]
    public async Task TheRecordingFakeFollowsTheSameRules()
    {
        var fake = new RecordingUrlOpener();

        Assert.True((await fake.Open("https://example.com/a b")).Opened);
        Assert.False((await fake.Open("file:///etc/passwd")).Opened);

        // Requested keeps both addresses as they were given; Opened has only the accepted one, in
        // its escaped form.
        Assert.Equal(new[] { "https://example.com/a b", "file:///etc/passwd" }, fake.Requested);
        Assert.Equal(new[] { "https://example.com/a%20b" }, fake.Opened);
    }
}
