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

    [Theory]
    [InlineData(DesktopOs.Linux, "https://play.example.com/store/apps/details?id=com.studio.game", "xdg-open", "https://play.example.com/store/apps/details?id=com.studio.game")]
    [InlineData(DesktopOs.MacOS, "http://example.com", "open", "http://example.com/")]
    [InlineData(DesktopOs.Windows, "mailto:support@example.com?subject=Hi there", "explorer.exe", "mailto:support@example.com?subject=Hi%20there")]
    [InlineData(DesktopOs.Linux, "https://example.com/a\"b c;rm -rf ~", "xdg-open", "https://example.com/a%22b%20c;rm%20-rf%20~")]
    [InlineData(DesktopOs.Linux, "  HTTPS://Example.COM/Page  ", "xdg-open", "https://example.com/Page")]
    public void AcceptedAddressesGoToTheOpenerAsOneEscapedArgument(DesktopOs os, string url, string program, string argument)
    {
        var opener = new DesktopUrlOpener(_launcher, os);

        Assert.True(opener.Open(url));

        var launch = Assert.Single(_launcher.Launches);
        Assert.Equal(program, launch.FileName);
        Assert.Equal(new[] { argument }, launch.Arguments);
        Assert.Empty(_log.Warnings);
    }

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
    public void OtherAddressesAreRefusedWithAWarningAndNothingStarts(string url)
    {
        var opener = new DesktopUrlOpener(_launcher, DesktopOs.Linux);

        Assert.False(opener.Open(url));

        Assert.Empty(_launcher.Launches);
        Assert.Contains(_log.Warnings, w => w.StartsWith("URL opener: refused", StringComparison.Ordinal));
    }

    [Fact]
    public void AMissingOpenerProgramAnswersFalse()
    {
        _launcher.FailWith = new Win32Exception(2, "No such file or directory");
        var opener = new DesktopUrlOpener(_launcher, DesktopOs.Linux);

        Assert.False(opener.Open("https://example.com/"));
        Assert.Contains(_log.Warnings, w => w.Contains("xdg-open could not open", StringComparison.Ordinal));
    }

    [Fact]
    public void TheRecordingFakeFollowsTheSameRules()
    {
        var fake = new RecordingUrlOpener();

        Assert.True(fake.Open("https://example.com/a b"));
        Assert.False(fake.Open("file:///etc/passwd"));

        Assert.Equal(new[] { "https://example.com/a b", "file:///etc/passwd" }, fake.Requested);
        Assert.Equal(new[] { "https://example.com/a%20b" }, fake.Opened);
    }
}
